using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Logging;

/// <summary>
/// Where a runtime's log lines go: kept in memory (the last few thousand, so tests can read what was logged),
/// and written to standard error and the log file when those are attached. The file is capped and gives way
/// to the saves on a full disk (see <see cref="AppendOnlyFile"/>).
/// </summary>
public sealed class LogBook
{
    private const int Capacity = 4096;
    private readonly List<LogEntry> _entries = new();
    private readonly object _gate = new();
    private AppendOnlyFile? _file;

    /// <summary>Lines below this level are kept in memory but not written out.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public bool WriteToConsole { get; set; }

    /// <summary>The size past which the log file moves to <c>.1</c> and starts afresh.</summary>
    internal long FileCapBytes { get; set; } = AppendOnlyFile.DefaultCapBytes;

    internal DataDisk Disk { get; set; } = DataDisk.System;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return _entries.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message) => Write(level, message, toConsole: true);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string context) => Write(LogLevel.Error, $"{context}: {exception}");

    /// <summary>Writes a line; with <paramref name="toConsole"/> false it goes to the book and the file only.</summary>
    public void Write(LogLevel level, string message, bool toConsole)
    {
        var entry = new LogEntry(level, message, DateTime.UtcNow);
        lock (_gate)
        {
            if (_entries.Count == Capacity)
            {
                _entries.RemoveRange(0, Capacity / 4);
            }
            _entries.Add(entry);
            var line = Format(entry);
            if (toConsole && WriteToConsole && level >= ConsoleLevel)
            {
                Console.Error.WriteLine(line);
            }
            _file?.AppendLine(line);
        }
    }

    /// <summary>
    /// Appends every following line to <paramref name="path"/>; a file that cannot be opened, or that stops
    /// being written (a full disk), is reported once and skipped.
    /// </summary>
    public void AttachFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (_gate)
        {
            _file?.Dispose();
            // Set before it opens: a report of its stopping is a line of this book, which it no longer writes.
            _file = new AppendOnlyFile(path, FileCapBytes, Disk,
                reason => Write(LogLevel.Warning, $"Cannot write the log file {path}: {reason} The rest of this run is logged to the console only."));
            _file.Open();
        }
    }

    public void DetachFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_gate)
        {
            foreach (var entry in _entries)
            {
                if (entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
            return false;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }

    private static string Format(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => "error",
            LogLevel.Warning => "warning",
            _ => "info",
        };
        return $"{entry.Utc:HH:mm:ss.fff} {level}: {entry.Message}";
    }
}
