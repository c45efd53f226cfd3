using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Core;

namespace Curbside.Game.UI.Settings;

/// <summary>
/// The surface textures setting: on or off as the player chose, and until they choose, on for a
/// graphics card and off for OpenGL drawn on the processor, where every textured pixel is shaded
/// on the cores the game runs on.
/// </summary>
public static class SurfaceTexturesSetting
{
    public static bool Shown(bool? choice, string renderer) => choice ?? !GraphicsRenderer.IsSoftware(renderer);

    /// <summary>Whether the window shows the textures now; a run without a window counts as a graphics card.</summary>
    public static bool IsShown(Runtime runtime) => Shown(PlayerData.SurfaceTexturesChoice, RendererOf(runtime));

    /// <summary>Hands the setting to the window's drawer.</summary>
    public static void Apply(Runtime runtime)
    {
        if (runtime.Drawer is RaylibFrameDrawer drawer)
            drawer.SurfacesShown = IsShown(runtime);
    }

    /// <summary>Keeps the player's choice and shows it at once.</summary>
    public static void Set(Runtime runtime, bool shown)
    {
        PlayerData.SurfaceTexturesChoice = shown;
        Apply(runtime);
    }

    private static string RendererOf(Runtime runtime) => runtime.Drawer is RaylibFrameDrawer drawer ? drawer.Renderer : "";
}
