/*
 * Checks with direct calls, no game started, that a stored choice outranks the renderer name when
 * surface textures are switched on or off.
 */
using Curbside.Game.UI.Settings;

namespace Curbside.Game.Tests.UI;

public sealed class SurfaceTexturesSettingTests
{
    /// <summary>
    /// The AMD name contains LLVM too, so that word alone must not mark a renderer as software.
    /// </summary>
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 15.0.7, 256 bits)", false)]
    [InlineData(null, "AMD Radeon RX 580 Series (polaris10, LLVM 15.0.7, DRM 3.49)", true)]
    [InlineData(null, "", true)]
    [InlineData(true, "llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData(false, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void The_players_choice_holds_and_until_then_the_renderer_decides(bool? choice, string renderer, bool shown) =>
        Assert.Equal(shown, SurfaceTexturesSetting.Shown(choice, renderer));
}
