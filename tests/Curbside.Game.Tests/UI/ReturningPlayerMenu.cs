using Curbside.Game.Content;
using Curbside.Game.Core;

namespace Curbside.Game.Tests.UI;

/// <summary>The menu as a returning player sees it: consent given, the game started up, two frames run.</summary>
internal static class ReturningPlayerMenu
{
    public static TestGame Start()
    {
        var game = TestGame.Start();
        game.Runtime.Preferences.SetInt("IsPolicyPanelShown", 1);
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow(SceneNames.Menu);
        game.RunFrames(2);
        return game;
    }
}
