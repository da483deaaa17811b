using Snaglist.Engine.Core;

namespace Snaglist.Engine.Particles;

/// <summary>
/// Advances every enabled <see cref="ParticleSystem"/> once a frame, in the <see cref="FrameStage.Animation"/>
/// stage, by the frame's game time, and lists them for the drawer.
/// </summary>
public sealed class ParticleSimulator : IRuntimeModule
{
    private readonly List<ParticleSystem> _systems = new();
    private Runtime? _runtime;

    public IReadOnlyList<ParticleSystem> Systems => _systems;

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddStageWork(FrameStage.Animation, Advance);
    }

    internal void Add(ParticleSystem system) => _systems.Add(system);

    internal void Remove(ParticleSystem system) => _systems.Remove(system);

    private void Advance()
    {
        var deltaTime = _runtime!.Time.DeltaTime;
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Simulate(deltaTime);
        }
    }
}
