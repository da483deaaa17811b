using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Snaglist.Engine.Hosting;

/// <summary>
/// Time since the process started, as the system recorded its start: on Linux the kernel's start time of the
/// process (in clock ticks since boot, so to within a tick, 10 ms) against the boot clock; elsewhere the
/// process's start time as .NET reads it. Read once, then carried on by the monotonic stopwatch.
/// </summary>
public static class ProcessClock
{
    private const int ClockTicksName = 2; // _SC_CLK_TCK
    private const int BootClock = 7; // CLOCK_BOOTTIME
    private static readonly long s_anchor = Stopwatch.GetTimestamp();
    private static readonly double s_ageAtAnchorMs = ReadAgeMilliseconds();

    /// <summary>Milliseconds from the process's start to now.</summary>
    public static double MillisecondsSinceStart => s_ageAtAnchorMs + Stopwatch.GetElapsedTime(s_anchor).TotalMilliseconds;

    private static double ReadAgeMilliseconds()
    {
        try
        {
            if (OperatingSystem.IsLinux() && TryLinuxAge(out var age))
            {
                return age;
            }
            return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException or FormatException)
        {
            // No record of the start: the figures count from the first reading instead.
            return 0;
        }
    }

    // /proc/self/stat: "pid (name) state ..." where the name may hold spaces and parentheses, so the fields are
    // counted from after the last ')'; field 22 is the start time.
    private static bool TryLinuxAge(out double ageMilliseconds)
    {
        ageMilliseconds = 0;
        var stat = File.ReadAllText("/proc/self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        const int startTimeField = 22 - 3;
        if (fields.Length <= startTimeField || !long.TryParse(fields[startTimeField], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks))
        {
            return false;
        }
        var ticksPerSecond = TicksPerSecond();
        if (!TryBootSeconds(out var now))
        {
            return false;
        }
        ageMilliseconds = Math.Max(0, (now - (double)startTicks / ticksPerSecond) * 1000.0);
        return true;
    }

    private static long TicksPerSecond()
    {
        try
        {
            var ticks = SystemConfiguration(ClockTicksName);
            return ticks > 0 ? ticks : 100;
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            return 100;
        }
    }

    private static bool TryBootSeconds(out double seconds)
    {
        try
        {
            if (ClockGetTime(BootClock, out var time) == 0)
            {
                seconds = time.Seconds + time.Nanoseconds / 1e9;
                return true;
            }
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // Read the coarser /proc/uptime below.
        }
        var uptime = File.ReadAllText("/proc/uptime");
        return double.TryParse(uptime.AsSpan(0, uptime.IndexOf(' ')), NumberStyles.Float, CultureInfo.InvariantCulture, out seconds);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "sysconf")]
    private static extern long SystemConfiguration(int name);

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
