using Snaglist.Engine.Core;

namespace Snaglist.Game.Levels;

/// <summary>One variant of a repair: its picture in the purchase view, the repaired model and its price.</summary>
public sealed class RepairItemInfo
{
    /// <summary>Name of the variant's picture in the purchase view.</summary>
    public string icon = "";

    /// <summary>The repaired model of this variant.</summary>
    public Prefab? item;

    /// <summary>Overwritten each time the repair phase starts; the authored value is never used.</summary>
    public int price;
}
