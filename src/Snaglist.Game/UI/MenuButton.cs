using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>The call-to-action button of a menu panel: it slides in when enabled and away when disabled.</summary>
public sealed class MenuButton : Component
{
    /// <summary>The anchored height the button starts its entrance from.</summary>
    public const float StartHeight = -300f;

    /// <summary>Designer-set.</summary>
    public UIButton button = null!;

    /// <summary>Designer-set: the caption.</summary>
    public Text text = null!;

    /// <summary>Designer-set: the open/close tweens played on entrance and exit, in order.</summary>
    public List<UIOpenCloseTween> tweens = new();

    public void Disable()
    {
        button.Interactable = false;
        foreach (var tween in tweens)
        {
            tween.IsOpened = true;
            tween.Play();
        }
    }

    public void ResetPosition()
    {
        var rect = RectTransform.Of(GameObject);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, StartHeight);
        // A slide of no time has ended in its place already; left at the starting height, the button would stay hidden.
        foreach (var tween in tweens)
        {
            if (tween.Duration <= 0f && tween.IsOpened)
            {
                tween.SetOpened(instant: true);
            }
        }
    }

    public void SetText(string value) => text.Value = value;

    protected override void OnEnable()
    {
        button.Interactable = true;
        foreach (var tween in tweens)
        {
            tween.IsOpened = false;
            tween.Play();
        }
    }
}
