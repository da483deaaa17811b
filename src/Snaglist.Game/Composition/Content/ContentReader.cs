using System.Text.Json;
using System.Text.Json.Serialization;

namespace Snaglist.Game.Composition.Content;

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
        // A misspelt field would otherwise be silently ignored and its default used.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly List<ContentProblem> _problems = new();

    public ContentReader(string folder) => Folder = folder;

    public string Folder { get; }

    public IReadOnlyList<ContentProblem> Problems => _problems;

    public void Report(string file, string jsonPath, string message) => _problems.Add(new ContentProblem(file, jsonPath, message));

    public bool Exists(string file) => File.Exists(Path.Combine(Folder, file));

    /// <summary>The file read as a <typeparamref name="T"/>, or null (with the problem reported) when it cannot be.</summary>
    public T? Read<T>(string file) where T : class
    {
        var path = Path.Combine(Folder, file);
        string text;
        try
        {
            text = File.ReadAllText(path);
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
                    : FirstSentence(ex.Message);
            Report(file, jsonPath, message + where);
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
