using Snaglist.Engine.Core;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// The one entry point of the game's progress reports. When it is made it starts every
/// <see cref="AnalyticsProvider"/> on its own object, in component order; each report then reaches every
/// provider in that order, each getting its calls before the next.
/// </summary>
public sealed class AnalyticsManager : Component
{
    // One list per engine thread, as the state machine's instance is, so that games run side by side
    // (tests) report to their own providers.
    [ThreadStatic]
    private static List<AnalyticsProvider>? t_providers;

    [ThreadStatic]
    private static AnalyticsManager? t_owner;

    private static List<AnalyticsProvider> Providers => t_providers ??= new List<AnalyticsProvider>();

    /// <summary>
    /// Reports a part of a level to every provider: the environment form ("Level" or "Repair"), and for the
    /// inspection part also the short form.
    /// </summary>
    public static void TrackProgressionEvent(AnalyticsProgressionEventType type, LevelPartType levelPartType, int level)
    {
        var environment = levelPartType.ToString();
        var providers = Providers;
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

    // A manager made again (a new game scene) replaces the providers of the one before rather than adding
    // to them, so no report is ever sent twice.
    protected override void Awake()
    {
        t_owner = this;
        var providers = Providers;
        providers.Clear();
        providers.AddRange(GetComponents<AnalyticsProvider>());
        foreach (var provider in providers)
        {
            provider.Initialize();
        }
    }

    // Providers of a destroyed scene must not be reached by a later report.
    protected override void OnDestroy()
    {
        if (t_owner == this)
        {
            t_owner = null;
            Providers.Clear();
        }
    }
}
