/*
 * Checks that antialiasing and shading are chosen from the OpenGL renderer's name alone, so no
 * window is needed.
 */
using Snaglist.Engine.Raylib.Rendering;

namespace Snaglist.Engine.Raylib.Tests;

public class RendererKindTests
{
    /// <summary>
    /// The Radeon row names LLVM although it is a graphics card, so a match on "LLVM" alone would
    /// wrongly cut its quality.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    public void AntialiasAndShading_AreCutOnlyForASoftwareRenderer(string renderer, bool software)
    {
        Assert.Equal(software, RendererKind.IsSoftwareRenderer(renderer));
        Assert.Equal(!software, RendererKind.AntialiasFor(renderer));
        Assert.Equal(software ? SceneShading.PerVertex : SceneShading.PerPixel, RendererKind.ShadingFor(renderer));
    }

    /// <summary>
    /// With no name to judge by, the choice falls to the full shading a card gets.
    /// </summary>
    [Fact]
    public void AnUnknownRenderer_IsShadedPerPixel() => Assert.Equal(SceneShading.PerPixel, RendererKind.ShadingFor(null));
}
