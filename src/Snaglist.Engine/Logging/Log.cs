namespace Snaglist.Engine.Logging;

/// <summary>
/// The process-wide log book, for code that runs outside any runtime (early start-up, tools, worker threads).
/// Code inside a frame logs to its runtime's <c>Log</c>, reached through the object it works on.
/// </summary>
public static class Log
{
    /// <summary>The book used where no runtime is at hand; it writes to the console.</summary>
    public static LogBook Fallback { get; } = new() { WriteToConsole = true };
}
