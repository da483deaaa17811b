using Snaglist.Engine.Core;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// The mesh renderers and outlines that are enabled on active objects, across all loaded scenes, kept up to
/// date by their OnEnable and OnDisable so that the drawer never searches the scenes.
/// </summary>
public sealed class RenderRegistry : IRuntimeModule
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Outline> _outlines = new();

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Outline> Outlines => _outlines;

    public void Attach(Runtime runtime)
    {
    }

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => SwapRemove(_renderers, renderer);

    internal void Add(Outline outline) => _outlines.Add(outline);

    internal void Remove(Outline outline) => SwapRemove(_outlines, outline);

    // Draw order of opaque objects does not matter, so removal need not keep it.
    private static void SwapRemove<T>(List<T> list, T item) where T : class
    {
        var index = list.IndexOf(item);
        if (index < 0)
        {
            return;
        }
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }
}
