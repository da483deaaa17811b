using Snaglist.Engine.Core;
using Snaglist.Engine.UI;

namespace Snaglist.Game.Gameplay.Finder;

/// <summary>The reticle in the middle of the screen; its fill grows while the aim rests on a defect and empties when it leaves or finds it.</summary>
public sealed class Aim : Component
{
    // References
    public Image? fill;

    public DefectFinder? defectFinder;

    public void UpdateFill(float progress)
    {
        if (fill.Exists())
        {
            fill.FillAmount = progress;
        }
    }

    public void ResetFill() => UpdateFill(0f);

    protected override void OnEnable()
    {
        ResetFill();
        if (defectFinder is null)
        {
            return;
        }
        defectFinder.ActivationUpdated += UpdateFill;
        defectFinder.Lost += ResetFill;
        defectFinder.Activated += ResetFill;
    }

    protected override void OnDisable()
    {
        if (defectFinder is null)
        {
            return;
        }
        defectFinder.ActivationUpdated -= UpdateFill;
        defectFinder.Lost -= ResetFill;
        defectFinder.Activated -= ResetFill;
    }
}
