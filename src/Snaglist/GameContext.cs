using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Engine.Raylib;

namespace Snaglist;

/// <summary>What the game is built from: the runtime, the data and content folders, the host that runs it, and whether it is a debug run.</summary>
internal sealed record GameContext(Runtime Runtime, string DataFolder, string? ContentFolder, IGameHost? Host, bool Debug = false)
{
    /// <summary>The window, when the host is one: what draws the scene and takes pictures.</summary>
    public RaylibHost? Window => Host as RaylibHost;
}
