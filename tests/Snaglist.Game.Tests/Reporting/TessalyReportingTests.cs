/*
 * Runs the session reporter inside a stepped engine against local listeners, then checks the
 * request targets, the sender's counters and the log. Two clocks are at work: engine time moves
 * with Start and Advance in frames of 0.25 s, while WaitUntil steps zero-length frames so real
 * network answers can arrive without another ping falling due. Tests therefore advance, wait for
 * the traffic, and then assert. Where successive pings matter, the wait must come before the next
 * advance, because a ping still in flight makes the next one be skipped.
 */
using Snaglist.Engine.Logging;
using Snaglist.Game.Reporting;

namespace Snaglist.Game.Tests.Reporting;

public sealed class TessalyReportingTests
{
    /// <summary>
    /// Distinctive text, so that a search of the log entries finds it if the reporter writes the
    /// API key out.
    /// </summary>
    private const string Key = "KEY-that-stays-secret";

    [Fact]
    public void Reports_StartUpPingsAndPause_ReachTheServerWithEachSegmentEscaped()
    {
        using var server = new ReportListener();
        // The space, slash, question mark and hash would split the path or begin a query or
        // fragment if sent raw; the expected segment holds them as %20, %2F, %3F and %23.
        using var run = new ReportingRun(new Settings { AppId = "snag list/?#", ApiKey = Key, Url = server.Root });
        // Builds the expected target from seconds after the run's start: Report(72, 72, "12") ends
        // in /1767225672/72/12.
        string Report(long at, long length, string level)
            => $"/event/snag%20list%2F%3F%23/{run.Setup.DeviceId}/{ReportingRun.StartUnixTime + at}/{length}/{level}";

        run.Start();
        run.WaitUntil(() => server.Count == 1, "the start-up report");
        Assert.Equal(Report(0, 0, "0"), server.Targets[0]);

        // Pings every ten seconds of real time report the session's whole length; 70 s is not cut to 10.
        for (var ping = 1; ping <= 7; ping++)
        {
            // The level changes after ping 2 has been answered, so ping 3, sent at 30 s, is the
            // first to carry 12.
            if (ping == 3)
            {
                TessalyAnalytics.SetLevel(12);
                // A custom event makes no request of its own: one more target would break the
                // count of ping + 1 awaited below.
                TessalyAnalytics.CustomEvent("score", "99");
            }
            run.Advance(10f);
            // The listener records a target before it answers, so the count alone does not show
            // that the sender is done. Advancing with the ping still in flight would get the next
            // one skipped.
            run.WaitUntil(() => server.Count == ping + 1 && run.Sender.InFlight(TessalyReportKind.Ping) == 0, $"ping {ping}");
        }
        // Index 0 holds the start-up report, so ping n stands at index n.
        Assert.Equal(Report(10, 10, "0"), server.Targets[1]);
        Assert.Equal(Report(30, 30, "12"), server.Targets[3]);
        Assert.Equal(Report(70, 70, "12"), server.Targets[7]);

        // Two seconds past the ping at 70 s no other ping is due, so the ninth target can come
        // from the pause alone.
        run.Advance(2f);
        run.Runtime.RaiseApplicationPause(true);
        run.WaitUntil(() => server.Count == 9, "the pause report");
        Assert.Equal(Report(72, 72, "12"), server.Targets[8]);

        // Back from the pause: a fresh session, at level 0 again until the game tells the level.
        run.Runtime.RaiseApplicationPause(false);
        // The session restarts at 72 s but the ping rhythm does not: the next ping still falls at
        // 80 s, with a length of 80 - 72 = 8.
        run.Advance(8f);
        run.WaitUntil(() => server.Count == 10, "the ping after the pause");
        Assert.Equal(Report(80, 8, "0"), server.Targets[9]);

        // The path kept for display is that of the last target without its device id segment;
        // 1767225600 + 80 gives the time.
        Assert.Equal("/event/snag%20list%2F%3F%23/1767225680/8/0", run.Sender.LastRequestPath);
        Assert.Equal(0, run.Sender.FailedCount);
        Assert.DoesNotContain(run.Runtime.Log.Entries, entry => entry.Message.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void SilentServer_NeverHoldsAFrame_KeepsOneReportOfAKindInFlight_AndTimesOut()
    {
        using var server = new ReportListener(silent: true);
        // The time-out is real time, so it is given well beyond what the frames below take on a loaded machine:
        // a report that timed out while the test still counted what was in flight would be a race, not a fault.
        using var run = new ReportingRun(new Settings { AppId = "snaglist", Url = server.Root }, timeout: TimeSpan.FromSeconds(3));

        run.Start();
        // Pings fall due at 10, 20 and 30 s of engine time, while the frames themselves take far
        // less real time than the 3 s time-out.
        run.Advance(31f);

        // Three pings fell due while the first was unanswered: the later two were skipped, not queued.
        Assert.Equal(2, run.Sender.SkippedCount);
        // The start-up report is unanswered as well but is counted under another kind, so it does
        // not hold back the first ping.
        Assert.Equal(1, run.Sender.InFlight(TessalyReportKind.Ping));
        run.WaitUntil(() => server.Count == 2, "the start-up report and the first ping");
        // Zero-length frames keep engine time short of 40 s, so no further ping joins the two that
        // are timing out.
        run.WaitUntil(() => run.Sender.FailedCount == 2, "both reports to time out");
        Assert.Equal(0, run.Sender.InFlight(TessalyReportKind.Ping));
        Assert.Equal(2, server.Count);
        // A frame that waited for the answer would last about as long as the 3 s time-out, well
        // over this limit.
        Assert.True(run.LongestFrame < TimeSpan.FromSeconds(1), $"a frame took {run.LongestFrame}");

        // Each failure is one line, the first of a run of them a warning; read before the next ping can fail too.
        var failures = run.Runtime.Log.Entries.Where(e => e.Message.StartsWith("Failed to ping tessaly ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, failures.Count);
        Assert.Equal([LogLevel.Warning, LogLevel.Info], failures.Select(e => e.Level));
        Assert.Contains("timed out", failures[0].Message, StringComparison.Ordinal);

        // The next ping goes out again.
        run.Advance(10f);
        run.WaitUntil(() => server.Count == 3, "the next ping");
    }

    [Fact]
    public void ARedirectToAnotherHost_IsNotFollowed_TheReportFailsWithOneLine_AndTheDeviceIdStaysHome()
    {
        using var elsewhere = new ReportListener();
        // The same loopback machine under another host name, so the redirect counts as leaving the
        // host. The listener appends the requested path to the address, so following it would hand
        // over the device id.
        using var server = new ReportListener(redirectTo: elsewhere.Root.Replace("127.0.0.1", "localhost", StringComparison.Ordinal));
        using var run = new ReportingRun(new Settings { AppId = "snaglist", Url = server.Root });

        run.Start();
        run.WaitUntil(() => run.Sender.FailedCount == 1, "the start-up report to fail");

        Assert.Equal(1, server.Count);
        Assert.Equal(0, elsewhere.Count);
        var failure = Assert.Single(run.Runtime.Log.Entries, e => e.Message.StartsWith("Failed to ping tessaly ", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, failure.Level);
        Assert.EndsWith(": HTTP 302 Found: redirects are not followed", failure.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(run.Runtime.Log.Entries, e => e.Message.Contains(run.Setup.DeviceId, StringComparison.Ordinal));
    }

    [Fact]
    public void APingsLogLine_NamesThePathAsTheStatusDoes_WithoutTheDeviceId()
    {
        using var server = new ReportListener();
        using var run = new ReportingRun(new Settings { AppId = "snaglist", Url = server.Root + "tessaly/" });

        run.Start();
        // Waits for the sender's own count, which tells that the answer was handled, and not just
        // for the request's arrival.
        run.WaitUntil(() => run.Sender.SentCount == 1, "the start-up report");

        // Shows that the id really was sent, so its absence from the log below means it was left
        // out there.
        Assert.Contains(run.Setup.DeviceId, server.Targets[0], StringComparison.Ordinal);
        Assert.Single(run.Runtime.Log.Entries, e => e.Message == "Sending ping to " + run.Sender.LastRequestPath);
        Assert.StartsWith("/tessaly/event/snaglist/", run.Sender.LastRequestPath, StringComparison.Ordinal);
        Assert.DoesNotContain(run.Runtime.Log.Entries, e => e.Message.Contains(run.Setup.DeviceId, StringComparison.Ordinal));
    }

    [Fact]
    public void NoServer_SaysSoOnce_AndSendsNothing()
    {
        using var run = new ReportingRun(new Settings { AppId = "snaglist", ApiKey = Key });

        run.Start();
        // Ping times at 10, 20, 30 and 40 s pass, yet the missing server is mentioned a single
        // time.
        run.Advance(45f);
        run.Runtime.RaiseApplicationFocus(false);

        Assert.Single(run.Runtime.Log.Entries, e => e.Message.Contains("no reporting server is set", StringComparison.Ordinal));
        Assert.Equal(0, run.Sender.SentCount + run.Sender.FailedCount + run.Sender.InFlight(TessalyReportKind.Ping));
        Assert.Null(run.Sender.LastRequestPath);
        Assert.DoesNotContain(run.Runtime.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Null(run.Runtime.Status.Collect()["reportServer"]);
    }

    [Fact]
    public void UnreadableSettings_AreAnErrorOnce_AndNothingIsSent()
    {
        // Null settings take the place of content that could not be read.
        using var run = new ReportingRun(settings: null!);

        run.Start();
        run.Advance(20f);

        Assert.Single(run.Runtime.Log.Entries, e => e.Level == LogLevel.Error);
        // The Sender property throws when the reporter has none, so this also shows that a sender
        // exists despite the missing settings.
        Assert.Equal(0, run.Sender.SentCount + run.Sender.FailedCount);
    }

    [Fact]
    public void UrlOverride_ReplacesTheContentsServer()
    {
        using var server = new ReportListener();
        using var run = new ReportingRun(new Settings { AppId = "snaglist", Url = "http://127.0.0.1:9/unused/" });
        // Has to be set before Start, which creates the driver and sends the first report.
        run.Setup.UrlOverride = server.Root;

        run.Start();
        run.WaitUntil(() => server.Count == 1, "the start-up report");

        Assert.StartsWith("/event/snaglist/", server.Targets[0], StringComparison.Ordinal);
        Assert.Equal(server.Root, run.Runtime.Status.Collect()["reportServer"]);
    }
}
