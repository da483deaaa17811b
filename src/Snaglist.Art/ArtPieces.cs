using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>
/// The named art pieces that room and street files place by name ("sofa", "crack", "sink.fine"...): each builds
/// itself into an empty object whose origin is on the floor at the piece's middle, facing −Z.
/// </summary>
public static class ArtPieces
{
    private static readonly Dictionary<string, Action<GameObject>> s_pieces = Collect();

    public static IEnumerable<string> Names => s_pieces.Keys;

    public static bool Contains(string name) => s_pieces.ContainsKey(name);

    /// <summary>Makes an object named after the piece under <paramref name="parent"/> and builds the piece in it.</summary>
    public static GameObject Create(string name, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (!s_pieces.TryGetValue(name, out var build))
        {
            throw new KeyNotFoundException($"There is no art piece named '{name}'.");
        }
        var piece = new GameObject(parent.GameObject.Runtime, name);
        piece.Transform.SetParent(parent, worldPositionStays: false);
        build(piece);
        return piece;
    }

    // Every art class lists its pieces here; a name used twice is a mistake caught on first use.
    private static Dictionary<string, Action<GameObject>> Collect()
    {
        var pieces = new Dictionary<string, Action<GameObject>>(StringComparer.Ordinal);
        foreach (var list in (IEnumerable<ArtPiece>[])
        [
            FurnitureArt.Pieces,
            FixtureArt.Pieces,
            VillaArt.Pieces,
            FlatArt.Pieces,
            HomeArt.Pieces,
            FarmhouseArt.Pieces,
            DefectArt.Pieces,
            FittingDefectArt.Pieces,
            RepairArt.Pieces,
            FittingRepairArt.Pieces,
            HandArt.Pieces,
        ])
        {
            foreach (var piece in list)
            {
                if (!pieces.TryAdd(piece.Name, piece.Build))
                {
                    throw new InvalidOperationException($"Two art pieces are named '{piece.Name}'.");
                }
            }
        }
        return pieces;
    }
}
