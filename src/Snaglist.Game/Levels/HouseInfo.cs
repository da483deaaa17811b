namespace Snaglist.Game.Levels;

/// <summary>A house's street data: which house of the street it is, what it costs and what it sells for.</summary>
public sealed record HouseInfo
{
    /// <summary>Which house of the street this is.</summary>
    public int Index { get; init; }

    /// <summary>Money paid when the house is bought.</summary>
    public int BuyPrice { get; init; }

    /// <summary>Money earned when the house is sold.</summary>
    public int SellPrice { get; init; }

    /// <summary>Name of the street template, built once when no street exists yet.</summary>
    public string Outdoor { get; init; } = "";
}
