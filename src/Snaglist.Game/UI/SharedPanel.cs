using System.Globalization;
using Snaglist.Engine.Injection;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>The overlay several states share: the level caption at the top of the screen, brought up to date each time it is shown.</summary>
public sealed class SharedPanel : Panel
{
    /// <summary>Designer-set.</summary>
    public Text levelText = null!;

    [Inject] private readonly LevelsManager _levelsManager = null!;

    public void UpdateLevel(int level) => levelText.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);

    // Every state that shows the bar shows it again, so a level passed since (or restored at start-up) reads at once.
    public override void Show()
    {
        base.Show();
        if (_levelsManager is { IsInitialized: true })
        {
            UpdateLevel(_levelsManager.Level);
        }
    }
}
