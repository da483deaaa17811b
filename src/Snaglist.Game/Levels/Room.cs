using Snaglist.Engine.Cameras;
using Snaglist.Engine.Core;

namespace Snaglist.Game.Levels;

/// <summary>
/// The root of a room model: its inspection steps in play order, the camera of the repair phase, and the
/// broken fixtures that can be repaired there.
/// </summary>
public sealed class Room : Component
{
    // References
    /// <summary>The inspection steps, in play order.</summary>
    public List<Step> steps = new();

    /// <summary>The camera of the repair phase.</summary>
    public ViewCamera? repairCamera;

    /// <summary>The room's repair items; their order is the index buttons and purchases use.</summary>
    public List<RepairItem> repairItems = new();

    /// <summary>The step at <paramref name="index"/>.</summary>
    public Step this[int index] => steps[index];

    /// <summary>Every defect placed in the room, found or not.</summary>
    public int TotalDefectsCount
    {
        get
        {
            var total = 0;
            foreach (var step in steps)
            {
                total += step.defects.Count;
            }
            return total;
        }
    }

    public int TotalRepairItemsCount => repairItems.Count;
}
