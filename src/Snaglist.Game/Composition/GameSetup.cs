using Snaglist.Game.Levels;

namespace Snaglist.Game.Composition;

/// <summary>What the game scene is built from besides its own recipe: where the content is and the saved values.</summary>
public sealed record GameSetup(string ContentFolder, DataSaver DataSaver);
