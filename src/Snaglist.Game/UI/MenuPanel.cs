namespace Snaglist.Game.UI;

/// <summary>A menu overlay with one big call-to-action button.</summary>
public sealed class MenuPanel : Panel
{
    public const string BuyText = "BUY";

    /// <summary>Designer-set.</summary>
    public MenuButton menuButton = null!;

    /// <summary>Shows the panel and puts its button back at its starting height, from where it slides in.</summary>
    public override void Show()
    {
        base.Show();
        menuButton.ResetPosition();
    }

    /// <summary>The game leaves the menu: the button stops taking presses and slides away.</summary>
    public void StartTransitionToGame() => menuButton.Disable();

    public void SetBuyText() => menuButton.SetText(BuyText);
}
