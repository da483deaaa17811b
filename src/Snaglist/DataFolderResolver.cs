using Snaglist.Engine.Storage;

namespace Snaglist;

/// <summary>
/// Finds the folder that holds saved progress and the log: <c>--data-dir</c>, else <c>SNAGLIST_DATA_DIR</c>,
/// else the platform's user data folder (<c>$XDG_DATA_HOME/snaglist</c> or <c>~/.local/share/snaglist</c>,
/// <c>%APPDATA%\Snaglist</c>, <c>~/Library/Application Support/Snaglist</c>), and checks it can be written.
/// </summary>
internal sealed class DataFolderResolver
{
    public const string EnvironmentVariable = "SNAGLIST_DATA_DIR";

    private readonly Func<string, string?> _getEnvironment;
    private readonly OperatingSystemKind _system;
    private readonly string _home;
    private readonly string _appData;

    public DataFolderResolver()
        : this(
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
                : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
                : OperatingSystemKind.Unix,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData))
    {
    }

    public DataFolderResolver(Func<string, string?> getEnvironment, OperatingSystemKind system, string home, string appData)
    {
        _getEnvironment = getEnvironment;
        _system = system;
        _home = home;
        _appData = appData;
    }

    internal enum OperatingSystemKind
    {
        Unix,
        Windows,
        MacOS,
    }

    /// <summary>The data folder's full path, by the precedence above; <paramref name="option"/> is the <c>--data-dir</c> value.</summary>
    public string Resolve(string? option)
    {
        if (!string.IsNullOrWhiteSpace(option))
        {
            return FullPath(option);
        }
        var fromEnvironment = _getEnvironment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return FullPath(fromEnvironment);
        }
        switch (_system)
        {
            case OperatingSystemKind.Windows:
                return Path.Combine(_appData, "Snaglist");
            case OperatingSystemKind.MacOS:
                return Path.Combine(_home, "Library", "Application Support", "Snaglist");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = _getEnvironment("XDG_DATA_HOME");
                return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "snaglist")
                    : Path.Combine(_home, ".local", "share", "snaglist");
        }
    }

    /// <summary>Makes the folder if needed and proves it can be written by writing and deleting a probe file, which is gone afterwards whatever happened.</summary>
    public static bool TryPrepare(string folder, out string reason)
    {
        try
        {
            Directory.CreateDirectory(folder);
            DataFolder.ProveWritable(folder);
            reason = "";
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = ex.Message.TrimEnd('.');
            return false;
        }
    }

    private string FullPath(string path)
    {
        var trimmed = path.Trim();
        if (trimmed == "~" || trimmed.StartsWith("~/", StringComparison.Ordinal))
        {
            trimmed = _home + trimmed[1..];
        }
        return Path.GetFullPath(trimmed);
    }
}
