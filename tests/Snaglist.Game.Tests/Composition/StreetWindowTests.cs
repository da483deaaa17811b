/*
 * Renders the street through the Raylib host and compares pixels of the saved screenshot with the
 * scene's own data. Shoot does the work for both tests: it builds the outdoor scene, switches to
 * the chosen camera, runs a few frames with a screenshot path, and returns the expected sky colour
 * and a projected point on the plate. The first test samples the picture at those places; the
 * second saves pictures for viewing and counts them. Both are skipped when DISPLAY is unset.
 */
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition.Art;
using Snaglist.Game.Composition.Content;
using Snaglist.Game.Houses;
using Snaglist.Game.Tests.App;
using Rl = Raylib_cs.Raylib;

namespace Snaglist.Game.Tests.Composition;

/// <summary>
/// Draws the shipped street in a real window from a house's views and reads the picture back: the sky at the
/// top, the plate's white board where the camera projects it. With SNAGLIST_STREET_SHOTS naming a folder, every
/// view of every house is kept there as a PNG to look at.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class StreetWindowTests : IDisposable
{
    /// <summary>
    /// The window is opened at this size, and the image's width is checked against it, so projected
    /// screen points can be used as pixel positions.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-street-shots-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AHouseView_ShowsTheSkyAboveAndThePlateInFront(int index, bool instant)
    {
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display");
        var shot = Path.Combine(_folder, "house.png");

        var (skyColor, board) = Shoot(index, house => instant ? house.houseInstantCamera! : house.houseCamera!, shot);

        var image = Rl.LoadImage(shot);
        try
        {
            Assert.Equal(Width, image.Width);
            var sky = Pixel(image, Width / 2, 3);
            Assert.True(Close(sky, skyColor, 0.12f), $"the top of the view is {sky}, not the sky {skyColor}");
            // The projected Y counts up from the bottom while image rows count down from the top,
            // so it is flipped: a Y of 300 reads row 660.
            var plate = Pixel(image, (int)board.X, Height - (int)board.Y);
            Assert.True(plate.R > 0.85f && plate.G > 0.85f && plate.B > 0.8f, $"the plate's board reads {plate} at {board}");
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when an assertion throws.
            Rl.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void EveryViewOfEveryHouse_IsKept_WhenAFolderIsNamed()
    {
        var keep = Environment.GetEnvironmentVariable("SNAGLIST_STREET_SHOTS");
        Skip.If(string.IsNullOrEmpty(keep) || Environment.GetEnvironmentVariable("DISPLAY") is null, "only on request, with a display");
        Directory.CreateDirectory(keep!);
        // Five houses with three views each give the fifteen files counted at the end.
        for (var i = 4; i >= 0; i--)
        {
            Shoot(i, house => house.houseCamera!, Path.Combine(keep!, $"house{i}-house.png"));
            Shoot(i, house => house.houseInstantCamera!, Path.Combine(keep!, $"house{i}-instant.png"));
            Shoot(i, house => house.doorCamera!, Path.Combine(keep!, $"house{i}-door.png"));
        }
        // A sold house: repaired, its plate reading SOLD and lying flat on the lawn.
        Shoot(1, house => house.houseCamera!, Path.Combine(keep!, "sold.png"), house =>
        {
            house.Repair();
            house.sellPlate!.Sold();
            house.DropSellPlate();
        });
        // The pattern leaves sold.png out. It also counts matching files already in the folder;
        // those of the same names are overwritten, but any other house*.png would break the count.
        Assert.Equal(15, Directory.GetFiles(keep!, "house*.png").Length);
    }

    /// <summary>Draws the street from one view of a house; gives the sky colour and where a white corner of the plate's board is on screen.</summary>
    private static (Color Sky, Vector3 Board) Shoot(int index, Func<House, GameObject> view, string path, Action<House>? prepare = null)
    {
        using var runtime = new Runtime();
        var content = GameContent.Load(GameContent.DefaultFolder);
        var look = content.Street.Look;
        StreetArt.ApplyAtmosphere(look, runtime.Module<RenderSettings>());

        var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = main.AddComponent<Camera>();
        camera.BackgroundColor = look.SkyColor;
        // Without a blend the first frames already show the chosen view, which matters in a run of
        // four.
        main.AddComponent<CameraBrain>().DefaultBlend = 0f;

        var outdoor = content.Templates.Get(content.Catalogue.sets[0].houseInfo.Outdoor).Instantiate().GetComponent<Outdoor>()!;
        outdoor.ActivateStartHouse(index, 1200 + index * 650, isFirstHouse: false);
        var house = outdoor.CurrentHouse!;
        // The house's camera is switched off first, so that the requested view takes over even
        // when it is a different one.
        house.DeactivateHouseCamera();
        view(house).SetActive(true);
        prepare?.Invoke(house);

        using (var host = new RaylibHost(runtime, new RaylibHostOptions { Size = new WindowSize(Width, Height), ScreenshotPath = path }))
        {
            host.AddPass(new SceneRenderer());
            // Four frames are enough for a still street. A prepared house gets 90, giving the
            // dropped plate time to come to rest.
            host.Run(new RunLimits(Frames: prepare is null ? 4 : 90));
        }
        var plate = house.sellPlate!.Transform;
        // A point on the plate in its own space: 0.3 in from the board's side edge and 0.12 above
        // its bottom. It is projected after the run, when the camera has taken the view's pose.
        var corner = plate.TransformPoint(new Vector3(PricePlateArt.BoardWidth * 0.5f - 0.3f, PricePlateArt.BoardBottom + 0.12f, 0.05f));
        return (look.SkyColor, camera.WorldToScreenPoint(corner));
    }

    private static Color Pixel(Raylib_cs.Image image, int x, int y)
    {
        // Clamping keeps a point projected outside the picture readable: it gives the nearest edge
        // pixel, and the colour check then decides.
        var pixel = Rl.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
        return new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
    }

    /// <summary>
    /// Compares channel by channel and ignores alpha. A tolerance of 0.12 allows about 30 of 255
    /// levels.
    /// </summary>
    private static bool Close(Color a, Color b, float tolerance)
        => MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;
}
