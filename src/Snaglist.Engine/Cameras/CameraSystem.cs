using Snaglist.Engine.Core;

namespace Snaglist.Engine.Cameras;

/// <summary>
/// The virtual cameras of one runtime: the enabled view cameras in the order they were enabled, and the brains
/// that follow them. In the camera stage of each frame it turns every aim by its input, then runs the brains.
/// </summary>
public sealed class CameraSystem : IRuntimeModule
{
    private readonly List<ViewCamera> _cameras = new();
    private readonly List<CameraBrain> _brains = new();
    private readonly List<CameraBrain> _brainPass = new();
    private Runtime? _runtime;
    private long _nextStamp;

    /// <summary>Run aims and blends on real time, so they keep moving while the game is paused; game time by default.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Enabled view cameras, least recently enabled first.</summary>
    public IReadOnlyList<ViewCamera> Cameras => _cameras;

    public IReadOnlyList<CameraBrain> Brains => _brains;

    /// <summary>The seconds cameras advance by this frame.</summary>
    public float DeltaTime => _runtime is null
        ? 0f
        : IgnoreTimeScale ? _runtime.Time.UnscaledDeltaTime : _runtime.Time.DeltaTime;

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddStageWork(FrameStage.Camera, Run);
    }

    /// <summary>
    /// The live camera by the brain's rule: the highest priority, and among equals the most recently enabled.
    /// Null when no view camera is enabled.
    /// </summary>
    public ViewCamera? ChooseLive()
    {
        ViewCamera? best = null;
        for (var i = 0; i < _cameras.Count; i++)
        {
            var candidate = _cameras[i];
            if (best is null
                || candidate.Priority > best.Priority
                || (candidate.Priority == best.Priority && candidate.ActivationStamp > best.ActivationStamp))
            {
                best = candidate;
            }
        }
        return best;
    }

    internal long Register(ViewCamera camera)
    {
        _cameras.Remove(camera);
        _cameras.Add(camera);
        return ++_nextStamp;
    }

    internal void Unregister(ViewCamera camera) => _cameras.Remove(camera);

    internal void Register(CameraBrain brain)
    {
        if (!_brains.Contains(brain))
        {
            _brains.Add(brain);
        }
    }

    internal void Unregister(CameraBrain brain) => _brains.Remove(brain);

    private void Run()
    {
        var deltaTime = DeltaTime;
        for (var i = 0; i < _cameras.Count; i++)
        {
            _cameras[i].Aim?.Update(deltaTime);
        }
        // A brain's listeners may enable or disable brains: run over a copy of the list.
        _brainPass.Clear();
        _brainPass.AddRange(_brains);
        for (var i = 0; i < _brainPass.Count; i++)
        {
            if (_brainPass[i].IsActiveAndEnabled)
            {
                _brainPass[i].Tick(deltaTime);
            }
        }
        _brainPass.Clear();
    }
}
