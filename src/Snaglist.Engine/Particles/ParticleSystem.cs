using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.Particles;

/// <summary>
/// Emits and moves small particles (dust, sparkles, puffs) in the engine; the backend only draws them.
/// Particles are simulated in the <see cref="FrameStage.Animation"/> stage on game time, after Update,
/// routines and tweens have moved the emitter this frame. Storage is allocated when
/// <see cref="MaxParticles"/> is set, never per frame.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const int DefaultMaxParticles = 200;

    private static readonly Vector3 s_gravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = new Particle[DefaultMaxParticles];
    private int _count;
    private double _emitDebt;
    private float _time;
    private bool _isPlaying;
    private bool _playbackDecided;
    private Random _random = new();

    // Playback
    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing at the first simulated frame after being enabled, unless Play or Stop was called before.</summary>
    public bool PlayOnAwake { get; set; } = true;

    // Particles at birth
    public ValueRange StartLifetime { get; set; } = 2f;

    public ValueRange StartSpeed { get; set; } = 2f;

    public ValueRange StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    // Over the lifetime
    /// <summary>When on, the colour moves from <see cref="StartColor"/> to <see cref="EndColor"/> over each particle's life.</summary>
    public bool ColorOverLifetime { get; set; }

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Size at death as a multiple of the size at birth (1 keeps it, 0 shrinks to nothing).</summary>
    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Multiple of the world's gravity (9.81 down) applied to particles.</summary>
    public float GravityModifier { get; set; }

    // Emission
    /// <summary>Particles emitted per second of playback.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles emitted at once at given playback times, each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    // Shape
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.World;

    /// <summary>Most particles alive at once; changing it clears the live particles.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != _particles.Length)
            {
                _particles = new Particle[value];
                _count = 0;
            }
        }
    }

    /// <summary>Seed of the random numbers that spread the particles; setting it restarts the sequence.</summary>
    public int RandomSeed
    {
        set => _random = new Random(value);
    }

    // State
    /// <summary>True while the system emits: from Play until Stop, or until the end of a non-looping duration.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>True while it emits or any particle is still alive.</summary>
    public bool IsAlive => _isPlaying || _count > 0;

    /// <summary>Playback time in the current cycle, 0..<see cref="Duration"/>.</summary>
    public float Time => _time;

    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Starts emitting from the beginning of the cycle; does nothing while already playing.</summary>
    public void Play()
    {
        _playbackDecided = true;
        if (_isPlaying)
        {
            return;
        }
        _isPlaying = true;
        _time = 0f;
        _emitDebt = 0d;
    }

    /// <summary>Stops emitting; live particles play out their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _playbackDecided = true;
        _isPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, outside the emission schedule (as many as there is room for).</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            Spawn();
        }
    }

    protected override void OnEnable() => Runtime.Module<ParticleSimulator>().Add(this);

    protected override void OnDisable()
    {
        Runtime.Module<ParticleSimulator>().Remove(this);
        // Enabled again later, it plays on awake again (unless told otherwise first).
        _playbackDecided = false;
    }

    /// <summary>Advances the particles and the emission by <paramref name="deltaTime"/> seconds.</summary>
    internal void Simulate(float deltaTime)
    {
        if (!_playbackDecided)
        {
            // Settings are made right after AddComponent, so play-on-awake is decided at the first step.
            _playbackDecided = true;
            if (PlayOnAwake)
            {
                Play();
            }
        }
        if (deltaTime <= 0f)
        {
            return;
        }
        Age(deltaTime);
        if (_isPlaying)
        {
            AdvancePlayback(deltaTime);
        }
    }

    private void Age(float deltaTime)
    {
        var gravity = s_gravity * (GravityModifier * deltaTime);
        if (SimulationSpace == ParticleSimulationSpace.Local && gravity != Vector3.Zero)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }
        var endSize = EndSizeMultiplier;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                // Keep the live ones packed at the front: the last one takes this slot.
                _count--;
                _particles[i] = _particles[_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * deltaTime;
            var t = p.NormalizedAge;
            if (ColorOverLifetime)
            {
                p.Color = Color.Lerp(StartColor, EndColor, t);
            }
            p.Size = p.StartSize * MathUtil.LerpUnclamped(1f, endSize, t);
            i++;
        }
    }

    private void AdvancePlayback(float deltaTime)
    {
        var duration = MathF.Max(Duration, 1e-4f);
        var remaining = deltaTime;
        while (remaining > 0f)
        {
            var from = _time;
            var to = from + remaining;
            var cycleEnds = to >= duration;
            if (cycleEnds)
            {
                to = duration;
            }
            EmitBetween(from, to, cycleEnds);
            remaining -= to - from;
            _time = to;
            if (!cycleEnds)
            {
                break;
            }
            if (!Looping)
            {
                _isPlaying = false;
                _time = duration;
                break;
            }
            _time = 0f;
        }
    }

    /// <summary>Emits what the rate and the bursts call for between two playback times of one cycle.</summary>
    private void EmitBetween(float from, float to, bool includeEnd)
    {
        _emitDebt += RateOverTime * (double)(to - from);
        // A hair of tolerance so that ten steps of a tenth of a second emit exactly as many as one second.
        while (_emitDebt >= 1d - 1e-6)
        {
            _emitDebt -= 1d;
            if (_count < _particles.Length)
            {
                Spawn();
            }
        }
        if (_emitDebt < 0d)
        {
            _emitDebt = 0d;
        }
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time >= from && (burst.Time < to || (includeEnd && burst.Time <= to && !Looping)))
            {
                Emit(burst.Count);
            }
        }
    }

    private void Spawn()
    {
        var random = _random;
        Vector3 position;
        Vector3 direction;
        if (Shape == ParticleShape.Sphere)
        {
            direction = RandomUnitVector(random);
            position = direction * (ShapeRadius * MathF.Cbrt(random.NextSingle()));
        }
        else
        {
            var around = random.NextSingle() * MathF.Tau;
            var radial = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
            var reach = MathF.Sqrt(random.NextSingle());
            position = radial * (ShapeRadius * reach);
            // Particles from the rim lean out by the full angle, from the centre not at all; a point source
            // spreads evenly inside the angle instead.
            var lean = ShapeAngle * MathUtil.Deg2Rad * (ShapeRadius > 0f ? reach : random.NextSingle());
            direction = radial * MathF.Sin(lean) + Vector3.UnitZ * MathF.Cos(lean);
        }
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        var size = StartSize.Evaluate(random.NextSingle());
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Evaluate(random.NextSingle()),
            Color = StartColor,
            Size = size,
            StartSize = size,
            Age = 0f,
            Lifetime = MathF.Max(StartLifetime.Evaluate(random.NextSingle()), 1e-4f),
        };
    }

    private static Vector3 RandomUnitVector(Random random)
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            var lengthSquared = v.LengthSquared();
            if (lengthSquared > 1e-4f && lengthSquared <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }
    }
}
