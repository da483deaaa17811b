using System.Numerics;
using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// Places its active children side by side, left to right in sibling order, inside its rectangle less the
/// padding, with a gap between them. It can set the children's widths and heights (from their
/// <see cref="LayoutElement"/> preferred sizes, or by sharing out the room when expanding) or leave their sizes
/// alone and only position them. Runs every frame before the canvas is drawn or the pointer is routed.
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>Where the row sits when it is narrower than the room, and where each child sits in the row's height.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>The group sets each child's width (its preferred width, plus a share of the room when expanding).</summary>
    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    /// <summary>Shares the spare width out among the children (as size when widths are controlled, else as room around them).</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>Children take the full inner height when heights are controlled.</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Places the children in a rectangle of <paramref name="size"/> canvas units.</summary>
    internal void Arrange(Vector2 size)
    {
        var innerWidth = size.X - PaddingLeft - PaddingRight;
        var innerHeight = size.Y - PaddingTop - PaddingBottom;
        var count = 0;
        var totalWidth = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            if (child is not null)
            {
                totalWidth += WidthOf(child, size);
                count++;
            }
        }
        if (count == 0)
        {
            return;
        }

        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        var alignX = column * 0.5f;
        var alignFromTop = row * 0.5f;
        var spacingTotal = Spacing * (count - 1);
        var free = innerWidth - totalWidth - spacingTotal;
        var x = PaddingLeft;
        var extraPerChild = 0f;
        var shrink = 1f;
        if (free > 0f && ChildForceExpandWidth)
        {
            extraPerChild = free / count;
        }
        else if (free > 0f)
        {
            x += free * alignX;
        }
        else if (free < 0f && ChildControlWidth && totalWidth > 0f)
        {
            shrink = MathF.Max(0f, innerWidth - spacingTotal) / totalWidth;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            if (child is null)
            {
                continue;
            }
            var width = WidthOf(child, size) * shrink;
            var slot = width + extraPerChild;
            if (ChildControlWidth)
            {
                width = slot;
            }
            var height = HeightOf(child, size, innerHeight);
            var left = x + (slot - width) * alignX;
            var top = PaddingTop + (innerHeight - height) * alignFromTop;
            Place(child, left, top, width, height);
            x += slot + Spacing;
        }
    }

    private RectTransform? LaidOutChild(int index)
    {
        var childObject = Transform.GetChild(index).GameObject;
        if (!childObject.ActiveInHierarchy)
        {
            return null;
        }
        var element = childObject.GetComponent<LayoutElement>();
        if (element is not null && element.IsActiveAndEnabled && element.IgnoreLayout)
        {
            return null;
        }
        return childObject.GetComponent<RectTransform>();
    }

    private float WidthOf(RectTransform child, Vector2 size)
    {
        if (ChildControlWidth)
        {
            var element = child.GameObject.GetComponent<LayoutElement>();
            return element is not null && element.IsActiveAndEnabled ? MathF.Max(0f, element.PreferredWidth) : 0f;
        }
        child.LayOut(size, out var current, out _);
        return current.X;
    }

    private float HeightOf(RectTransform child, Vector2 size, float innerHeight)
    {
        if (ChildControlHeight)
        {
            if (ChildForceExpandHeight)
            {
                return innerHeight;
            }
            var element = child.GameObject.GetComponent<LayoutElement>();
            return element is not null && element.IsActiveAndEnabled ? MathF.Max(0f, element.PreferredHeight) : 0f;
        }
        child.LayOut(size, out var current, out _);
        return current.Y;
    }

    // Anchors the child to the group's top-left corner so that its place does not depend on the group's size.
    private static void Place(RectTransform child, float left, float top, float width, float height)
    {
        var pivot = child.Pivot;
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(left + width * pivot.X, -(top + height * (1f - pivot.Y)));
    }
}
