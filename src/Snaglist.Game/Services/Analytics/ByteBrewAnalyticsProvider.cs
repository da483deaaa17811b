using Snaglist.Engine.Analytics;
using Snaglist.Engine.Injection;

namespace Snaglist.Game.Services.Analytics;

/// <summary>
/// Reports to ByteBrew: a level part as a progression of its environment and the stage "level_n", a step
/// as the "Level" environment's stage, and named events as custom events without their parameters. The
/// level alone is not reported, as the environment form already carries it.
/// </summary>
public sealed class ByteBrewAnalyticsProvider : AnalyticsProvider
{
    [Inject]
    private readonly AnalyticsJournal _journal = null!;

    private ByteBrewSdk? _sdk;

    private ByteBrewSdk Sdk => _sdk ??= new ByteBrewSdk(_journal);

    public override void Initialize() => Sdk.Initialize();

    public override void TrackProgressionEvent(AnalyticsProgressionEventType type, int level)
    {
    }

    public override void TrackProgressionEvent(AnalyticsProgressionEventType type, int level, int step, int score)
        => Sdk.NewProgressionEvent(Type(type), nameof(LevelPartType.Level), LevelName("level_", level));

    public override void TrackProgressionEvent(AnalyticsProgressionEventType type, string environment, int level)
        => Sdk.NewProgressionEvent(Type(type), environment, LevelName("level_", level));

    public override void SendEvent(string eventName) => Sdk.NewCustomEvent(eventName);

    public override void SendEvent(string eventName, IReadOnlyDictionary<string, object> eventProps)
        => Sdk.NewCustomEvent(eventName);

    private static ByteBrewProgressionType Type(AnalyticsProgressionEventType type)
        => type is >= AnalyticsProgressionEventType.Started and <= AnalyticsProgressionEventType.Failed
            ? (ByteBrewProgressionType)(int)type
            : throw new ArgumentOutOfRangeException(nameof(type), type, "Not a progression event type.");
}
