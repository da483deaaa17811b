namespace Snaglist.Game.Levels;

/// <summary>One house of the catalogue: its icon, its street data and its rooms in play order.</summary>
public sealed record LevelsSet
{
    /// <summary>The house's name as the player reads it on the HUD and the room menu ("Cottage"); empty when the catalogue gives none.</summary>
    public string name { get; init; } = "";

    /// <summary>Name of the house's icon in the locations progress bar.</summary>
    public string icon { get; init; } = "";

    public HouseInfo houseInfo { get; init; } = new();

    /// <summary>The house's rooms, in play order; at least one.</summary>
    public IReadOnlyList<LevelInfo> levels { get; init; } = [];
}
