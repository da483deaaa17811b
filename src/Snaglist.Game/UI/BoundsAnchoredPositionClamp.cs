using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>
/// Keeps an anchored position inside the screen less a padding: a point outside is pulled straight towards
/// the centre onto the box's edge, a point inside is left alone. The box is measured in canvas units, so the
/// padding keeps its size on the canvas at any window size. Shared by several elements with
/// <see cref="spread"/>, it moves those it pulls onto the edge along it so that none covers another.
/// </summary>
public sealed class BoundsAnchoredPositionClamp : AnchoredPositionClamp
{
    // Tuning
    /// <summary>Canvas units taken off the box's width and height.</summary>
    public float padding;

    /// <summary>Spread the elements pulled onto the edge along it, each clear of the others pulled there in the same frame.</summary>
    public bool spread;

    /// <summary>Canvas units left between two elements spread along the edge.</summary>
    public float spacing = 12f;

    // Run-time state
    private Bounds _bounds;
    private int _frame = -1;
    private readonly List<Placed> _placed = new();

    /// <summary>The box, centred at the canvas origin, in canvas units.</summary>
    public Bounds Area => _bounds;

    public override void Initialize(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var scale = canvas.ScaleFactor;
        var screen = Runtime.Screen;
        var size = new Vector3(screen.Width / scale - padding, screen.Height / scale - padding, 0f);
        _bounds = new Bounds(Vector3.Zero, size * 0.5f);
    }

    public override Vector3 Clamp(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var p = rectTransform.AnchoredPosition;
        var min = _bounds.Min;
        var max = _bounds.Max;
        var fy = p.Y > max.Y || p.Y < min.Y ? MathF.Abs(p.Y / min.Y) : 0f;
        var fx = p.X > max.X || p.X < min.X ? MathF.Abs(p.X / min.X) : 0f;
        var m = MathF.Max(fx, fy);
        if (m == 0f)
        {
            if (spread)
            {
                Forget(rectTransform);
            }
            return new Vector3(p.X, p.Y, 0f);
        }
        var onEdge = p / m;
        if (spread)
        {
            // Pulled onto a side (left or right) it moves up or down that side, onto the top or bottom across it.
            onEdge = Spread(rectTransform, onEdge, alongY: fx >= fy);
        }
        return new Vector3(onEdge.X, onEdge.Y, 0f);
    }

    // The place along the edge nearest to where the element was pulled, clear of every element placed on the
    // edge before it in this frame: where it was, or just beside one of them. When the edge is full it stays
    // where it was pulled.
    private Vector2 Spread(RectTransform rectTransform, Vector2 wanted, bool alongY)
    {
        Forget(rectTransform);
        var rect = rectTransform.Rect;
        var size = new Vector2(rect.Width, rect.Height);
        var below = size * rectTransform.Pivot;
        var above = size - below;
        var axis = alongY ? 1 : 0;
        var limit = alongY ? _bounds.Max.Y : _bounds.Max.X;
        var best = wanted;
        var bestDistance = float.PositiveInfinity;
        for (var i = -1; i < _placed.Count; i++)
        {
            for (var side = 0; side < (i < 0 ? 1 : 2); side++)
            {
                var candidate = wanted;
                if (i >= 0)
                {
                    var other = _placed[i];
                    var along = side == 0
                        ? Get(other.Min, axis) - spacing - Get(above, axis)
                        : Get(other.Max, axis) + spacing + Get(below, axis);
                    candidate = Set(candidate, axis, along);
                }
                var distance = MathF.Abs(Get(candidate, axis) - Get(wanted, axis));
                if (distance < bestDistance && MathF.Abs(Get(candidate, axis)) <= limit + 1e-3f && IsClear(candidate - below, candidate + above))
                {
                    best = candidate;
                    bestDistance = distance;
                }
            }
        }
        _placed.Add(new Placed(rectTransform, best - below, best + above));
        return best;
    }

    private bool IsClear(Vector2 min, Vector2 max)
    {
        for (var i = 0; i < _placed.Count; i++)
        {
            var other = _placed[i];
            if (min.X < other.Max.X && max.X > other.Min.X && min.Y < other.Max.Y && max.Y > other.Min.Y)
            {
                return false;
            }
        }
        return true;
    }

    // Starts each frame's placing afresh, and drops the element's own earlier place in this frame.
    private void Forget(RectTransform rectTransform)
    {
        var frame = Runtime.Time.FrameCount;
        if (frame != _frame)
        {
            _frame = frame;
            _placed.Clear();
            return;
        }
        for (var i = _placed.Count - 1; i >= 0; i--)
        {
            if (_placed[i].Element == rectTransform)
            {
                _placed.RemoveAt(i);
            }
        }
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    private readonly record struct Placed(RectTransform Element, Vector2 Min, Vector2 Max);
}
