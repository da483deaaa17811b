using System.Numerics;
using Snaglist.Art;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Rendering;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Houses;
using Snaglist.Game.Templates;
using Snaglist.Game.Tests.App;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Snaglist.Game.Tests.Templates;

/// <summary>
/// Draws the shipped street in a real window from the houses' views and reads the pictures back: the sky at
/// the top, the plate's white board where the camera projects it. All views are taken in one window, one after
/// another. With SNAGLIST_STREET_SHOTS naming a folder, every view of every house is kept there as a PNG.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class StreetWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-street-shots-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void HouseViews_ShowTheSkyAboveAndThePlateInFront()
    {
        VirtualScreen.Require();
        var keep = Environment.GetEnvironmentVariable("SNAGLIST_STREET_SHOTS");
        using var street = new Street();
        var shots = new List<Shot>
        {
            new("first-instant", street.Outdoor.Houses[0], house => house.houseInstantCamera!),
            new("second-house", street.Outdoor.Houses[1], house => house.houseCamera!),
        };
        if (!string.IsNullOrEmpty(keep))
        {
            shots.Clear();
            for (var i = 0; i < street.Outdoor.Houses.Count; i++)
            {
                foreach (var (name, view) in (ReadOnlySpan<(string, Func<House, GameObject>)>)[("house", h => h.houseCamera!), ("instant", h => h.houseInstantCamera!), ("door", h => h.doorCamera!)])
                {
                    shots.Add(new Shot($"house{i}-{name}", street.Outdoor.Houses[i], view));
                }
            }
            shots.Add(new Shot("sold", street.Outdoor.Houses[1], house => house.houseCamera!, house =>
            {
                house.Repair();
                house.sellPlate!.Sold();
                house.DropSellPlate();
            }, Frames: 60));
            shots.Add(new Shot("effects", street.Outdoor.Houses[0], house => house.houseCamera!, house =>
            {
                house.ShowRepairEffect();
                house.ShowConfettiEffect();
            }, Frames: 25));
        }

        street.Take(shots, string.IsNullOrEmpty(keep) ? _folder : keep);

        // The door views look at the wall, not the sky; the played-out shots are for the eye.
        foreach (var shot in shots.Where(shot => shot.Prepare is null && !shot.Name.EndsWith("-door", StringComparison.Ordinal)))
        {
            var image = Rl.LoadImage(shot.Path);
            try
            {
                Assert.Equal(Width, image.Width);
                var sky = Pixel(image, Width / 2, 3);
                Assert.True(Close(sky, street.Look.SkyColor, 0.12f), $"the top of {shot.Name} is {sky}, not the sky {street.Look.SkyColor}");
                var board = shot.Board;
                var plate = Pixel(image, (int)board.X, Height - (int)board.Y);
                Assert.True(plate.R > 0.85f && plate.G > 0.85f && plate.B > 0.8f, $"the plate's board in {shot.Name} reads {plate} at {board}");
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
    }

    private static Color Pixel(Raylib_cs.Image image, int x, int y)
    {
        var pixel = Rl.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
        return new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
    }

    private static bool Close(Color a, Color b, float tolerance)
        => MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;

    /// <summary>One picture: a view of a house, something done to the house first, and how many frames to let it play.</summary>
    private sealed record Shot(string Name, House House, Func<House, GameObject> View, Action<House>? Prepare = null, int Frames = 3)
    {
        public string Path { get; set; } = "";

        /// <summary>Where a white corner of the plate's board was on screen when the picture was taken.</summary>
        public Vector3 Board { get; set; }
    }

    /// <summary>The shipped street under a main camera that cuts (no blend) to whichever view is switched on.</summary>
    private sealed class Street : IDisposable
    {
        public Street()
        {
            var content = GameContent.Load(GameContent.DefaultFolder);
            Look = content.Street.Look;
            var main = new GameObject(Runtime, "Main Camera") { Tag = Camera.MainCameraTag };
            Camera = main.AddComponent<Camera>();
            Camera.BackgroundColor = Look.SkyColor;
            main.AddComponent<CameraBrain>().DefaultBlend = 0f;
            var services = GameScene.RuntimeServices(Runtime);
            Outdoor = TemplateTrees.Instantiate(content.Templates.Get(content.Catalogue.sets[0].houseInfo.Outdoor), null, Runtime, services)
                .GetComponent<Outdoor>()!;
            Outdoor.houseBuilt = services.InjectTree;
        }

        public Runtime Runtime { get; } = new();

        public StreetLook Look { get; }

        public Camera Camera { get; }

        public Outdoor Outdoor { get; }

        public void Take(IReadOnlyList<Shot> shots, string folder)
        {
            var pass = new ShotPass(this, shots, folder);
            using var host = new RaylibHost(Runtime, new RaylibHostOptions { Size = new WindowSize(Width, Height) });
            host.AddPass(new SceneRenderer());
            host.AddPass(pass);
            host.Run(new RunLimits(Frames: shots.Sum(shot => shot.Frames) + 2));
            Assert.Equal(shots.Count, pass.Taken);
        }

        public void Show(Shot shot, int index)
        {
            foreach (var house in Outdoor.Houses)
            {
                house.Reset();
            }
            Outdoor.ActivateStartHouse(Outdoor.houses.IndexOf(shot.House), 1200 + index * 650, isFirstHouse: false);
            shot.House.DeactivateHouseCamera();
            shot.View(shot.House).SetActive(true);
            shot.Prepare?.Invoke(shot.House);
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>Drawn after the scene: saves the frame when a shot has played its frames, then sets up the next one.</summary>
    private sealed class ShotPass(Street street, IReadOnlyList<Shot> shots, string folder) : IRenderPass
    {
        private int _frame = -1;

        public int Taken { get; private set; }

        public int Order => 1000;

        public void Render(Runtime runtime)
        {
            if (_frame < 0)
            {
                street.Show(shots[0], 0);
                _frame = 0;
                return;
            }
            if (Taken >= shots.Count || ++_frame < shots[Taken].Frames)
            {
                return;
            }
            var shot = shots[Taken];
            shot.Path = Path.Combine(folder, shot.Name + ".png");
            Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            Rl.ExportImage(image, shot.Path);
            Rl.UnloadImage(image);
            var plate = shot.House.sellPlate!.Transform;
            shot.Board = street.Camera.WorldToScreenPoint(plate.TransformPoint(new Vector3(PricePlateArt.BoardWidth * 0.5f - 0.3f, PricePlateArt.BoardBottom + 0.12f, 0.05f)));
            Taken++;
            _frame = 0;
            if (Taken < shots.Count)
            {
                street.Show(shots[Taken], Taken);
            }
        }
    }
}
