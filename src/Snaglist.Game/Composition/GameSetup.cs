using Snaglist.Game.Autoplay;
using Snaglist.Game.Common;

namespace Snaglist.Game.Composition;

/// <summary>
/// What the game scene is built from besides its own recipe: where the content is, the saved values,
/// whether it is a debug run (with the developer's overlay), and the pace the built-in player plays at (null
/// leaves the game to the person at the pointer).
/// </summary>
public sealed record GameSetup(string ContentFolder, DataSaver DataSaver, bool Debug = false, AutoplayPace? Autoplay = null);
