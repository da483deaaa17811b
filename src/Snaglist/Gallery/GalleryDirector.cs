using System.Collections;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Raylib.Rendering;
using Snaglist.Engine.Tweening;
using Snaglist.Game.Composition;
using Snaglist.Game.Content;
using Snaglist.Game.Houses;
using Snaglist.Game.Levels;
using Snaglist.Game.Templates;

namespace Snaglist.Gallery;

/// <summary>
/// Takes the gallery's pictures, one view at a time: each room the catalogue names, from every step's find,
/// look-on and look camera (with that step's realtor standing there; in the look view he talks, his talk line
/// in his speech bubble, as when the step opens in play) and from its repair camera, broken and
/// with every item repaired in its cheap, fair and fine variant, and with the repair phase's screen over it, the first
/// item's cards in; then every house of the street from its house, instant and door cameras, and its sale screen.
/// Quits when the last picture is saved.
/// </summary>
internal sealed class GalleryDirector : Component
{
    /// <summary>Frames a room is given before its first picture, so drips and dust are in the air.</summary>
    public const int SettleFrames = 45;

    /// <summary>The first of the seeds the particle systems of a room or the street are given, one each in order.</summary>
    public const int ParticleSeed = 1;

    // Frames the realtor talks before his look picture: his speech bubble is in by then, and gone as long after.
    private const int TalkFrames = 20;

    // Frames past its slides' length the screen is given before its picture, for the last step of each tween.
    private const int ScreenSettleFrames = 5;

    private static readonly string[] s_variantNames = ["cheap", "fair", "fine"];

    private ViewCamera? _live;

    // References
    public GameContent Content { get; set; } = null!;

    public ScreenCapturePass Capture { get; set; } = null!;

    /// <summary>The hand under the main camera, shown only while a find camera is live.</summary>
    public GameObject? Hand { get; set; }

    public string Folder { get; set; } = "";

    /// <summary>The game's screens, shown in the repair cards and sale pictures; none leaves those pictures out.</summary>
    public GalleryHud? Hud { get; set; }

    /// <summary>The room and house whose pictures are taken; all of them unless the command line chose.</summary>
    public GallerySelection Selection { get; set; } = GallerySelection.All;

    protected override void Start() => StartCoroutine(TakeAll());

    private IEnumerator TakeAll()
    {
        Directory.CreateDirectory(Folder);
        var level = new GameObject(Runtime, "Level").Transform;
        // The rooms and the street are injected as the level creator's are, from the runtime's services.
        var services = GameScene.RuntimeServices(Runtime);
        var run = GalleryRun.Of(Content);
        // Each room and the street bring their own fog and light as they are shown.
        foreach (var name in GallerySelection.RoomNames(Content))
        {
            if (!Selection.Takes(name))
            {
                continue;
            }
            var room = TemplateTrees.Instantiate((Prefab<Room>)Content.Templates.Get(name), level, Runtime, services);
            SeedParticles(room.GameObject);
            for (var i = 0; i < SettleFrames; i++)
            {
                yield return null;
            }
            for (var i = 0; i < room.steps.Count; i++)
            {
                var step = room.steps[i];
                ShowOnly(room, step.Realtor);
                step.Realtor.Activate(step.LookCamera.Transform);
                Hand?.SetActive(true);
                yield return Shoot(step.FindCamera, $"{name}-step{i + 1}-find.png");
                Hand?.SetActive(false);
                if (i + 1 < room.steps.Count)
                {
                    step.SetupAndShowLookNextStepCamera(room.steps[i + 1]);
                    yield return Shoot(step.LookNextStepCamera, $"{name}-step{i + 1}-next.png");
                    // A long way on flies the camera; the picture is of where it sets off, so the flight is dropped.
                    Tweens.KillAll(Runtime);
                }
                yield return ShootTalking(step, $"{name}-step{i + 1}-look.png");
            }
            ShowOnly(room, null);
            if (room.repairCamera is { } repair)
            {
                yield return Shoot(repair, $"{name}-repair.png");
                if (Hud is { } hud && room.repairItems.Count > 0 && run.Room(name) is { } figures)
                {
                    yield return ShootScreen(repair, $"{name}-repair-cards.png", () => hud.ShowCards(room, figures));
                }
                for (var variant = 0; variant < s_variantNames.Length && room.repairItems.Count > 0; variant++)
                {
                    var copies = Repair(room, variant);
                    yield return Shoot(repair, $"{name}-repaired-{s_variantNames[variant]}.png");
                    Unrepair(room, copies);
                }
            }
            Off();
            room.GameObject.SetActive(false);
            Destroy(room.GameObject);
            yield return null;
        }

        if (Selection.TakesStreet)
        {
            foreach (var step in ShootStreet(level, services, run))
            {
                yield return step;
            }
        }
        Off();
        Runtime.Log.Info($"The gallery saved {Capture.Written.Count} pictures in {Folder}.");
        foreach (var error in Capture.Errors)
        {
            Runtime.Log.Error($"A gallery picture could not be saved: {error}");
        }
        Runtime.Application.Quit();
    }

    private IEnumerable ShootStreet(Transform level, Container services, GalleryRun run)
    {
        var street = (Prefab<Outdoor>)Content.Templates.Get(Content.Catalogue.sets[0].houseInfo.Outdoor);
        var outdoor = TemplateTrees.Instantiate(street, level, Runtime, services);
        // The houses further along are built as the pictures reach them, injected as the level creator's are.
        outdoor.houseBuilt = services.InjectTree;
        SeedParticles(outdoor.GameObject);
        for (var i = 0; i < SettleFrames; i++)
        {
            yield return null;
        }
        for (var i = 0; i < outdoor.Houses.Count; i++)
        {
            if (!Selection.TakesHouse(i))
            {
                continue;
            }
            var house = outdoor.HouseAt(i);
            // The plate shows what the catalogue asks for the house, as the street menu would.
            var buyPrice = default(int?);
            foreach (var set in Content.Catalogue.sets)
            {
                if (set.houseInfo.Index == i)
                {
                    buyPrice = set.houseInfo.BuyPrice;
                    house.SetPlateText(buyPrice.Value);
                }
            }
            foreach (var (camera, kind) in new[] { (house.houseCamera, "house"), (house.houseInstantCamera, "instant"), (house.doorCamera, "door") })
            {
                if (camera?.GetComponent<ViewCamera>() is { } view)
                {
                    yield return Shoot(view, $"street-house{i + 1}-{kind}.png");
                }
            }
            if (Hud is { } hud && run.Sale(i) is { } sale && house.houseCamera?.GetComponent<ViewCamera>() is { } saleView)
            {
                // As the sale opens in play: the house repaired, the sale's total on its plate. It is put back as
                // it was afterwards, for the houses further along have it in sight.
                house.Repair();
                house.SetPlateText(sale.PlateTotal);
                yield return ShootScreen(saleView, $"street-house{i + 1}-sale.png", () => hud.ShowSale(sale));
                house.Reset();
                if (buyPrice is { } price)
                {
                    house.SetPlateText(price);
                }
            }
        }
    }

    // Drips, dust and smoke spread by the same numbers on every run, so that two runs give the same pictures.
    private static void SeedParticles(GameObject root)
    {
        var systems = root.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].RandomSeed = ParticleSeed + i;
        }
    }

    // Every item of the room repaired with the same variant, as the repair phase would put it in place.
    private static List<GameObject> Repair(Room room, int variant)
    {
        var copies = new List<GameObject>();
        foreach (var item in room.repairItems)
        {
            if (item.repairInfo is not { } info || variant >= info.items.Count || info.items[variant].item is not { } model)
            {
                continue;
            }
            item.objectToRepair?.SetActive(false);
            item.coveredLooks.ForEach(look => look.SetActive(false));
            var copy = model.Instantiate(item.Transform);
            copy.Transform.SetPositionAndRotation(item.Transform.Position, item.Transform.Rotation);
            copies.Add(copy);
        }
        return copies;
    }

    private static void Unrepair(Room room, List<GameObject> copies)
    {
        foreach (var copy in copies)
        {
            copy.SetActive(false);
            Destroy(copy);
        }
        foreach (var item in room.repairItems)
        {
            item.objectToRepair?.SetActive(true);
            item.coveredLooks.ForEach(look => look.SetActive(true));
        }
    }

    private static void ShowOnly(Room room, Realtor? shown)
    {
        foreach (var step in room.steps)
        {
            if (step.Realtor != shown)
            {
                step.Realtor.GameObject.SetActive(false);
            }
        }
    }

    // The look view as the step opens in play: the realtor talking, his talk line in his speech bubble. He
    // leaves the view afterwards, and the bubble fades away before the next picture.
    private IEnumerator ShootTalking(Step step, string file)
    {
        Off();
        step.LookCamera.GameObject.SetActive(true);
        _live = step.LookCamera;
        step.Realtor.StartTalking(false, null);
        for (var i = 0; i < TalkFrames; i++)
        {
            yield return null;
        }
        Capture.Request(Path.Combine(Folder, file));
        yield return null;
        step.Realtor.GameObject.SetActive(false);
        for (var i = 0; i < TalkFrames; i++)
        {
            yield return null;
        }
    }

    // Makes the camera the only live one, lets the brain pose the main camera, then saves the next frame.
    private IEnumerator Shoot(ViewCamera camera, string file)
    {
        Off();
        camera.GameObject.SetActive(true);
        _live = camera;
        yield return null;
        Capture.Request(Path.Combine(Folder, file));
        yield return null;
    }

    // As Shoot, with the game's screens over the view: shown once the camera is posed (the repair pins stand
    // over their items on the screen), given their slides' time, and taken away again after the picture.
    private IEnumerator ShootScreen(ViewCamera camera, string file, Action show)
    {
        Off();
        camera.GameObject.SetActive(true);
        _live = camera;
        yield return null;
        show();
        var frames = (int)MathF.Ceiling(Hud!.SettleTime * 60f) + ScreenSettleFrames;
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
        Capture.Request(Path.Combine(Folder, file));
        yield return null;
        Hud.Hide();
        Tweens.KillAll(Runtime);
        yield return null;
    }

    private void Off()
    {
        if (_live.Exists())
        {
            _live.GameObject.SetActive(false);
        }
        _live = null;
    }
}
