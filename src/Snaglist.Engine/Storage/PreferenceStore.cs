using System.Globalization;
using System.Text.Json;
using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Storage;

/// <summary>
/// The player's saved settings and progress: texts by key, kept in <c>prefs.json</c> (a JSON object from key
/// to text) in the data folder. Changes stay in memory until <see cref="Save"/>; each save replaces the file
/// whole, so a crash leaves the old file or the new one, never a torn one, and <see cref="Batch"/> makes
/// several changes reach the file in one such replacement. Numbers are stored in the
/// invariant culture. Failing to read or write the file is logged and never stops the game: a damaged file
/// is moved aside and play starts from the defaults; a folder, pipe, device or link in its place is left
/// alone (a link is neither read nor written through), and progress is then kept for the run only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>The largest file read: the game's own saves are a few hundred bytes, so anything past this is damage.</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly byte[] s_byteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private bool _dirty;
    private bool _writeFailing;
    private readonly LogBook _log;
    private bool _leftAlone;
    private int _batchDepth;

    /// <summary>Opens the store of <paramref name="folder"/> and reads its file, if there is one; what goes wrong is told to <paramref name="log"/>.</summary>
    public PreferenceStore(string folder, LogBook log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath { get; }

    /// <summary>Where the store tells what goes wrong, for the code that reads through it.</summary>
    public LogBook Log => _log;

    /// <summary>
    /// Runs with the temporary file's path after it is written and flushed, just before it replaces the
    /// store's file: lets a test stand in for a crash at that moment.
    /// </summary>
    internal Action<string>? BeforeReplace { get; set; }

    internal DataDisk Disk { get; set; } = DataDisk.System;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) ? value : defaultValue;
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out var old) || old != value)
            {
                _values[key] = value;
                _dirty = true;
            }
        }
    }

    /// <summary>The number stored under <paramref name="key"/>; the default when there is none or its text is not a whole number.</summary>
    public int GetInt(string key, int defaultValue = 0)
        => int.TryParse(GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue = 0f)
        => float.TryParse(GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _dirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>
    /// Runs <paramref name="changes"/> as one save: the saves asked for meanwhile are held back, and at the end
    /// of the outermost batch the file is replaced once with every value set, so a crash leaves all of them
    /// on disk or none. A batch begun inside another joins it. When <paramref name="changes"/> throws, the
    /// values are put back as they were when this batch began, nothing is written for it, and the exception
    /// goes on.
    /// </summary>
    public void Batch(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        Dictionary<string, string> before;
        bool wasDirty;
        lock (_gate)
        {
            before = new Dictionary<string, string>(_values, StringComparer.Ordinal);
            wasDirty = _dirty;
            _batchDepth++;
        }
        var done = false;
        try
        {
            changes();
            done = true;
        }
        finally
        {
            lock (_gate)
            {
                _batchDepth--;
                if (!done)
                {
                    _values.Clear();
                    foreach (var (key, value) in before)
                    {
                        _values[key] = value;
                    }
                    _dirty = wasDirty;
                }
            }
        }
        Save();
    }

    /// <summary>
    /// Writes the values to the file when they changed since the last save: to a temporary file in the same
    /// folder, flushed to disk, then renamed over the old file. A failure is logged and the values stay in memory,
    /// as they do when something other than a file stands at the store's path. Inside a <see cref="Batch"/>
    /// it waits for the batch's end.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            if (!_dirty || _leftAlone || _batchDepth > 0)
            {
                return;
            }
            try
            {
                AtomicFile.Replace(FilePath, Serialize(), Disk, BeforeReplace);
                _dirty = false;
                _writeFailing = false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // One line per run of failures, not one per save; the values stay dirty, so the next save tries again.
                if (!_writeFailing)
                {
                    _log.Error($"Cannot save the preferences to {FilePath}: {ex.Message} They are kept for this session only.");
                    _writeFailing = true;
                }
            }
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        if (FileProbe.NotPlainFile(FilePath) is { } what)
        {
            // Not the game's own file: opening a pipe would wait for ever and a device may never end, reading
            // through a link and then renaming over it would turn the player's link into a copy, and saving
            // would replace whatever the player put there. It is neither read nor written.
            _leftAlone = true;
            _log.Error($"The preferences path {FilePath} is {what}: it is left alone, play starts from the defaults and progress is kept for this session only.");
            return;
        }
        if (!File.Exists(FilePath))
        {
            return;
        }
        byte[]? bytes = null;
        string? problem;
        try
        {
            bytes = ReadAtMost(FilePath, MaxFileBytes);
            problem = bytes is null
                ? $"larger than {MaxFileBytes} bytes, far more than the game writes"
                : Parse(bytes, _values);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read: {ex.Message.TrimEnd('.')}";
        }
        if (problem is null)
        {
            return;
        }
        _values.Clear();
        SetAside(problem, bytes);
    }

    /// <summary>
    /// Moves a damaged file out of the way under its name plus <c>.corrupt-</c> and a time, so the player's data
    /// is kept and the next save starts afresh. When the file cannot be moved (it is immutable, or its folder
    /// is read-only) one copy of it is kept instead, made once however often the game starts on it.
    /// </summary>
    private void SetAside(string problem, byte[]? bytes)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside;
        try
        {
            aside = FreeAsideName(stamp);
            // A plain rename: a move that may not replace links the file under its new name before unlinking
            // the old one, and leaves that link behind when the unlinking is refused (an immutable file).
            File.Move(FilePath, aside, overwrite: true);
            _log.Error($"The preferences {FilePath} are unreadable ({problem}); moved aside to {aside}, play starts from the defaults.");
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var reason = $"The preferences {FilePath} are unreadable ({problem}) and cannot be moved aside ({ex.Message.TrimEnd('.')})";
            if (bytes is null)
            {
                _log.Error($"{reason}; play starts from the defaults.");
                return;
            }
            if (FindCopy(bytes) is { } copy)
            {
                _log.Error($"{reason}; a copy was already kept at {copy}, play starts from the defaults.");
                return;
            }
            try
            {
                aside = FreeAsideName(stamp);
                File.WriteAllBytes(aside, bytes);
                _log.Error($"{reason}; copied to {aside}, play starts from the defaults.");
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                _log.Error($"{reason} nor copied ({copyError.Message.TrimEnd('.')}); play starts from the defaults.");
            }
        }
    }

    private string FreeAsideName(string stamp)
    {
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        }
        return aside;
    }

    /// <summary>A file set aside earlier that holds exactly <paramref name="bytes"/>, if there is one.</summary>
    private string? FindCopy(byte[] bytes)
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(folder, FileName + ".corrupt-*"))
            {
                if (FileProbe.KindOf(candidate) == FileKind.Regular
                    && new FileInfo(candidate).Length == bytes.Length
                    && ReadAtMost(candidate, MaxFileBytes) is { } held
                    && held.AsSpan().SequenceEqual(bytes))
                {
                    return candidate;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The copies cannot be looked through: a fresh copy is made.
        }
        return null;
    }

    /// <summary>The whole file when it holds at most <paramref name="limit"/> bytes; null when it holds more (reading stops there).</summary>
    private static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Sized from the file's length when it has one; grown as needed up to one byte past the limit.
        var buffer = new byte[stream.CanSeek ? Math.Min(stream.Length, limit) + 1 : Math.Min(4096, limit + 1)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > limit)
                {
                    return null;
                }
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, limit + 1));
            }
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0)
            {
                return buffer.AsSpan(0, length).ToArray();
            }
            length += read;
        }
    }

    /// <summary>
    /// Reads a JSON object of texts (UTF-8, with or without a byte order mark) into <paramref name="into"/>;
    /// returns what is wrong, or null. Text that is not valid Unicode (such as a lone surrogate escape) is
    /// damage like any other.
    /// </summary>
    private static string? Parse(ReadOnlyMemory<byte> bytes, Dictionary<string, string> into)
    {
        if (bytes.Span.StartsWith(s_byteOrderMark))
        {
            bytes = bytes[s_byteOrderMark.Length..];
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return $"a JSON object was expected, not {document.RootElement.ValueKind}";
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return $"a value is {property.Value.ValueKind}, not a text";
                }
                into[property.Name] = property.Value.GetString()!;
            }
            return null;
        }
        catch (JsonException ex)
        {
            return ex.Message;
        }
        catch (InvalidOperationException ex)
        {
            // A name or a text that decodes to invalid UTF-16.
            return ex.Message;
        }
    }
}
