using System.Globalization;
using System.Text.Json;
using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Storage;

/// <summary>
/// The player's saved settings and progress: texts by key, kept in <c>prefs.json</c> (a JSON object from key
/// to text) in the data folder. Changes stay in memory until <see cref="Save"/>; each save replaces the file
/// whole, so a crash leaves the old file or the new one, never a torn one. Numbers are stored in the
/// invariant culture. Failing to read or write the file is logged and never stops the game.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private bool _dirty;
    private bool _writeFailing;

    /// <summary>Opens the store of <paramref name="folder"/> and reads its file, if there is one.</summary>
    public PreferenceStore(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath { get; }

    /// <summary>
    /// Runs with the temporary file's path after it is written and flushed, just before it replaces the
    /// store's file: lets a test stand in for a crash at that moment.
    /// </summary>
    internal Action<string>? BeforeReplace { get; set; }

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
    /// Writes the values to the file when they changed since the last save: to a temporary file in the same
    /// folder, flushed to disk, then renamed over the old file. A failure is logged and the values stay in memory.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            if (!_dirty)
            {
                return;
            }
            var temporary = FilePath + ".tmp";
            try
            {
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    {
                        writer.WriteStartObject();
                        foreach (var (key, value) in _values)
                        {
                            writer.WriteString(key, value);
                        }
                        writer.WriteEndObject();
                    }
                    stream.Flush(flushToDisk: true);
                }
                BeforeReplace?.Invoke(temporary);
                File.Move(temporary, FilePath, overwrite: true);
                _dirty = false;
                _writeFailing = false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                TryDelete(temporary);
                // One line per run of failures, not one per save.
                if (!_writeFailing)
                {
                    Log.Error($"Cannot save the preferences to {FilePath}: {ex.Message} They are kept for this session only.");
                    _writeFailing = true;
                }
            }
        }
    }

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }
            text = File.ReadAllText(FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the preferences {FilePath}: {ex.Message} Play starts from the defaults.");
            return;
        }
        var problem = Parse(text, _values);
        if (problem is null)
        {
            return;
        }
        _values.Clear();
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        try
        {
            for (var n = 1; File.Exists(aside); n++)
            {
                aside = $"{FilePath}.corrupt-{stamp}-{n}";
            }
            File.Move(FilePath, aside);
            Log.Error($"The preferences {FilePath} are unreadable ({problem}); moved aside to {aside}, play starts from the defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences {FilePath} are unreadable ({problem}) and cannot be moved aside ({ex.Message}); play starts from the defaults.");
        }
    }

    /// <summary>Reads a JSON object of strings into <paramref name="into"/>; returns what is wrong, or null.</summary>
    private static string? Parse(string text, Dictionary<string, string> into)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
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
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is overwritten by the next save.
        }
    }
}
