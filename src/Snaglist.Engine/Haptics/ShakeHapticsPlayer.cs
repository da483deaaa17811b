using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Rendering;

namespace Snaglist.Engine.Haptics;

/// <summary>
/// The desktop's vibration: each pattern is a short, small shake of the view, written into <see cref="ViewShake"/>
/// every frame on real time and decaying to exactly nothing when it ends.
/// </summary>
public sealed class ShakeHapticsPlayer : IRuntimeModule, IHapticsPlayer
{
    private const int MaxPulses = 16;

    // Per pattern, in the enum's order: a few pulses of shake. Amplitudes are world units of camera offset.
    private static readonly Pulse[][] s_patterns =
    [
        /* Selection */ [new(0f, 0.08f, 0.004f, 30f, 0.1f)],
        /* Success */ [new(0f, 0.07f, 0.008f, 28f, 0.15f), new(0.12f, 0.07f, 0.008f, 28f, 0.15f)],
        /* Warning */ [new(0f, 0.1f, 0.012f, 24f, 0.3f), new(0.16f, 0.1f, 0.012f, 24f, 0.3f)],
        /* Failure */ [new(0f, 0.3f, 0.016f, 40f, 0.5f, Rough: true)],
        /* LightImpact */ [new(0f, 0.1f, 0.01f, 26f, 0.2f)],
        /* MediumImpact */ [new(0f, 0.16f, 0.02f, 22f, 0.4f)],
        /* HeavyImpact */ [new(0f, 0.25f, 0.04f, 18f, 0.8f)],
        /* RigidImpact */ [new(0f, 0.09f, 0.03f, 45f, 0.3f)],
        /* SoftImpact */ [new(0f, 0.2f, 0.015f, 12f, 0.2f)],
        /* None */ [],
    ];

    private readonly ActivePulse[] _active = new ActivePulse[MaxPulses];
    private int _activeCount;
    private bool _wroteShake;
    private Runtime? _runtime;
    private ViewShake? _shake;

    /// <summary>True while some pattern is still shaking the view.</summary>
    public bool IsShaking => _activeCount > 0;

    /// <summary>Seconds from the start of a pattern to the end of its last pulse.</summary>
    public static float DurationOf(HapticPattern pattern)
    {
        var longest = 0f;
        foreach (var pulse in PulsesOf(pattern))
        {
            longest = MathF.Max(longest, pulse.Delay + pulse.Duration);
        }
        return longest;
    }

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        _shake = runtime.Module<ViewShake>();
        runtime.AddStageWork(FrameStage.Camera, Advance);
    }

    /// <summary>Starts the pattern's shake on top of any still running.</summary>
    public void Play(HapticPattern pattern)
    {
        foreach (var pulse in PulsesOf(pattern))
        {
            var slot = _activeCount < MaxPulses ? _activeCount++ : NearestItsEnd();
            _active[slot] = new ActivePulse(pulse, -pulse.Delay);
        }
    }

    private static Pulse[] PulsesOf(HapticPattern pattern)
        => (uint)pattern < (uint)s_patterns.Length ? s_patterns[(int)pattern] : [];

    private int NearestItsEnd()
    {
        var slot = 0;
        for (var i = 1; i < MaxPulses; i++)
        {
            if (_active[i].Elapsed / _active[i].Pulse.Duration > _active[slot].Elapsed / _active[slot].Pulse.Duration)
            {
                slot = i;
            }
        }
        return slot;
    }

    private void Advance()
    {
        if (_activeCount == 0 && !_wroteShake)
        {
            // Leave the view shake alone for anyone else who shakes it.
            return;
        }
        var deltaTime = _runtime!.Time.UnscaledDeltaTime;
        var offset = Vector3.Zero;
        var roll = 0f;
        for (var i = _activeCount - 1; i >= 0; i--)
        {
            ref var active = ref _active[i];
            active.Elapsed += deltaTime;
            var pulse = active.Pulse;
            if (active.Elapsed >= pulse.Duration)
            {
                _active[i] = _active[--_activeCount];
                continue;
            }
            if (active.Elapsed < 0f)
            {
                continue;
            }
            var fade = 1f - active.Elapsed / pulse.Duration;
            var strength = fade * fade;
            var phase = 2f * MathF.PI * pulse.Frequency * active.Elapsed;
            var x = MathF.Sin(phase);
            var y = MathF.Sin(phase * 1.37f + 1.1f);
            if (pulse.Rough)
            {
                x += 0.6f * MathF.Sin(phase * 2.3f + 0.7f);
                y += 0.6f * MathF.Sin(phase * 1.9f + 2.3f);
            }
            offset += new Vector3(x, y, 0f) * (pulse.Amplitude * strength);
            roll += MathF.Sin(phase * 0.71f + 0.4f) * pulse.RollDegrees * strength;
        }
        _shake!.Offset = offset;
        _shake.RollDegrees = roll;
        _wroteShake = _activeCount > 0;
    }

    private readonly record struct Pulse(float Delay, float Duration, float Amplitude, float Frequency, float RollDegrees, bool Rough = false);

    private record struct ActivePulse(Pulse Pulse, float Elapsed);
}
