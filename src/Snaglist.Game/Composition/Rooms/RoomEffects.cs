/*
 * Maps the effect names used by room files to particle recipes. Add looks a name up in one table,
 * puts a ParticleSystem on the target and hands it to the matching set-up method. Each set-up
 * method writes only to the system it is given and shares no state with the others, so one recipe
 * can serve many objects. Properties a recipe leaves out keep the component's own defaults, so a
 * change to those defaults shows in each recipe that omits them.
 */
using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;

namespace Snaglist.Game.Composition.Rooms;

/// <summary>
/// The particle effects that room files name: drips and steam that run from the start, sparks, dust, splashes
/// and shards that burst when a defect is found, and the sparkle of a repair. Each emits along its object's
/// forward; a room file points that up unless it says otherwise.
/// </summary>
public static class RoomEffects
{
    /// <summary>
    /// Keys compare by exact case, so "Steam" is not found where "steam" is. A new effect needs a
    /// set-up method and an entry here; Names, Contains and the error text in Add all read this
    /// table, so nothing else has to be updated.
    /// </summary>
    private static readonly Dictionary<string, Action<ParticleSystem>> s_effects = new(StringComparer.Ordinal)
    {
        ["drips"] = Drips,
        ["steam"] = Steam,
        ["spores"] = Spores,
        ["sparks"] = Sparks,
        ["crackle"] = Crackle,
        ["dust"] = Dust,
        ["splash"] = Splash,
        ["shards"] = Shards,
        ["sparkle"] = Sparkle,
    };

    public static IEnumerable<string> Names => s_effects.Keys;

    /// <summary>
    /// Uses the same table and comparison as Add, so a name accepted here is one Add can build. A
    /// null name throws.
    /// </summary>
    public static bool Contains(string name) => s_effects.ContainsKey(name);

    /// <summary>Adds the named effect to <paramref name="target"/>; it does not play until asked.</summary>
    public static ParticleSystem Add(GameObject target, string name)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The lookup comes before the component is added, so an unknown name fails without leaving
        // an unconfigured particle system on the target.
        if (!s_effects.TryGetValue(name, out var setUp))
        {
            throw new KeyNotFoundException($"There is no room effect named '{name}' (there are: {string.Join(", ", s_effects.Keys)}).");
        }
        var system = target.AddComponent<ParticleSystem>();
        // None of the set-up methods turns this back on, so looping effects wait for a play
        // request just as the bursts do.
        system.PlayOnAwake = false;
        setUp(system);
        return system;
    }

    // A slow drip of water from a leak: one drop at a time, falling.
    private static void Drips(ParticleSystem p)
    {
        p.Looping = true;
        p.Duration = 2f;
        p.RateOverTime = 2.5f;
        p.StartLifetime = new ValueRange(0.7f, 0.9f);
        // The drop leaves with almost no speed of its own; the full gravity below makes it fall.
        p.StartSpeed = new ValueRange(0f, 0.05f);
        p.StartSize = new ValueRange(0.05f, 0.07f);
        p.StartColor = new Color(0.35f, 0.62f, 0.92f, 0.95f);
        p.GravityModifier = 1f;
        p.ShapeRadius = 0.02f;
        p.ShapeAngle = 2f;
    }

    private static void Steam(ParticleSystem p)
    {
        p.Looping = true;
        p.Duration = 2f;
        p.RateOverTime = 12f;
        p.StartLifetime = new ValueRange(1.2f, 2f);
        p.StartSpeed = new ValueRange(0.2f, 0.35f);
        p.StartSize = new ValueRange(0.05f, 0.09f);
        // Each puff widens as it ages: a start size of 0.05 to 0.09 ends at about 0.125 to 0.225.
        p.EndSizeMultiplier = 2.5f;
        p.StartColor = new Color(1f, 1f, 1f, 0.8f);
        p.ColorOverLifetime = true;
        // The same white with zero alpha, so the steam thins out without changing hue; it relies
        // on ColorOverLifetime being on.
        p.EndColor = new Color(1f, 1f, 1f, 0f);
        p.GravityModifier = -0.01f;
        p.ShapeRadius = 0.04f;
        p.ShapeAngle = 14f;
    }

    // Mould breathing out a faint green haze.
    private static void Spores(ParticleSystem p)
    {
        p.Looping = true;
        p.Duration = 3f;
        p.RateOverTime = 6f;
        p.StartLifetime = new ValueRange(1.5f, 2.5f);
        p.StartSpeed = new ValueRange(0.04f, 0.1f);
        p.StartSize = new ValueRange(0.03f, 0.06f);
        p.StartColor = new Color(0.55f, 0.7f, 0.35f, 0.75f);
        p.ColorOverLifetime = true;
        p.EndColor = new Color(0.55f, 0.7f, 0.35f, 0f);
        // A sphere lets the haze spread around the mould instead of in a directed cone, so no
        // ShapeAngle is set.
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.25f;
    }

    // A burst of sparks that fall.
    private static void Sparks(ParticleSystem p)
    {
        p.Looping = false;
        p.Duration = 0.6f;
        // With no steady rate, all the sparks come from the single burst at time zero, and without
        // looping they appear once per play.
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 26));
        p.StartLifetime = new ValueRange(0.35f, 0.7f);
        p.StartSpeed = new ValueRange(1.2f, 2.4f);
        p.StartSize = new ValueRange(0.025f, 0.045f);
        p.StartColor = new Color(1f, 0.9f, 0.35f);
        p.ColorOverLifetime = true;
        p.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
        p.GravityModifier = 0.8f;
        p.ShapeRadius = 0.02f;
        p.ShapeAngle = 60f;
    }

    // Now and then a spark or two from bare wires.
    private static void Crackle(ParticleSystem p)
    {
        p.Looping = true;
        p.Duration = 1.5f;
        p.RateOverTime = 0f;
        // Two bursts share each 1.5 second loop, four sparks at 0.2 and two at 0.9. The gaps are
        // 0.7 within a loop and 0.8 across its end (1.5 - 0.9 + 0.2), so the crackle keeps a
        // nearly even beat. Both times must stay below Duration.
        p.Bursts.Add(new ParticleBurst(0.2f, 4));
        p.Bursts.Add(new ParticleBurst(0.9f, 2));
        p.StartLifetime = new ValueRange(0.2f, 0.4f);
        p.StartSpeed = new ValueRange(0.6f, 1.2f);
        p.StartSize = new ValueRange(0.02f, 0.035f);
        p.StartColor = new Color(1f, 0.95f, 0.5f);
        p.GravityModifier = 0.5f;
        p.ShapeRadius = 0.01f;
        p.ShapeAngle = 70f;
    }

    // A puff of plaster dust.
    private static void Dust(ParticleSystem p)
    {
        p.Looping = false;
        p.Duration = 1f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 22));
        p.StartLifetime = new ValueRange(0.8f, 1.4f);
        p.StartSpeed = new ValueRange(0.2f, 0.6f);
        p.StartSize = new ValueRange(0.06f, 0.12f);
        // Doubles the puff, from 0.06 to 0.12 at the start to 0.12 to 0.24 at the end, while the
        // colour below fades to clear.
        p.EndSizeMultiplier = 2f;
        p.StartColor = new Color(0.86f, 0.8f, 0.7f, 0.9f);
        p.ColorOverLifetime = true;
        p.EndColor = new Color(0.86f, 0.8f, 0.7f, 0f);
        p.GravityModifier = 0.05f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.15f;
    }

    /// <summary>
    /// Sets no colour change over lifetime, unlike the dust, so the drops keep their blue until
    /// they expire. Full gravity bends the upward cone back down.
    /// </summary>
    private static void Splash(ParticleSystem p)
    {
        p.Looping = false;
        p.Duration = 0.8f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 30));
        p.StartLifetime = new ValueRange(0.4f, 0.8f);
        p.StartSpeed = new ValueRange(1f, 2f);
        p.StartSize = new ValueRange(0.04f, 0.07f);
        p.StartColor = new Color(0.4f, 0.68f, 0.95f, 0.95f);
        p.GravityModifier = 1f;
        p.ShapeRadius = 0.03f;
        p.ShapeAngle = 35f;
    }

    // Glinting bits of a cracked pane.
    private static void Shards(ParticleSystem p)
    {
        p.Looping = false;
        p.Duration = 0.8f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 18));
        p.StartLifetime = new ValueRange(0.5f, 0.9f);
        p.StartSpeed = new ValueRange(0.6f, 1.4f);
        p.StartSize = new ValueRange(0.03f, 0.06f);
        p.StartColor = new Color(0.8f, 0.93f, 1f, 0.95f);
        p.GravityModifier = 0.9f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.1f;
    }

    // The glitter of a fresh repair.
    private static void Sparkle(ParticleSystem p)
    {
        p.Looping = false;
        p.Duration = 1f;
        p.RateOverTime = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 30));
        p.StartLifetime = new ValueRange(0.6f, 1.1f);
        p.StartSpeed = new ValueRange(0.6f, 1.4f);
        p.StartSize = new ValueRange(0.05f, 0.09f);
        p.StartColor = new Color(1f, 0.9f, 0.45f);
        p.ColorOverLifetime = true;
        // The end colour is clear white rather than clear gold, so each glint whitens as it fades.
        p.EndColor = new Color(1f, 1f, 1f, 0f);
        // Slightly negative gravity makes the glitter drift upward instead of falling.
        p.GravityModifier = -0.05f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
    }
}
