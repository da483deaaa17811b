using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>A built street: its root and its houses in order along +X.</summary>
public sealed record StreetArtResult(GameObject Root, IReadOnlyList<StreetHouseArt> Houses);
