using System.Text.Json;
using System.Text.Json.Serialization;
using Snaglist.Engine.Storage;

namespace Snaglist.Game.Content;

/// <summary>
/// Reads the content folder's JSON files into typed records, collecting every problem (a missing file, a file
/// that does not parse, a field of the wrong type or an unknown one) instead of stopping at the first, so that
/// a designer sees all of them at once.
/// </summary>
public sealed class ContentReader
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A field given twice would otherwise keep its last value without a word.
        AllowDuplicateProperties = false,
        // A misspelt field would otherwise be silently ignored and its default used.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        // Kinds are written by name: a number could name a kind that does not exist.
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new Rooms.Vector3Converter() },
    };

    /// <summary>The largest content file read: far beyond any real one, small enough that a wrong file cannot eat the memory.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly List<ContentProblem> _problems = new();

    public ContentReader(string folder) => Folder = folder;

    public string Folder { get; }

    public IReadOnlyList<ContentProblem> Problems => _problems;

    public void Report(string file, string jsonPath, string message) => _problems.Add(new ContentProblem(file, jsonPath, message));

    /// <summary>Adds problems another reader of the same pass found, in their order.</summary>
    public void Report(IEnumerable<ContentProblem> problems) => _problems.AddRange(problems);

    /// <summary>Whether anything stands at that path, a file or not; <see cref="Read{T}"/> says what is wrong with what is not a file.</summary>
    public bool Exists(string file)
    {
        return FileProbe.KindOf(Path.Combine(Folder, file)) != FileKind.Missing;
    }

    /// <summary>The file read as a <typeparamref name="T"/>, or null (with the problem reported) when it cannot be.</summary>
    public T? Read<T>(string file) where T : class
    {
        if (ReadText(file) is not { } text)
        {
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
            if (value is null)
            {
                Report(file, "$", "the file holds null instead of an object");
            }
            return value;
        }
        catch (JsonException ex)
        {
            var where = ex.LineNumber is { } line ? $" (line {line + 1})" : "";
            var jsonPath = ex.Path ?? "$";
            var message = ex.Message.Contains("could not be mapped", StringComparison.Ordinal)
                ? $"unknown field '{jsonPath[(jsonPath.LastIndexOf('.') + 1)..]}'"
                : ex.Message.StartsWith("Expected depth to be zero", StringComparison.Ordinal)
                    ? "the file ends before its JSON is complete"
                    : ex.Message.StartsWith("Duplicate propert", StringComparison.Ordinal)
                        ? $"'{jsonPath[(jsonPath.LastIndexOf('.') + 1)..]}' is given twice"
                        : FirstSentence(ex.Message);
            Report(file, jsonPath, message + where);
            return null;
        }
    }

    /// <summary>
    /// The record <paramref name="make"/> makes of the file read as a <typeparamref name="TFile"/>, checking
    /// each field as it goes; the default (null) when the file cannot be read or the making reported any problem.
    /// </summary>
    public TRecord? Read<TFile, TRecord>(string file, Func<FieldCheck, TFile, TRecord?> make) where TFile : class
    {
        ArgumentNullException.ThrowIfNull(make);
        if (Read<TFile>(file) is not { } data)
        {
            return default;
        }
        var before = _problems.Count;
        var record = make(new FieldCheck(this, file), data);
        return _problems.Count == before ? record : default;
    }

    // The file's text when it is a regular file of a sane size. A pipe or a device is never opened: reading one
    // could wait for ever or never end. Where the kind of a file cannot be told, such files show no size, and a
    // file of no size is not opened either.
    private string? ReadText(string file)
    {
        var path = Path.Combine(Folder, file);
        switch (FileProbe.KindOf(path))
        {
            case FileKind.Missing:
                Report(file, "$", "the file is missing");
                return null;
            case FileKind.Regular:
                break;
            case var kind:
                Report(file, "$", $"is {FileProbe.Describe(kind)}, not a file");
                return null;
        }
        try
        {
            var info = new FileInfo(path);
            if (info.Length == 0)
            {
                Report(file, "$", "the file is empty");
                return null;
            }
            if (info.Length > MaxFileBytes)
            {
                Report(file, "$", $"the file is {info.Length / 1024} KB, larger than any content file may be ({MaxFileBytes / 1024} KB)");
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // The size was read before opening; a file that grew since is still not read past the limit.
            var buffer = new byte[Math.Min(info.Length, MaxFileBytes) + 1];
            var count = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (count > MaxFileBytes)
            {
                Report(file, "$", $"the file is larger than any content file may be ({MaxFileBytes / 1024} KB)");
                return null;
            }
            // An editor's byte-order mark is no part of the JSON.
            var start = count >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
            return System.Text.Encoding.UTF8.GetString(buffer, start, count - start);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            Report(file, "$", "the file is missing");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Report(file, "$", $"the file cannot be read: {ex.Message.TrimEnd('.')}");
            return null;
        }
    }

    /// <summary>Throws a <see cref="ContentException"/> listing every problem when there is any.</summary>
    public void ThrowIfAnyProblem()
    {
        if (_problems.Count > 0)
        {
            throw new ContentException(Folder, [.. _problems]);
        }
    }

    // System.Text.Json appends the path and position to its messages; they are reported on their own.
    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }
}
