namespace Snaglist.Game.Content;

/// <summary>
/// reporting.json as written: the session reporter's server root (empty: nothing is sent), the application id
/// its reports are filed under, the social network's id, and values the game keeps but does not use.
/// </summary>
public sealed class ReportingFile
{
    public string? facebookId = "";

    public string? appId;

    public string? apiKey = "";

    public string? url = "";

    public string? configUrl = "";

    public VersionsSection? versions;

    /// <summary>The supported versions of the engine, of the social network's SDK and of the reporter.</summary>
    public sealed class VersionsSection
    {
        public VersionSection? engine;

        public VersionSection? fbSdk;

        public VersionSection? tessalySdk;
    }

    /// <summary>One range of versions.</summary>
    public sealed class VersionSection
    {
        public string? min = "";

        public string? max = "";

        public string? recommended = "";
    }
}
