using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;

namespace Snaglist;

/// <summary>What the game is built from: the runtime, the data and content folders, the host that runs it, whether it is a debug run and whether saved content applies as it runs.</summary>
internal sealed record GameContext(Runtime Runtime, string DataFolder, string? ContentFolder, IGameHost? Host, bool Debug = false, bool WatchContent = false)
{
    /// <summary>The window, when the host is one: what draws the scene and takes pictures.</summary>
    public RaylibHost? Window => Host as RaylibHost;
}
