using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Game.Pool;
using Snaglist.Game.Services;

namespace Snaglist.Game.Gameplay.Finder;

/// <summary>What the player sees and feels when a defect is found: its cost floating up in the middle of the screen, and a vibration.</summary>
public sealed class DefectFoundFeedbacks : Component
{
    // References
    public Prefab<DefectCostText>? costText;

    /// <summary>The UI container the cost texts appear in, at its anchor point.</summary>
    public Transform? costTextContainer;

    public HapticFeedback? foundHapticFeedback;

    protected override void OnEnable() => Defect.Used += ExecuteFeedbacks;

    protected override void OnDisable() => Defect.Used -= ExecuteFeedbacks;

    private void ExecuteFeedbacks(Defect defect)
    {
        if (costText is not null)
        {
            var text = PoolManager.Instance.PopOrCreate(costText, costTextContainer);
            text.Load(defect.Cost, Vector3.Zero);
        }
        if (foundHapticFeedback.Exists())
        {
            foundHapticFeedback.Execute();
        }
    }
}
