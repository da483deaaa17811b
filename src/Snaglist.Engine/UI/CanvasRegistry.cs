using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// The enabled canvases of a runtime and what they draw: at the drawing stage of each frame (and before the
/// pointer is routed) their layout groups place their children, and the graphics to draw are gathered in order.
/// </summary>
public sealed class CanvasRegistry : IRuntimeModule
{
    private readonly List<Canvas> _enabled = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<CanvasDrawItem> _items = new();
    private Runtime? _runtime;
    private Action? _prepare;
    private int _preparedFrame = -1;

    /// <summary>
    /// What the canvases draw, as of the last <see cref="PrepareFrame"/>: lowest sort order first, each tree in
    /// hierarchy order (parents under their children, later siblings on top), faded-out branches left out.
    /// </summary>
    public IReadOnlyList<CanvasDrawItem> DrawItems => _items;

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        _prepare = () => PrepareFrame();
        runtime.AddStageWork(FrameStage.Draw, _prepare);
    }

    internal void Add(Canvas canvas)
    {
        if (!_enabled.Contains(canvas))
        {
            _enabled.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => _enabled.Remove(canvas);

    /// <summary>
    /// Lays out every enabled canvas and gathers its <see cref="DrawItems"/> in the same walk, once per frame:
    /// a drawer that asks again in the same frame gets the list already made.
    /// </summary>
    public IReadOnlyList<CanvasDrawItem> PrepareFrame()
    {
        var frame = _runtime?.Time.FrameCount ?? -1;
        if (frame >= 0 && frame == _preparedFrame)
        {
            return _items;
        }
        _preparedFrame = frame;
        _items.Clear();
        var canvases = InDrawingOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            Walk(canvas.Transform, canvas.RootMapping, 1f);
        }
        return _items;
    }

    /// <summary>The enabled canvases, lowest sort order first (drawn first); ties keep their enabling order.</summary>
    internal List<Canvas> InDrawingOrder()
    {
        _sorted.Clear();
        for (var i = 0; i < _enabled.Count; i++)
        {
            var canvas = _enabled[i];
            var at = _sorted.Count;
            while (at > 0 && _sorted[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }
            _sorted.Insert(at, canvas);
        }
        return _sorted;
    }

    /// <summary>Runs every enabled layout group, parents before children, so nested groups see their final size.</summary>
    public void LayOutAll()
    {
        for (var i = 0; i < _enabled.Count; i++)
        {
            var canvas = _enabled[i];
            Walk(canvas.Transform, canvas.RootMapping, -1f);
        }
    }

    // Lays out the node's group before its children are mapped, so they land where the group put them; with a
    // positive alpha, also gathers the node's graphic (a negative alpha lays out only).
    private void Walk(Transform node, RectMapping mapping, float alpha)
    {
        var gameObject = node.GameObject;
        var group = gameObject.GetComponent<HorizontalLayoutGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            group.Arrange(mapping.Size);
        }
        if (alpha > 0f)
        {
            var fade = gameObject.GetComponent<CanvasGroup>();
            if (fade is not null && fade.IsActiveAndEnabled)
            {
                alpha *= fade.Alpha;
            }
            if (alpha > 0f && Graphic.FirstLive(gameObject) is { } graphic)
            {
                _items.Add(new CanvasDrawItem(graphic, mapping.ScreenRect, mapping.Scale, alpha));
            }
            else if (alpha <= 0f)
            {
                // A faded-out branch draws nothing, but its layout groups still place their children.
                alpha = -1f;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var childObject = child.GameObject;
            if (!childObject.ActiveInHierarchy || childObject.GetComponent<Canvas>() is not null)
            {
                continue;
            }
            var rect = childObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                Walk(child, mapping.Child(rect), alpha);
            }
        }
    }
}
