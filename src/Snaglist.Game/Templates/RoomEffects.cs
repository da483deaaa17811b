using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;
using Snaglist.Game.Content.Tuning;

namespace Snaglist.Game.Templates;

/// <summary>
/// The particle effects that room files name, made from the presets of the tuning: drips and steam that run
/// from the start, sparks, dust, splashes and shards that burst when a defect is found, and the sparkle of a
/// repair. Each emits along its object's forward; a room file points that up unless it says otherwise.
/// </summary>
public sealed class RoomEffects
{
    private readonly IReadOnlyDictionary<string, ParticlePreset> _presets;

    public RoomEffects(IReadOnlyDictionary<string, ParticlePreset> presets)
    {
        ArgumentNullException.ThrowIfNull(presets);
        _presets = presets;
    }

    public IEnumerable<string> Names => _presets.Keys;

    public bool Contains(string name) => _presets.ContainsKey(name);

    /// <summary>Adds the named effect to <paramref name="target"/>; it does not play until asked.</summary>
    public ParticleSystem Add(GameObject target, string name)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!_presets.TryGetValue(name, out var preset))
        {
            throw new KeyNotFoundException($"There is no room effect named '{name}' (there are: {string.Join(", ", _presets.Keys)}).");
        }
        var system = target.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        preset.Apply(system);
        return system;
    }
}
