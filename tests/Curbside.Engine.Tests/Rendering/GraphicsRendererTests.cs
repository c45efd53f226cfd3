/*
 * Checks that a graphics driver's renderer string is enough to tell drawing on the processor from
 * drawing on graphics hardware.
 */
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Tests.Rendering;

public sealed class GraphicsRendererTests
{
    /// <summary>
    /// "LLVM" occurs in a software row and in a hardware row, so that word alone cannot decide. An
    /// empty name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("AMD Radeon RX 580 Series (polaris10, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    [InlineData("", false)]
    public void A_renderer_that_draws_on_the_processor_is_told_by_its_name(string renderer, bool software) =>
        Assert.Equal(software, GraphicsRenderer.IsSoftware(renderer));
}
