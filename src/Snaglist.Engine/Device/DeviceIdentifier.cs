using Snaglist.Engine.Logging;
using Snaglist.Engine.Storage;

namespace Snaglist.Engine.Device;

/// <summary>
/// This installation's unique id: a Guid in "N" form, made on first run and kept in <c>device-id</c> in the
/// data folder. A missing, empty or broken file gets a fresh id; a folder, pipe, device or link standing in its place
/// is reported and left alone, and the id made then lasts the session.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device-id";

    // An id is 32 characters; anything much longer is not one, and is not read to its end.
    private const int MaxBytes = 256;

    /// <summary>The kept id, made and written when there is none; if it cannot be written it lasts this session.</summary>
    public static string Get(string dataFolder, LogBook log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(dataFolder, FileName);
        if (FileProbe.NotPlainFile(path) is { } what)
        {
            log.Warning($"The device id {path} is {what}; it is left alone and a new id lasts this session.");
            return Guid.NewGuid().ToString("N");
        }
        var existed = File.Exists(path);
        try
        {
            if (existed && Guid.TryParseExact(ReadStart(path).Trim(), "N", out var kept))
            {
                return kept.ToString("N");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot read the device id {path}: {ex.Message}");
        }

        var id = Guid.NewGuid().ToString("N");
        if (existed)
        {
            log.Warning($"The device id in {path} is not valid; a new one replaces it.");
        }
        Write(path, id, log);
        return id;
    }

    private static string ReadStart(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[MaxBytes + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return length > MaxBytes ? "" : System.Text.Encoding.UTF8.GetString(buffer, 0, length);
    }

    private static void Write(string path, string id, LogBook log)
    {
        try
        {
            AtomicFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(id), DataDisk.System);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot save the device id to {path}: {ex.Message} It lasts this session only.");
        }
    }
}
