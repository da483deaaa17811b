using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Cameras;

/// <summary>
/// Sits on the main camera's object, beside its <see cref="Camera"/>, and puts that camera where the live
/// <see cref="ViewCamera"/> is, blending with ease-in-out when the live one changes.
/// </summary>
public sealed class CameraBrain : Component
{
    // However narrow the window, a view widened to fit it never opens wider than this.
    private const float MaxFittedFieldOfView = 120f;

    private Camera? _camera;
    private bool _warnedNoCamera;
    private ViewCamera? _active;
    private bool _hasPose;
    private bool _blending;
    private bool _cutNext;
    private float _blendElapsed;
    private float _blendDuration;
    private ViewCamera? _blendFromCamera;
    private CameraPose _blendFromPose;

    // Tuning
    /// <summary>Seconds a change of live camera takes to blend; 0 cuts.</summary>
    public float DefaultBlend { get; set; } = 1f;

    /// <summary>
    /// The narrowest screen shape (width over height) the views are framed for; on a narrower screen the main
    /// camera's vertical field of view widens so that it still shows that shape's width instead of cropping the
    /// sides. 0 (the default) keeps every view's own field of view.
    /// </summary>
    public float NarrowestAspect { get; set; }

    // Run-time state
    /// <summary>The live view camera, or null while none is enabled.</summary>
    public ViewCamera? ActiveCamera => _active;

    public bool IsBlending => _blending;

    /// <summary>How far the current blend has run, 0..1 in time (before easing); 1 when not blending.</summary>
    public float ActiveBlendProgress => _blending ? MathUtil.Clamp01(_blendElapsed / _blendDuration) : 1f;

    /// <summary>The pose given to the main camera in the last frame.</summary>
    public CameraPose CurrentPose { get; private set; }

    /// <summary>Raised when the live camera changes, with the previous one (null at the first) and the new one.</summary>
    public event Action<ViewCamera?, ViewCamera>? CameraActivated;

    /// <summary>The camera this brain poses: the <see cref="Camera"/> on its own object.</summary>
    public Camera? OutputCamera => _camera.Exists() ? _camera : _camera = GetComponent<Camera>();

    protected override void OnEnable() => Runtime.Module<CameraSystem>().Register(this);

    protected override void OnDisable() => Runtime.Module<CameraSystem>().Unregister(this);

    /// <summary>Chooses the live camera, advances the blend and poses the main camera; once per frame.</summary>
    internal void Tick(float deltaTime)
    {
        var live = Runtime.Module<CameraSystem>().ChooseLive();
        if (live != _active)
        {
            if (live is null)
            {
                // No view camera left: the main camera holds its last pose until one is enabled again.
                _active = null;
                _blending = false;
                _blendFromCamera = null;
            }
            else
            {
                Activate(live);
            }
        }
        if (_active is null)
        {
            PoseOutput(hasPose: false);
            return;
        }

        var target = _active.State;
        if (_blending)
        {
            if (_blendFromCamera.Exists())
            {
                _blendFromPose = _blendFromCamera.State;
            }
            _blendElapsed += deltaTime;
            // A little slack, so that a blend of n frames of 1/n s ends on its last frame despite rounding.
            if (_blendElapsed >= _blendDuration - 1e-4f)
            {
                _blending = false;
                _blendFromCamera = null;
            }
        }
        CurrentPose = _blending
            ? CameraPose.Lerp(_blendFromPose, target, BlendCurve(_blendElapsed / _blendDuration))
            : target;
        _hasPose = true;
        PoseOutput(hasPose: true);
    }

    /// <summary>
    /// The next change of live camera cuts instead of blending: for a view that changes behind a cover (a
    /// curtain, a fade), where a blend would fly through whatever lies between the two cameras.
    /// </summary>
    public void CutToNext() => _cutNext = true;

    /// <summary>
    /// Ends the blend under way at once: from the next pose on the main camera is where the live camera is, as
    /// it would be once the blend had run its course. Does nothing when no blend is under way.
    /// </summary>
    public void EndBlend()
    {
        _blending = false;
        _blendFromCamera = null;
    }

    private void Activate(ViewCamera live)
    {
        var previous = _active;
        _active = live;
        var cut = _cutNext;
        _cutNext = false;
        if (_hasPose && DefaultBlend > 0f && !cut)
        {
            // From a settled camera the blend follows that camera as it moves; an interrupted blend goes on
            // from where the view is now, so the view never jumps.
            _blendFromCamera = _blending ? null : previous;
            _blendFromPose = CurrentPose;
            _blending = true;
            _blendElapsed = 0f;
            _blendDuration = DefaultBlend;
        }
        else
        {
            _blending = false;
            _blendFromCamera = null;
        }
        CameraActivated?.Invoke(previous, live);
    }

    private void PoseOutput(bool hasPose)
    {
        var camera = OutputCamera;
        if (camera is null)
        {
            if (!_warnedNoCamera)
            {
                _warnedNoCamera = true;
                Runtime.Log.Warning($"The CameraBrain on '{GameObject.Name}' has no Camera beside it to pose.");
            }
            return;
        }
        if (hasPose)
        {
            var pose = CurrentPose;
            camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            camera.FieldOfView = FitToNarrowestAspect(pose.FieldOfView, camera.Aspect);
        }
        camera.NotifyUpdated();
    }

    private float FitToNarrowestAspect(float fieldOfView, float aspect) => FittedFieldOfView(fieldOfView, aspect, NarrowestAspect);

    /// <summary>
    /// The vertical field of view a brain with <paramref name="narrowestAspect"/> gives the main camera at
    /// <paramref name="aspect"/>: the one that shows, at this aspect, the width the view shows at the narrowest one.
    /// </summary>
    public static float FittedFieldOfView(float fieldOfView, float aspect, float narrowestAspect)
    {
        if (narrowestAspect <= 0f || aspect <= 0f || aspect >= narrowestAspect)
        {
            return fieldOfView;
        }
        var tanHalf = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f) * narrowestAspect / aspect;
        return MathF.Min(2f * MathF.Atan(tanHalf) * MathUtil.Rad2Deg, MaxFittedFieldOfView);
    }

    /// <summary>How far a blend has gone at <paramref name="t"/> of its time (0..1): a smoothstep, at rest at both ends and half way at half time.</summary>
    public static float BlendCurve(float t)
    {
        t = MathUtil.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
