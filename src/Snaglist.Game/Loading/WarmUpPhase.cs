namespace Snaglist.Game.Loading;

/// <summary>
/// When a warm-up starts, and who starts it. The first two phases belong to the executable and are never waited
/// for: what they make is taken later (the content) or only makes later work quicker (compiling). The last three
/// run behind the loader's bar, which does not let the game scene wake before they end.
/// </summary>
public enum WarmUpPhase
{
    /// <summary>
    /// Process-wide work the executable starts as soon as it knows its data folder, before the game's runtime
    /// exists; only in a process that is the game's own, never inside another program's (a test's, say).
    /// </summary>
    Launch,

    /// <summary>Started by the executable once the runtime exists, just before the window opens; only for the game in a window.</summary>
    BeforeWindow,

    /// <summary>Started as the loader scene is built, before its first frame; the loader waits for them before the game scene wakes.</summary>
    LoaderScene,

    /// <summary>Started by the game scene's build behind the loader once the content is read; the build does not end before they do.</summary>
    GameBuild,

    /// <summary>
    /// Started once the game scene's sections are built, with what they bound: their steps are the build's last,
    /// taken a few a frame within the loader frame's share, like the sections' own.
    /// </summary>
    SceneBuilt,
}
