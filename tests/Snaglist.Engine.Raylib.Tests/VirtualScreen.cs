using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Snaglist.Engine.Raylib.Tests;

/// <summary>
/// An Xvfb server of the test process's own. The window tests of one process share one, started at the first test
/// that asks, so test assemblies that run side by side never put their windows on the same screen.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    /// <summary>The screen the window tests expect: the size of the one <c>.ci/run</c> has always given them.</summary>
    public const string DefaultScreen = "1280x1024x24";

    private const int Sigterm = 15;

    private static readonly TimeSpan s_startPatience = TimeSpan.FromSeconds(30);
    private static readonly Lazy<string?> s_shared = new(OpenShared);

    private readonly Process _server;

    private VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The display name, such as <c>:3</c>.</summary>
    public string Display { get; }

    /// <summary>
    /// Skips the calling test unless there is a screen for its window: this process's own Xvfb when Xvfb is on PATH,
    /// else the display the tests were started under. DISPLAY names it from then on, for this process's window and
    /// for the processes it starts.
    /// </summary>
    public static void Require()
        => Skip.If(s_shared.Value is null, "needs a display: Xvfb is not on PATH and DISPLAY is not set");

    /// <summary>Starts a server of its own on a free display number; null when Xvfb is not on PATH.</summary>
    public static VirtualScreen? Start(string screen = DefaultScreen)
    {
        if (!OperatingSystem.IsLinux() || !OnPath("Xvfb"))
        {
            return null;
        }
        // -displayfd 1: the server picks a free display number itself and prints it once it takes connections.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        var server = Process.Start(start)!;
        var error = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(s_startPatience) || string.IsNullOrWhiteSpace(number.Result))
        {
            if (!server.HasExited)
            {
                server.Kill();
            }
            server.WaitForExit();
            throw new InvalidOperationException($"Xvfb did not start: {error.Result.Trim()}");
        }
        var screenOf = new VirtualScreen(server, ":" + number.Result.Trim());
        screenOf.WatchForTheTestsEnd();
        return screenOf;
    }

    public static bool OnPath(string program)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>Takes the server away at once, as a crash of the X server would.</summary>
    public void Kill()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
        }
        _server.WaitForExit();
    }

    /// <summary>Ends the server cleanly, so it takes its lock file with it.</summary>
    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _ = Native.Kill(_server.Id, Sigterm);
            if (!_server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                _server.Kill();
            }
        }
        _server.WaitForExit();
        _server.Dispose();
    }

    private static string? OpenShared()
    {
        var own = Start();
        if (own is null)
        {
            return Environment.GetEnvironmentVariable("DISPLAY");
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => own.Dispose();
        // The managed copy is what this process's checks and the processes it starts read; the native one is what
        // the window library reads when it connects.
        Environment.SetEnvironmentVariable("DISPLAY", own.Display);
        _ = Native.SetEnv("DISPLAY", own.Display, 1);
        return own.Display;
    }

    // Should the test process die without running its exit handlers, this ends the server a second later.
    private void WatchForTheTestsEnd()
    {
        var watch = new ProcessStartInfo("sh",
        [
            "-c", "while kill -0 \"$0\" 2>/dev/null && kill -0 \"$1\" 2>/dev/null; do sleep 1; done; kill \"$1\" 2>/dev/null",
            Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        Process.Start(watch)!.Dispose();
    }

    private static class Native
    {
        [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
        public static extern int Kill(int pid, int signal);

        [DllImport("libc", EntryPoint = "setenv", SetLastError = true)]
        public static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
    }
}
