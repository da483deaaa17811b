using Snaglist.Art;
using Snaglist.Game.Content;

namespace Snaglist.Game.Loading;

/// <summary>
/// The houses' pictures take a while to draw: they are drawn on a worker while the game scene is built, and the
/// build's last frame waits for them, since the menu shows them.
/// </summary>
internal sealed class HouseIconsWarmUp : IWarmUp
{
    public string Name => "House icons";

    public WarmUpPhase Phase => WarmUpPhase.GameBuild;

    public IWarmUpRun Start(WarmUpContext context)
    {
        var content = context.Content;
        return WarmUpRun.WaitAtEnd(Task.Run(() => Draw(content)));
    }

    private static void Draw(GameContent content)
    {
        foreach (var set in content.Catalogue.sets)
        {
            HouseIcons.Get(set.icon);
        }
    }
}
