namespace Snaglist.Engine.Rendering;

/// <summary>The basic shapes that <see cref="Primitives"/> provides, for content that names a shape.</summary>
public enum PrimitiveShape
{
    Cube,
    Plane,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
}
