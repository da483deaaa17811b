using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Art;

/// <summary>One entry of the named-piece table: the name a room file uses and the recipe that builds it into an empty object.</summary>
internal readonly record struct ArtPiece(string Name, Action<GameObject> Build)
{
    /// <summary>A piece that is a single mesh of merged parts, drawn by a child named "Mesh".</summary>
    public static ArtPiece Mesh(string name, Action<ArtParts> build) => new(name, root =>
    {
        var parts = new ArtParts();
        build(parts);
        parts.Spawn(root.Transform, "Mesh");
    });

    /// <summary>An empty child at a point of its parent, where a particle system, an effect or a button goes.</summary>
    public static Transform Point(GameObject parent, string name, Vector3 position)
        => ArtObjects.Group(parent.Transform, name, ArtPose.At(position)).Transform;
}
