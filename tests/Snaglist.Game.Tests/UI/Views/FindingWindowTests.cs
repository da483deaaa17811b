using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Raylib.UI;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Gameplay.Finder;
using Snaglist.Game.Levels;
using Snaglist.Game.Pool;
using Snaglist.Game.Templates;
using Snaglist.Game.Tests.App;
using Snaglist.Game.Tests.Levels;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Snaglist.Game.Tests.UI.Views;

/// <summary>
/// Finds the first defect of the shipped first room in a real window, through the finding and money views,
/// and reads the pictures back at each phase: the ring half filled, the defect just found (cost text and
/// coins spreading), the coins on their way, and the money landed. With SNAGLIST_FINDING_SHOTS naming a
/// folder, the pictures are kept there as PNGs.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class FindingWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-finding-shots-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void FindingADefect_FillsTheRingFromTheTop_ThenShowsTheCostAndTheCoins()
    {
        VirtualScreen.Require();
        var keep = Environment.GetEnvironmentVariable("SNAGLIST_FINDING_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? _folder : keep;
        Directory.CreateDirectory(folder);
        using var scene = new FindingScene();

        var pass = new PhasePass(scene, folder);
        using (var host = new RaylibHost(scene.Runtime, new RaylibHostOptions { Size = new WindowSize(Width, Height) }))
        {
            host.AddPass(new SceneRenderer());
            using var canvases = new CanvasRenderer(scene.Runtime.Log);
            host.AddPass(canvases);
            host.AddPass(pass);
            host.Run(new RunLimits(Seconds: 10.0));
        }

        Assert.True(pass.Done, $"only {pass.Taken.Count} of the phases were seen");
        Assert.Equal("600$", scene.Rig.Counter.view!.value!.Value);
        var half = pass.Taken["aim-half"];
        // Clockwise from the top: the upper right of the ring is filled, the lower left is not yet.
        Assert.True(IsSun(half.RingUpperRight), $"the ring's upper right reads {half.RingUpperRight}");
        Assert.False(IsSun(half.RingLowerLeft), $"the ring's lower left reads {half.RingLowerLeft}");
        Assert.True(pass.Taken["found"].SunPixels > 400, $"only {pass.Taken["found"].SunPixels} gold pixels just after the find");
    }

    private static bool IsSun(Color color) => color.R > 0.85f && color.G > 0.6f && color.B < 0.5f;

    private sealed record Phase(Color RingUpperRight, Color RingLowerLeft, int SunPixels);

    /// <summary>The shipped first room, the player looking straight at its first defect, and the views over it.</summary>
    private sealed class FindingScene : IDisposable
    {
        private readonly SaveFolder _saves;

        public FindingScene()
        {
            _saves = new SaveFolder(Runtime.Log);
            var content = GameContent.Load(GameContent.DefaultFolder);
            using (Runtime.SuspendActivation())
            {
                new GameObject(Runtime, "Pool").AddComponent<PoolManager>();
                var room = TemplateTrees.Instantiate((Prefab<Room>)content.Templates.Get(content.Catalogue.sets[0].levels[0].Room), null, Runtime,
                    GameScene.RuntimeServices(Runtime));
                var step = room.steps[0];
                Defect = step.defects[0];
                var camera = new GameObject(Runtime, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
                camera.Transform.Position = step.FindCamera.Transform.Position;
                var target = Defect.GetComponent<Snaglist.Engine.Physics.BoxCollider>()!.Bounds.Center;
                var direction = target - camera.Transform.Position;
                var yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
                var pitch = -MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * 180f / MathF.PI;
                camera.Transform.Rotation = MathUtil.Euler(pitch, yaw, 0f);

                Rig = new FindingRig(Runtime, _saves.Saver).Build();
                Rig.Finder.activationTime = 1f;
                Rig.Finder.GameObject.AddComponent<FinderDriver>().finder = Rig.Finder;
                Rig.Aim.GameObject.SetActive(true);
            }
        }

        public Runtime Runtime { get; } = new();

        public Defect Defect { get; }

        public FindingRig Rig { get; }

        public void Dispose()
        {
            Rig.Unhook();
            Runtime.Dispose();
            _saves.Dispose();
        }
    }

    /// <summary>Asks the finder every frame, as the finding state does while a defect is under the aim.</summary>
    private sealed class FinderDriver : Component
    {
        public DefectFinder? finder;

        protected override void Update() => finder?.Find();
    }

    /// <summary>Drawn last: saves the frame at each phase and reads the pixels the test looks at.</summary>
    private sealed class PhasePass(FindingScene scene, string folder) : IRenderPass
    {
        private float _foundAt = -1f;

        public int Order => 1000;

        public Dictionary<string, Phase> Taken { get; } = new();

        public bool Done => Taken.Count == 4;

        public void Render(Runtime runtime)
        {
            var now = runtime.Time.Time;
            if (_foundAt < 0f && scene.Defect.IsUsed)
            {
                _foundAt = now;
            }
            if (!Taken.ContainsKey("aim-half") && scene.Rig.Aim.fill!.FillAmount >= 0.5f)
            {
                Take("aim-half");
            }
            else if (_foundAt >= 0f && !Taken.ContainsKey("found") && now - _foundAt >= 0.12f)
            {
                Take("found");
            }
            else if (_foundAt >= 0f && !Taken.ContainsKey("coins-flying") && now - _foundAt >= 0.7f)
            {
                Take("coins-flying");
            }
            else if (_foundAt >= 0f && !Taken.ContainsKey("landed") && now - _foundAt >= 1.3f)
            {
                Take("landed");
                runtime.Application.Quit();
            }
        }

        private void Take(string name)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Rl.LoadImageFromScreen();
            try
            {
                Rl.ExportImage(image, Path.Combine(folder, $"finding-{name}.png"));
                var centre = RectTransform.Of(scene.Rig.Aim.GameObject).Position;
                var radius = scene.Rig.Aim.fill!.RectTransform.GetScreenRect().Width * 0.5f * 0.81f;
                var diagonal = radius * 0.7071f;
                var upperRight = Pixel(image, centre + new Vector2(diagonal, diagonal));
                var lowerLeft = Pixel(image, centre - new Vector2(diagonal, diagonal));
                Taken[name] = new Phase(upperRight, lowerLeft, CountSun(image, centre));
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }

        // Gold pixels in the upper middle of the screen, where the cost text floats and the coins spread.
        private static int CountSun(Raylib_cs.Image image, Vector2 centre)
        {
            var count = 0;
            for (var y = (int)centre.Y - 40; y < (int)centre.Y + 260; y += 2)
            {
                for (var x = (int)centre.X - 200; x < (int)centre.X + 200; x += 2)
                {
                    if (IsSun(Pixel(image, new Vector2(x, y))))
                    {
                        count++;
                    }
                }
            }
            return count;
        }

        // Screen pixels count from the bottom; the image's rows from the top.
        private static Color Pixel(Raylib_cs.Image image, Vector2 screen)
        {
            var x = Math.Clamp((int)screen.X, 0, image.Width - 1);
            var y = Math.Clamp(image.Height - 1 - (int)screen.Y, 0, image.Height - 1);
            var pixel = Rl.GetImageColor(image, x, y);
            return new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
        }
    }
}
