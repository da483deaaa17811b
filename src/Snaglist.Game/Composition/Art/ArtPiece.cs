using Snaglist.Engine.Core;

namespace Snaglist.Game.Composition.Art;

/// <summary>One entry of the named-piece table: the name a room file uses and the recipe that builds it into an empty object.</summary>
internal readonly record struct ArtPiece(string Name, Action<GameObject> Build);
