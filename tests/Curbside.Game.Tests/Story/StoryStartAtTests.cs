/*
 * Checks that StoryStart.At rewrites the saved progress to match a chosen stage. The tests prepare
 * a game without loading the city, call At, and read the stage id, the quest flags and the
 * tutorial flag back from the preferences.
 */
using Curbside.Game.Content;
using Curbside.Game.Content.Story;
using Curbside.Game.Story;
using Curbside.Game.Story.Tutorial;

namespace Curbside.Game.Tests.Story;

/// <summary>The developer's start at a stage saves the progress of a player who has just reached it.</summary>
public sealed class StoryStartAtTests
{
    /// <summary>
    /// Listed in story order, because the test takes the first questsDone entries as the finished
    /// ones: 2 for quest_MeetKaban means oleg-bandits and oleg-tyres.
    /// </summary>
    private static readonly string[] StoryQuests = ["oleg-bandits", "oleg-tyres", "kaban-meet", "kaban-monster", "kaban-night-run"];

    [Theory]
    [InlineData("cutscene_Appearance", 0, false)]
    [InlineData("quest_FirstSteps", 0, false)]
    [InlineData("quest_Spare parts", 0, true)]
    [InlineData("quest_MeetKaban", 2, true)]
    [InlineData("quest_Warehouse", 3, true)]
    [InlineData("quest_KabanWork", 3, true)]
    [InlineData("quest_OpenCity", 5, true)]
    public void The_quests_of_earlier_stages_are_done_and_the_rest_to_do_from_either_end(string stage, int questsDone, bool tutorialDone)
    {
        using var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        var progress = new StoryProgress(game.Runtime.Preferences);

        // From a fresh save forwards, and from the end back: the result is the same.
        foreach (var from in new[] { StoryProgress.FirstStageId, "quest_OpenCity" })
        {
            // Starting from quest_OpenCity, where all five quests are done, shows that At clears
            // flags as well as setting them: going back to quest_MeetKaban must undo three.
            Assert.True(StoryStart.At(game.Runtime, from));
            Assert.True(StoryStart.At(game.Runtime, stage));

            Assert.Equal(stage, progress.StageId);
            Assert.Equal(StoryQuests[..questsDone], StoryQuests.Where(progress.IsQuestComplete));
            Assert.Equal(tutorialDone, SavedFlag.IsSet(game.Runtime.Preferences, TutorialManager.CompleteKeyPrefix + "city-tutorial"));
        }
    }

    [Fact]
    public void A_stage_the_story_lacks_changes_nothing()
    {
        using var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        // Starts from a stage with some quests done, so a refused call that wiped or advanced the
        // progress would show.
        Assert.True(StoryStart.At(game.Runtime, "quest_MeetKaban"));

        Assert.False(StoryStart.At(game.Runtime, "quest_Moon"));

        var progress = new StoryProgress(game.Runtime.Preferences);
        Assert.Equal(("quest_MeetKaban", true, false), (progress.StageId, progress.IsQuestComplete("oleg-tyres"), progress.IsQuestComplete("kaban-meet")));
    }
}
