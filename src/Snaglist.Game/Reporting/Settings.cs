using Snaglist.Engine.Core;

namespace Snaglist.Game.Reporting;

/// <summary>
/// The session reporter's settings: the reporting server's root, the application id it files reports under, and
/// the social network's id. Read from the content's reporting.json; <see cref="Get"/> is what the reporter uses.
/// </summary>
public sealed class Settings
{
    /// <summary>The name the settings are known by in the game's content.</summary>
    public const string SettingsAssetName = "Settings";

    /// <summary>Settings that report nothing: no server, no application.</summary>
    public static readonly Settings None = new();

    /// <summary>The social network's application id.</summary>
    public string FacebookId { get; init; } = "";

    /// <summary>The application id on the reporting server; part of every report's path.</summary>
    public string AppId { get; init; } = "";

    /// <summary>A key for the reporting server. Reports do not carry it and it is never logged.</summary>
    public string ApiKey { get; init; } = "";

    /// <summary>The reporting server's root, ending with "/"; empty when no server is set and nothing is sent.</summary>
    public string Url { get; init; } = "";

    /// <summary>The address of the remote configuration; not fetched.</summary>
    public string ConfigUrl { get; init; } = "";

    public VersionsStruct Versions { get; init; }

    /// <summary>True when reports have somewhere to go.</summary>
    public bool HasServer => Url.Length > 0;

    /// <summary>
    /// The settings of the running game: those read from its content, with the server root a player or a test
    /// gave (<c>--report-url</c>, <c>SNAGLIST_REPORT_URL</c>) in place of theirs.
    /// </summary>
    public static Settings Get => TessalySetup.Of(Runtime.Ambient).Resolve();

    /// <summary>These settings with another server root; an empty one sends nothing.</summary>
    public Settings WithUrl(string url) => new()
    {
        FacebookId = FacebookId,
        AppId = AppId,
        ApiKey = ApiKey,
        Url = url,
        ConfigUrl = ConfigUrl,
        Versions = Versions,
    };

    /// <summary>
    /// Whether <paramref name="text"/> can be a reporting server's root: an absolute http or https address
    /// without a query or a fragment (they would swallow the report's path). <paramref name="root"/> is it
    /// normalised to end with "/".
    /// </summary>
    public static bool TryParseRoot(string text, out string root, out string error)
    {
        root = "";
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
        {
            error = "is not an absolute http or https address";
            return false;
        }
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || text.Contains('?', StringComparison.Ordinal) || text.Contains('#', StringComparison.Ordinal))
        {
            error = "must not have a query (?) or a fragment (#): reports are added to its path";
            return false;
        }
        root = uri.AbsoluteUri.EndsWith('/') ? uri.AbsoluteUri : uri.AbsoluteUri + "/";
        error = "";
        return true;
    }

    /// <summary>An address fit for the log: any user name or password in it is left out.</summary>
    public static string Redact(string address)
        => Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.UserInfo.Length > 0
            ? new UriBuilder(uri) { UserName = "", Password = "" }.Uri.AbsoluteUri
            : address;
}
