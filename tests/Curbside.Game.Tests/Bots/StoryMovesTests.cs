/*
 * Puts up a ride result panel, runs one step of the story bot and checks that the bot closes the
 * panel by quitting.
 */
using Curbside.Game.Bots;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.Bots;

public sealed class StoryMovesTests
{
    [Fact]
    public void A_ride_result_left_up_over_the_world_is_quit_before_the_story_bot_goes_on()
    {
        using var city = PlayerCity.Start();
        var result = UiManager.Instance!.MainPanel!.TaxiOrderCompletePanel!;
        var (quit, proceeded) = (false, false);
        // The two callbacks only set flags, which later tell which of the panel's ways out the bot
        // took.
        result.Show(120, 10, 0, 1, 1f, () => quit = true, () => proceeded = true);
        var output = new StringWriter();

        var bot = BotPlayer.Start(city.Game.Runtime, city.Game.Host.Input, output, patience: 30f, player => new StoryMoves(player).Next(null));
        var done = city.Game.Host.RunUntil(() => bot.IsDone, maxFrames: 60 * 10);

        Assert.True(done && bot.Succeeded, output.ToString());
        Assert.True(quit && !proceeded, "the job is left, so no next client takes the route arrow");
        // Quitting must also take the panel off the screen.
        Assert.False(result.SceneObject.ActiveInHierarchy);
    }
}
