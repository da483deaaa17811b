using System.Numerics;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// What the 3D scene draws in one frame: the renderers in the view (their meshes and materials set), opaque ones in
/// the registry's order and see-through ones from the farthest to the nearest, and how many were left out of view.
/// A drawer builds it each frame and draws it; it allocates nothing once its arrays have grown to the scene.
/// </summary>
public sealed class SceneDrawList
{
    private readonly List<MeshRenderer> _visible = new();
    private readonly List<MeshRenderer> _opaque = new();
    private readonly List<MeshRenderer> _outOfView = new();
    private MeshRenderer[] _transparent = new MeshRenderer[64];
    private float[] _transparentKeys = new float[64];
    private int _transparentCount;

    /// <summary>Every drawable renderer in view, in the registry's order: what an outline picks its hulls from.</summary>
    public IReadOnlyList<MeshRenderer> Visible => _visible;

    public IReadOnlyList<MeshRenderer> Opaque => _opaque;

    /// <summary>The see-through renderers in view, farthest first, so that nearer ones blend over them.</summary>
    public ReadOnlySpan<MeshRenderer> Transparent => _transparent.AsSpan(0, _transparentCount);

    /// <summary>
    /// Drawable renderers left out because their boxes lie outside the view: not drawn, but a drawer still
    /// uploads their meshes, so that nothing is uploaded in the middle of play when the view turns to them.
    /// </summary>
    public IReadOnlyList<MeshRenderer> OutOfView => _outOfView;

    /// <summary>How many drawable renderers were left out of view.</summary>
    public int Culled => _outOfView.Count;

    /// <summary>
    /// Gathers the renderers that have a mesh and a material and whose world box meets <paramref name="view"/>
    /// (the boxes are taken from the transforms as they are now, so moved objects are judged where they stand).
    /// </summary>
    public void Build(IReadOnlyList<MeshRenderer> renderers, in Frustum view, Vector3 eye)
    {
        Array.Clear(_transparent, 0, _transparentCount);
        _transparentCount = 0;
        _visible.Clear();
        _opaque.Clear();
        _outOfView.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is null || renderer.Material is null)
            {
                continue;
            }
            var bounds = renderer.WorldBounds;
            if (!view.Intersects(bounds))
            {
                _outOfView.Add(renderer);
                continue;
            }
            _visible.Add(renderer);
            if (!renderer.IsTransparent)
            {
                _opaque.Add(renderer);
                continue;
            }
            if (_transparentCount == _transparent.Length)
            {
                Array.Resize(ref _transparent, _transparent.Length * 2);
                Array.Resize(ref _transparentKeys, _transparentKeys.Length * 2);
            }
            _transparent[_transparentCount] = renderer;
            // Farthest first: sort ascending on the negated distance.
            _transparentKeys[_transparentCount] = -Vector3.DistanceSquared(eye, bounds.Center);
            _transparentCount++;
        }
        Array.Sort(_transparentKeys, _transparent, 0, _transparentCount);
    }
}
