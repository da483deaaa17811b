/*
 * Supplies an empty sequence of art pieces, so enumerating it yields nothing.
 */
namespace Snaglist.Game.Composition.Art;

internal static class DefectArt
{
    public static IEnumerable<ArtPiece> Pieces => [];
}
