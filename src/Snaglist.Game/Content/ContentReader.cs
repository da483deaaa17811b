using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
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
        Converters =
        {
            new JsonStringEnumConverter<Rooms.DefectType>(allowIntegerValues: false),
            new JsonStringEnumConverter<Levels.LevelType>(allowIntegerValues: false),
            new JsonStringEnumConverter<Levels.LevelDifficult>(allowIntegerValues: false),
            new JsonStringEnumConverter<Engine.Particles.ParticleShape>(allowIntegerValues: false),
            new Rooms.Vector3Converter(),
        },
        TypeInfoResolver = ContentJson.Resolver,
    };

    // The kinds the files name, each read by its names only (above); a problem names the names it takes.
    private static readonly Type[] s_kinds = [typeof(Rooms.DefectType), typeof(Levels.LevelType), typeof(Levels.LevelDifficult), typeof(Engine.Particles.ParticleShape)];

    /// <summary>The largest content file read: far beyond any real one, small enough that a wrong file cannot eat the memory.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private static readonly System.Text.UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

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
        if (ReadBytes(file) is not { } bytes)
        {
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize(bytes.Span, (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T)));
            if (value is null)
            {
                Report(file, "$", "the file holds null instead of an object");
            }
            else if (!System.Text.Unicode.Utf8.IsValid(bytes.Span))
            {
                // Text the parser never decodes (a comment) is still no part of a sound file.
                Report(file, "$", $"is not valid UTF-8 (line {LineOf(bytes.Span, FirstInvalidByte(bytes.Span))}); save it as UTF-8");
                return null;
            }
            return value;
        }
        catch (JsonException ex)
        {
            var where = ex.LineNumber is { } line ? $" (line {line + 1})" : "";
            var jsonPath = ex.Path ?? "$";
            Report(file, jsonPath, Explain(ex, jsonPath) + where);
            return null;
        }
    }

    // The parser's complaint in the content's own words.
    private static string Explain(JsonException ex, string jsonPath)
    {
        var field = jsonPath[(jsonPath.LastIndexOf('.') + 1)..];
        if (ex.InnerException is InvalidOperationException inner && inner.Message.Contains("UTF-8", StringComparison.Ordinal))
        {
            return "holds text that is not valid UTF-8; save the file as UTF-8";
        }
        if (ex.Message.Contains("could not be mapped", StringComparison.Ordinal))
        {
            return $"unknown field '{field}'";
        }
        if (ex.Message.StartsWith("Expected depth to be zero", StringComparison.Ordinal) || ex.Message.Contains("reached end of data", StringComparison.Ordinal))
        {
            return "the file ends before its JSON is complete";
        }
        if (ex.Message.StartsWith("Duplicate propert", StringComparison.Ordinal))
        {
            return $"'{field}' is given twice";
        }
        const string Converted = "could not be converted to ";
        var at = ex.Message.IndexOf(Converted, StringComparison.Ordinal);
        if (at >= 0)
        {
            var type = ex.Message[(at + Converted.Length)..];
            var end = type.IndexOf(". Path:", StringComparison.Ordinal);
            return KindOf(end >= 0 ? type[..end] : type.TrimEnd('.'));
        }
        return FirstSentence(ex.Message);
    }

    // What a value of the .NET type the parser names must be, as a designer writes it.
    private static string KindOf(string typeName)
    {
        const string Nullable = "System.Nullable`1[";
        if (typeName.StartsWith(Nullable, StringComparison.Ordinal) && typeName.EndsWith(']'))
        {
            typeName = typeName[Nullable.Length..^1];
        }
        if (typeName.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal) || typeName.EndsWith("[]", StringComparison.Ordinal))
        {
            return "must be a list";
        }
        switch (typeName)
        {
            case "System.Single" or "System.Double" or "System.Decimal":
                return "must be a number";
            case "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte":
                return "must be a whole number";
            case "System.String":
                return "must be text";
            case "System.Boolean":
                return "must be true or false";
            case "System.Numerics.Vector3":
                return "must be three numbers [x, y, z]";
        }
        var type = Array.Find(s_kinds, kind => kind.FullName == typeName);
        return type is not null
            ? $"must be one of {string.Join(", ", Enum.GetNames(type))}"
            : "must be an object { ... }";
    }

    private static int FirstInvalidByte(ReadOnlySpan<byte> bytes)
    {
        try
        {
            s_strictUtf8.GetCharCount(bytes);
            return bytes.Length;
        }
        catch (System.Text.DecoderFallbackException ex)
        {
            return ex.Index;
        }
    }

    private static int LineOf(ReadOnlySpan<byte> bytes, int at) => bytes[..Math.Min(at, bytes.Length)].Count((byte)'\n') + 1;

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

    // The file's bytes when it is a regular file of a sane size, a link inside the folder read as the file it
    // leads to. A pipe or a device is never opened: reading one could wait for ever or never end. Where the kind
    // of a file cannot be told, such files show no size, and a file of no size is not opened either.
    private ReadOnlyMemory<byte>? ReadBytes(string file)
    {
        if (Follow(file) is not { } path)
        {
            return null;
        }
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
            return buffer.AsMemory(start, count - start);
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

    // The path the file is read at: each link on the way (the file itself, or its folder) followed to its
    // final target, which must lie inside the content folder; null, reported, when it leads out or nowhere.
    private string? Follow(string file)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Folder));
        var path = root;
        foreach (var part in file.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            path = Path.Combine(path, part);
            var entry = new FileInfo(path);
            try
            {
                if (entry.LinkTarget is null)
                {
                    continue;
                }
                var target = Path.GetFullPath(entry.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path);
                if (!target.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                {
                    Report(file, "$", $"is a link to {target}, outside the content folder; content files must lie inside it");
                    return null;
                }
                path = target;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Report(file, "$", $"is a link that cannot be followed: {ex.Message.TrimEnd('.')}");
                return null;
            }
        }
        return path;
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
