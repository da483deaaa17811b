using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Snaglist.Tests;

/// <summary>
/// The executable run as a process of its own, for what only a real process shows: signals, and a window
/// whose display goes away under it.
/// </summary>
internal sealed class AppProcess : IDisposable
{
    private const int Sigterm = 15;

    private readonly Process _process;
    private readonly Task<string> _error;

    private AppProcess(Process process)
    {
        _process = process;
        _error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => _process.Id;

    /// <summary>Starts <c>snaglist</c> from the test's output folder with <paramref name="args"/>; <paramref name="display"/> replaces DISPLAY when given.</summary>
    public static AppProcess Start(string? display, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "snaglist.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }
        return new AppProcess(Process.Start(start)!);
    }

    /// <summary>Waits until the file holds <paramref name="fragment"/>; false when the process ended or time ran out first.</summary>
    public bool WaitForText(string path, string fragment, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout && !_process.HasExited)
        {
            if (File.Exists(path) && ReadShared(path).Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    public void Terminate() => Assert.Equal(0, Kill(_process.Id, Sigterm));

    /// <summary>Waits for the end; the exit code and what was printed on standard error.</summary>
    public (int ExitCode, string Error) WaitForExit(TimeSpan timeout)
    {
        Assert.True(_process.WaitForExit(timeout), "the game did not end in time");
        return (_process.ExitCode, _error.Result);
    }

    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
