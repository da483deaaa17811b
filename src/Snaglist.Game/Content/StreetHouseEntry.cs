namespace Snaglist.Game.Content;

/// <summary>One house of street.json as written; an absent field keeps the usual look's value.</summary>
public sealed class StreetHouseEntry
{
    public int storeys = 2;

    /// <summary>Across the front, in metres.</summary>
    public float width = 6f;

    /// <summary>From front to back, in metres.</summary>
    public float depth = 5.5f;

    public string? wallColor;

    public string? trimColor;

    /// <summary>"Gable", "Hip" or "Flat".</summary>
    public string roof = "Gable";

    public string? roofColor;

    public string? doorColor;

    /// <summary>"Pair", "Triple" or "Picture".</summary>
    public string windows = "Pair";

    public bool porch;

    public bool fence = true;

    public string? fenceColor;

    public bool chimney = true;

    public int trees = 1;

    public int bushes = 2;

    public int seed;
}
