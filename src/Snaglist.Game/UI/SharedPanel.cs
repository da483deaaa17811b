using System.Globalization;
using Snaglist.Engine.UI;

namespace Snaglist.Game.UI;

/// <summary>The overlay several states share: the level caption at the top of the screen.</summary>
public sealed class SharedPanel : Panel
{
    /// <summary>Designer-set.</summary>
    public Text levelText = null!;

    public void UpdateLevel(int level) => levelText.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
}
