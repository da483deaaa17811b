using System.Numerics;

namespace Snaglist.Engine.UI;

/// <summary>
/// Where one UI rectangle lands on the screen: its size in its own units and the map from its own space
/// (origin at its bottom-left corner) to screen pixels, screen = Offset + Scale * local.
/// </summary>
internal readonly struct RectMapping
{
    public RectMapping(Vector2 offset, Vector2 scale, Vector2 size)
    {
        Offset = offset;
        Scale = scale;
        Size = size;
    }

    public Vector2 Offset { get; }

    public Vector2 Scale { get; }

    public Vector2 Size { get; }

    /// <summary>The rectangle in screen pixels, with a positive width and height even under a mirroring scale.</summary>
    public Rect ScreenRect
    {
        get
        {
            var a = Offset;
            var b = Offset + Scale * Size;
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public Vector2 ToScreen(Vector2 local) => Offset + Scale * local;

    public Vector2 ToLocal(Vector2 screen) => new(
        Scale.X == 0f ? 0f : (screen.X - Offset.X) / Scale.X,
        Scale.Y == 0f ? 0f : (screen.Y - Offset.Y) / Scale.Y);

    /// <summary>The mapping of a child laid out in this rectangle.</summary>
    public RectMapping Child(RectTransform child)
    {
        child.LayOut(Size, out var size, out var pivotPosition);
        var localScale = child.LocalScale2;
        var scale = Scale * localScale;
        var offset = Offset + Scale * (pivotPosition - size * child.Pivot * localScale);
        return new RectMapping(offset, scale, size);
    }
}
