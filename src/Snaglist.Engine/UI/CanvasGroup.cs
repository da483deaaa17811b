using Snaglist.Engine.Core;

namespace Snaglist.Engine.UI;

/// <summary>
/// Fades a whole UI subtree and switches its interaction: <see cref="Alpha"/> multiplies the opacity of every
/// graphic below, <see cref="Interactable"/> turns its buttons off, and <see cref="BlocksRaycasts"/> lets the
/// pointer pass through it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var node = gameObject.Transform; node is not null; node = node.Parent)
        {
            var group = node.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled && !group.Interactable)
            {
                return false;
            }
            if (node.GameObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return true;
    }
}
