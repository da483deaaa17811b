using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// Draws a mesh with a shared material at its object's transform, while it is enabled and its object is active.
/// An optional tint multiplies the material's colours for this renderer alone.
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>The shared material; changing it changes every renderer that holds it.</summary>
    public Material? Material { get; set; }

    /// <summary>Multiplies the material's colours (and alpha) for this renderer only.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>True when the renderer is drawn with the see-through ones (material alpha or tint alpha below 1).</summary>
    public bool IsTransparent => (Material?.AlphaValue ?? 1f) * Tint.A < 1f;

    /// <summary>The mesh's box moved into world space (the box around the moved box).</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Mesh is null)
            {
                return new Bounds(Transform.Position, default);
            }
            return Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    protected override void OnEnable() => Runtime.Module<RenderRegistry>().Add(this);

    protected override void OnDisable() => Runtime.Module<RenderRegistry>().Remove(this);
}
