using System.Runtime.InteropServices;

namespace Snaglist.Engine.Storage;

/// <summary>
/// Where the game keeps the player's files (preferences, device id, log, analytics): the <c>--data-dir</c>
/// option, else <c>SNAGLIST_DATA_DIR</c>, else the platform's usual per-user data folder.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SNAGLIST_DATA_DIR";

    private static readonly byte[] s_probeBytes = "snaglist"u8.ToArray();

    /// <summary>The data folder for this user, as a full path; <paramref name="dataDirOption"/> is the <c>--data-dir</c> value, if any.</summary>
    public static string Resolve(string? dataDirOption = null)
    {
        var platform = OperatingSystem.IsWindows() ? OSPlatform.Windows
            : OperatingSystem.IsMacOS() ? OSPlatform.OSX
            : OSPlatform.Linux;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Resolve(dataDirOption, Environment.GetEnvironmentVariable, platform, home);
    }

    /// <summary>The rules of <see cref="Resolve(string?)"/> over a given environment, platform and home folder.</summary>
    internal static string Resolve(string? dataDirOption, Func<string, string?> environment, OSPlatform platform, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption))
        {
            return Path.GetFullPath(dataDirOption);
        }
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }
        if (platform == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            return Path.GetFullPath(Path.Combine(
                string.IsNullOrWhiteSpace(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "Snaglist"));
        }
        if (platform == OSPlatform.OSX)
        {
            return Path.GetFullPath(Path.Combine(home, "Library", "Application Support", "Snaglist"));
        }
        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.GetFullPath(Path.Combine(xdg, "snaglist"));
        }
        return Path.GetFullPath(Path.Combine(home, ".local", "share", "snaglist"));
    }

    /// <summary>
    /// Makes the folder if needed and checks that a file can be written and deleted in it; returns its full
    /// path, or throws a <see cref="DataFolderException"/> that says why not.
    /// </summary>
    public static string Ensure(string path) => Ensure(path, DataDisk.System);

    internal static string Ensure(string path, DataDisk disk)
    {
        var full = path;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(full);
            ProveWritable(full, disk);
            return full;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException(
                $"Cannot write the data folder {full}: {Reason(ex)}. Choose another with --data-dir.", ex);
        }
    }

    /// <summary>
    /// Writes a probe file in <paramref name="folder"/>, flushes it to disk and deletes it; throws what the system
    /// threw when that cannot be done. The probe is deleted whatever happens: a start that fails on a full disk
    /// leaves nothing behind.
    /// </summary>
    public static void ProveWritable(string folder) => ProveWritable(folder, DataDisk.System);

    internal static void ProveWritable(string folder, DataDisk disk)
    {
        var probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        var made = false;
        try
        {
            // A fresh name made only where nothing is: no link is followed and nobody else's file is touched.
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            made = true;
            disk.Write(stream, s_probeBytes, s_probeBytes.Length);
            stream.Flush(flushToDisk: true);
        }
        finally
        {
            if (made)
            {
                TryDelete(probe);
            }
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
            // Nothing more can be done; the probe's name says what it was.
        }
    }

    /// <summary>An exception's message as a clause of one line: no line breaks, no closing full stop.</summary>
    private static string Reason(Exception ex)
    {
        var text = ex.Message.ReplaceLineEndings(" ").Trim();
        return text.TrimEnd('.');
    }
}
