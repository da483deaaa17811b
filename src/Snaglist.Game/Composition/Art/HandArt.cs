/*
 * Supplies no hand pieces: the sequence is empty, never null.
 */
namespace Snaglist.Game.Composition.Art;

internal static class HandArt
{
    public static IEnumerable<ArtPiece> Pieces => [];
}
