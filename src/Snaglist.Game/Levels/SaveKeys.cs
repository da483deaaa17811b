namespace Snaglist.Game.Levels;

/// <summary>
/// Every key the game keeps in the preference store, with the value each one reads as when it is missing or
/// unreadable. Money has no fixed default here: the money holder supplies its own.
/// </summary>
public static class SaveKeys
{
    /// <summary>The ever-increasing level counter (integer, 1-based; it does not wrap with the catalogue).</summary>
    public const string LevelKey = "LevelKey";

    public const int LevelDefault = 1;

    /// <summary>The current house's <see cref="HouseStatus"/> (integer 0, 1 or 2).</summary>
    public const string HouseStatusKey = "HouseStatusKey";

    public const int HouseStatusDefault = (int)HouseStatus.PendingPurchase;

    /// <summary>How many times play has run past the last house and started again at the first (integer).</summary>
    public const string LevelsLoopKey = "LevelsLoopKey";

    public const int LevelsLoopDefault = 0;

    /// <summary>A count of games played, offered to analytics; read only (integer).</summary>
    public const string TotalGamesCountKey = "TotalGamesCountKey";

    public const int TotalGamesCountDefault = 0;

    /// <summary>The player's money, hex-encoded so that it is not readable at a glance.</summary>
    public const string MoneyKey = "MoneyKey";

    /// <summary>What the repairs of the house in play have cost so far (integer, not negative); 0 when missing.</summary>
    public const string HouseRepairsKey = "HouseRepairsKey";

    /// <summary>What those repairs add to the house's sale (integer, not negative); 0 when missing.</summary>
    public const string HouseRepairBonusKey = "HouseRepairBonusKey";

    /// <summary>The look-around hint is done with: 1 once the player has found a defect, so it shows again only to a player who does not drag.</summary>
    public const string ControlsHintDone = "ControlsHintDone";

    /// <summary>The aim's tip is done with: 1 once the player has found a defect with the aim, so it never shows again.</summary>
    public const string AimTipDone = "AimTipDone";

    /// <summary>The repair's tip is done with: 1 once the player has tapped a hammer.</summary>
    public const string RepairTipDone = "RepairTipDone";

    /// <summary>The cards' tip is done with: 1 once the player has bought a card or closed the cards.</summary>
    public const string CardsTipDone = "CardsTipDone";

    /// <summary>Every tip's done key, the look-around hint's first; the drawer's "Show tips again" clears them all.</summary>
    public static readonly IReadOnlyList<string> TipKeys = [ControlsHintDone, AimTipDone, RepairTipDone, CardsTipDone];

    /// <summary>The room types the room menu has explained (a bit per <see cref="LevelType"/>: 2 bonus, 4 boss), so each is explained once.</summary>
    public const string RoomTypesSeen = "RoomTypesSeen";

    /// <summary>The vibration switch: 1 on, anything else off.</summary>
    public const string HapticAvailable = "HapticAvailable";

    public const int HapticAvailableDefault = 1;

    /// <summary>The sound and music switches, a record stored under its type name.</summary>
    public const string Settings = "Settings";

    /// <summary>The player's antialiasing choice, "on" or "off"; missing (or anything else) leaves it to the window's renderer.</summary>
    public const string Antialias = "antialias";

    /// <summary>The player's look speed, the settings drawer's slider: a multiplier from 0.5 to 2 as invariant text; missing reads as 1.</summary>
    public const string LookSpeed = "LookSpeed";

    /// <summary>Attempt statistics of the attribution service, a record written straight to the store.</summary>
    public const string AttemptsData = "AttemptsData";
}
