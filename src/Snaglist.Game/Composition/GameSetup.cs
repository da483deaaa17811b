using Snaglist.Game.Autoplay;
using Snaglist.Game.Common;
using Snaglist.Game.Loading;

namespace Snaglist.Game.Composition;

/// <summary>
/// What the game scene is built from besides its own recipe: where the content is, the saved values,
/// whether it is a debug run (with the developer's overlay), and the pace the built-in player plays at (null
/// leaves the game to the person at the pointer).
/// </summary>
public sealed record GameSetup(string ContentFolder, DataSaver DataSaver, bool Debug = false, AutoplayPace? Autoplay = null)
{
    /// <summary>The warm-ups whose loader phases the loader scene's and the game scene's builds start: the game's own unless a test gives others.</summary>
    public IReadOnlyList<IWarmUp> WarmUps { get; init; } = Loading.WarmUps.All;
}
