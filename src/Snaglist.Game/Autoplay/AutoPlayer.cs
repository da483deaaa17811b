using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Input;
using Snaglist.Engine.Physics;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.UI;
using Snaglist.Game.Flow;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Gameplay.Player.States;
using Snaglist.Game.Levels;
using Snaglist.Game.Money;
using Snaglist.Game.Repair;
using Snaglist.Game.UI;

namespace Snaglist.Game.Autoplay;

/// <summary>
/// A built-in player that plays the whole loop through the pointer, as a person would: it taps the menus' buy
/// and start buttons, drags the view to bring each defect of a step under the aim and rests there until it is
/// found, taps a repair item's button and then the dearest variant the money pays for while the rest can still
/// be repaired at their cheapest, and taps the victory
/// and sell buttons. It only looks at what is on screen and feeds the engine's pointer at the start of every
/// frame; the game cannot tell it from a finger. A press of the real pointer ends it, and the person plays on.
/// </summary>
public sealed class AutoPlayer : Component, IStatusSource
{
    /// <summary>The screen height the pace's distances are given for.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>Seconds one defect is steered for before the player tries another of the step's.</summary>
    public const float AimPatience = 20f;

    // How close to the aim, in reference pixels, the defect must be for the finger to rest.
    private const float OnTarget = 10f;

    public const string TakenOverMessage = "The built-in player stops: a person has taken the pointer.";

    /// <summary>Designer-set: how fast to play.</summary>
    public AutoplayPace pace = AutoplayPace.Fast;

    [Inject] private readonly GameStatesManager _states = null!;

    [Inject] private readonly PanelsHolder _panels = null!;

    [Inject] private readonly EnvironmentHolder _environment = null!;

    [Inject] private readonly StepsController _steps = null!;

    [Inject] private readonly RepairController _repair = null!;

    [Inject] private readonly MoneyHolder _money = null!;

    // The pointer handed to the engine at the start of the next frame.
    private Vector2 _position;
    private bool _held;
    private bool _press;
    private bool _release;
    private Action? _feed;
    private bool _takenOver;
    private PointerState _fed;

    private UIButton? _victoryButton;
    private UIButton? _sellButton;

    // A tap: the button waits to have stood ready for the pace's settle time, then is pressed and released.
    private UIButton? _candidate;
    private float _candidateSince;
    private bool _tapping;
    private float _releaseAt;
    private float _busyUntil;

    // Aiming: the defect steered towards, since when, and how many times one was given up on.
    private Defect? _aimed;
    private float _aimedSince;
    private int _skipped;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Defects brought under the aim and found so far.</summary>
    public int DefectsFound { get; private set; }

    /// <summary>Writes "autoplayTaps" and "autoplayDefectsFound".</summary>
    public void WriteStatus(IDictionary<string, object?> status)
    {
        status["autoplayTaps"] = Taps;
        status["autoplayDefectsFound"] = DefectsFound;
    }

    protected override void OnEnable()
    {
        _feed ??= Feed;
        Runtime.AddStageWork(FrameStage.Input, _feed);
        Runtime.Status.Register(this);
    }

    protected override void OnDisable()
    {
        if (_feed is not null)
        {
            Runtime.RemoveStageWork(FrameStage.Input, _feed);
        }
        Runtime.Status.Unregister(this);
        _held = false;
    }

    protected override void Start()
    {
        _victoryButton = PanelButton(PanelName.Victory);
        _sellButton = PanelButton(PanelName.VictoryOutdoor);
        _position = Middle();
    }

    protected override void Update()
    {
        if (_takenOver)
        {
            // Switched off here rather than in the input stage, whose list of work must not change while it runs.
            Runtime.Log.Info(TakenOverMessage);
            Enabled = false;
            return;
        }
        var now = Runtime.Time.UnscaledTime;
        if (_tapping)
        {
            if (now >= _releaseAt)
            {
                Lift();
                _tapping = false;
                Taps++;
                _busyUntil = now + pace.AfterAction;
            }
            return;
        }
        // A found defect (the last of a step hands over to the step's end at once): the finger lifts and rests.
        if (_aimed is { IsUsed: true })
        {
            DefectsFound++;
            _aimed = null;
            Lift();
            _busyUntil = now + pace.AfterAction;
        }
        if (now < _busyUntil)
        {
            return;
        }
        if (_panels.transitionPanel.GameObject.ActiveSelf)
        {
            Lift();
            _candidate = null;
            return;
        }
        switch (_states.TopState?.Name)
        {
            case GameStateName.MenuOutdoorState:
                TryTap(MenuButton(PanelName.MenuOutdoor), now);
                break;
            case GameStateName.MenuRoom:
                TryTap(MenuButton(PanelName.MenuRoom), now);
                break;
            case GameStateName.Gameplay:
                Aim(now);
                break;
            case GameStateName.Repair:
                PlayRepair(now);
                break;
            case GameStateName.Victory:
                TryTap(_victoryButton, now);
                break;
            case GameStateName.VictoryOutdoor:
                TryTap(_sellButton, now);
                break;
            default:
                Lift();
                _candidate = null;
                break;
        }
    }

    private void Feed()
    {
        // A press of the real pointer (the mouse in the window) hands the game back to the person. Without a
        // backend writing the pointer (headless), what it reads is still what was fed last frame.
        var seen = Runtime.Input.Pointer;
        if (_takenOver || (seen.Down && seen != _fed))
        {
            _takenOver = true;
            return;
        }
        _fed = new PointerState(_press, _held, _release, new Vector3(_position, 0f));
        Runtime.Input.ReplacePointer(_fed);
        _press = false;
        _release = false;
    }

    private void Press(Vector2 at)
    {
        _position = at;
        _press = true;
        _held = true;
    }

    private void Lift()
    {
        if (_held)
        {
            _held = false;
            _release = true;
        }
    }

    private Vector2 Middle() => new(Runtime.Screen.Width * 0.5f, Runtime.Screen.Height * 0.5f);

    private float Scale => Runtime.Screen.Height / ReferenceHeight;

    private UIButton? MenuButton(PanelName name) => _panels.GetConcretePanel<MenuPanel>(name)?.menuButton?.button;

    private UIButton? PanelButton(PanelName name) => _panels.GetPanel(name)?.GetComponentInChildren<UIButton>(includeInactive: true);

    // Taps the button once it has stood ready (shown, usable, not sliding, on screen) for the pace's settle time.
    private void TryTap(UIButton? button, float now)
    {
        Lift();
        if (!Ready(button, out var at))
        {
            _candidate = null;
            return;
        }
        if (_candidate != button)
        {
            _candidate = button;
            _candidateSince = now;
            return;
        }
        if (now - _candidateSince < pace.Settle)
        {
            return;
        }
        _candidate = null;
        Press(at);
        _tapping = true;
        _releaseAt = now + pace.TapHold;
    }

    private bool Ready(UIButton? button, out Vector2 at)
    {
        at = default;
        if (!button.Exists() || !button.GameObject.ActiveInHierarchy || !button.IsInteractable())
        {
            return false;
        }
        for (var node = button.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<UIOpenCloseTween>() is { IsPlaying: true })
            {
                return false;
            }
        }
        at = RectTransform.Of(button.GameObject).GetScreenRect().Center;
        return at.X >= 0f && at.Y >= 0f && at.X <= Runtime.Screen.Width && at.Y <= Runtime.Screen.Height;
    }

    // Holds the finger low in the view and steers it: each frame it moves towards the side the defect is on,
    // by a share of the defect's distance from the aim, and rests once the defect is under the aim until it
    // is found. A finger that would leave the screen is lifted and takes hold again where it began.
    private void Aim(float now)
    {
        _candidate = null;
        if (_environment.Player is not { } player || player.StateMachine.currentState is not FindingState
            || NextDefect() is not { } defect)
        {
            Lift();
            return;
        }
        if (_aimed != defect)
        {
            _aimed = defect;
            _aimedSince = now;
        }
        else if (now - _aimedSince > AimPatience)
        {
            _skipped++;
            _aimed = null;
            return;
        }
        var middle = Middle();
        if (!_held)
        {
            Press(middle - new Vector2(0f, middle.Y * 0.4f));
            return;
        }
        if (Camera.MainOf(Runtime) is not { } camera)
        {
            return;
        }
        var scale = Scale;
        var frames = Runtime.Time.UnscaledDeltaTime * 60f;
        var offset = Offset(camera, Centre(defect), middle);
        // A person moves the finger less when the view turns faster: the gain is for a sensitivity of 1.
        var gain = MathF.Min(1f, pace.Gain * frames / MathF.Max(player.Settings.Sensitivity, 1f));
        var step = offset.Length() <= OnTarget * scale ? Vector2.Zero : offset * gain;
        var most = pace.MaxDrag * scale * frames;
        if (step.Length() > most)
        {
            step = Vector2.Normalize(step) * most;
        }
        var next = _position + step;
        if (next.X < 0f || next.Y < 0f || next.X > Runtime.Screen.Width || next.Y > Runtime.Screen.Height)
        {
            Lift();
            return;
        }
        _position = next;
    }

    // Where the defect stands from the aim on the screen; one behind the view reads as far to its side.
    private Vector2 Offset(Camera camera, Vector3 world, Vector2 middle)
    {
        var local = camera.Transform.InverseTransformPoint(world);
        if (local.Z <= 0.1f)
        {
            return new Vector2(local.X >= 0f ? Runtime.Screen.Height : -Runtime.Screen.Height, 0f);
        }
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y) - middle;
    }

    private static Vector3 Centre(Defect defect)
        => defect.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : defect.Transform.Position;

    // The step's next defect to look for; after giving up on one, the one after it in turn.
    private Defect? NextDefect()
    {
        if (_steps.CurrentStep is not { } step)
        {
            return null;
        }
        var left = 0;
        foreach (var defect in step.defects)
        {
            if (!defect.IsUsed)
            {
                left++;
            }
        }
        if (left == 0)
        {
            return null;
        }
        var pick = _skipped % left;
        foreach (var defect in step.defects)
        {
            if (!defect.IsUsed && pick-- == 0)
            {
                return defect;
            }
        }
        return null;
    }

    // The repair phase: the victory button once it shows; otherwise an item's purchase button, then in its
    // view the dearest variant the money pays for.
    private void PlayRepair(float now)
    {
        if (_victoryButton.Exists() && _victoryButton.GameObject.ActiveInHierarchy)
        {
            TryTap(_victoryButton, now);
            return;
        }
        Lift();
        if (_repair.IsFinished || _repair.repairPanel is not { } panel || _environment.Room is not { } room)
        {
            _candidate = null;
            return;
        }
        if (panel.PurchaseViewEnabled && panel.purchaseView is { } view)
        {
            var index = _repair.RepairItemIndex;
            if ((uint)index >= (uint)room.repairItems.Count)
            {
                // The view is closing after a purchase.
                _candidate = null;
                return;
            }
            var variant = RepairChoice.Choose(new RoomMenu(room, _repair), index, _money.Value);
            if (variant >= 0 && variant < view.items.Count)
            {
                TryTap(view.items[variant].button, now);
                return;
            }
        }
        for (var i = 0; i < panel.Buttons.Count; i++)
        {
            var button = panel.Buttons[i];
            if (!button.IsParked && (uint)button.Index < (uint)room.repairItems.Count && (!panel.PurchaseViewEnabled || button.Index != _repair.RepairItemIndex)
                && RepairChoice.Dearest(new RoomMenu(room, _repair), button.Index, _money.Value) >= 0)
            {
                TryTap(button.button, now);
                return;
            }
        }
        _candidate = null;
    }

    // The room's repair items as they stand now, for the shared choice of variant.
    private readonly struct RoomMenu(Room room, RepairController repair) : IRepairMenu
    {
        public int Count => room.repairItems.Count;

        public bool IsRepaired(int item)
        {
            var repaired = repair.RepairedItems;
            for (var i = 0; i < repaired.Count; i++)
            {
                if (repaired[i] == item)
                {
                    return true;
                }
            }
            return false;
        }

        public int Variants(int item) => room.repairItems[item].repairInfo?.items.Count ?? 0;

        public int Price(int item, int variant) => room.repairItems[item].repairInfo!.items[variant].price;
    }
}
