using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Particles;

/// <summary>
/// One live particle. Position and velocity are in world space, or in the emitter's space when it simulates
/// locally (<see cref="ParticleSystem.SimulationSpace"/>).
/// </summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>The colour now, after the fade over its lifetime.</summary>
    public Color Color { get; internal set; }

    /// <summary>The size now (edge length), after the change over its lifetime.</summary>
    public float Size { get; internal set; }

    public float StartSize { get; internal set; }

    /// <summary>Seconds since birth.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { get; internal set; }

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
