using Snaglist.Engine.Analytics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// The one entry point of the game's progress reports. When it is made it starts every
/// <see cref="AnalyticsProvider"/> on its own object, in component order; each report then reaches every
/// provider in that order, each getting its calls before the next. On its first frame it says in one line of the
/// log where the reports go: into the journal on this machine, and nowhere else.
/// </summary>
public sealed class AnalyticsManager : Component
{
    private readonly List<AnalyticsProvider> _providers = new();

    [Inject] private readonly AnalyticsJournal _journal = null!;

    /// <summary>The log's line on the analytics, for a journal written to <paramref name="journalPath"/> (null: kept in memory).</summary>
    public static string JournalNote(string? journalPath) => journalPath is null
        ? "Analytics: events are kept in memory for this run; nothing is sent."
        : $"Analytics: events are written to {journalPath}; nothing is sent.";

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

    // Said as the game scene takes over from the loader, once its components are all injected.
    protected override void Start() => Runtime.Log.Info(JournalNote(_journal.FilePath));

    protected override void OnDestroy() => GameService<AnalyticsManager>.Clear(Runtime, this);
}
