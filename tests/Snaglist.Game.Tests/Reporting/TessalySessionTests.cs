/*
 * Drives a session from a hand-set clock and checks the tail of the path it generates: Unix
 * second, session length, level. Most tests set up a ManualClock, may call Start and move Now,
 * call Update, then read GenerateEventPath. Time stands still unless a test sets Now, so expected
 * values are exact. A last test covers the Unix timestamp helper alone.
 */
using Snaglist.Game.Reporting;

namespace Snaglist.Game.Tests.Reporting;

public sealed class TessalySessionTests
{
    private static readonly DateTimeOffset s_start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// 59.9 gives 59, so a started second is dropped; 10805 stays whole instead of wrapping at a
    /// minute or an hour; -30 puts the clock behind the start and must give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59.9, 59)]
    [InlineData(75, 75)]
    [InlineData(130, 130)]
    [InlineData(3 * 3600 + 5, 3 * 3600 + 5)]
    [InlineData(-30, 0)]
    public void Path_CarriesTheWholeLengthInSeconds(double seconds, long reported)
    {
        var clock = new ManualClock(s_start);
        var session = new TessalySession(clock);
        session.Start();
        clock.Now = s_start.AddSeconds(seconds);
        session.Update();

        var path = session.GenerateEventPath("http://127.0.0.1/event/app/device");

        Assert.Equal($"http://127.0.0.1/event/app/device/{clock.Now.ToUnixTimeSeconds()}/{reported}/0", path);
    }

    [Fact]
    public void SessionNeverStarted_ReportsNoLength_NotTheTimeSinceYearOne()
    {
        // Start is skipped on purpose: measured from a default DateTimeOffset, the length would
        // come to about 63.9 billion seconds.
        var session = new TessalySession(new ManualClock(s_start));
        session.Update();

        Assert.EndsWith("/0/0", session.GenerateEventPath("root"), StringComparison.Ordinal);
    }

    [Fact]
    public void ZeroSession_ReportsNoLength_HoweverLongAgoItStarted()
    {
        var clock = new ManualClock(s_start);
        var session = new ZeroTessalySession(clock) { Level = "4" };
        session.Start();
        clock.Now = s_start.AddMinutes(5);
        session.Update();

        Assert.EndsWith("/0/4", session.GenerateEventPath("root"), StringComparison.Ordinal);
    }

    [Fact]
    public void Level_StaysOnePathSegment()
    {
        var session = new TessalySession(new ManualClock(s_start)) { Level = "7/../admin?x=1#y" };

        Assert.EndsWith("/7%2F..%2Fadmin%3Fx%3D1%23y", session.GenerateEventPath("root"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The half second before 1970 tells truncation from flooring: -0.5 truncates to 0 but floors
    /// to -1.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00Z", 0)]
    [InlineData("2026-01-01T00:00:00.999Z", 1767225600)]
    [InlineData("1969-12-31T23:59:59.5Z", 0)]
    public void UnixTimestamp_IsWholeSecondsTruncatedTowardsZero(string time, long expected)
        => Assert.Equal(expected, DateTimeHelpers.UnixTimestamp(DateTimeOffset.Parse(time, System.Globalization.CultureInfo.InvariantCulture)));

    private sealed class ManualClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
