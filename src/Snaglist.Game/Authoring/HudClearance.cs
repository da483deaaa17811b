using System.Globalization;
using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Composition.Sections;
using Snaglist.Game.Content;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Content.Tuning;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Repair.Views;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Templates;
using Snaglist.Game.UI.Views;

namespace Snaglist.Game.Authoring;

/// <summary>
/// Checks that the screen hides nothing the player looks for, in the window shapes the game ships for: at each
/// find view's start and at each rest of the aim on a defect no defect lies under the HUD (the top bar, the
/// progress bars, the defects counter, the hint), and at the repair camera no pin lies under the cards, the
/// room's banner or the top bar (the debug panel folds away in that phase). The HUD's rectangles are the game's own screens, built and laid out
/// without a window for each shape.
/// </summary>
public static class HudClearance
{
    /// <summary>The window shapes checked: the shipped portrait window and a narrow one.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowShapes = [(540, 960), (360, 960)];

    /// <summary>Every defect or pin that something on the screen hides, as content problems (file, step or item, what covers it).</summary>
    public static IReadOnlyList<ContentProblem> Check(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return Check(content.Catalogue, content.Tuning, content.Rooms);
    }

    /// <summary>The same for <paramref name="rooms"/>, each in the houses of <paramref name="catalogue"/> that name it.</summary>
    public static IReadOnlyList<ContentProblem> Check(LevelsSettings catalogue, GameTuning tuning, IReadOnlyList<RoomRecord> rooms)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(rooms);
        var problems = new List<ContentProblem>();
        var roomsPerHouse = RoomsPerHouse(catalogue);
        using var scratch = new Runtime();
        using (scratch.SuspendActivation())
        {
            var hud = new Hud(scratch, tuning);
            var camera = new GameObject(scratch, "Check Camera").AddComponent<Camera>();
            foreach (var (width, height) in WindowShapes)
            {
                scratch.Screen.SetSize(width, height);
                var shape = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
                foreach (var room in rooms)
                {
                    var file = RoomContent.RoomFileOf(room.Name);
                    for (var s = 0; s < room.Steps.Count; s++)
                    {
                        var covers = hud.FindCovers(roomsPerHouse.GetValueOrDefault(room.Name, 1), room.Steps.Count);
                        CheckStep(problems, camera, covers, room.Steps[s], file, s, shape);
                    }
                    CheckRepair(problems, scratch, camera, hud.RepairCovers(), room, file, shape);
                }
            }
        }
        return problems;
    }

    private static Dictionary<string, int> RoomsPerHouse(LevelsSettings catalogue)
    {
        var rooms = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var set in catalogue.sets)
        {
            foreach (var level in set.levels)
            {
                rooms[level.Room] = Math.Max(rooms.GetValueOrDefault(level.Room), set.levels.Count);
            }
        }
        return rooms;
    }

    private static void CheckStep(List<ContentProblem> problems, Camera camera, IReadOnlyList<Cover> covers, StepRecord step,
        string file, int stepIndex, string shape)
    {
        var find = step.FindCamera;
        var points = new Vector3[step.Defects.Count];
        for (var d = 0; d < points.Length; d++)
        {
            points[d] = AimPoint(step.Defects[d]);
        }
        // The view at the step's start, then the view resting on each defect in turn.
        var views = new List<(string Name, Quaternion Rotation)> { ("the step's start view", StartRotation(find)) };
        for (var d = 0; d < points.Length; d++)
        {
            views.Add(($"the view resting on \"{step.Defects[d].Name}\"", RestRotation(find, points[d])));
        }
        var reported = new HashSet<(int, string)>();
        foreach (var (name, rotation) in views)
        {
            Pose(camera, find.Position, rotation, find.FieldOfView);
            for (var d = 0; d < points.Length; d++)
            {
                if (Under(camera, points[d], covers) is { } cover && reported.Add((d, cover)))
                {
                    problems.Add(new ContentProblem(file, $"$.steps[{stepIndex}].defects[{d}]",
                        $"\"{step.Defects[d].Name}\" lies under the {cover} at {name} in a {shape} window; move the find camera or the defect"));
                }
            }
        }
    }

    private static void CheckRepair(List<ContentProblem> problems, Runtime scratch, Camera camera, IReadOnlyList<Cover> covers, RoomRecord room,
        string file, string shape)
    {
        var view = room.RepairCamera;
        Pose(camera, view.Position, view.Aim is null ? view.Rotation : StartRotation(view), view.FieldOfView);
        for (var i = 0; i < room.RepairItems.Count; i++)
        {
            var item = room.RepairItems[i];
            if (PinPoint(scratch, item) is not { } point)
            {
                continue;
            }
            var screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= 0f)
            {
                continue;
            }
            var pin = PinRect(new Vector2(screen.X, screen.Y), scratch);
            foreach (var cover in covers)
            {
                if (Overlap(cover.Rect, pin))
                {
                    problems.Add(new ContentProblem(file, $"$.repairItems[{i}]",
                        $"the pin of \"{item.Name}\" lies under the {cover.Name} at the repair camera in a {shape} window; move the repair camera or the button point"));
                    break;
                }
            }
        }
    }

    // Where the pin stands on the screen: its foot on the point, the disc above it, at the canvas's scale.
    private static Rect PinRect(Vector2 foot, Runtime runtime)
    {
        var scale = new CanvasScaler { KeepReferenceWidth = true }.ScaleFactorFor(runtime.Screen.Width, runtime.Screen.Height);
        var size = RepairViews.PinSize * scale;
        return Rect.FromMinMax(new Vector2(foot.X - size.X / 2f, foot.Y), new Vector2(foot.X + size.X / 2f, foot.Y + size.Y));
    }

    // The point the aim finds a defect by: the middle of its box.
    private static Vector3 AimPoint(DefectRecord defect)
        => defect.Position + Vector3.Transform(defect.ColliderCenter, MathUtil.Euler(defect.Rotation));

    // The repair item's button point in the room, built as the room builds it: its own point, or the broken look's "Button" part.
    private static Vector3? PinPoint(Runtime scratch, RepairItemRecord item)
    {
        var holder = new GameObject(scratch, item.Name).Transform;
        try
        {
            var position = item.Position ?? item.Defect?.Position ?? Vector3.Zero;
            var rotation = item.Rotation ?? item.Defect?.Rotation ?? Vector3.Zero;
            holder.SetLocalPositionAndRotation(position, MathUtil.Euler(rotation));
            if (item.ButtonPoint is { } buttonPoint)
            {
                return holder.TransformPoint(buttonPoint);
            }
            var look = new GameObject(scratch, RoomTemplate.LookName).Transform;
            look.SetParent(holder, worldPositionStays: false);
            RoomTemplate.AddLook(look, item.Defect?.Look ?? item.Broken);
            return RoomTemplate.FindPart(look, "Button")?.Position;
        }
        finally
        {
            EngineObject.DestroyImmediate(holder.GameObject);
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static string? Under(Camera camera, Vector3 point, IReadOnlyList<Cover> covers)
    {
        var screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0f)
        {
            return null;
        }
        var spot = new Vector2(screen.X, screen.Y);
        foreach (var cover in covers)
        {
            if (cover.Rect.Contains(spot))
            {
                return cover.Name;
            }
        }
        return null;
    }

    private static void Pose(Camera camera, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        camera.Transform.SetPositionAndRotation(position, rotation);
        camera.FieldOfView = CameraBrain.FittedFieldOfView(fieldOfView, camera.Aspect, CanvasScaler.DefaultReferenceResolution.X / CanvasScaler.DefaultReferenceResolution.Y);
    }

    // As the room builds a find camera: set upright on its heading, its tip moved into the tilt.
    private static (float Heading, float MinPan, float MaxPan, float MinTilt, float MaxTilt, float Pan, float Tilt) Aim(CameraRecord camera)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        var flat = forward.X * forward.X + forward.Z * forward.Z;
        var heading = flat < 1e-8f ? 0f : MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        var tip = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        if (camera.Aim is not { } aim)
        {
            return (heading, 0f, 0f, tip, tip, 0f, tip);
        }
        var minTilt = Math.Max(aim.Tilt.Min + tip, -RoomTemplate.MaxTilt);
        var maxTilt = Math.Min(aim.Tilt.Max + tip, RoomTemplate.MaxTilt);
        return (heading, aim.Pan.Min, aim.Pan.Max, minTilt, maxTilt,
            Math.Clamp(aim.Pan.Value, aim.Pan.Min, aim.Pan.Max), Math.Clamp(aim.Tilt.Value + tip, minTilt, maxTilt));
    }

    private static Quaternion StartRotation(CameraRecord camera)
    {
        var aim = Aim(camera);
        return MathUtil.Euler(0f, aim.Heading, 0f) * MathUtil.Euler(aim.Tilt, aim.Pan, 0f);
    }

    // The aim turned as far as its ranges let it towards the point, as the player rests it on a defect.
    private static Quaternion RestRotation(CameraRecord camera, Vector3 point)
    {
        var aim = Aim(camera);
        var direction = Vector3.Normalize(point - camera.Position);
        var yaw = MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;
        var pan = yaw - aim.Heading;
        pan -= 360f * MathF.Round(pan / 360f);
        var tilt = MathF.Asin(Math.Clamp(-direction.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        return MathUtil.Euler(0f, aim.Heading, 0f)
            * MathUtil.Euler(Math.Clamp(tilt, aim.MinTilt, aim.MaxTilt), Math.Clamp(pan, aim.MinPan, aim.MaxPan), 0f);
    }

    private readonly record struct Cover(string Name, Rect Rect);

    // The game's screens built on a scratch canvas, to read where their parts land for the screen's size.
    private sealed class Hud
    {
        private readonly GameScreens _screens;
        private readonly RectTransform _money;
        private readonly RectTransform _gear;
        private readonly RectTransform _purchaseView;

        public Hud(Runtime scratch, GameTuning tuning)
        {
            var states = new GameObject(scratch, "States").AddComponent<GameStatesManager>();
            var cues = new SoundCueEventChannel();
            _screens = new GameScreens(scratch, states, tuning, cues);
            _screens.Build();
            _money = RectTransform.Of(FindingViews.BuildMoneyCounter(_screens.Shared.Transform, UiSection.MoneyCounterAnchor, UiSection.MoneyCounterPlace,
                new CounterEventChannel(), tuning.Coins).GameObject);
            _gear = RectTransform.Of(SettingsSection.BuildGear(_screens.Shared.Transform, cues).GameObject);
            var repair = RepairViews.Build(_screens.Canvas.Transform, cues);
            _purchaseView = RectTransform.Of(repair.repairPanel!.purchaseView!.GameObject);
            _screens.LocationsBar.BindParts();
        }

        /// <summary>What covers the screen while the player looks for a step's defects, the bars sized for the house's rooms and the room's steps.</summary>
        public IReadOnlyList<Cover> FindCovers(int rooms, int steps)
        {
            var types = new LevelType[rooms];
            _screens.LocationsBar.FillParts(types, 0);
            _screens.LocationsBar.UpdateSize();
            var stepsWidth = ProgressBarViews.MarkSize * steps + ProgressBarViews.MarkSpacing * (steps - 1);
            _screens.StepsBar.partsContainer.SetSizeWithCurrentAnchors(RectAxis.Horizontal, stepsWidth);
            return
            [
                Of("top bar (level)", RectTransform.Of(_screens.Shared.levelText.GameObject).ParentRect!),
                Of("top bar (settings gear)", _gear),
                Of("top bar (money)", _money),
                Of("locations bar", RectTransform.Of(_screens.LocationsBar.GameObject)),
                Of("steps bar", Child(_screens.StepsBar.partsContainer, "Back")),
                Of("defects counter", RectTransform.Of(_screens.DefectsCounter.GameObject)),
                Of("hint pill", Child(RectTransform.Of(_screens.Aim.GameObject).ParentRect!, "Controls Hint", "Pill")),
            ];
        }

        /// <summary>What covers the screen in the repair phase: the cards, the room's banner and the top bar.</summary>
        public IReadOnlyList<Cover> RepairCovers() =>
        [
            Of("cards' panel", _purchaseView),
            Of("\"ROOM DONE!\" banner", Child(RectTransform.Of(_screens.Panels.First(p => p.Name == UI.PanelName.Victory).GameObject), "Banner")),
            Of("top bar (level)", RectTransform.Of(_screens.Shared.levelText.GameObject).ParentRect!),
            Of("top bar (settings gear)", _gear),
            Of("top bar (money)", _money),
        ];

        private static Cover Of(string name, RectTransform rect) => new(name, rect.GetScreenRect());

        private static RectTransform Child(RectTransform parent, params string[] path)
        {
            var node = parent.Transform;
            foreach (var name in path)
            {
                node = node.Find(name) ?? throw new InvalidOperationException($"The HUD has no \"{name}\" under \"{node.GameObject.Name}\".");
            }
            return RectTransform.Of(node.GameObject);
        }
    }
}
