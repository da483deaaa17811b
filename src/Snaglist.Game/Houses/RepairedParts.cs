using Snaglist.Engine.Core;

namespace Snaglist.Game.Houses;

/// <summary>
/// Sits on a house's broken parts and shows their mended counterparts exactly while the broken parts are
/// hidden, so that repairing a house (which hides its damage) also puts up the new windows, gutter and fence.
/// </summary>
public sealed class RepairedParts : Component
{
    /// <summary>Designer-set: the mended counterparts, shown in place of the broken parts.</summary>
    public GameObject? repaired;

    protected override void OnEnable() => repaired?.SetActive(false);

    protected override void OnDisable()
    {
        // Hiding the whole street disables the broken parts too; the mended ones stay hidden with them then.
        if (repaired is not null && !GameObject.ActiveSelf)
        {
            repaired.SetActive(true);
        }
    }
}
