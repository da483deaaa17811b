namespace Snaglist.Game.Levels;

/// <summary>One house of the catalogue: its icon, its street data and its rooms in play order.</summary>
public sealed class LevelsSet
{
    /// <summary>Name of the house's icon in the locations progress bar.</summary>
    public string icon = "";

    public HouseInfo houseInfo = new();

    /// <summary>The house's rooms, in play order; at least one.</summary>
    public List<LevelInfo> levels = new();
}
