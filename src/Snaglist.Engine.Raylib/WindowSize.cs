using System.Globalization;

namespace Snaglist.Engine.Raylib;

/// <summary>A window's size in pixels, read from "WxH" on the command line and fitted to a monitor.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The phone-shaped portrait window the game opens by default (9:16).</summary>
    public static WindowSize Default { get; } = new(540, 960);

    /// <summary>Part of a monitor's height a window may take, leaving room for a task bar and a title bar.</summary>
    public const double WorkAreaShare = 0.9;

    /// <summary>Reads "540x960" (or "540X960"): two positive whole numbers. On failure, <paramref name="error"/> says why.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        error = $"expected WIDTHxHEIGHT with two positive whole numbers, such as 540x960, not '{text}'";
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width <= 0
            || height <= 0)
        {
            return false;
        }
        size = new WindowSize(width, height);
        error = "";
        return true;
    }

    /// <summary>
    /// This size scaled down, keeping its shape, until it fits an area of the given size; a size that fits
    /// already is kept. An unknown (zero) area keeps the size too.
    /// </summary>
    public WindowSize FitWithin(int areaWidth, int areaHeight)
    {
        if (areaWidth <= 0 || areaHeight <= 0)
        {
            return this;
        }
        var scale = Math.Min(1.0, Math.Min(areaWidth / (double)Width, areaHeight / (double)Height));
        if (scale >= 1.0)
        {
            return this;
        }
        return new WindowSize(Math.Max(1, (int)Math.Floor(Width * scale)), Math.Max(1, (int)Math.Floor(Height * scale)));
    }

    /// <summary>The usable part of a monitor of the given size: its width, and most of its height.</summary>
    public static WindowSize WorkArea(int monitorWidth, int monitorHeight)
        => new(monitorWidth, (int)Math.Floor(monitorHeight * WorkAreaShare));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
