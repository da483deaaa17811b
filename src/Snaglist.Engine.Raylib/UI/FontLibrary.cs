using Raylib_cs;
using Snaglist.Engine.Logging;
using RL = Raylib_cs.Raylib;

namespace Snaglist.Engine.Raylib.UI;

/// <summary>
/// The fonts text is drawn with: a scalable system face (or the one SNAGLIST_FONT names) and its bold face,
/// rasterised at the pixel sizes the screen needs, rounded up to a few buckets and kept in a small
/// least-recently-used cache. Falls back to Raylib's built-in font when no face is found.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string FontVariable = "SNAGLIST_FONT";

    private const int MaxLoaded = 16;
    private const int MaxPixelSize = 512;

    private static readonly string[] RegularNames =
    {
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "segoeui.ttf", "arial.ttf", "Arial.ttf",
    };

    private static readonly string[] BoldNames =
    {
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "segoeuib.ttf", "arialbd.ttf", "Arial Bold.ttf",
    };

    private readonly Dictionary<int, Entry> _loaded = new();
    private readonly int[] _codepoints = BuildCodepoints();
    private readonly byte[]? _regular;
    private readonly byte[]? _bold;
    private long _useCounter;

    public FontLibrary()
    {
        var regularPath = FindRegular();
        if (regularPath is null)
        {
            Log.Warning("No scalable font was found; UI text uses Raylib's built-in font. Set SNAGLIST_FONT to a .ttf file to choose one.");
            return;
        }
        _regular = File.ReadAllBytes(regularPath);
        var boldPath = FindBold(regularPath);
        _bold = boldPath is null ? null : File.ReadAllBytes(boldPath);
        RegularPath = regularPath;
        BoldPath = boldPath;
    }

    public string? RegularPath { get; }

    public string? BoldPath { get; }

    /// <summary>The pixel size a font is rasterised at to draw text <paramref name="pixelSize"/> tall: never smaller, so text is only ever scaled down a little.</summary>
    public static int Bucket(float pixelSize)
    {
        var size = (int)MathF.Ceiling(MathF.Max(1f, pixelSize) - 0.01f);
        var step = size <= 32 ? 2 : size <= 64 ? 4 : size <= 128 ? 8 : size <= 256 ? 16 : 32;
        return Math.Clamp((size + step - 1) / step * step, 8, MaxPixelSize);
    }

    /// <summary>The font to draw <paramref name="pixelSize"/>-pixel text with.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        var face = bold && _bold is not null ? _bold : _regular;
        if (face is null)
        {
            return RL.GetFontDefault();
        }
        var size = Bucket(pixelSize);
        var key = size * 2 + (face == _bold ? 1 : 0);
        _useCounter++;
        if (_loaded.TryGetValue(key, out var entry))
        {
            entry.LastUse = _useCounter;
            return entry.Font;
        }
        if (_loaded.Count >= MaxLoaded)
        {
            EvictOldest();
        }
        var font = RL.LoadFontFromMemory(".ttf", face, size, _codepoints, _codepoints.Length);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded[key] = new Entry(font, _useCounter);
        return font;
    }

    public void Dispose()
    {
        foreach (var entry in _loaded.Values)
        {
            RL.UnloadFont(entry.Font);
        }
        _loaded.Clear();
    }

    private void EvictOldest()
    {
        var oldestKey = -1;
        var oldestUse = long.MaxValue;
        foreach (var pair in _loaded)
        {
            if (pair.Value.LastUse < oldestUse)
            {
                oldestUse = pair.Value.LastUse;
                oldestKey = pair.Key;
            }
        }
        if (oldestKey >= 0)
        {
            RL.UnloadFont(_loaded[oldestKey].Font);
            _loaded.Remove(oldestKey);
        }
    }

    // Latin-1 plus the punctuation and symbols game text uses.
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            codepoints.Add(c);
        }
        for (var c = 160; c <= 255; c++)
        {
            codepoints.Add(c);
        }
        codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715 });
        return codepoints.ToArray();
    }

    private static string? FindRegular()
    {
        var named = Environment.GetEnvironmentVariable(FontVariable);
        if (!string.IsNullOrWhiteSpace(named))
        {
            if (File.Exists(named))
            {
                return named;
            }
            Log.Warning($"{FontVariable} names '{named}', which does not exist; looking for a system font instead.");
        }
        return FindFirst(RegularNames);
    }

    private static string? FindBold(string regularPath)
    {
        var folder = Path.GetDirectoryName(regularPath) ?? "";
        var name = Path.GetFileNameWithoutExtension(regularPath);
        var extension = Path.GetExtension(regularPath);
        var index = Array.IndexOf(RegularNames, Path.GetFileName(regularPath));
        string[] guesses = index >= 0
            ? new[] { Path.Combine(folder, BoldNames[index]) }
            : new[] { Path.Combine(folder, name.Replace("Regular", "Bold", StringComparison.Ordinal) + extension), Path.Combine(folder, name + "-Bold" + extension) };
        foreach (var guess in guesses)
        {
            if (guess != regularPath && File.Exists(guess))
            {
                return guess;
            }
        }
        return index >= 0 ? FindFirst(new[] { BoldNames[index] }) : null;
    }

    private static string? FindFirst(string[] names)
    {
        foreach (var folder in FontFolders())
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }
            foreach (var name in names)
            {
                var direct = Path.Combine(folder, name);
                if (File.Exists(direct))
                {
                    return direct;
                }
                try
                {
                    foreach (var found in Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories))
                    {
                        return found;
                    }
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // An unreadable folder only means fewer fonts to choose from.
                }
            }
        }
        return null;
    }

    private static IEnumerable<string> FontFolders()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts/Supplemental";
            yield return "/Library/Fonts";
        }
        else
        {
            yield return "/usr/share/fonts";
            yield return "/usr/local/share/fonts";
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts");
        }
    }

    private sealed class Entry
    {
        public Entry(Font font, long lastUse)
        {
            Font = font;
            LastUse = lastUse;
        }

        public Font Font { get; }

        public long LastUse { get; set; }
    }
}
