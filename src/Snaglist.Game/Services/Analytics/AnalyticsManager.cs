using Snaglist.Engine.Core;
using Snaglist.Game.Common;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// The one entry point of the game's progress reports. When it is made it starts every
/// <see cref="AnalyticsProvider"/> on its own object, in component order; each report then reaches every
/// provider in that order, each getting its calls before the next.
/// </summary>
public sealed class AnalyticsManager : Component
{
    private readonly List<AnalyticsProvider> _providers = new();

    /// <summary>
    /// Reports a part of a level to every provider of the running game's manager: the environment form
    /// ("Level" or "Repair"), and for the inspection part also the short form. Without a manager it reaches nobody.
    /// </summary>
    public static void TrackProgressionEvent(AnalyticsProgressionEventType type, LevelPartType levelPartType, int level)
    {
        if (GameService<AnalyticsManager>.Of(Runtime.AmbientOrNull) is not { } manager)
        {
            return;
        }
        var environment = levelPartType.ToString();
        var providers = manager._providers;
        for (var i = 0; i < providers.Count; i++)
        {
            providers[i].TrackProgressionEvent(type, environment, level);
            if (levelPartType == LevelPartType.Level)
            {
                providers[i].TrackProgressionEvent(type, level);
            }
        }
    }

    /// <summary>Offered for a start-of-level record; reports nothing.</summary>
    public void TrackStartLevelProgression()
    {
    }

    /// <summary>Offered for an end-of-level record; reports nothing.</summary>
    public void TrackFinishLevelProgression(LevelResult result, float progress)
    {
    }

    // The newest manager is the game's: one made again (a new game scene) takes over, so no report is sent twice.
    protected override void Awake()
    {
        GameService<AnalyticsManager>.Set(Runtime, this);
        GameObject.GetComponents(_providers);
        foreach (var provider in _providers)
        {
            provider.Initialize();
        }
    }

    protected override void OnDestroy() => GameService<AnalyticsManager>.Clear(Runtime, this);
}
