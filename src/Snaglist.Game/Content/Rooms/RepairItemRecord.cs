using System.Numerics;

namespace Snaglist.Game.Content.Rooms;

/// <summary>
/// A checked broken fixture of a room: either a broken model of its own or the <see cref="Defect"/> whose look
/// it repairs, the other defects it <see cref="Covers"/> (their looks go with it), where its button floats, the
/// effect of its repair and the catalogue entry it is repaired from.
/// </summary>
public sealed record RepairItemRecord(
    string Name,
    Vector3? Position,
    Vector3? Rotation,
    DefectRecord? Defect,
    IReadOnlyList<ShapeRecord> Broken,
    Vector3? ButtonPoint,
    string Effect,
    RepairRecord Repair,
    IReadOnlyList<DefectRecord> Covers);
