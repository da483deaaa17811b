namespace Snaglist.Game.Content.Rooms;

/// <summary>A checked entry of the repair catalogue: its name and its three variants, cheap, middle and dear.</summary>
public sealed record RepairRecord(string Name, IReadOnlyList<RepairVariantRecord> Variants);
