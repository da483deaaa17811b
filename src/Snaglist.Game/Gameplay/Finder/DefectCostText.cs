using System.Globalization;
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Pool;

namespace Snaglist.Game.Gameplay.Finder;

/// <summary>The money a found defect earns, floating up from the middle of the screen; it goes back to the pool when its animation has played.</summary>
public sealed class DefectCostText : PoolAnimation
{
    // References
    public Text? costText;

    /// <summary>Shows <paramref name="defectCost"/> followed by "$" (100$), placed at (x, y) of <paramref name="position"/> in its container.</summary>
    public void Load(int defectCost, Vector3 position)
    {
        if (costText.Exists())
        {
            costText.Value = defectCost.ToString(CultureInfo.InvariantCulture) + "$";
        }
        RectTransform.Of(GameObject).AnchoredPosition = new Vector2(position.X, position.Y);
    }
}
