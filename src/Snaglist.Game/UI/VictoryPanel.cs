using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>The victory overlay; every showing replays its button's entrance.</summary>
public sealed class VictoryPanel : Panel
{
    /// <summary>Designer-set: slides the overlay's button into view.</summary>
    public UIOpenCloseTween showButtonTween = null!;

    public override void Show()
    {
        base.Show();
        showButtonTween.IsOpened = false;
        showButtonTween.Play();
    }
}
