using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Game.Gameplay.Player.Movement;
using EnginePath = Snaglist.Engine.Paths.Path;

namespace Snaglist.Game.Gameplay.Player;

/// <summary>
/// The player as the game flow sees it: starts looking around through a step's find camera once the hand has
/// slid in, recentres the view, moves along a path, and plays the hand's reactions to the defect finder.
/// </summary>
public sealed class PlayerController : Component
{
    private PlayerStateMachine _stateMachine = null!;
    private Action? _startFinding;

    // The finds asked for whose hand is still sliding in. A recentre or a move asked for meanwhile drops them, so
    // a slide that ends after it does not send the player back to looking around (a step found at once).
    private int _findsWaitingForHand;

    // References
    public Hand? hand;

    // Tuning
    public ControlSettings settings = new();

    /// <summary>Look and movement tuning read by the player's states.</summary>
    public ControlSettings Settings => settings;

    // Run-time state
    /// <summary>The camera the player looks through while finding; set by <see cref="StartFinding(ViewCamera)"/>.</summary>
    public ViewCamera? AimCamera { get; set; }

    public PlayerStateMachine StateMachine => _stateMachine;

    public PlayerLookReset LookReset { get; private set; } = null!;

    /// <summary>The defect finder on this object; null until the game puts one there.</summary>
    public IDefectFinder? DefectFinder { get; private set; }

    public MovementController MovementController { get; private set; } = null!;

    public PlayerAnimationController? Animation { get; private set; }

    /// <summary>Makes <paramref name="aimCamera"/> the view, slides the hand in and then starts looking around.</summary>
    public void StartFinding(ViewCamera aimCamera)
    {
        AimCamera = aimCamera;
        _startFinding ??= StartFindingOnceShown;
        if (hand.Exists())
        {
            _findsWaitingForHand++;
            hand.Show(_startFinding);
        }
        else
        {
            StartFinding();
        }
    }

    /// <summary>Sets the player trigger "Find".</summary>
    public void StartFinding() => _stateMachine.Find();

    public void Recenter()
    {
        _findsWaitingForHand = 0;
        _stateMachine.Recenter();
    }

    public void StartMove(EnginePath path)
    {
        _findsWaitingForHand = 0;
        MovementController.LoadPath(path);
        _stateMachine.Move();
    }

    public void ShowHand(Action? callback)
    {
        if (hand.Exists())
        {
            hand.Show(callback);
        }
    }

    public void HideHand()
    {
        if (hand.Exists())
        {
            hand.Hide();
        }
    }

    public void ShowFoundAnimation() => Animation?.Found();

    public void ShowCheckAnimation() => Animation?.Check();

    public void SetLostAnimationTrigger() => Animation?.Lost();

    public void ClearAnimationTriggers() => Animation?.ResetAllTriggers();

    /// <summary>Puts a defect finder in the place of the one found on this object; the hand follows its events from now on.</summary>
    public void UseDefectFinder(IDefectFinder? finder)
    {
        if (IsActiveAndEnabled)
        {
            Unsubscribe();
        }
        DefectFinder = finder;
        if (IsActiveAndEnabled)
        {
            Subscribe();
        }
    }

    /// <summary>Clears the look-reset's and the path move's finished flags; moves nothing.</summary>
    public void Reset()
    {
        LookReset.Reset();
        MovementController.Reset();
    }

    private void StartFindingOnceShown()
    {
        if (_findsWaitingForHand <= 0)
        {
            return;
        }
        _findsWaitingForHand--;
        StartFinding();
    }

    protected override void Awake()
    {
        _stateMachine = GetComponent<PlayerStateMachine>() ?? throw Missing(nameof(PlayerStateMachine));
        _stateMachine.Initialize();
        LookReset = GetComponent<PlayerLookReset>() ?? throw Missing(nameof(PlayerLookReset));
        DefectFinder = GetComponent<IDefectFinder>();
        MovementController = GetComponent<MovementController>() ?? throw Missing(nameof(Movement.MovementController));
        Animation = GetComponentInChildren<PlayerAnimationController>(includeInactive: true);
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe()
    {
        if (DefectFinder is { } finder)
        {
            finder.Found += ShowFoundAnimation;
            finder.Activated += ShowCheckAnimation;
            finder.Lost += SetLostAnimationTrigger;
        }
    }

    private void Unsubscribe()
    {
        if (DefectFinder is { } finder)
        {
            finder.Found -= ShowFoundAnimation;
            finder.Activated -= ShowCheckAnimation;
            finder.Lost -= SetLostAnimationTrigger;
        }
    }

    private InvalidOperationException Missing(string component)
        => new($"The PlayerController on '{GameObject.Name}' needs a {component} on the same object.");
}
