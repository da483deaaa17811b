using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using EnginePath = Snaglist.Engine.Paths.Path;

namespace Snaglist.Game.Gameplay.Player.Movement;

/// <summary>Carries the player along a loaded path with an eased tween of its follower, showing the follower's camera meanwhile.</summary>
public sealed class MovementController : Component
{
    // References
    public PathFollower? follower;

    // Run-time state
    /// <summary>The last path move has completed; cleared when one starts and by <see cref="Reset"/>.</summary>
    public bool IsFinished { get; set; }

    public void LoadPath(EnginePath path) => Follower.LoadPath(path);

    /// <summary>Tweens the follower from where it is on the path to the end over <paramref name="duration"/>.</summary>
    public Tween StartMove(float duration, AnimationCurve? moveCurve)
    {
        IsFinished = false;
        var moving = Follower;
        var tween = Tweens.To(Runtime, () => moving.time, t =>
        {
            moving.time = t;
            moving.SetPositionAtTime();
        }, 1f, duration);
        if (moveCurve is not null)
        {
            tween.SetEase(moveCurve);
        }
        return tween.OnComplete(FinishAction);
    }

    public void ChangePosition(Transform target) => Follower.ChangePosition(target);

    public void ShowCamera() => Follower.ShowCamera();

    public void HideCamera() => Follower.HideCamera();

    public void Reset() => IsFinished = false;

    private PathFollower Follower => follower.Exists() ? follower : throw new InvalidOperationException(
        $"The MovementController on '{GameObject.Name}' has no PathFollower set to move.");

    private void FinishAction()
    {
        IsFinished = true;
        var moving = Follower;
        moving.time = 1f;
        moving.SetPositionAtTime();
        moving.HideCamera();
    }
}
