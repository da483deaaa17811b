using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>A broken fixture of a room: its broken model, where its purchase button floats, the effect of its repair, and the entry of repairs.json it is repaired from.</summary>
public sealed class RepairItemData
{
    public string? name;

    /// <summary>Where the item is; where its defect is when left out.</summary>
    public Vector3? position;

    public Vector3? rotation;

    /// <summary>The broken model, in the item's space; or give <see cref="defect"/>.</summary>
    public List<ShapeData?>? broken;

    /// <summary>The name of a defect of the room whose look is the broken model: repairing hides it.</summary>
    public string? defect;

    /// <summary>The names of the room's other defects this repair mends too: their looks go when it is bought.</summary>
    public List<string?>? covers;

    /// <summary>Where the purchase button floats, in the item's space; a broken art piece's "Button" point when left out.</summary>
    public Vector3? buttonPoint;

    /// <summary>The effect played when it is repaired.</summary>
    public string effect = "sparkle";

    /// <summary>The name of its catalogue entry in repairs.json.</summary>
    public string? repair;
}
