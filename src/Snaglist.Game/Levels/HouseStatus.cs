namespace Snaglist.Game.Levels;

/// <summary>Where the current house stands: on offer, being inspected and repaired, or waiting to be sold.</summary>
public enum HouseStatus
{
    PendingPurchase = 0,
    InProcess = 1,
    PendingSale = 2,
}
