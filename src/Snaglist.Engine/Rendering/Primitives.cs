/*
 * Builds each basic shape on first use and hands out that same mesh from then on, by property or,
 * through Get, by enum value.
 */
namespace Snaglist.Engine.Rendering;

/// <summary>
/// Shared instances of the basic shapes (see <see cref="MeshFactory"/> for their sizes). Sharing one mesh
/// between renderers means the backend uploads it once.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> s_cube = new(MeshFactory.CreateCube);
    private static readonly Lazy<Mesh> s_plane = new(MeshFactory.CreatePlane);
    /// <summary>
    /// A lambda is needed from here down because a method with optional parameters does not convert
    /// to a parameterless delegate; this call takes the defaults, 12 segments and 8 rings.
    /// </summary>
    private static readonly Lazy<Mesh> s_sphere = new(() => MeshFactory.CreateSphere());
    private static readonly Lazy<Mesh> s_cylinder = new(() => MeshFactory.CreateCylinder());
    private static readonly Lazy<Mesh> s_cone = new(() => MeshFactory.CreateCone());
    private static readonly Lazy<Mesh> s_capsule = new(() => MeshFactory.CreateCapsule());

    public static Mesh Cube => s_cube.Value;

    public static Mesh Plane => s_plane.Value;

    public static Mesh Sphere => s_sphere.Value;

    public static Mesh Cylinder => s_cylinder.Value;

    public static Mesh Cone => s_cone.Value;

    public static Mesh Capsule => s_capsule.Value;

    /// <summary>
    /// Reads just the matching property, so asking for one shape builds no other. A value with no
    /// arm here, such as (PrimitiveShape)6, throws.
    /// </summary>
    public static Mesh Get(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => Cube,
        PrimitiveShape.Plane => Plane,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Cone => Cone,
        PrimitiveShape.Capsule => Capsule,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Not a primitive shape."),
    };
}
