/*
 * Runs a real game against a preferences folder that cannot take the save and against one that
 * can, and checks when the on-screen save notice appears. Both tests prepare the game, load the
 * menu, change PlayerData, flush the store by hand and step frames before they look at the notice,
 * which lives among the persistent scene objects.
 */
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Localisation;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.UI;

public sealed class SaveProblemNoticeTests
{
    [Fact]
    public void A_save_that_cannot_succeed_is_told_on_screen_once_with_the_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        // A directory takes the name of the preferences file, so the save fails although its
        // folder exists.
        Directory.CreateDirectory(Path.Combine(folder, "preferences.json"));
        using var game = TestGame.Start(folder);
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        game.RunFrames(2);
        var notice = game.Runtime.Scenes.Persistent.Find<SaveProblemNotice>()!;
        Assert.False(notice.IsShowing, "nothing failed yet");

        PlayerData.Money = 250;
        game.Runtime.Preferences.Flush();
        game.RunFrames(1);

        Assert.True(notice.IsShowing);
        Assert.Equal(LocalizationManager.GetText(SaveProblemNotice.MessageKey) + "\n" + folder, notice.Text!.Text);
        Assert.NotEqual(SaveProblemNotice.MessageKey, LocalizationManager.GetText(SaveProblemNotice.MessageKey));

        game.Host.RunSeconds(SaveProblemNotice.ShowSeconds + 1f);
        Assert.False(notice.IsShowing);
        // A second failed save after the notice has timed out; it must stay hidden.
        PlayerData.Money = 300;
        game.Runtime.Preferences.Flush();
        game.RunFrames(2);
        Assert.False(notice.IsShowing, "the player is told once a run");
    }

    [Fact]
    public void Saves_that_work_show_nothing()
    {
        using var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(SceneNames.Menu);

        PlayerData.Money = 250;
        game.Runtime.Preferences.Flush();
        game.RunFrames(2);

        Assert.False(game.Runtime.Scenes.Persistent.Find<SaveProblemNotice>()!.IsShowing);
    }
}
