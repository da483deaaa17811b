using Snaglist.Game.Reporting;

namespace Snaglist.Game.Content;

/// <summary>
/// Reads reporting.json, the session reporter's settings, and checks them: the server root is empty or an
/// absolute http or https address without a query or fragment, and the application id is given and is not
/// "." or ".." (a dot segment would move every report's path). A content folder without the file reports nothing.
/// </summary>
public static class ReportingContent
{
    public const string FileName = "reporting.json";

    private const int MaxTextLength = 500;

    /// <summary>The checked settings; <see cref="Settings.None"/> when the file is absent; null with every problem reported.</summary>
    public static Settings? Read(ContentReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (!reader.Exists(FileName))
        {
            return Settings.None;
        }
        return reader.Read<ReportingFile, Settings>(FileName, Make);
    }

    private static Settings Make(FieldCheck check, ReportingFile file)
    {
        var facebookId = Text(check, "facebookId", file.facebookId);
        var appId = Text(check, "appId", file.appId);
        var apiKey = Text(check, "apiKey", file.apiKey, secret: true);
        var url = Text(check, "url", file.url);
        var configUrl = Text(check, "configUrl", file.configUrl);
        if (appId is { Length: 0 })
        {
            check.Report("$.appId", "is empty; every report is filed under it");
        }
        else if (appId is "." or "..")
        {
            check.Report("$.appId", $"'{appId}' is a dot segment, which would take the report out of its folder on the server");
        }
        var root = "";
        if (url is { Length: > 0 } && !Settings.TryParseRoot(url, out root, out var error))
        {
            check.Report("$.url", $"'{Settings.Redact(url)}' {error}; leave it empty to send nothing");
        }
        var versions = file.versions is null
            ? default
            : new VersionsStruct(
                Version(check, "engine", file.versions.engine),
                Version(check, "fbSdk", file.versions.fbSdk),
                Version(check, "tessalySdk", file.versions.tessalySdk));
        return new Settings
        {
            FacebookId = facebookId!,
            AppId = appId!,
            ApiKey = apiKey!,
            Url = root,
            ConfigUrl = configUrl!,
            Versions = versions,
        };
    }

    private static VersionStruct Version(FieldCheck check, string name, ReportingFile.VersionSection? section)
    {
        if (section is null)
        {
            return new VersionStruct("", "", "");
        }
        var path = "versions." + name + ".";
        return new VersionStruct(
            Text(check, path + "min", section.min) ?? "",
            Text(check, path + "max", section.max) ?? "",
            Text(check, path + "recommended", section.recommended) ?? "");
    }

    /// <summary>The text, or null with the problem reported; a secret's value is never repeated in a message.</summary>
    private static string? Text(FieldCheck check, string field, string? value, bool secret = false)
    {
        var path = "$." + field;
        if (value is null)
        {
            check.Report(path, "is missing");
            return null;
        }
        if (value.Length > MaxTextLength)
        {
            check.Report(path, $"is {value.Length} characters long; at most {MaxTextLength} are read");
            return null;
        }
        if (!secret && value.Trim().Length != value.Length)
        {
            check.Report(path, $"'{value}' has spaces at its ends");
            return null;
        }
        return value;
    }
}
