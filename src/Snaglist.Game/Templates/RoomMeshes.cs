/*
 * One fixed table serves the listing, the check and the fetch, so a shape added to it reaches all
 * three.
 */
using Snaglist.Engine.Rendering;

namespace Snaglist.Game.Templates;

/// <summary>The primitive meshes a room file names by their lower-case names.</summary>
public static class RoomMeshes
{
    /// <summary>
    /// Ordinal comparison makes case count: "cube" is found, "Cube" is not.
    /// </summary>
    private static readonly Dictionary<string, PrimitiveShape> s_meshes = new(StringComparer.Ordinal)
    {
        ["cube"] = PrimitiveShape.Cube,
        ["sphere"] = PrimitiveShape.Sphere,
        ["cylinder"] = PrimitiveShape.Cylinder,
        ["cone"] = PrimitiveShape.Cone,
        ["capsule"] = PrimitiveShape.Capsule,
        ["plane"] = PrimitiveShape.Plane,
    };

    public static IEnumerable<string> Names => s_meshes.Keys;

    public static bool Contains(string name) => s_meshes.ContainsKey(name);

    /// <summary>
    /// A name outside the table throws KeyNotFoundException; Contains tells beforehand.
    /// </summary>
    public static Mesh Get(string name) => Primitives.Get(s_meshes[name]);
}
