/*
 * Checks how the antialias setting is picked, saved and refused, by running the game in this
 * process and reading the status file and prefs.json it leaves. RunWindow does a short windowed
 * run and hands back its status. Runs within one test share a data folder, which is how a choice
 * carries from one to the next; xUnit makes a new instance, and so a new folder, for each test.
 */
using System.Text.Json;

namespace Snaglist.Tests;

[Collection(AppCollection.Name)]
public sealed class AntialiasSettingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snaglist-antialias-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DataDir => Path.Combine(_folder, "data");

    [SkippableFact]
    public void Window_WithoutAChoice_SmoothsOnlyOnAGraphicsCard_AndRemembersTheRenderer()
    {
        VirtualScreen.Require();

        var status = RunWindow();

        var renderer = status.GetProperty("glRenderer").GetString();
        Assert.False(string.IsNullOrEmpty(renderer));
        // These names mark Mesa's software renderers, for which the default must be off; any other
        // renderer name expects on.
        var software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);
        Assert.Equal(software ? "off" : "on", status.GetProperty("antialias").GetString());
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "prefs.json")));
        Assert.Equal(renderer, prefs.RootElement.GetProperty("glRenderer").GetString());
        // A default is not a choice: saving it would make it hold like one in later runs.
        Assert.False(prefs.RootElement.TryGetProperty("antialias", out _));
    }

    [SkippableFact]
    public void Window_TheChoiceIsSaved_AndHoldsUntilThePlayerChoosesAgain()
    {
        VirtualScreen.Require();

        // The order matters: each run without the option must report what the run before it chose.
        // OFF in capitals is accepted and reported as off.
        var chosenOn = RunWindow("--antialias", "on").GetProperty("antialias").GetString();
        var laterOn = RunWindow().GetProperty("antialias").GetString();
        var chosenOff = RunWindow("--antialias", "OFF").GetProperty("antialias").GetString();
        var laterOff = RunWindow().GetProperty("antialias").GetString();

        Assert.Equal(new string?[] { "on", "on", "off", "off" }, new[] { chosenOn, laterOn, chosenOff, laterOff });
    }

    [Fact]
    public void BadValue_ExitsTwoNamingTheOptionAndTheValue()
    {
        var run = AppRun.Start("--antialias", "maybe", "--data-dir", DataDir);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("--antialias: expected on or off, not 'maybe'.", run.Error[0]);
        // The option is refused before the data folder is made, so a mistyped command leaves
        // nothing behind.
        Assert.False(Directory.Exists(DataDir));
    }

    private JsonElement RunWindow(params string[] extra)
    {
        var statusPath = Path.Combine(_folder, "s.json");
        var run = AppRun.Start(["--frames", "3", "--status-out", statusPath, "--data-dir", DataDir, .. extra]);
        Assert.Equal(0, run.ExitCode);
        using var status = JsonDocument.Parse(File.ReadAllText(statusPath));
        // Clone detaches the element from its document, which is disposed on return; the bare root
        // would throw when read.
        return status.RootElement.Clone();
    }
}
