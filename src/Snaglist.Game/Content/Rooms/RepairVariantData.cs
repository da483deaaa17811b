namespace Snaglist.Game.Content.Rooms;

/// <summary>One repaired variant: its picture in the purchase view and its model, in the repair item's space.</summary>
public sealed class RepairVariantData
{
    public string? icon;

    public List<ShapeData?>? model;
}
