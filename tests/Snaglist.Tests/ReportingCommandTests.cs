/*
 * Checks where the report server's address may come from and what a run does with it. Good
 * addresses point at a listener on this machine, which records the paths requested; bad ones must
 * stop the run before it creates anything. The tests change an environment variable of the whole
 * test process, so its earlier value is kept and put back, and the shared collection keeps the
 * other classes in it from running meanwhile.
 */
using System.Text.Json;
using Snaglist.Game.Tests.Reporting;

namespace Snaglist.Tests;

[Collection(AppCollection.Name)]
public sealed class ReportingCommandTests : IDisposable
{
    private const string Variable = "SNAGLIST_REPORT_URL";

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-reporting-").FullName;
    /// <summary>
    /// Read when the instance is created, before a test changes the variable. Null means it was not
    /// set, and setting null in Dispose removes it again.
    /// </summary>
    private readonly string? _variable = Environment.GetEnvironmentVariable(Variable);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(Variable, _variable);
        Directory.Delete(_folder, recursive: true);
    }

    private string DataDir => Path.Combine(_folder, "data");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReportServer_FromTheOptionOrTheVariable_ReceivesTheSession_AndTheStatusNamesTheLastPath(bool byOption)
    {
        using var server = new ReportListener();
        // With the option given, the variable holds an unusable address: the run succeeds only if
        // the option wins.
        Environment.SetEnvironmentVariable(Variable, byOption ? "not a url" : server.Root);
        var statusPath = Path.Combine(_folder, "s.json");
        string[] option = byOption ? ["--report-url", server.Root] : [];

        var run = AppRun.Start(["--headless", "--frames", "660", "--status-out", statusPath, "--data-dir", DataDir, .. option]);

        Assert.Equal(0, run.ExitCode);
        var device = File.ReadAllText(Path.Combine(DataDir, "device-id"));
        // A request may be recorded a little after the run returns, so allow it up to 10 seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (server.Count == 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
        }
        Assert.StartsWith($"/event/snaglist/{device}/", server.Targets[0], StringComparison.Ordinal);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        Assert.Equal(server.Root, status.RootElement.GetProperty("reportServer").GetString());
        var last = status.RootElement.GetProperty("reportLastRequest").GetString()!;
        Assert.Matches(@"^/event/snaglist/\d+/\d+/0$", last);
        // The path sent carries the device id, while the one in the status must not, as the status
        // may be passed around.
        Assert.DoesNotContain(device, last, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--report-url", "ftp://127.0.0.1/")]
    [InlineData("--report-url", "http://127.0.0.1/?to=")]
    [InlineData(Variable, "127.0.0.1:8080")]
    public void ABadReportServer_ExitsTwoWithOneLineNamingWhereItCameFrom(string source, string value)
    {
        // The source is both the place the value goes and the name the message must begin with.
        string[] option = source == Variable ? [] : [source, value];
        Environment.SetEnvironmentVariable(Variable, source == Variable ? value : null);

        var run = AppRun.Start(["--headless", "--frames", "1", "--data-dir", DataDir, .. option]);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith($"{source}: '{value}' ", run.Error[0], StringComparison.Ordinal);
        Assert.InRange(run.Error.Length, 1, 2);
        // The address is refused before the data folder is made.
        Assert.False(Directory.Exists(DataDir));
    }
}
