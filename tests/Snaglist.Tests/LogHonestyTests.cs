using System.Text.RegularExpressions;
using Snaglist.Engine.Analytics;

namespace Snaglist.Tests;

/// <summary>The log says only what is in the program: no analytics, attribution or advertising service it lacks.</summary>
[Collection(AppCollection.Name)]
public sealed partial class LogHonestyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-honest-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Services and kits a game of this kind is often shipped with, none of which is in Snaglist.
    [GeneratedRegex(@"\b(SDK|advertis\w*|ads?|AdMob|AppLovin|IronSource|Unity ?Ads|Facebook|Meta|Tenjin|AppsFlyer|Adjust|Firebase|AppMetrica|ByteBrew|GameAnalytics|Flurry|Amplitude)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Vendor();

    [Fact]
    public void AWholeHeadlessRun_NamesNoServiceItLacks_AndSaysOnceWhereTheAnalyticsGo()
    {
        var data = Path.Combine(_folder, "data");

        // Long enough for the autoplay to buy the first house, inspect and repair its room and sell it.
        var run = AppRun.Start("--headless", "--autoplay", "--frames", "4000", "--data-dir", data);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(data, "snaglist.log"));
        Assert.Contains(log, line => line.Contains("Snaglist ends after 4000 frames", StringComparison.Ordinal));
        var named = log.Concat(run.Output).Concat(run.Error).Where(line => Vendor().IsMatch(line)).ToList();
        Assert.True(named.Count == 0, "Lines naming a service the game does not have:\n" + string.Join('\n', named));
        var note = $"Analytics: events are written to {Path.Combine(data, AnalyticsJournal.FileName)}; nothing is sent.";
        Assert.Single(log, line => line.EndsWith(" info: " + note, StringComparison.Ordinal));
    }
}
