using Snaglist.Game.Common;

namespace Snaglist.Game.Content.Rooms;

/// <summary>
/// A checked use feedback of a defect. Its kind says which of the rest it uses: an animation (and the part it
/// moves), effects, or loose pieces and parts of the look with the push they get.
/// </summary>
public sealed record FeedbackRecord(DefectType Type, float Delay, bool StopAfterDelay)
{
    public string Animation { get; init; } = "";

    /// <summary>The part of the look the animation moves; the whole look when null.</summary>
    public string? Target { get; init; }

    public IReadOnlyList<EffectRecord> Effects { get; init; } = [];

    public IReadOnlyList<ShapeRecord> Pieces { get; init; } = [];

    /// <summary>Paths of parts of the look that come loose.</summary>
    public IReadOnlyList<string> Bodies { get; init; } = [];

    public Vector3Range? Force { get; init; }

    public Vector3Range? Torque { get; init; }

    public FloatRange? InitRotation { get; init; }
}
