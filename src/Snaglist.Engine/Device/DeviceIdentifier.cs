using Snaglist.Engine.Logging;

namespace Snaglist.Engine.Device;

/// <summary>
/// This installation's unique id: a Guid in "N" form, made on first run and kept in <c>device-id</c> in the
/// data folder. A missing, empty or broken file gets a fresh id.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device-id";

    /// <summary>The kept id, made and written when there is none; if it cannot be written it lasts this session.</summary>
    public static string Get(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var existed = false;
        try
        {
            if (File.Exists(path))
            {
                existed = true;
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(text, "N", out var kept))
                {
                    return kept.ToString("N");
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read the device id {path}: {ex.Message}");
        }

        var id = Guid.NewGuid().ToString("N");
        if (existed)
        {
            Log.Warning($"The device id in {path} is not valid; a new one replaces it.");
        }
        Write(path, id);
        return id;
    }

    private static void Write(string path, string id)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(id);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the device id to {path}: {ex.Message} It lasts this session only.");
        }
    }
}
