/*
 * Yields no repair pieces; callers can enumerate the empty result.
 */
namespace Snaglist.Game.Composition.Art;

internal static class RepairArt
{
    public static IEnumerable<ArtPiece> Pieces => [];
}
