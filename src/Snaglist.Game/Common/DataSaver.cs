using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Snaglist.Engine.Storage;

namespace Snaglist.Game.Common;

/// <summary>
/// The game's one way to keep values between runs, over the engine's preference store. Every value is kept
/// as text and the store is flushed to disk after every write, so nothing is lost if the game dies right
/// after; the writes of one game event go inside <see cref="Batch"/>, so they reach the disk together. Money is hex-encoded so that it is not readable at a glance; small records are kept as JSON under
/// their type's short name. Reads never fail: a missing or unreadable value gives the caller's default.
/// </summary>
public sealed class DataSaver
{
    private readonly PreferenceStore _store;

    public DataSaver(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    /// <summary>
    /// Runs <paramref name="changes"/> as one save: every value they write reaches the disk in one replacement
    /// of the file, or none does. Batches nest; one that throws puts its values back.
    /// </summary>
    public void Batch(Action changes) => _store.Batch(changes);

    /// <summary>The store underneath, for tests that stand in for a crash as it replaces its file.</summary>
    internal PreferenceStore Store => _store;

    /// <summary>Writes the value's invariant text (decimal for integers) under <paramref name="key"/> and flushes.</summary>
    public void SaveProperty<T>(string key, T value) where T : IFormattable
        => Write(key, value.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>Writes the value's invariant text, hex-encoded, under <paramref name="key"/> and flushes.</summary>
    public void SavePropertyEncrypted<T>(string key, T value) where T : IFormattable
        => Write(key, Encrypt(value.ToString(null, CultureInfo.InvariantCulture)));

    /// <summary>Writes <paramref name="text"/> as it is under <paramref name="key"/> and flushes.</summary>
    public void SaveText(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Write(key, text);
    }

    /// <summary>Removes the value under <paramref name="key"/>, so that the next read gives its default, and flushes.</summary>
    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _store.DeleteKey(key);
        _store.Save();
    }

    /// <summary>The decimal integer under <paramref name="key"/>; the default when it is missing, empty or not a whole number.</summary>
    public int GetIntProperty(string key, int defaultValue)
        => TryParseInt(_store.GetString(key, ""), out var value) ? value : defaultValue;

    /// <summary>The text under <paramref name="key"/> as stored; empty when there is none.</summary>
    public string GetText(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _store.GetString(key, "");
    }

    /// <summary>The hex-encoded integer under <paramref name="key"/>; the default when it is missing or does not decode.</summary>
    public int GetIntPropertyEncrypted(string key, int defaultValue)
        => TryGetIntPropertyEncrypted(key, out var value) ? value : defaultValue;

    /// <summary>Reads a hex-encoded integer; false when it is missing, empty, or does not decode to a whole number.</summary>
    public bool TryGetIntPropertyEncrypted(string key, out int value)
    {
        var text = _store.GetString(key, "");
        if (text.Length > 0 && Decrypt(text) is { } decoded && TryParseInt(decoded, out value))
        {
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>
    /// Writes <paramref name="data"/> as one line of JSON (its public fields and properties, as
    /// <paramref name="json"/> generated them) under the short name of <typeparamref name="T"/>; flushes.
    /// </summary>
    public void Save<T>(T data, JsonTypeInfo<T> json) => Write(KeyOf(typeof(T)), JsonSerializer.Serialize(data, json));

    /// <summary>
    /// Reads the record kept under the short name of <typeparamref name="T"/>; the default when there is
    /// none, or when its text is not JSON for a <typeparamref name="T"/> (that is logged once per read).
    /// </summary>
    public T? Get<T>(JsonTypeInfo<T> json, T? defaultValue = default)
    {
        var key = KeyOf(typeof(T));
        var text = _store.GetString(key, "");
        if (text.Length == 0)
        {
            return defaultValue;
        }
        try
        {
            var value = JsonSerializer.Deserialize(text, json);
            return value is null ? defaultValue : value;
        }
        catch (JsonException ex)
        {
            _store.Log.Warning($"The saved \"{key}\" is unreadable ({ex.Message}); its default is used.");
            return defaultValue;
        }
    }

    /// <summary>Empties the record kept under the short name of <typeparamref name="T"/>, so that the next read gives the default.</summary>
    public void Clear<T>() => Clear(typeof(T));

    public void Clear(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        Write(KeyOf(type), "");
    }

    /// <summary>The UTF-8 bytes of <paramref name="text"/> as upper-case hexadecimal pairs, without separators.</summary>
    public static string Encrypt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToHexString(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Reads hexadecimal pairs (either case) back into UTF-8 text. Null for a missing or empty text, an odd
    /// length, a character that is not a hex digit, or bytes that are not UTF-8.
    /// </summary>
    public static string? Decrypt(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length % 2 != 0)
        {
            return null;
        }
        var bytes = new byte[text.Length / 2];
        for (var i = 0; i < text.Length; i += 2)
        {
            var high = HexValue(text[i]);
            var low = HexValue(text[i + 1]);
            if (high < 0 || low < 0)
            {
                return null;
            }
            bytes[i / 2] = (byte)((high << 4) | low);
        }
        try
        {
            return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The store key of a record type: its bare class name, without namespace or enclosing class.</summary>
    public static string KeyOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? name : name[..tick];
    }

    private void Write(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        _store.SetString(key, text);
        _store.Save();
    }

    /// <summary>Reads a saved integer's text: a sign and digits only, no spaces, no thousands separators, nothing after the digits.</summary>
    public static bool TryParseInt(string text, out int value)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
