using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>The victory overlay; every showing replays its button's entrance.</summary>
public sealed class VictoryPanel : Panel
{
    /// <summary>Designer-set: slides the overlay's button into view.</summary>
    public UIOpenCloseTween showButtonTween = null!;

    /// <summary>The sale's deal sheet, on the sale screen's overlay only.</summary>
    public SaleSummary? summary;

    public override void Show()
    {
        base.Show();
        showButtonTween.IsOpened = false;
        showButtonTween.Play();
    }
}
