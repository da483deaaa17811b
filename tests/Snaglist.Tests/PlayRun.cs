using System.Diagnostics;
using System.Globalization;

namespace Snaglist.Tests;

/// <summary>
/// One run of the shared <c>play</c> tool, which starts the game under a virtual screen of its own and carries
/// out a script of waits, clicks, drags and screenshots in its window. The script is written as the run goes:
/// the tool reads it a line at a time, so the test keeps a few short waits queued ahead of it while it waits for
/// the game's log, and appends the next steps once the game is ready for them. The tool ends the game when it
/// reaches the script's end.
/// </summary>
internal sealed class PlayRun : IDisposable
{
    /// <summary>The environment variable that names the tool when it lies elsewhere than beside the repository.</summary>
    public const string ToolVariable = "SNAGLIST_PLAY_TOOL";

    // Seconds of waits kept queued ahead of the tool, and the length of each.
    private const double Lead = 1.5;
    private const double Tick = 0.25;

    private static readonly TimeSpan s_endPatience = TimeSpan.FromSeconds(60);

    private readonly Process _tool;
    private readonly string _script;
    private readonly Task<string> _output;
    private int _marks;
    private string _mark = "";
    private double _waitsAfterMark;
    private Stopwatch? _sinceMark;

    private PlayRun(string tool, string folder, IEnumerable<string> command)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        _script = Path.Combine(folder, "script.txt");
        File.WriteAllText(_script, "");
        Mark();
        var start = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in (string[])["--out", folder, _script, "--", .. command])
        {
            start.ArgumentList.Add(arg);
        }
        _tool = Process.Start(start)!;
        var error = _tool.StandardError.ReadToEndAsync();
        var output = _tool.StandardOutput.ReadToEndAsync();
        _output = Task.WhenAll(output, error).ContinueWith(both => both.Result[0] + both.Result[1], TaskScheduler.Default);
    }

    /// <summary>The folder of the screenshots and of the game's printed output.</summary>
    public string Folder { get; }

    /// <summary>
    /// The tool: <see cref="ToolVariable"/> when set, else <c>shared/tools/play</c> in the nearest folder above
    /// the tests that holds one (the copy of shared/ beside the clone); null when there is none.
    /// </summary>
    public static string? FindTool()
    {
        if (Environment.GetEnvironmentVariable(ToolVariable) is { Length: > 0 } named)
        {
            return File.Exists(named) ? named : null;
        }
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var tool = Path.Combine(folder.FullName, "shared", "tools", "play");
            if (File.Exists(tool))
            {
                return tool;
            }
        }
        return null;
    }

    /// <summary>Starts the tool on <paramref name="command"/>, with its pictures in <paramref name="folder"/>.</summary>
    public static PlayRun Start(string tool, string folder, params string[] command) => new(tool, folder, command);

    /// <summary>The path of the screenshot taken by a <c>shot</c> step named <paramref name="name"/>.</summary>
    public string Shot(string name) => Path.Combine(Folder, name + ".png");

    /// <summary>Appends <paramref name="steps"/> and waits until the tool has carried them all out.</summary>
    public void Do(params string[] steps)
    {
        Append(steps);
        Mark();
        var mark = _mark;
        WaitUntil(() => File.Exists(Shot(mark)), TimeSpan.FromSeconds(120), "the play tool to carry out: " + string.Join("; ", steps));
    }

    /// <summary>Waits, keeping the tool busy, until <paramref name="condition"/> holds; fails naming <paramref name="what"/> when time runs out.</summary>
    public void WaitUntil(Func<bool> condition, TimeSpan timeout, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            KeepAhead();
            if (condition())
            {
                return;
            }
            if (_tool.HasExited)
            {
                Assert.Fail($"The play tool ended while the test waited for {what}: {_output.Result}");
            }
            if (clock.Elapsed > timeout)
            {
                Assert.Fail($"Waited {timeout.TotalSeconds} s in vain for {what}.");
            }
            Thread.Sleep(100);
        }
    }

    /// <summary>Waits <paramref name="seconds"/>, keeping the tool busy.</summary>
    public void Pause(double seconds)
    {
        var clock = Stopwatch.StartNew();
        WaitUntil(() => clock.Elapsed.TotalSeconds >= seconds, TimeSpan.FromSeconds(seconds + 30), "a pause");
    }

    /// <summary>Stops feeding the tool, which runs out of waits, ends the game and ends itself.</summary>
    public void Finish()
    {
        Assert.True(_tool.WaitForExit(s_endPatience), "the play tool did not end after its script");
        Assert.True(_tool.ExitCode == 0, "the play tool failed: " + _output.Result);
    }

    public void Dispose()
    {
        // Left to run out of waits, the tool takes the game and its screen down itself; a tool that hangs is
        // taken down with them.
        if (!_tool.WaitForExit(s_endPatience))
        {
            _tool.Kill(entireProcessTree: true);
        }
        _tool.Dispose();
    }

    // A screenshot the test waits for: once it is on disk, the tool has carried out every step before it.
    private void Mark()
    {
        _mark = "mark-" + _marks++.ToString(CultureInfo.InvariantCulture);
        Append("shot " + _mark);
        _waitsAfterMark = 0;
        _sinceMark = null;
        KeepAhead();
    }

    // Until the mark is seen all waits after it are still to come; from then on the tool eats them at most as
    // fast as the clock runs. Enough are added to stay Lead seconds ahead of it.
    private void KeepAhead()
    {
        if (_sinceMark is null && File.Exists(Shot(_mark)))
        {
            _sinceMark = Stopwatch.StartNew();
        }
        var left = _waitsAfterMark - (_sinceMark?.Elapsed.TotalSeconds ?? 0);
        var waits = new List<string>();
        for (; left < Lead; left += Tick)
        {
            waits.Add("wait " + Tick.ToString(CultureInfo.InvariantCulture));
            _waitsAfterMark += Tick;
        }
        Append([.. waits]);
    }

    private void Append(params string[] steps)
    {
        // One write a batch, so that the tool never reads half a line.
        if (steps.Length > 0)
        {
            using var file = new FileStream(_script, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var bytes = System.Text.Encoding.UTF8.GetBytes(string.Join('\n', steps) + "\n");
            file.Write(bytes);
        }
    }
}
