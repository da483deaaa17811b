namespace Snaglist.Game.Repair;

/// <summary>One repair bought in a room: the variant (0 cheap, 1 fair, 2 fine) and what it cost.</summary>
public readonly record struct RepairPurchase(int Variant, int Price);
