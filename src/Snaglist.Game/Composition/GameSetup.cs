using Snaglist.Game.Common;

namespace Snaglist.Game.Composition;

/// <summary>
/// What the game scene is built from besides its own recipe: where the content is, the saved values, and
/// whether it is a debug run (with the developer's overlay).
/// </summary>
public sealed record GameSetup(string ContentFolder, DataSaver DataSaver, bool Debug = false);
