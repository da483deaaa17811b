using Snaglist.Engine.Core;
using Snaglist.Engine.Raylib;

namespace Snaglist;

/// <summary>What the game is built from: the runtime, the data and content folders, and the window when there is one.</summary>
internal sealed record GameContext(Runtime Runtime, string DataFolder, string? ContentFolder, RaylibHost? Window);
