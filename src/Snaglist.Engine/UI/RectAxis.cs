namespace Snaglist.Engine.UI;

/// <summary>One axis of a UI rectangle, for <see cref="RectTransform.SetSizeWithCurrentAnchors"/>.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
