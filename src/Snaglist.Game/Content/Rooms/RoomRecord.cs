namespace Snaglist.Game.Content.Rooms;

/// <summary>A checked room, ready to build: its shapes, its steps in play order, its repair items and its repair camera.</summary>
public sealed record RoomRecord(
    string Name,
    IReadOnlyList<ShapeRecord> Shapes,
    IReadOnlyList<StepRecord> Steps,
    IReadOnlyList<RepairItemRecord> RepairItems,
    CameraRecord RepairCamera);
