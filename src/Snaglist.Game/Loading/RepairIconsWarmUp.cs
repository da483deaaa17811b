using Snaglist.Art;
using Snaglist.Game.Content.Rooms;

namespace Snaglist.Game.Loading;

/// <summary>
/// The repairs' pictures, wanted only once a room is repaired, are drawn on a worker of their own from the game
/// scene's build on; nothing waits for them.
/// </summary>
internal sealed class RepairIconsWarmUp : IWarmUp
{
    public string Name => "Repair icons";

    public WarmUpPhase Phase => WarmUpPhase.GameBuild;

    public IWarmUpRun Start(WarmUpContext context)
    {
        var repairs = context.Content.Repairs;
        _ = Task.Run(() => Draw(repairs));
        return WarmUpRun.Finished;
    }

    private static void Draw(IReadOnlyList<RepairRecord> repairs)
    {
        foreach (var repair in repairs)
        {
            foreach (var variant in repair.Variants)
            {
                RepairIcons.Get(variant.Icon);
            }
        }
    }
}
