using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;
using Snaglist.Game.Autoplay;

namespace Snaglist;

/// <summary>
/// What the game is built from: the runtime, the data and content folders, the host that runs it, whether it
/// is a debug run, the pace the built-in player plays at (null when the person at the pointer plays) and whether
/// saved content applies as it runs.
/// </summary>
internal sealed record GameContext(Runtime Runtime, string DataFolder, string? ContentFolder, IGameHost? Host, bool Debug = false,
    AutoplayPace? Autoplay = null, bool WatchContent = false)
{
    /// <summary>The window, when the host is one: what draws the scene and takes pictures.</summary>
    public RaylibHost? Window => Host as RaylibHost;
}
