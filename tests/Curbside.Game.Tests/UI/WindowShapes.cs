namespace Curbside.Game.Tests.UI;

/// <summary>The window shapes the game lays out for, from 4:3 to 21:9, and a larger 16:9 screen.</summary>
public static class WindowShapes
{
    public static TheoryData<int, int> All => new()
    {
        { 1280, 720 },
        { 960, 720 },
        { 1152, 720 },
        { 1920, 1080 },
        { 2560, 1080 },
    };
}
