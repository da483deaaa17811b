namespace Snaglist.Game.Services.Analytics;

/// <summary>The social network's app events that the game knows by name.</summary>
public enum FbEventType
{
    StartGame = 0,
    LevelComplete = 1,
    BannerShown = 2,
    InterstitialShown = 3,
    OmcShown = 4,
}
