using System.Globalization;
using System.Text;
using System.Text.Json;
using Snaglist.Engine.Core;
using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Analytics;

/// <summary>
/// Where the analytics SDK layers send their events: the last few thousand kept in memory and, once a folder is
/// opened, appended to <c>analytics.jsonl</c> there, one JSON object per line. The file is written by a
/// background thread, so a slow disk never stalls a frame; disposing the runtime (or the process ending)
/// waits for every queued line to be written. The file is capped and gives way to the saves on a full disk
/// (see <see cref="AppendOnlyFile"/>).
/// </summary>
public sealed class AnalyticsJournal : IRuntimeModule, IDisposable
{
    public const string FileName = "analytics.jsonl";

    private const int Capacity = 4096;

    private static readonly TimeSpan s_exitWait = TimeSpan.FromSeconds(5);

    private readonly object _gate = new();
    private readonly List<AnalyticsEvent> _events = new();
    private readonly Queue<(string Path, string Line)> _pending = new();
    private LogBook _log = Log.Fallback;
    private Thread? _writer;
    private long _queued;
    private long _done;
    private bool _stopping;

    // Used by the writer thread only.
    private AppendOnlyFile? _file;

    /// <summary>The file lines are appended to, or null while no folder is open.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The events recorded lately in this run (the last few thousand), oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (_gate)
            {
                return _events.ToArray();
            }
        }
    }

    /// <summary>The size past which the journal moves to <c>.1</c> and starts afresh.</summary>
    internal long FileCapBytes { get; set; } = AppendOnlyFile.DefaultCapBytes;

    internal DataDisk Disk { get; set; } = DataDisk.System;

    public void Attach(Runtime runtime) => _log = runtime.Log;

    /// <summary>Appends the following events to <c>analytics.jsonl</c> in <paramref name="folder"/>.</summary>
    public void Open(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Flush();
        lock (_gate)
        {
            FilePath = Path.Combine(folder, FileName);
        }
    }

    /// <summary>Keeps the event and queues its line for the file; returns at once.</summary>
    public void Record(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        lock (_gate)
        {
            if (_events.Count == Capacity)
            {
                _events.RemoveRange(0, Capacity / 4);
            }
            _events.Add(analyticsEvent);
            if (FilePath is null || _stopping)
            {
                return;
            }
            _pending.Enqueue((FilePath, Format(analyticsEvent, DateTime.UtcNow)));
            _queued++;
            if (_writer is null)
            {
                _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics journal" };
                _writer.Start();
                AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every line queued so far is written (or could not be); false if that took longer than <paramref name="timeout"/>.</summary>
    public bool Flush(TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? s_exitWait);
        lock (_gate)
        {
            var target = _queued;
            while (_done < target)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }
                Monitor.Wait(_gate, left);
            }
            return true;
        }
    }

    /// <summary>Writes what is queued and stops the writer; later events are kept in memory only.</summary>
    public void Dispose()
    {
        Thread? writer;
        lock (_gate)
        {
            _stopping = true;
            writer = _writer;
            Monitor.PulseAll(_gate);
        }
        if (writer is not null)
        {
            writer.Join(s_exitWait);
            AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        }
    }

    /// <summary>
    /// One event as a line of JSON: provider, call, then status, names, score and fields when present, and
    /// the time it was recorded when given.
    /// </summary>
    public static string Format(AnalyticsEvent analyticsEvent, DateTime? recordedUtc = null)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("provider", analyticsEvent.Provider);
            json.WriteString("call", analyticsEvent.Call);
            if (analyticsEvent.Status is { } status)
            {
                json.WriteString("status", status);
            }
            if (analyticsEvent.Names is { } names)
            {
                json.WriteStartArray("names");
                foreach (var name in names)
                {
                    json.WriteStringValue(name);
                }
                json.WriteEndArray();
            }
            if (analyticsEvent.Score is { } score)
            {
                json.WriteNumber("score", score);
            }
            if (analyticsEvent.Fields is { } fields)
            {
                json.WriteStartObject("fields");
                foreach (var (key, value) in fields)
                {
                    WriteValue(json, key, value);
                }
                json.WriteEndObject();
            }
            if (recordedUtc is { } utc)
            {
                json.WriteString("utc", utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case bool flag:
                json.WriteBoolean(key, flag);
                break;
            case int whole:
                json.WriteNumber(key, whole);
                break;
            case long wide:
                json.WriteNumber(key, wide);
                break;
            case float single when float.IsFinite(single):
                json.WriteNumber(key, single);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumber(key, number);
                break;
            case null:
                json.WriteNull(key);
                break;
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => Flush();

    // Takes everything queued at once and appends it, so a burst of events costs one open of the file.
    // Each queued line carries its file's path, so lines recorded before a change of folder go where they
    // were meant to.
    private void WriteLoop()
    {
        while (true)
        {
            (string Path, string Line)[] batch;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_stopping)
                {
                    Monitor.Wait(_gate);
                }
                if (_pending.Count == 0)
                {
                    _file?.Dispose();
                    return;
                }
                batch = _pending.ToArray();
                _pending.Clear();
            }
            Append(batch);
            lock (_gate)
            {
                _done += batch.Length;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Append((string Path, string Line)[] batch)
    {
        var start = 0;
        while (start < batch.Length)
        {
            var path = batch[start].Path;
            if (_file?.FilePath != path)
            {
                _file?.Dispose();
                _file = new AppendOnlyFile(path, FileCapBytes, Disk,
                    reason => _log.Write(LogLevel.Warning, $"Cannot write analytics to {path}: {reason} Events are kept for this run only."));
            }
            for (; start < batch.Length && batch[start].Path == path; start++)
            {
                _file.AppendLine(batch[start].Line);
            }
            _file.Flush();
            _file.Close();
        }
    }
}
