namespace Snaglist.Game.Reporting;

/// <summary>Time as the reporting server reads it.</summary>
public static class DateTimeHelpers
{
    /// <summary>The whole seconds from 1970-01-01 00:00 UTC to <paramref name="utcNow"/>, truncated towards zero.</summary>
    public static long UnixTimestamp(DateTimeOffset utcNow)
        => (utcNow.UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks) / TimeSpan.TicksPerSecond;
}
