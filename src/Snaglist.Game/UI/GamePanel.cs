using Snaglist.Engine.Core;

namespace Snaglist.Game.UI;

/// <summary>The in-game HUD: the finder's aim and the hint that explains how to look around.</summary>
public sealed class GamePanel : Panel
{
    /// <summary>Designer-set: the tutorial hint explaining the look-around controls.</summary>
    public GameObject controlsExplanationView = null!;

    /// <summary>Designer-set: the aim reticle of the defect finder.</summary>
    public GameObject aim = null!;

    public override void Show()
    {
        base.Show();
        controlsExplanationView.SetActive(false);
    }

    public void ShowTutorial() => controlsExplanationView.SetActive(true);

    public void ShowAim() => aim.SetActive(true);

    public void HideAim() => aim.SetActive(false);
}
