namespace Snaglist.Game.Loading;

/// <summary>
/// Every warm-up of the game's start-up, in one list, and the walk that starts a phase of it. The executable
/// starts the launch and before-window phases; the loader scene's build and the game scene's build start theirs
/// and wait for them (see <see cref="WarmUpPhase"/>). Within a phase, entries start in the list's order.
/// </summary>
public static class WarmUps
{
    /// <summary>The game's warm-ups, phase by phase.</summary>
    public static IReadOnlyList<IWarmUp> All { get; } =
    [
        new CompileProfileWarmUp(),
        new ContentReadAhead(),
        new PhysicsCompileAhead(),
        new ShadersWarmUp(),
        new HouseIconsWarmUp(),
        new RepairIconsWarmUp(),
        new PhysicsSceneWarmUp(),
        new StreetMeshesWarmUp(),
    ];

    /// <summary>Starts, in order, every entry of <paramref name="entries"/> (the game's own when null) of the context's phase.</summary>
    public static WarmUpSet Start(WarmUpContext context, IReadOnlyList<IWarmUp>? entries = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        var runs = new List<IWarmUpRun>();
        foreach (var entry in entries ?? All)
        {
            if (entry.Phase == context.Phase)
            {
                runs.Add(entry.Start(context));
            }
        }
        return runs.Count == 0 ? WarmUpSet.Empty : new WarmUpSet(runs);
    }
}
