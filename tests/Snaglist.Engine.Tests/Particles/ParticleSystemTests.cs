/*
 * Checks the emission, playback and ageing of ParticleSystem by running whole frames of a fixed
 * 0.1 s and counting particles. MakeSystem creates a configured system in the test's Runtime, and
 * RunFrames advances it through the HeadlessHost. With a fixed step, the expected numbers follow
 * from frames × 0.1 s × rate. Settings are made before the first frame, so they hold for the whole
 * run unless a test changes them midway.
 */
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Particles;

namespace Snaglist.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private const float Step = 0.1f;

    private readonly Runtime _runtime = new();
    private readonly HeadlessHost _host;

    public ParticleSystemTests() => _host = new HeadlessHost(_runtime, Step);

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The default lifetime of 10 s outlasts the runs that use it, so the particle count there
    /// equals the number emitted. A test about dying particles must pass a shorter one.
    /// </summary>
    private ParticleSystem MakeSystem(float duration = 1f, bool looping = true, float rate = 10f, float lifetime = 10f)
    {
        var system = new GameObject(_runtime, "Dust").AddComponent<ParticleSystem>();
        system.Duration = duration;
        system.Looping = looping;
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        // A fixed seed keeps random choices the same from run to run.
        system.RandomSeed = 7;
        return system;
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.RunFrame();
        }
    }

    [Fact]
    public void Looping_PlaybackTimeWrapsEachCycleAndTheRateEmitsExactly()
    {
        var system = MakeSystem(duration: 1f, rate: 10f);

        // 15 frames are 1.5 s: the time wraps once, to 0.5, while emission carries on across the
        // wrap, 1.5 s × 10 per second = 15.
        RunFrames(15);

        Assert.True(system.IsPlaying);
        Assert.Equal(0.5f, system.Time, 3);
        Assert.Equal(15, system.ParticleCount);
    }

    [Fact]
    public void NotLooping_StopsAtTheEndOfItsDuration_ThenDiesOutAsItsParticlesAge()
    {
        var system = MakeSystem(duration: 0.5f, looping: false, rate: 10f, lifetime: 0.35f);

        // Five frames reach the 0.5 s duration exactly. Playing has ended, but particles younger
        // than 0.35 s remain, so the system still counts as alive.
        RunFrames(5);
        Assert.False(system.IsPlaying);
        Assert.Equal(0.5f, system.Time, 3);
        Assert.True(system.IsAlive);
        var atEnd = system.ParticleCount;

        // Two more seconds are well past the 0.35 s lifetime of the last particle, while the
        // playback time must stay at the end.
        RunFrames(20);

        Assert.True(atEnd > 0);
        Assert.Equal(0.5f, system.Time, 3);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void Stop_EndsEmissionButLetsParticlesLive_StopWithClearRemovesThem_PlayStartsAgainFromZero()
    {
        var system = MakeSystem(rate: 10f);
        RunFrames(4);

        system.Stop();
        // The count stays at the 4 particles of the first 0.4 s: none are added after Stop and
        // none removed.
        RunFrames(4);
        Assert.False(system.IsPlaying);
        Assert.Equal(4, system.ParticleCount);

        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        Assert.Equal(0f, system.Time);
        RunFrames(2);
        Assert.Equal(2, system.ParticleCount);
        Assert.Equal(0.2f, system.Time, 3);
    }

    [Fact]
    public void Burst_FiresOnceInEveryCycle()
    {
        var system = MakeSystem(duration: 1f, rate: 0f);
        system.Bursts.Add(new ParticleBurst(0f, 5));
        // 0.55 lies between the frame ends 0.5 and 0.6, so rounding of the summed time cannot move
        // the burst to another frame.
        system.Bursts.Add(new ParticleBurst(0.55f, 2));

        // Frame 1 fires the burst at time 0, giving 5. By frame 9 (0.9 s) the second has fired,
        // giving 7. Frame 19 (1.9 s) is past both in the second cycle, giving 14.
        RunFrames(1);
        Assert.Equal(5, system.ParticleCount);
        RunFrames(8);
        Assert.Equal(7, system.ParticleCount);
        RunFrames(10);

        Assert.Equal(14, system.ParticleCount);
    }

    [Fact]
    public void PlayOnAwakeOff_EmitsNothingUntilPlay()
    {
        var system = MakeSystem();
        // Set after AddComponent and before the first frame, which must be early enough to hold
        // playback back.
        system.PlayOnAwake = false;

        RunFrames(5);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        RunFrames(1);

        Assert.Equal(1, system.ParticleCount);
    }

    [Fact]
    public void Emission_StopsAtMaxParticles()
    {
        // At 100 per second a frame emits 10, so the limit of 12 cuts emission short in the second
        // frame; five frames would otherwise give 50.
        var system = MakeSystem(rate: 100f);
        system.MaxParticles = 12;

        RunFrames(5);

        Assert.Equal(12, system.ParticleCount);
    }

    [Fact]
    public void Particles_StartWithTheStartColourAndSize_AndMoveAlongTheEmittersForward()
    {
        var system = MakeSystem(rate: 10f);
        system.StartColor = new Color(1f, 0.5f, 0.2f);
        system.StartSize = 0.3f;
        system.StartSpeed = 2f;
        // With no radius and no angle the shape adds no spread, so the velocity is exactly forward
        // × StartSpeed.
        system.ShapeRadius = 0f;
        system.ShapeAngle = 0f;
        system.Transform.SetPositionAndRotation(new Vector3(0f, 1f, 0f), MathUtil.Euler(-90f, 0f, 0f));

        RunFrames(1);
        var particle = system.Particles[0];

        Assert.Equal(new Color(1f, 0.5f, 0.2f), particle.Color);
        Assert.Equal(0.3f, particle.Size, 4);
        // Pitched up a quarter turn, forward is world up.
        Assert.True(Vector3.Distance(Vector3.UnitY * 2f, particle.Velocity) < 1e-3f, $"velocity {particle.Velocity}");
    }

    [Fact]
    public void DisabledSystem_IsNotSimulated()
    {
        var system = MakeSystem(rate: 10f);
        RunFrames(3);

        // Time and count must both stay where three frames left them, at 0.3 s and 3 particles.
        system.Enabled = false;
        RunFrames(5);

        Assert.Equal(0.3f, system.Time, 3);
        Assert.Equal(3, system.ParticleCount);
    }
}
