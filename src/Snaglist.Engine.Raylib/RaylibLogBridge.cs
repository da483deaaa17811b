using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Snaglist.Engine.Logging;
using static Raylib_cs.Raylib;
using RaylibLogging = Raylib_cs.Logging;

namespace Snaglist.Engine.Raylib;

/// <summary>
/// Writes Raylib's own log lines, Info and above, into the game's log as "Raylib: …", and keeps the OpenGL
/// renderer Raylib names there while a window opens.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    // Raylib has one process-wide log; its lines go to the book of the host that opened the window.
    private static LogBook? s_log;

    /// <summary>The OpenGL renderer Raylib named since <see cref="ForgetRenderer"/>, if it named one.</summary>
    public static string? Renderer { get; private set; }

    public static void Route(LogBook log)
    {
        s_log = log;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&OnRaylibLog);
    }

    /// <summary>Stops writing into <paramref name="log"/>, if Raylib's lines still go there.</summary>
    public static void Release(LogBook log)
    {
        if (s_log == log)
        {
            s_log = null;
        }
    }

    public static void ForgetRenderer() => Renderer = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var log = s_log;
            if (log is null || level < (int)TraceLogLevel.Info)
            {
                return;
            }
            var message = RaylibLogging.GetLogMessage((nint)text, (nint)args);
            if (RendererKind.FromLogLine(message) is { } renderer)
            {
                Renderer = renderer;
            }
            var engineLevel = level >= (int)TraceLogLevel.Error ? LogLevel.Error
                : level == (int)TraceLogLevel.Warning ? LogLevel.Warning
                : LogLevel.Info;
            log.Write(engineLevel, "Raylib: " + message);
        }
        catch (Exception)
        {
            // Nothing may escape into native code; a lost log line is the lesser harm.
        }
    }
}
