namespace Snaglist.Game.Reporting;

/// <summary>
/// The remote configuration's answer as the reporting server writes it: whether it succeeded, the settings it
/// gives, or an error. The game never fetches it; the record keeps its shape.
/// </summary>
public sealed class SettingsData
{
    public string success = "";

    public DataStruct data = new();

    public string errorCode = "";

    public ErrorDataStruct errorData = new();

    /// <summary>True exactly when the server wrote "true" as its success.</summary>
    public bool RequestSucceeded => success == "true";

    /// <summary>The settings part of the answer.</summary>
    public sealed class DataStruct
    {
        public StatsParams StatsParams = new();
    }

    /// <summary>The reporter's settings as the server gives them.</summary>
    public sealed class StatsParams
    {
        public string ApiKey = "";
        public string AppId = "";
        public string FacebookId = "";
        public string Url = "";
        public VersionsStruct Versions;
    }

    /// <summary>What went wrong, as a key and a value.</summary>
    public sealed class ErrorDataStruct
    {
        public string Key = "";
        public string Value = "";
    }
}
