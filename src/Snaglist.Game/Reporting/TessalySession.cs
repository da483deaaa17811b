using System.Globalization;

namespace Snaglist.Game.Reporting;

/// <summary>
/// One play session: from the application coming to the foreground to its last report, tagged with the
/// player's level. Its report is a path under the reporter's root: the Unix time, the session's length in whole
/// seconds and the level.
/// </summary>
public class TessalySession : ITessalyEventPathGenerator
{
    private readonly TimeProvider _clock;

    public TessalySession()
        : this(TimeProvider.System)
    {
    }

    public TessalySession(TimeProvider clock) => _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>When the session began; the earliest date-time until <see cref="Start"/>.</summary>
    public DateTime StartTime { get; private set; } = DateTime.MinValue;

    /// <summary>When the session was last brought up to date.</summary>
    public DateTime CurrentEndTime { get; private set; } = DateTime.MinValue;

    /// <summary>The level reported with the session; "0" until the game tells one.</summary>
    public string Level { get; set; } = "0";

    public bool IsStarted => StartTime != DateTime.MinValue;

    public virtual TimeSpan SessionLength => CurrentEndTime - StartTime;

    public void Start() => StartTime = _clock.GetUtcNow().UtcDateTime;

    public void Update() => CurrentEndTime = _clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// The length as reported: the whole seconds of the session (a session of 75 s reports 75). A session
    /// never started, or one whose clock went backwards, reports 0 rather than a length it never had.
    /// </summary>
    public long ReportedSeconds => IsStarted && SessionLength > TimeSpan.Zero ? (long)SessionLength.TotalSeconds : 0L;

    /// <summary>"{root}/{unix time}/{length}/{level}", the level escaped so that it stays one path segment.</summary>
    public string GenerateEventPath(string apiRoot)
    {
        var now = DateTimeHelpers.UnixTimestamp(_clock.GetUtcNow());
        return string.Create(CultureInfo.InvariantCulture, $"{apiRoot}/{now}/{ReportedSeconds}/{Uri.EscapeDataString(Level)}");
    }
}
