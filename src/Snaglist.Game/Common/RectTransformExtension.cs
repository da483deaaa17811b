using System.Numerics;
using Snaglist.Engine.UI;

namespace Snaglist.Game.Common;

/// <summary>Sets one axis of a UI rectangle's anchored position or size delta and keeps the other.</summary>
public static class RectTransformExtension
{
    public static void SetAnchoredX(this RectTransform rect, float value)
        => rect.AnchoredPosition = new Vector2(value, rect.AnchoredPosition.Y);

    public static void SetAnchoredY(this RectTransform rect, float value)
        => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, value);

    public static void SetSizeDeltaX(this RectTransform rect, float value)
        => rect.SizeDelta = new Vector2(value, rect.SizeDelta.Y);

    public static void SetSizeDeltaY(this RectTransform rect, float value)
        => rect.SizeDelta = new Vector2(rect.SizeDelta.X, value);
}
