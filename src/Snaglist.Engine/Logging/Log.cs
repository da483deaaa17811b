using Snaglist.Engine.Core;

namespace Snaglist.Engine.Logging;

/// <summary>
/// The engine's log. Lines go to the log book of the runtime on this thread, or to a process-wide book when no
/// runtime is running (early start-up, tools).
/// </summary>
public static class Log
{
    /// <summary>The book used when no runtime is running on this thread.</summary>
    public static LogBook Fallback { get; } = new() { WriteToConsole = true };

    public static LogBook Book => Runtime.CurrentOrNull?.Log ?? Fallback;

    public static void Info(string message) => Book.Write(LogLevel.Info, message);

    public static void Warning(string message) => Book.Write(LogLevel.Warning, message);

    public static void Error(string message) => Book.Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context)
        => Book.Write(LogLevel.Error, $"{context}: {exception}");
}
