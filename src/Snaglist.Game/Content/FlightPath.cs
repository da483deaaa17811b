using System.Numerics;
using Snaglist.Engine.Cameras;
using Snaglist.Engine.Tweening;
using Snaglist.Game.Common;
using Snaglist.Game.Content.Rooms;
using Snaglist.Game.Flow;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Content;

/// <summary>
/// The main camera's poses, frame by frame, as the game flies it from one step to the next when the player
/// waits: the step's find view blends to its look view (the realtor), then to the transition camera (turning
/// on a short way, flying on a long one), then to the next step's find view, which after a moment gives way to
/// the next step's look view, and that to its find view. Each change of view blends as the camera brain does.
/// </summary>
internal sealed class FlightPath
{
    private readonly CameraPose _find;
    private readonly CameraPose _look;
    private readonly CameraPose _nextFind;
    private readonly CameraPose _nextLook;
    private readonly Vector3 _wayStart;
    private readonly Quaternion _wayRotation;
    private readonly bool _long;
    private readonly float _blend;

    public FlightPath(StepRecord step, StepRecord next, float blend)
    {
        _find = Pose(step.FindCamera);
        _look = Pose(step.LookCamera);
        _nextFind = Pose(next.FindCamera);
        _nextLook = Pose(next.LookCamera);
        _long = step.LongTransition;
        _blend = blend;
        if (_long)
        {
            _wayStart = step.LookNextStepCamera.Position;
            _wayRotation = QuaternionExtension.LookAtY(_wayStart, _nextFind.Position);
        }
        else
        {
            _wayStart = _look.Position;
            var target = _nextFind.Position + Vector3.Transform(Vector3.UnitZ * Step.AimDistance, _nextFind.Rotation);
            _wayRotation = QuaternionExtension.LookAtY(_wayStart, target);
        }
        WayTime = _long ? GameplayStepTransitionState.LongTransitionTime : GameplayStepTransitionState.TransitionTime;
    }

    /// <summary>Seconds the transition camera is live.</summary>
    public float WayTime { get; }

    /// <summary>The pose at the end of the transition camera's way, as the next find view takes over.</summary>
    public CameraPose WayEnd => Way(WayTime);

    /// <summary>The main camera's poses every <paramref name="step"/> seconds, from the find view to the next step's, each blend run out.</summary>
    public IEnumerable<CameraPose> Sample(float step)
    {
        // To the realtor, held while he reacts.
        foreach (var t in Times(_blend, step))
        {
            yield return Blend(_find, _look, t);
        }
        // The way on: from the settled look view to the transition camera as it moves.
        foreach (var t in Times(WayTime, step))
        {
            yield return Blend(_look, Way(t), t);
        }
        // The next find view, blended to from the transition camera, which goes on moving; cut short by the next look view.
        var handOver = WayEnd;
        foreach (var t in Times(GameplayStepTransitionState.NextFindCameraTime, step))
        {
            handOver = Blend(Way(WayTime + t), _nextFind, t);
            yield return handOver;
        }
        foreach (var t in Times(_blend, step))
        {
            yield return Blend(handOver, _nextLook, t);
        }
        foreach (var t in Times(_blend, step))
        {
            yield return Blend(_nextLook, _nextFind, t);
        }
    }

    // The transition camera t seconds after it went live: standing and turned on a short way, flying on a long one.
    private CameraPose Way(float t)
    {
        var position = _wayStart;
        if (_long)
        {
            var flown = Easing.Evaluate(Ease.InOutSine, (t - Step.LongTransitionDelay) / Step.LongTransitionDuration);
            position = Vector3.Lerp(_wayStart, _nextFind.Position, flown);
        }
        return new CameraPose(position, _wayRotation, _nextFind.FieldOfView);
    }

    private CameraPose Blend(in CameraPose from, in CameraPose to, float t)
        => _blend <= 0f ? to : CameraPose.Lerp(from, to, CameraBrain.BlendCurve(t / _blend));

    private static IEnumerable<float> Times(float length, float step)
    {
        for (var t = step; t < length + step * 0.5f; t += step)
        {
            yield return MathF.Min(t, length);
        }
    }

    private static CameraPose Pose(CameraRecord camera) => new(camera.Position, camera.Rotation, camera.FieldOfView);
}
