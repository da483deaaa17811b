namespace Snaglist.Game.Content;

/// <summary>
/// street.json as written: the street's template name, its houses in street order (a house's place is the
/// house index the catalogue gives it) and the look of the street around them. Colours are "#RRGGBB".
/// </summary>
public sealed class StreetFile
{
    /// <summary>The template name the catalogue's houses give as their outdoor.</summary>
    public string name = "street";

    public List<StreetHouseEntry> houses = new();

    /// <summary>From one house's middle to the next, in metres.</summary>
    public float plotWidth = 11f;

    public bool lampPosts = true;

    public bool backdrop = true;

    public string? skyColor;

    public float fogStart = 24f;

    public float fogEnd = 95f;

    public int seed;
}
