using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Tweening;
using Snaglist.Game.Common;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Houses;
using System.Numerics;

namespace Snaglist.Game.Levels;

/// <summary>
/// One standing point of a room: the cameras to look at the realtor, to look around and to look on to the
/// next step, the realtor standing there, and the defects to find from it. It counts its defects as they are
/// used and reports <see cref="Completed"/> when the last one is found.
/// </summary>
public sealed class Step : Component
{
    /// <summary>Seconds the long transition waits before it flies on.</summary>
    public const float LongTransitionDelay = 0.5f;

    /// <summary>Seconds the long transition takes to fly to the next step.</summary>
    public const float LongTransitionDuration = 1f;

    /// <summary>How far ahead of the next find camera the short transition aims.</summary>
    public const float AimDistance = 4f;

    // References
    /// <summary>The camera the player looks around with at this step; it carries the pan-tilt aim.</summary>
    public ViewCamera FindCamera = null!;

    /// <summary>The camera that looks at the step's realtor.</summary>
    public ViewCamera LookCamera = null!;

    /// <summary>The camera that shows the way to the next step.</summary>
    public ViewCamera LookNextStepCamera = null!;

    /// <summary>The realtor figure standing at this step.</summary>
    public Realtor Realtor = null!;

    /// <summary>The defects to be found at this step.</summary>
    public List<Defect> defects = new();

    // Tuning
    /// <summary>The way on is long: the transition camera flies to the next step instead of only turning.</summary>
    public bool LongTransition;

    [Inject]
    private readonly DefectUsedEventChannel _defectsUsed = null!;

    // The long transition's flight, while it may still be moving the camera.
    private Tween? _flight;

    // Run-time state
    /// <summary>How many of the step's defects have been found.</summary>
    public int UsedCount { get; private set; }

    /// <summary>The <see cref="Defect.FoundDelay"/> of the defect that completed the step.</summary>
    public float LastDefectFoundDelay { get; private set; }

    /// <summary>Raised when the last of the step's defects has been found.</summary>
    public event Action? Completed;

    /// <summary>Prepares the step when its room is loaded: counts from 0 and hides the realtor.</summary>
    public void Initialize()
    {
        UsedCount = 0;
        if (Realtor.Exists())
        {
            Realtor.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Counts <paramref name="defect"/> when it is one of this step's; then, whichever defect it was, reports
    /// the step completed when every defect of the step is counted.
    /// </summary>
    public void IncreaseUsed(Defect defect)
    {
        if (defects.Contains(defect))
        {
            UsedCount++;
            Runtime.Log.Info($"Defect found: {defect.GameObject.Name} ({UsedCount} of {defects.Count}).");
        }
        if (UsedCount == defects.Count)
        {
            LastDefectFoundDelay = defect.FoundDelay;
            Completed?.Invoke();
        }
    }

    /// <summary>Forgets every listener of <see cref="Completed"/>: the step is no longer the one played.</summary>
    public void ClearCompleted() => Completed = null;

    public void HideCameras()
    {
        Hide(FindCamera);
        Hide(LookCamera);
        Hide(LookNextStepCamera);
    }

    /// <summary>
    /// Aims the transition camera on to <paramref name="nextStep"/> and shows it. On a long way it turns towards
    /// the next find camera and flies there; otherwise it stands at the look camera and turns towards a point
    /// just ahead of where the next find camera aims.
    /// </summary>
    public void SetupAndShowLookNextStepCamera(Step nextStep)
    {
        ArgumentNullException.ThrowIfNull(nextStep);
        var camera = LookNextStepCamera.Transform;
        var next = nextStep.FindCamera.Transform;
        if (LongTransition)
        {
            camera.Rotation = QuaternionExtension.LookAtY(camera.Position, next.Position);
            _flight?.Kill();
            _flight = camera.TweenPosition(next.Position, LongTransitionDuration)
                .SetEase(Ease.InOutSine)
                .SetDelay(LongTransitionDelay);
        }
        else
        {
            var aim = nextStep.FindCamera.Aim;
            var pitch = aim?.Vertical.Value ?? 0f;
            var yaw = aim?.Horizontal.Value ?? 0f;
            // The aim turns from its camera's own rotation, so the way it looks is that rotation followed by the aim.
            var turn = next.Rotation * MathUtil.Euler(pitch, yaw, 0f);
            camera.Position = LookCamera.Transform.Position;
            var target = next.Position + Vector3.Transform(Vector3.UnitZ * AimDistance, turn);
            camera.Rotation = QuaternionExtension.LookAtY(camera.Position, target);
        }
        LookNextStepCamera.GameObject.SetActive(true);
    }

    /// <summary>Puts the transition camera where its flight ends, at once; a flight already over, or a short way on, is left as it is.</summary>
    public void EndFlight()
    {
        _flight?.Complete();
        _flight = null;
    }

    // The step hears its game's defects whenever it is enabled, first of all listeners, and stops when it is disabled.
    protected override void OnEnable() => _defectsUsed.SubscribeFirst(IncreaseUsed);

    protected override void OnDisable() => _defectsUsed.Used -= IncreaseUsed;

    private static void Hide(ViewCamera? camera)
    {
        if (camera.Exists())
        {
            camera.GameObject.SetActive(false);
        }
    }
}
