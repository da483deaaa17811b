using Snaglist.Engine.Core;
using Snaglist.Engine.Particles;

namespace Snaglist.Game.Levels;

/// <summary>One broken fixture of a room: the broken model and the other defects it mends, where its purchase button floats, the effect played when it is repaired, and its catalogue of repaired variants.</summary>
public sealed class RepairItem : Component
{
    // References
    /// <summary>The broken model; hidden when the item is repaired.</summary>
    public GameObject? objectToRepair;

    /// <summary>The looks of the room's other defects this repair mends too; hidden with the broken model.</summary>
    public List<GameObject> coveredLooks = new();

    /// <summary>World point over which the item's purchase button floats.</summary>
    public Transform? uiPoint;

    /// <summary>Played when the item is repaired.</summary>
    public ParticleSystem? repairEffect;

    /// <summary>The item's catalogue: a cheap, a middle and a dear variant.</summary>
    public RepairInfo? repairInfo;
}
