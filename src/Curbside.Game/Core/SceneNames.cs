namespace Curbside.Game.Core;

/// <summary>The names the game's scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";
    public const string City = "City";
    public const string OpenWorld = "OpenWorld";
}
