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

    /// <summary>"Plain", "Boards", "Brick" or "Stone".</summary>
    public string walls = "Plain";

    /// <summary>The ground floor is a shop under an awning, its name on the fascia.</summary>
    public bool shopFront;

    public string shopSign = "SHOP";

    public string? awningColor;

    /// <summary>Columns and a pediment at the door.</summary>
    public bool columns;

    public bool bayWindow;

    /// <summary>0 to 3 windows out of the roof's front slope.</summary>
    public int dormers;

    /// <summary>"Picket", "Rail" or "Hedge".</summary>
    public string fenceStyle = "Picket";

    /// <summary>Any of "Vegetables", "HayBales", "Fountain", "GravelDrive".</summary>
    public List<string>? garden;
}
