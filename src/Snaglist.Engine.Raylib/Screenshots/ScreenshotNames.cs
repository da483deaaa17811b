using System.Globalization;

namespace Snaglist.Engine.Raylib.Screenshots;

/// <summary>Names the player's screenshots after the moment they were taken, never over one already there.</summary>
internal static class ScreenshotNames
{
    /// <summary><c>snaglist-yyyyMMdd-HHmmss.png</c> in <paramref name="folder"/>, with <c>-2</c>, <c>-3</c>… when that second's name is taken.</summary>
    public static string Next(string folder, DateTime time)
    {
        var stem = Path.Combine(folder, "snaglist-" + time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        var path = stem + ".png";
        for (var n = 2; File.Exists(path); n++)
        {
            path = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        }
        return path;
    }
}
