using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Pool;
using Snaglist.Game.Repair;
using Snaglist.Game.Repair.Views;
using Snaglist.Game.Services.Audio;
using Snaglist.Game.Tests.Gameplay.Input;
using Snaglist.Game.Tests.Levels;

namespace Snaglist.Game.Tests.Repair;

/// <summary>
/// The repair phase's pieces over a bare runtime: a pool, a main camera looking down +Z, the canvas with the
/// repair screen as the game builds it, the money holder over a fresh save folder, and rooms made in code
/// with their fixtures spread across the view. Taps go through the real event system.
/// </summary>
internal sealed class RepairFixture : IDisposable
{
    public RepairFixture(int money = 1000)
    {
        World = new GameWorld();
        Saves = new SaveFolder(World.Runtime.Log);
        Pointer = new ScriptedPointer(World);
        var runtime = World.Runtime;
        using (runtime.SuspendActivation())
        {
            Pool = new GameObject(runtime, "Pool").AddComponent<PoolManager>();
            var main = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
            Camera = main.AddComponent<Camera>();
            main.AddComponent<CameraBrain>();
            Canvas = new GameObject(runtime, "UI").AddComponent<Canvas>();
            Controller = RepairViews.Build(Canvas.Transform, runtime.Module<SoundCueEventChannel>());
            Money = new GameObject(runtime, "Money").AddComponent<MoneyHolder>();
            Money.defaultValue = money;
            Environment = new GameObject(runtime, "Environment").AddComponent<EnvironmentHolder>();
            var container = World.Services();
            container.Bind(Saves.Saver);
            container.Bind(Money);
            container.Bind(Environment);
            container.Inject(Money);
            container.Inject(Controller);
        }
        World.RunFrames(1);
    }

    public GameWorld World { get; }

    public SaveFolder Saves { get; }

    public ScriptedPointer Pointer { get; }

    public PoolManager Pool { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public RepairController Controller { get; }

    public RepairPanel Panel => Controller.repairPanel!;

    public PurchaseView View => Panel.purchaseView!;

    public MoneyHolder Money { get; }

    public EnvironmentHolder Environment { get; }

    /// <summary>
    /// A room of one step with <paramref name="defects"/> defects and <paramref name="items"/> repair items
    /// 4 m ahead, spread from left to right, each with a broken model, a button point above it, a hidden
    /// repair effect and a catalogue of its own (<c>shared</c> gives them all one); made the current room.
    /// </summary>
    public Room Room(int defects, int items, RepairInfo? shared = null)
    {
        var runtime = World.Runtime;
        Room room;
        using (runtime.SuspendActivation())
        {
            room = new GameObject(runtime, $"Room {defects}-{items}").AddComponent<Room>();
            var step = Child(room.Transform, "Step 1").AddComponent<Step>();
            World.Services().Inject(step);
            for (var i = 0; i < defects; i++)
            {
                var defect = Child(step.Transform, $"Defect {i + 1}").AddComponent<Defect>();
                World.Services().Inject(defect);
                step.defects.Add(defect);
            }
            room.steps.Add(step);
            for (var i = 0; i < items; i++)
            {
                var item = Child(room.Transform, $"Item {i + 1}").AddComponent<RepairItem>();
                item.Transform.SetPositionAndRotation(new Vector3(-0.6f + 1.2f * i / Math.Max(1, items - 1), -0.6f, 4f),
                    MathUtil.Euler(new Vector3(0f, 15f * i, 0f)));
                item.objectToRepair = Child(item.Transform, "Broken");
                var point = Child(item.Transform, "Button Point").Transform;
                point.LocalPosition = new Vector3(0f, 0.5f, 0f);
                item.uiPoint = point;
                var effect = Child(item.Transform, "Repair Effect");
                item.repairEffect = effect.AddComponent<ParticleSystem>();
                item.repairEffect.PlayOnAwake = false;
                effect.SetActive(false);
                item.repairInfo = shared ?? Catalogue($"fixture-{i + 1}");
                room.repairItems.Add(item);
            }
        }
        Environment.Room = room;
        return room;
    }

    /// <summary>A catalogue of three variants whose models are named "<paramref name="name"/> cheap / fair / fine".</summary>
    public static RepairInfo Catalogue(string name)
    {
        var info = new RepairInfo(name);
        string[] grades = ["cheap", "fair", "fine"];
        for (var i = 0; i < 3; i++)
        {
            var model = $"{name} {grades[i]}";
            info.items[i].icon = $"{name}.{grades[i]}";
            info.items[i].item = new Prefab(model, _ => { });
        }
        return info;
    }

    /// <summary>The purchase buttons out now, in the panel's order.</summary>
    public List<PurchaseButton> ShownButtons() => [.. Panel.Buttons.Where(button => button.GameObject.ActiveInHierarchy)];

    /// <summary>Taps the middle of a UI element as it is laid out now, one frame down and one up.</summary>
    public void Tap(Component element)
    {
        var centre = RectTransform.Of(element.GameObject).GetScreenRect().Center;
        Pointer.Press(centre.X, centre.Y);
        Pointer.Release(centre.X, centre.Y);
    }

    /// <summary>Taps the buy button of the card for variant <paramref name="variant"/>.</summary>
    public void TapBuy(int variant) => Tap(View.items[variant].button!);

    /// <summary>Runs frames for <paramref name="seconds"/> and two more.</summary>
    public void Wait(float seconds) => World.RunFrames((int)MathF.Ceiling(seconds * 60f) + 2);

    public void Dispose()
    {
        // The found event outlives a runtime: a disabled holder takes its listener off it.
        Money.GameObject.SetActive(false);
        World.Dispose();
        Saves.Dispose();
    }

    private static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(parent.GameObject.Runtime, name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        return child;
    }
}
