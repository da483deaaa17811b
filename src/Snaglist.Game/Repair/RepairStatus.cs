using Snaglist.Engine.Core;
using Snaglist.Engine.Hosting;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Repair;

/// <summary>
/// Reports the repair phase for the status board: how many of the room's items are left to repair, which
/// variant each repaired one was given, and whether the phase is over; nulls while no phase is on screen.
/// </summary>
public sealed class RepairStatus : IStatusSource
{
    /// <summary>The variants' names in the status, cheap first.</summary>
    public static readonly string[] VariantNames = ["cheap", "fair", "fine"];

    private readonly RepairController _controller;
    private readonly EnvironmentHolder _environment;

    public RepairStatus(RepairController controller, EnvironmentHolder environment)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(environment);
        _controller = controller;
        _environment = environment;
    }

    /// <summary>Writes "repairItemsLeft", "repairBought" (item name, a colon and the variant, in purchase order) and "repairFinished".</summary>
    public void WriteStatus(IDictionary<string, object?> status)
    {
        var room = _environment.IsDestroyed ? null : _environment.Room;
        var showing = !_controller.IsDestroyed && _controller.repairPanel.Exists() && _controller.repairPanel.GameObject.ActiveSelf;
        if (!showing || !room.Exists())
        {
            status["repairItemsLeft"] = null;
            status["repairBought"] = null;
            status["repairFinished"] = null;
            return;
        }
        var bought = new List<string>(_controller.RepairedItems.Count);
        foreach (var index in _controller.RepairedItems)
        {
            if ((uint)index < (uint)room.repairItems.Count)
            {
                var item = room.repairItems[index];
                bought.Add(item.GameObject.Name + ": " + VariantOf(item));
            }
        }
        status["repairItemsLeft"] = room.repairItems.Count - bought.Count;
        status["repairBought"] = bought;
        status["repairFinished"] = _controller.IsFinished;
    }

    // The bought variant is the one whose model now stands under the item, named as its template.
    private static string VariantOf(RepairItem item)
    {
        if (item.repairInfo is { } info)
        {
            for (var v = 0; v < info.items.Count; v++)
            {
                if (info.items[v].item is { } model && FindChild(item.Transform, model.Name))
                {
                    return v < VariantNames.Length ? VariantNames[v] : v.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
            }
        }
        return "?";
    }

    private static bool FindChild(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.Name == name)
            {
                return true;
            }
        }
        return false;
    }
}
