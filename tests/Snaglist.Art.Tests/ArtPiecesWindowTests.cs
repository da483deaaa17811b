/*
 * Renders the art pieces through the real host and scene renderer and measures how much of each
 * screenshot differs from the background. One runtime, camera and stage serve the whole loop: a
 * round builds a piece, aims the camera at its bounding sphere, runs the host, reads the picture
 * and removes the piece. The rounds share one screenshot path in a temporary folder, so a picture
 * must be measured and copied before the next run. Weak pieces are collected and asserted after
 * the loop, so one run reports them all.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Snaglist.Art.Tests;

/// <summary>
/// Every named piece drawn in a real window, framed from the front and a little above as a room camera sees
/// it, and read back: a piece whose faces point inwards, or whose parts collapse to nothing, leaves its view
/// empty. Set SNAGLIST_ART_SHOTS to a folder to keep each piece's picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ArtPiecesWindowTests : IDisposable
{
    private const int Size = 256;
    private static readonly Color s_background = new(0.1f, 0.1f, 0.12f);

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-art-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void EveryPiece_FramedFromTheFront_FillsAGoodPartOfItsView()
    {
        VirtualScreen.Require();
        var keep = Environment.GetEnvironmentVariable("SNAGLIST_ART_SHOTS");
        var shot = Path.Combine(_folder, "piece.png");
        using var runtime = new Runtime();
        // Fog could tint the picture, and coverage is judged by colour alone.
        runtime.Module<RenderSettings>().FogEnabled = false;
        var cameraObject = new GameObject(runtime, "Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = s_background;
        camera.FieldOfView = 50f;
        var stage = new GameObject(runtime, "Stage");
        using var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(Size, Size), ScreenshotPath = shot });
        host.AddPass(new SceneRenderer());

        var failures = new List<string>();
        foreach (var name in ArtPieces.Names)
        {
            var piece = ArtPieces.Create(name, stage.Transform);
            var (centre, radius) = Sphere(piece);
            var direction = Vector3.Normalize(new Vector3(0.3f, 0.45f, -1f));
            // Backs off until the sphere just touches the edges of the view: at 50 degrees a
            // radius of 1 gives 1 / sin(25°), about 2.37. The window is square, so the fit holds
            // across as well as up.
            var distance = radius / MathF.Sin(camera.FieldOfView * 0.5f * MathF.PI / 180f);
            cameraObject.Transform.SetPositionAndRotation(centre + direction * distance, MathUtil.LookRotation(-direction));
            host.Run(new RunLimits(Frames: 2));

            var covered = Covered(shot);
            // Of 256 × 256 = 65,536 pixels, at least 984 must differ from the background.
            if (covered < 0.015f)
            {
                failures.Add($"{name} covers {covered:P1} of its view");
            }
            if (keep is not null)
            {
                Directory.CreateDirectory(keep);
                File.Copy(shot, Path.Combine(keep, name + ".png"), overwrite: true);
            }
            // Hidden first, so it is out of the next picture whenever the destruction itself takes
            // effect.
            piece.SetActive(false);
            EngineObject.Destroy(piece);
        }

        Assert.Empty(failures);
    }

    /// <summary>A sphere round everything the piece draws.</summary>
    private static (Vector3 Centre, float Radius) Sphere(GameObject piece)
    {
        // The limits start inside out, so the first renderer's bounds replace both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in piece.GetComponentsInChildren<MeshRenderer>())
        {
            var bounds = renderer.WorldBounds;
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
        }
        // Half the box's diagonal reaches its corners: a 2 × 2 × 1 box has a diagonal of 3 and a
        // radius of 1.5. The floor of 0.01 keeps the camera off the centre when a piece has no
        // extent.
        return ((min + max) * 0.5f, MathF.Max((max - min).Length() * 0.5f, 0.01f));
    }

    /// <summary>The share of the picture's pixels that are not the background.</summary>
    private static float Covered(string path)
    {
        var image = RL.LoadImage(path);
        try
        {
            var count = 0;
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var pixel = RL.GetImageColor(image, x, y);
                    // One channel more than 8 steps off is enough to count. The background's red
                    // is 25.5, so red values from 18 to 33 still pass as background.
                    if (Math.Abs(pixel.R - s_background.R * 255f) > 8f || Math.Abs(pixel.G - s_background.G * 255f) > 8f || Math.Abs(pixel.B - s_background.B * 255f) > 8f)
                    {
                        count++;
                    }
                }
            }
            return count / (float)(image.Width * image.Height);
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, so it is
            // released even if reading a pixel throws.
            RL.UnloadImage(image);
        }
    }
}
