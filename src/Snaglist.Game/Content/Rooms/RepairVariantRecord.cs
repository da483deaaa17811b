namespace Snaglist.Game.Content.Rooms;

/// <summary>A checked repaired variant: its picture in the purchase view and its model, in the repair item's space.</summary>
public sealed record RepairVariantRecord(string Icon, IReadOnlyList<ShapeRecord> Model);
