using System.Globalization;
using Snaglist.Engine.Injection;
using Snaglist.Engine.UI;
using Snaglist.Game.Levels;

namespace Snaglist.Game.UI;

/// <summary>
/// The overlay several states share: the level caption at the top of the screen and under it where the player
/// is (the house's name, the room's place in it), brought up to date each time it is shown.
/// </summary>
public sealed class SharedPanel : Panel
{
    /// <summary>Designer-set.</summary>
    public Text levelText = null!;

    /// <summary>Designer-set: the line under the level, "Cottage · room 1 of 1"; none leaves it out.</summary>
    public Text? placeText;

    [Inject] private readonly LevelsManager _levelsManager = null!;

    public void UpdateLevel(int level) => levelText.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes where the player is now: the current house and the room being played or next.</summary>
    public void UpdatePlace()
    {
        if (placeText is null || _levelsManager is not { IsInitialized: true })
        {
            return;
        }
        if (_levelsManager.HouseStatus == HouseStatus.PendingSale)
        {
            // Play has moved on to the next house already; the one on show is the one waiting for its sale, all its rooms done.
            var count = Math.Max(1, _levelsManager.settings?.sets.Count ?? 1);
            var sold = (_levelsManager.SetIndex - 1 + count) % count;
            placeText.Value = HousePlace.Describe(_levelsManager.PreviousSet, sold, _levelsManager.PreviousSet.levels.Count - 1);
            return;
        }
        placeText.Value = HousePlace.Describe(_levelsManager.CurrentSet, _levelsManager.SetIndex, _levelsManager.LevelIndex);
    }

    // Every state that shows the bar shows it again, so a level passed since (or restored at start-up) reads at once.
    public override void Show()
    {
        base.Show();
        if (_levelsManager is { IsInitialized: true })
        {
            UpdateLevel(_levelsManager.Level);
            UpdatePlace();
        }
    }
}
