using Snaglist.Engine.Core;
using Snaglist.Engine.Tweening;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;
using Snaglist.Game.UI;

namespace Snaglist.Game.Repair;

/// <summary>
/// The view that slides in with a repair item's variants, one card each. Closing slides it out and takes it
/// off the screen when the slide ends; opening again meanwhile keeps it.
/// </summary>
public sealed class PurchaseView : Component
{
    // References
    /// <summary>The view's slides; the first gives the closed position and how long a slide takes.</summary>
    public List<UIOpenCloseTween> tweens = new();

    /// <summary>The variant cards, in variant order.</summary>
    public List<PurchaseItemView> items = new();

    /// <summary>Shows the item's name over the cards, when set.</summary>
    public Text? title;

    /// <summary>Closes the view without buying, when set, so the buttons it covers can be reached.</summary>
    public UIButton? closeButton;

    /// <summary>The tip of the first cards, when set: what their grades mean for the sale. Shown with the view, done when it closes, bought from or not.</summary>
    public Tip? tip;

    // Run-time state
    private Tween? _hideTween;
    private Action? _deactivate;

    /// <summary>Whether the view is sliding out after a <see cref="Hide"/>, still on the screen but on its way off.</summary>
    public bool IsClosing => _hideTween is not null;

    /// <summary>Fills the cards with the variants of <paramref name="info"/>; a card with no variant to show is hidden.</summary>
    public void Load(RepairInfo info, int money, Action<int>? callback)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (title.Exists())
        {
            title.Value = Caption(info.Name);
        }
        for (var i = 0; i < items.Count; i++)
        {
            var card = items[i];
            if (!card.Exists())
            {
                continue;
            }
            var shown = i < info.items.Count;
            card.GameObject.SetActive(shown);
            if (shown)
            {
                card.Load(info.items[i], i, money, callback);
            }
        }
    }

    /// <summary>Slides the view in from its closed position, dropping a pending take-off from an earlier <see cref="Hide"/>.</summary>
    public void Show()
    {
        _hideTween?.Kill();
        _hideTween = null;
        GameObject.SetActive(true);
        // Each slide learns its opened place when it first wakes, so it is closed before anything moves.
        foreach (var tween in tweens)
        {
            if (tween.Exists())
            {
                tween.SetClosed(instant: true);
            }
        }
        if (tweens.Count > 0 && tweens[0].Exists())
        {
            RectTransform.Of(GameObject).AnchoredPosition = tweens[0].StartAnchoredPosition;
        }
        foreach (var tween in tweens)
        {
            if (tween.Exists())
            {
                tween.Open();
            }
        }
        tip?.Show();
    }

    /// <summary>Slides the view out and takes it off the screen, on real time, when the first slide has ended.</summary>
    public void Hide()
    {
        tip?.Done();
        foreach (var tween in tweens)
        {
            if (tween.Exists())
            {
                tween.Close();
            }
        }
        _hideTween?.Kill();
        var duration = tweens.Count > 0 && tweens[0].Exists() ? tweens[0].Duration : 0f;
        _hideTween = Tweens.DelayedCall(Runtime, duration, _deactivate ??= Deactivate, ignoreTimeScale: true);
    }

    protected override void OnEnable() => closeButton.AddClickHandler(Hide);

    protected override void OnDisable() => closeButton.RemoveClickHandler(Hide);

    /// <summary>A catalogue name as the view's title: "wall-patch" reads "WALL PATCH".</summary>
    public static string Caption(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.Replace('-', ' ').ToUpperInvariant();
    }

    private void Deactivate()
    {
        _hideTween = null;
        if (this.Exists())
        {
            GameObject.SetActive(false);
        }
    }
}
