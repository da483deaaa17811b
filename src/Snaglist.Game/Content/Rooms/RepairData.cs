namespace Snaglist.Game.Content.Rooms;

/// <summary>One entry of repairs.json: the three repaired variants of a fixture, cheap, middle and dear.</summary>
public sealed class RepairData
{
    public List<RepairVariantData?>? variants;
}
