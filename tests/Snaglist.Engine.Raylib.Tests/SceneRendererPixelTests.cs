using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.Tests;

/// <summary>
/// Draws a one-cube scene in a real window and reads the screenshot back: the cube's flat colour in the middle,
/// the outline's colour just outside its silhouette and the camera's background in the corner.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRendererPixelTests : IDisposable
{
    private static readonly Color s_cubeColor = new(0.9f, 0.1f, 0.1f);
    private static readonly Color s_outlineColor = new(1f, 0.9f, 0f);
    private static readonly Color s_background = new(0.1f, 0.2f, 0.8f);

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-pixels-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <param name="preparedAhead">The cube's upload arrays are made on a worker before its first draw, as a loader has them made.</param>
    [SkippableTheory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ACube_IsDrawnInItsColour_WithTheOutlineAroundItOnlyWhenShown(bool outlined, bool preparedAhead)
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
            var scene = new SceneRenderer();
            if (preparedAhead)
            {
                scene.PrepareAhead([Primitives.Cube]);
            }
            host.AddPass(scene);
            host.Run(new RunLimits(Frames: 3));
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
