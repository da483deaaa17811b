using System.Numerics;
using Snaglist.Engine.UI;

namespace Snaglist.Game.Pool;

/// <summary>A pooled UI element, placed by its anchored position inside its canvas.</summary>
public class PoolObjectUI : PoolObject
{
    private RectTransform? _rectTransform;

    /// <summary>The element's layout rectangle, on the same object.</summary>
    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"The UI object '{GameObject.Name}' has no RectTransform.");

    /// <summary>The anchored position with z = 0; setting it drops z.</summary>
    public Vector3 AnchoredPosition
    {
        get
        {
            var anchored = RectTransform.AnchoredPosition;
            return new Vector3(anchored.X, anchored.Y, 0f);
        }
        set => RectTransform.AnchoredPosition = new Vector2(value.X, value.Y);
    }

    protected override void Awake() => _rectTransform ??= GetComponent<RectTransform>();
}
