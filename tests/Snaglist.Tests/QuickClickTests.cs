using System.Diagnostics;
using System.Text.Json;

namespace Snaglist.Tests;

/// <summary>A click as quick as a touch pad's tap or <c>xdotool click</c>, whose press and release reach the window between two frames.</summary>
[Collection(AppCollection.Name)]
public sealed class QuickClickTests : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-click-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void AQuickClickOnBuy_BuysTheHouse()
    {
        Skip.IfNot(VirtualScreen.OnPath("xdotool"), "needs xdotool");
        // A display of its own, so that no other test's window lies over the button.
        using var server = VirtualScreen.Start("600x1000x24");
        Skip.If(server is null, "needs Xvfb");
        var display = server.Display;
        var log = Path.Combine(_folder, "data", "snaglist.log");
        var status = Path.Combine(_folder, "s.json");
        using var game = AppProcess.Start(display, "--size", "540x960", "--seconds", "100000", "--status-out", status, "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(game.WaitForText(log, "Analytics: events are written to ", s_patience), "the game did not finish starting");

        // The street menu's BUY button, in the window's top-down pixels; a few clicks a second apart leave
        // the button time to slide in on a slow machine.
        for (var i = 0; i < 3; i++)
        {
            Thread.Sleep(1000);
            Run("sh", "-c", $"DISPLAY={display} xdotool search --name '^Snaglist$' mousemove --window %1 270 785 click 1");
        }
        Thread.Sleep(500);
        game.Terminate();
        Assert.Equal(0, game.WaitForExit(s_patience).ExitCode);

        using var state = JsonDocument.Parse(File.ReadAllText(status));
        Assert.Equal("InProcess", state.RootElement.GetProperty("houseStatus").GetString());
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardOutput = true })!;
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)));
        Assert.Equal(0, process.ExitCode);
    }
}
