/*
 * Checks how the story moves between stages: where it starts, what it saves, when side activities
 * are switched, when the player is placed and which advert is requested. Build lays out a cutscene
 * stage followed by a quest stage of one task; stopping the cutscene leads to the quest stage, and
 * activating Reached completes its task. Tests that begin from a save write the stage id in the
 * load callback before they call Build. The advert tests need no chain and work on an id or a
 * single stage.
 */
using Curbside.Engine.Core;
using Curbside.Game.Cutscenes;
using Curbside.Game.Services;
using Curbside.Game.Tests.Services;
using Curbside.Platform.Ads;
using Curbside.Game.Story;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Events;
using Curbside.Game.Story.Quests;
using Curbside.Game.Story.Stages;

namespace Curbside.Game.Tests.Story;

public sealed class StoryStageTests
{
    private sealed record Chain(StoryManager Manager, CutsceneStage Arrival, QuestStage Errand, CutscenePlayer Cutscene, SimpleEvent Reached, TaskStep Step);

    /// <summary>The arrival cutscene, then a quest stage of one task that keeps the side activities off.</summary>
    private static Chain Build(StoryFixture s, bool stepIgnoresSpawnInGame = false)
    {
        var holder = new SceneObject("Stages");
        var cutscene = new SceneObject("Arrival cutscene").AddComponent<CutscenePlayer>();
        var arrival = new SceneObject("Arrival", holder).AddComponent(new CutsceneStage { Id = StoryProgress.FirstStageId, CutscenePlayer = cutscene });
        // Goes into the journal as "play car" when the arrival starts and "stop car" when it ends.
        arrival.StartActions = [s.Action("car")];
        var reached = s.Event("Garage reached");
        var step = new TaskStep
        {
            CompleteEvent = reached,
            HintLocalizationKey = "Story_Hint_DriveToGas",
            PlayerSpawnPoint = new SceneObject("Beside the car"),
            IgnoreSpawnInGame = stepIgnoresSpawnInGame,
        };
        // The errand gets no NextStage, which makes it the last stage; the test of the story's end
        // depends on that.
        var errand = new SceneObject("Errand", holder).AddComponent(new QuestStage { Id = "quest_Spare parts", AllowSideTasks = false, TaskSteps = [step] });
        arrival.NextStage = errand;
        var manager = new SceneObject("Story").AddComponent<StoryManager>();
        // The manager is given only the holder, so both stages have to sit under it; which one
        // follows the other comes from NextStage.
        manager.StagesHolder = holder;
        return new Chain(manager, arrival, errand, cutscene, reached, step);
    }

    [Fact]
    public void A_fresh_install_starts_the_arrival_and_saves_where_the_story_is()
    {
        // Filled by the callback while Start runs, so it can be used only once that call has
        // returned.
        Chain chain = null!;
        using var story = StoryFixture.Start(s => chain = Build(s));

        Assert.Same(chain.Arrival, chain.Manager.StartStage);
        Assert.Equal(StoryProgress.FirstStageId, story.Progress.StageId);
        Assert.True(chain.Cutscene.IsActive);
        Assert.Equal(["play car"], story.Journal);

        chain.Cutscene.Stop();
        // The new stage id is saved as soon as the errand begins, not when it is finished, so a
        // restart from here would resume in the errand.
        Assert.Equal("quest_Spare parts", story.Progress.StageId);
        Assert.Equal(["play car", "stop car"], story.Journal);
        Assert.True(chain.Reached.SceneObject.ActiveSelf);
    }

    [Fact]
    public void From_a_cutscene_to_a_quest_stage_without_side_tasks_the_switch_goes_off_on_off()
    {
        Chain chain = null!;
        var switches = new List<bool>();
        using var story = StoryFixture.Start(s => chain = Build(s));
        // Added after Start, so switches raised during the load are not in the list. What remains
        // is true as the cutscene ends, false as the errand begins and true once its task is done.
        chain.Manager.EnableSideTasksEvent += switches.Add;

        chain.Cutscene.Stop();
        chain.Reached.Activate();

        Assert.Equal([true, false, true], switches);
    }

    [Fact]
    public void The_last_stage_says_it_has_no_successor_and_the_story_stays_there()
    {
        Chain chain = null!;
        using var story = StoryFixture.Start(s => chain = Build(s));
        var output = new StringWriter();
        var console = Console.Out;
        // The message is read from the console, so the log has to echo there while the writer
        // stands in for it.
        story.Game.Runtime.Log.EchoToConsole = true;
        Console.SetOut(output);
        try
        {
            chain.Cutscene.Stop();
            chain.Reached.Activate();
        }
        finally
        {
            // Console output is shared by the whole process, so it is put back even when a step
            // above throws.
            Console.SetOut(console);
        }

        Assert.Contains("Next stage not set for quest_Spare parts stage.", output.ToString());
        Assert.Equal("quest_Spare parts", story.Progress.StageId);
    }

    /// <summary>
    /// With the flag set, resuming at the step places the player once and reaching it in play does
    /// not. Without the flag, reaching it in play places the player too.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 1)]
    public void A_step_marked_to_skip_the_spawn_in_game_places_the_player_only_when_the_game_resumes_there(bool ignoreSpawnInGame, bool resumed, int spawns)
    {
        Chain chain = null!;
        using var story = StoryFixture.Start(s =>
        {
            // The stage id has to be saved before the manager exists, or the manager would start
            // at the arrival.
            if (resumed)
                StoryProgress.Of(s.Game.Runtime.Scenes.Active).SetCurrentStageId("quest_Spare parts");
            chain = Build(s, ignoreSpawnInGame);
        });
        if (!resumed)
            chain.Cutscene.Stop();

        Assert.Same(resumed ? chain.Errand : chain.Arrival, chain.Manager.StartStage);
        Assert.Equal(spawns, story.Player.SpawnPoints.Count);
    }

    /// <summary>
    /// The third id ends in a space and must get Undefined: ids are matched as written, without
    /// trimming.
    /// </summary>
    [Theory]
    [InlineData(StoryStage.SparePartsStageId, AdPlacement.StorySpareParts)]
    [InlineData(StoryStage.ApartmentDoneStageId, AdPlacement.StoryApartmentDone)]
    [InlineData("quest_ApartmentDone ", AdPlacement.Undefined)]
    [InlineData("cutscene_Bandits", AdPlacement.Undefined)]
    public void A_stage_reached_in_play_asks_for_the_advert_of_its_id(string stageId, AdPlacement placement) =>
        Assert.Equal(placement, StoryStage.StartAdPlacement(stageId));

    [Fact]
    public void A_saved_stage_the_story_does_not_have_starts_the_story_again_with_a_warning()
    {
        Chain chain = null!;
        using var story = StoryFixture.Start(s =>
        {
            StoryProgress.Of(s.Game.Runtime.Scenes.Active).SetCurrentStageId("quest_Removed");
            chain = Build(s);
        });

        Assert.Same(chain.Arrival, chain.Manager.StartStage);
        // Falling back to the first stage is not silent: the logged problem has to name the id
        // that was not found.
        Assert.Contains(story.Game.Runtime.Log.Problems, line => line.Contains("quest_Removed"));
    }

    /// <summary>
    /// The startup flag outweighs the id: the same stage asks for GameSceneStart at load and
    /// StorySpareParts in play. An id with no placement of its own still makes a request, under
    /// Undefined.
    /// </summary>
    [Theory]
    [InlineData(StoryStage.SparePartsStageId, true, "GameSceneStart")]
    [InlineData(StoryStage.SparePartsStageId, false, "StorySpareParts")]
    [InlineData(StoryStage.ApartmentDoneStageId, false, "StoryApartmentDone")]
    [InlineData("quest_MeetKaban", false, "Undefined")]
    public void A_stage_with_a_start_advert_asks_for_the_game_start_one_at_load_and_the_one_of_its_id_in_play(string stageId, bool startup, string placement)
    {
        QuestStage stage = null!;
        using var game = new AdsGame(build: _ => stage = new SceneObject("Stage").AddComponent(new QuestStage { Id = stageId, ShowStartAd = true }));
        game.Ads.ShowGameSceneStartAd = true;
        game.Load(AdType.Interstitial);

        stage.Play(startup);

        // Comparing the whole list also proves that Play made a single request and not one for
        // each placement.
        Assert.Equal([placement], game.Analytics.AdEvents("Requested"));
    }
}
