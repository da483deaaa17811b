using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>A built street: its root and the houses built with it, in order along +X from the first.</summary>
public sealed record StreetArtResult(GameObject Root, IReadOnlyList<StreetHouseArt> Houses);
