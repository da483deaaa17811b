using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Tests;

/// <summary>
/// Draws a one-cube scene in a real window and reads the screenshot back: the cube's flat colour in the middle,
/// the outline's colour just outside its silhouette and the camera's background in the corner, with the shader
/// the renderer's kind chooses (the renderer's name stands in for the driver's, so both shaders run here); and a
/// long fogged, rim-lit strip drawn by both shaders alike.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRendererPixelTests : IDisposable
{
    private static readonly Color s_cubeColor = new(0.9f, 0.1f, 0.1f);
    private static readonly Color s_outlineColor = new(1f, 0.9f, 0f);
    private static readonly Color s_background = new(0.1f, 0.2f, 0.8f);

    private const string SoftwareRenderer = "llvmpipe (LLVM 15.0.6, 256 bits)";
    private const string GraphicsCard = "NVIDIA GeForce RTX 3060/PCIe/SSE2";

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-pixels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <param name="preparedAhead">The cube's upload arrays are made on a worker before its first draw, as a loader has them made.</param>
    /// <param name="glRenderer">The OpenGL renderer's name the scene renderer is told, which chooses its shading.</param>
    [SkippableTheory]
    [InlineData(true, false, SoftwareRenderer, SceneShading.PerVertex)]
    [InlineData(false, false, SoftwareRenderer, SceneShading.PerVertex)]
    [InlineData(true, true, SoftwareRenderer, SceneShading.PerVertex)]
    [InlineData(true, false, GraphicsCard, SceneShading.PerPixel)]
    [InlineData(false, false, GraphicsCard, SceneShading.PerPixel)]
    public void ACube_IsDrawnInItsColour_WithTheOutlineAroundItOnlyWhenShown(bool outlined, bool preparedAhead, string glRenderer, SceneShading shading)
    {
        VirtualScreen.Require();
        using var runtime = new Runtime();
        var settings = runtime.Module<RenderSettings>();
        settings.FogEnabled = false;
        settings.LightStrength = 0f;

        var cameraObject = new GameObject(runtime, "Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetPositionAndRotation(new Vector3(0f, 0f, -5f), Quaternion.Identity);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = s_background;

        var cube = new GameObject(runtime, "Cube");
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = FlatMaterial(s_cubeColor);
        var outline = cube.AddComponent<Outline>();
        outline.OutlineColor = s_outlineColor;
        outline.OutlineWidth = 6f;
        outline.OutlineVisible = outlined;

        var shot = Path.Combine(_folder, "cube.png");
        using (var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(200, 200), ScreenshotPath = shot }))
        {
            var scene = new SceneRenderer { RendererName = () => glRenderer };
            if (preparedAhead)
            {
                scene.PrepareAhead([Primitives.Cube]);
            }
            host.AddPass(scene);
            host.Run(new RunLimits(Frames: 3));
            Assert.Equal(shading, scene.ShadingInUse);
        }

        // The silhouette's right edge on the middle row, from the camera's own projection.
        var left = camera.WorldToScreenPoint(new Vector3(-0.5f, 0f, -0.5f)).X;
        var right = camera.WorldToScreenPoint(new Vector3(0.5f, 0f, -0.5f)).X;
        var edge = (int)MathF.Round(MathF.Max(left, right));
        var image = Rl.LoadImage(shot);
        try
        {
            Assert.Equal(s_cubeColor, Pixel(image, 100, 100), ColorComparer.Instance);
            Assert.Equal(s_background, Pixel(image, 5, 5), ColorComparer.Instance);
            Assert.Equal(outlined ? s_outlineColor : s_background, Pixel(image, edge + 3, 100), ColorComparer.Instance);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>
    /// A floor strip far wider than the view, seen from just above: its ends lie deep in the fog and face the eye
    /// at a graze, its middle does neither. Shaded per vertex, the fog and the rim blended from its corners would
    /// cover the whole strip; they must come out as the per-pixel shader draws them.
    /// </summary>
    [SkippableFact]
    public void ALongStripUnderFogAndRim_IsDrawnAlikePerVertexAndPerPixel()
    {
        VirtualScreen.Require();
        var perPixel = DrawStrip(SceneShading.PerPixel);
        var perVertex = DrawStrip(SceneShading.PerVertex);
        var images = (Rl.LoadImage(perPixel), Rl.LoadImage(perVertex));
        try
        {
            var worst = 0;
            for (var y = 0; y < images.Item1.Height; y++)
            {
                for (var x = 0; x < images.Item1.Width; x++)
                {
                    var a = Rl.GetImageColor(images.Item1, x, y);
                    var b = Rl.GetImageColor(images.Item2, x, y);
                    worst = Math.Max(worst, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
                }
            }
            // The strip lies across the middle of the view, clear and lit head-on at its near edge, fogged and
            // rim-lit along its far one.
            var near = Pixel(images.Item1, 100, 140);
            var far = Pixel(images.Item1, 100, 65);
            Assert.NotEqual(s_background, near, ColorComparer.Instance);
            Assert.True(far.R - near.R > 0.2f, $"The strip's far edge {far} is not fogged and rim-lit beside its near edge {near}.");
            Assert.True(worst <= 3, $"The shadings differ by up to {worst} steps of 255.");
        }
        finally
        {
            Rl.UnloadImage(images.Item1);
            Rl.UnloadImage(images.Item2);
        }
    }

    private string DrawStrip(SceneShading shading)
    {
        using var runtime = new Runtime();
        var settings = runtime.Module<RenderSettings>();
        settings.FogStart = 1.5f;
        settings.FogEnd = 8f;
        settings.FogColor = new Color(0.9f, 0.9f, 0.95f);
        settings.LightStrength = 0.5f;

        var cameraObject = new GameObject(runtime, "Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.SetPositionAndRotation(new Vector3(0f, 1f, -1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = s_background;

        var strip = new GameObject(runtime, "Strip");
        strip.Transform.LocalScale = new Vector3(400f, 1f, 3f);
        strip.Transform.Position = new Vector3(0f, 0f, 1.5f);
        var renderer = strip.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        var material = FlatMaterial(new Color(0.2f, 0.25f, 0.3f));
        material.SetColor(MaterialProperty.RimColor, new Color(1f, 1f, 0.8f));
        material.SetFloat(MaterialProperty.RimPower, 3f);
        material.SetFloat(MaterialProperty.RimStrength, 0.6f);
        material.FogEnabled = true;
        renderer.Material = material;

        var shot = Path.Combine(_folder, $"strip-{shading}.png");
        using var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(200, 200), ScreenshotPath = shot });
        host.AddPass(new SceneRenderer { Shading = shading });
        host.Run(new RunLimits(Frames: 3));
        return shot;
    }

    private static Material FlatMaterial(Color color)
    {
        var material = new Material("Flat");
        foreach (var property in (string[])[MaterialProperty.BaseColor, MaterialProperty.TopColor, MaterialProperty.FrontColor,
                     MaterialProperty.RightColor, MaterialProperty.BottomColor, MaterialProperty.RimColor])
        {
            material.SetColor(property, color);
        }
        material.SetFloat(MaterialProperty.RimStrength, 0f);
        material.FogEnabled = false;
        return material;
    }

    private static Color Pixel(Raylib_cs.Image image, int x, int y)
    {
        var pixel = Rl.GetImageColor(image, x, y);
        return new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
    }

    /// <summary>Colours within a few steps of 255 of each other, for the rounding of an 8-bit framebuffer.</summary>
    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public static readonly ColorComparer Instance = new();

        public bool Equals(Color a, Color b)
            => MathF.Abs(a.R - b.R) < 0.04f && MathF.Abs(a.G - b.G) < 0.04f && MathF.Abs(a.B - b.B) < 0.04f;

        public int GetHashCode(Color color) => 0;
    }
}
