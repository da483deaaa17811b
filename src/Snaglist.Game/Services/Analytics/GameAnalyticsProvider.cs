/*
 * Turns the game's analytics calls into progression and design events on one SDK wrapper, which is
 * built over the injected journal at first use and then shared by every method. Progression calls
 * first translate their event type through Status, then build the names that place the event.
 * Named events skip that translation and pass straight through.
 */
using Snaglist.Engine.Analytics;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// Reports to GameAnalytics: a level part as the progression names (environment, "Level_n"), the level alone
/// as ("n"), a step as ("Level_n", "Step_s") with its score when it has one, and named events as design events.
/// </summary>
public sealed class GameAnalyticsProvider : AnalyticsProvider
{
    [Inject]
    private readonly AnalyticsJournal _journal = null!;

    private GameAnalyticsSdk? _sdk;

    /// <summary>
    /// Built on demand because the journal is null until injection has filled it; reading this
    /// earlier would hand the wrapper a null journal.
    /// </summary>
    private GameAnalyticsSdk Sdk => _sdk ??= new GameAnalyticsSdk(_journal);

    public override void Initialize() => Sdk.Initialize();

    public override void TrackProgressionEvent(AnalyticsProgressionEventType type, int level)
        => Sdk.AddProgressionEvent(Status(type), LevelName("", level));

    public override void TrackProgressionEvent(AnalyticsProgressionEventType type, int level, int step, int score)
    {
        var status = Status(type);
        // NoScore alone selects the form without a score; any other value is passed on unchanged.
        // Level 3, step 2 goes out as "Level_3", "Step_2" either way.
        if (score == NoScore)
        {
            Sdk.AddProgressionEvent(status, LevelName("Level_", level), LevelName("Step_", step));
        }
        else
        {
            Sdk.AddProgressionEvent(status, LevelName("Level_", level), LevelName("Step_", step), score);
        }
    }

    public override void TrackProgressionEvent(AnalyticsProgressionEventType type, string environment, int level)
        => Sdk.AddProgressionEvent(Status(type), environment, LevelName("Level_", level));

    public override void SendEvent(string eventName) => Sdk.AddDesignEvent(eventName);

    public override void SendEvent(string eventName, IReadOnlyDictionary<string, object> eventProps)
        => Sdk.AddDesignEvent(eventName, eventProps);

    /// <summary>
    /// An undefined type throws while the arguments are evaluated, so no event is added for it.
    /// </summary>
    private static GameAnalyticsProgressionStatus Status(AnalyticsProgressionEventType type) => type switch
    {
        AnalyticsProgressionEventType.Started => GameAnalyticsProgressionStatus.Start,
        AnalyticsProgressionEventType.Completed => GameAnalyticsProgressionStatus.Complete,
        AnalyticsProgressionEventType.Failed => GameAnalyticsProgressionStatus.Fail,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a progression event type."),
    };
}
