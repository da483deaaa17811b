using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// The enabled canvases of a runtime, in drawing order, and the layout pass that runs at the drawing stage of
/// each frame (and before the pointer is routed) so that layout groups have placed their children.
/// </summary>
internal sealed class CanvasRegistry : IRuntimeModule
{
    private readonly List<Canvas> _enabled = new();
    private readonly List<Canvas> _sorted = new();
    private Action? _layOut;

    public void Attach(Runtime runtime)
    {
        _layOut = LayOutAll;
        runtime.AddStageWork(FrameStage.Draw, _layOut);
    }

    public void Add(Canvas canvas)
    {
        if (!_enabled.Contains(canvas))
        {
            _enabled.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => _enabled.Remove(canvas);

    /// <summary>The enabled canvases, lowest sort order first (drawn first); ties keep their enabling order.</summary>
    public List<Canvas> InDrawingOrder()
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
            LayOut(canvas.Transform, canvas.RootMapping);
        }
    }

    private static void LayOut(Transform node, RectMapping mapping)
    {
        var group = node.GameObject.GetComponent<HorizontalLayoutGroup>();
        if (group is not null && group.IsActiveAndEnabled)
        {
            group.Arrange(mapping.Size);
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
                LayOut(child, mapping.Child(rect));
            }
        }
    }
}
