using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Logging;

/// <summary>
/// Where a runtime's log lines go: kept in memory (the last few thousand, so tests can read what was logged),
/// and written to standard error and the log file when those are attached.
/// </summary>
public sealed class LogBook
{
    private const int Capacity = 4096;
    private readonly List<LogEntry> _entries = new();
    private readonly object _gate = new();
    private TextWriter? _file;

    /// <summary>Lines below this level are kept in memory but not written out.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public bool WriteToConsole { get; set; }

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
            _file?.WriteLine(line);
            _file?.Flush();
        }
    }

    /// <summary>Appends every following line to <paramref name="path"/>; a file that cannot be opened is reported once and skipped.</summary>
    public void AttachFile(string path)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            lock (_gate)
            {
                _file?.Dispose();
                _file = new StreamWriter(stream);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"Cannot write the log file {path}: {FileProbe.WhyNotWritten(path, ex)}");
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
