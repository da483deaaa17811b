using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle (an <see cref="Image"/>, a <see cref="Text"/>): a colour,
/// and whether the pointer can hit it. One graphic per object; the first enabled one is drawn.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>
    /// A multiplier on <see cref="Color"/> that controls such as <see cref="UIButton"/> set for their pressed
    /// and disabled looks, kept apart so that the designer's colour is never lost.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>When false the pointer passes through this graphic to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>The colour that is drawn, before canvas groups fade it.</summary>
    public Color DrawColor => Color * Tint;

    protected override void Awake() => RectTransform.Of(GameObject);

    /// <summary>The first enabled graphic on the object, or null: the one that is drawn and hit.</summary>
    internal static Graphic? FirstLive(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
                return graphic;
            }
        }
        return null;
    }
}
