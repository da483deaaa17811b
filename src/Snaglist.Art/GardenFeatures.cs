namespace Snaglist.Art;

/// <summary>The extras a street house's yard may have, any together.</summary>
[Flags]
public enum GardenFeatures
{
    None = 0,

    /// <summary>A dug bed of cabbages and carrots on the front lawn.</summary>
    Vegetables = 1,

    /// <summary>Stacked straw bales beside the house.</summary>
    HayBales = 2,

    /// <summary>A tiered stone fountain on the front lawn.</summary>
    Fountain = 4,

    /// <summary>A wide gravel drive from the gate to the steps in place of the stepping stones.</summary>
    GravelDrive = 8,
}
