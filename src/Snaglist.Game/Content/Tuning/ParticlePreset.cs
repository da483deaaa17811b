/*
 * Carries one set of particle settings from the checked tuning to a ParticleSystem. TuningContent
 * fills it, leaving null where the file gave nothing, and Apply copies the given settings onto a
 * system. The properties are init-only and Apply writes only to the system, so one preset can
 * serve several systems.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;

namespace Snaglist.Game.Content.Tuning;

/// <summary>
/// A checked particle preset of tuning.json: the settings it gives a particle system; a setting it leaves out
/// keeps the system's own default.
/// </summary>
public sealed record ParticlePreset
{
    /// <summary>
    /// Null stands for a setting left out, which is not the same as false or 0: Apply writes a
    /// false over the system's value but passes over a null.
    /// </summary>
    public bool? Looping { get; init; }

    public float? Duration { get; init; }

    public float? RateOverTime { get; init; }

    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];

    public ValueRange? StartLifetime { get; init; }

    public ValueRange? StartSpeed { get; init; }

    public ValueRange? StartSize { get; init; }

    public float? EndSizeMultiplier { get; init; }

    public Color? StartColor { get; init; }

    public bool? ColorOverLifetime { get; init; }

    public Color? EndColor { get; init; }

    public float? GravityModifier { get; init; }

    public ParticleShape? Shape { get; init; }

    public float? ShapeRadius { get; init; }

    public float? ShapeAngle { get; init; }

    /// <summary>Gives <paramref name="system"/> the preset's settings; the others keep what the system has.</summary>
    public void Apply(ParticleSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        system.Looping = Looping ?? system.Looping;
        system.Duration = Duration ?? system.Duration;
        system.RateOverTime = RateOverTime ?? system.RateOverTime;
        // Bursts have no null case: they are appended to the system's list while the other
        // settings overwrite, so an empty list changes nothing and a second Apply adds them again.
        system.Bursts.AddRange(Bursts);
        system.StartLifetime = StartLifetime ?? system.StartLifetime;
        system.StartSpeed = StartSpeed ?? system.StartSpeed;
        system.StartSize = StartSize ?? system.StartSize;
        system.EndSizeMultiplier = EndSizeMultiplier ?? system.EndSizeMultiplier;
        system.StartColor = StartColor ?? system.StartColor;
        system.ColorOverLifetime = ColorOverLifetime ?? system.ColorOverLifetime;
        system.EndColor = EndColor ?? system.EndColor;
        system.GravityModifier = GravityModifier ?? system.GravityModifier;
        system.Shape = Shape ?? system.Shape;
        system.ShapeRadius = ShapeRadius ?? system.ShapeRadius;
        system.ShapeAngle = ShapeAngle ?? system.ShapeAngle;
    }
}
