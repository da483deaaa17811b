using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// A highlight drawn around the silhouette of its object's meshes (and its children's), switched on and off
/// with <see cref="OutlineVisible"/> or by enabling the component. The width is in screen pixels, so the
/// highlight reads the same near and far.
/// </summary>
public sealed class Outline : Component
{
    public bool OutlineVisible { get; set; } = true;

    public Color OutlineColor { get; set; } = new(1f, 0.85f, 0.2f);

    /// <summary>Width of the highlight in pixels.</summary>
    public float OutlineWidth { get; set; } = 4f;

    /// <summary>True when the outline should be drawn this frame.</summary>
    public bool IsShown => OutlineVisible && IsActiveAndEnabled && OutlineWidth > 0f;

    protected override void OnEnable() => Runtime.Module<RenderRegistry>().Add(this);

    protected override void OnDisable() => Runtime.Module<RenderRegistry>().Remove(this);
}
