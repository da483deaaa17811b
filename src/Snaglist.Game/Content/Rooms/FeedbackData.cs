
namespace Snaglist.Game.Content.Rooms;

/// <summary>
/// One use feedback of a defect: an animation of its look by name, particle effects, or loose pieces pushed
/// by physics; then the wait before the next one and whether it stops when the wait is over.
/// </summary>
public sealed class FeedbackData
{
    public DefectType type;

    /// <summary>An animation of <see cref="Snaglist.Art.RoomAnimations"/>, played on the defect's look.</summary>
    public string? animation;

    /// <summary>The part of the look the animation moves (an art piece's "Plate" or "Wires"); the whole look when left out.</summary>
    public string? target;

    public List<EffectData?>? effects;

    /// <summary>The loose pieces of a physics feedback, in the defect's space.</summary>
    public List<ShapeData?>? pieces;

    /// <summary>Parts of the look itself that come loose (an art piece's "Chips/Chip 1"), pushed like the pieces.</summary>
    public List<string?>? bodies;

    public RangeData3? force;

    public RangeData3? torque;

    /// <summary>Degrees of random extra turn before the push.</summary>
    public RangeData? initRotation;

    public float delay;

    public bool stopAfterDelay;
}
