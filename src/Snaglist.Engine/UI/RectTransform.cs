using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// The rectangle of a UI element, laid out in its parent's rectangle by anchors, a pivot, an anchored position
/// and a size delta (canvas units). It lives beside the object's <see cref="Transform"/> and follows its
/// parent chain: the parent rectangle is the parent object's RectTransform, and a <see cref="Canvas"/> root
/// covers the whole screen. Nothing is cached, so a change of screen size re-lays out everything below.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    /// <summary>The parent-relative point (0..1 of the parent's size) that the lower-left corner is anchored to.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => _anchorMin = value;
    }

    /// <summary>The parent-relative point that the upper-right corner is anchored to; equal to the minimum for a fixed size.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => _anchorMax = value;
    }

    /// <summary>The point of this rectangle (0..1 of its size) that sits at the anchored position and that scale acts about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size added to the span between the anchors, in canvas units.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>The object's local scale in x and y (the <see cref="Transform"/>'s).</summary>
    public Vector2 LocalScale2
    {
        get
        {
            var scale = Transform.LocalScale;
            return new Vector2(scale.X, scale.Y);
        }
    }

    /// <summary>The canvas at the root of this element's tree, or null when it is not under one.</summary>
    public Canvas? Canvas
    {
        get
        {
            var node = this;
            while (node is not null)
            {
                var canvas = node.GameObject.GetComponent<Canvas>();
                if (canvas is not null)
                {
                    return canvas;
                }
                node = node.ParentRect;
            }
            return null;
        }
    }

    /// <summary>The parent object's RectTransform; null at a canvas and when the parent is not a UI element.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            if (GameObject.GetComponent<Canvas>() is not null)
            {
                return null;
            }
            return Transform.Parent?.GameObject.GetComponent<RectTransform>();
        }
    }

    /// <summary>This rectangle in its parent's rectangle, in canvas units, relative to the parent's bottom-left corner (before this object's scale).</summary>
    public Rect Rect
    {
        get
        {
            LayOut(ParentSize(), out var size, out var pivotPosition);
            var min = pivotPosition - size * _pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size => GetMapping().Size;

    /// <summary>The pivot's position in screen pixels (bottom-left origin); setting it moves the anchored position.</summary>
    public Vector2 Position
    {
        get
        {
            var mapping = GetMapping();
            return mapping.ToScreen(mapping.Size * _pivot);
        }
        set
        {
            if (GameObject.GetComponent<Canvas>() is not null)
            {
                return;
            }
            var parent = ParentMapping();
            AnchoredPosition += parent.ToLocal(value) - parent.ToLocal(Position);
        }
    }

    /// <summary>The RectTransform of <paramref name="gameObject"/>, added when it has none.</summary>
    public static RectTransform Of(GameObject gameObject)
        => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Sets the anchors, the pivot and the offsets in one call; handy when building UI in code.</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Anchors all four corners to the parent's corners with no margin, so the rectangle fills its parent.</summary>
    public RectTransform Stretch()
        => Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>The rectangle in screen pixels, bottom-left origin, y up.</summary>
    public Rect GetScreenRect() => GetMapping().ScreenRect;

    /// <summary>Writes the four corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("GetWorldCorners needs room for four corners.", nameof(corners));
        }
        var mapping = GetMapping();
        var size = mapping.Size;
        corners[0] = ToVector3(mapping.ToScreen(Vector2.Zero));
        corners[1] = ToVector3(mapping.ToScreen(new Vector2(0f, size.Y)));
        corners[2] = ToVector3(mapping.ToScreen(size));
        corners[3] = ToVector3(mapping.ToScreen(new Vector2(size.X, 0f)));
    }

    /// <summary>Makes the rectangle <paramref name="size"/> canvas units long on one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var delta = SizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        }
        SizeDelta = delta;
    }

    /// <summary>True when the screen point (pixels, bottom-left origin) lies inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>Lays this rectangle out in a parent of <paramref name="parentSize"/>: its size and where its pivot falls.</summary>
    internal void LayOut(Vector2 parentSize, out Vector2 size, out Vector2 pivotPosition)
    {
        var anchorFrom = parentSize * _anchorMin;
        var anchorSpan = parentSize * (_anchorMax - _anchorMin);
        size = anchorSpan + SizeDelta;
        pivotPosition = anchorFrom + anchorSpan * _pivot + AnchoredPosition;
    }

    /// <summary>The screen mapping of this rectangle, worked out up the parent chain.</summary>
    internal RectMapping GetMapping()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is not null)
        {
            return canvas.RootMapping;
        }
        return ParentMapping().Child(this);
    }

    private RectMapping ParentMapping()
    {
        var parentObject = Transform.Parent?.GameObject;
        if (parentObject is not null)
        {
            var canvas = parentObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                return canvas.RootMapping;
            }
            var parent = parentObject.GetComponent<RectTransform>();
            if (parent is not null)
            {
                return parent.GetMapping();
            }
        }
        // A loose rectangle outside any canvas is laid out over the screen in pixels.
        var screen = Runtime.Screen;
        return new RectMapping(Vector2.Zero, Vector2.One, new Vector2(screen.Width, screen.Height));
    }

    private Vector2 ParentSize() => ParentMapping().Size;

    private static Vector3 ToVector3(Vector2 point) => new(point.X, point.Y, 0f);
}
