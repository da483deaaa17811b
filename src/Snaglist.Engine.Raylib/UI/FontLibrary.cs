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
    private const int LastBasic = 126;

    // Raylib's own spacing between glyphs in an atlas, so that bilinear filtering never bleeds one into the next.
    private const int GlyphPadding = 4;

    private static readonly string[] s_regularNames =
    {
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "segoeui.ttf", "arial.ttf", "Arial.ttf",
    };

    private static readonly string[] s_boldNames =
    {
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "segoeuib.ttf", "arialbd.ttf", "Arial Bold.ttf",
    };

    private readonly Dictionary<int, Entry> _loaded = new();
    private readonly int[] _basicCodepoints = BuildCodepoints(wide: false);
    private readonly int[] _wideCodepoints = BuildCodepoints(wide: true);
    private readonly byte[]? _regular;
    private readonly byte[]? _bold;
    private readonly LogBook _log;
    private long _useCounter;

    /// <param name="log">Where a missing or unreadable font is told.</param>
    public FontLibrary(LogBook log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        var regularPath = FindRegular(log);
        if (regularPath is null)
        {
            log.Warning("No scalable font was found; UI text uses Raylib's built-in font. Set SNAGLIST_FONT to a .ttf file to choose one.");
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

    /// <summary>How many rasterised fonts are held now.</summary>
    public int LoadedCount => _loaded.Count;

    /// <summary>A mark of the fonts' use so far, for <see cref="ReleaseUnusedSince"/>.</summary>
    public long UseMark => _useCounter;

    /// <summary>The pixel size a font is rasterised at to draw text <paramref name="pixelSize"/> tall: never smaller, so text is only ever scaled down a little.</summary>
    public static int Bucket(float pixelSize)
    {
        var size = (int)MathF.Ceiling(MathF.Max(1f, pixelSize) - 0.01f);
        var step = size <= 32 ? 2 : size <= 64 ? 4 : size <= 128 ? 8 : size <= 256 ? 16 : 32;
        return Math.Clamp((size + step - 1) / step * step, 8, MaxPixelSize);
    }

    /// <summary>Whether drawing <paramref name="text"/> needs a glyph beyond printable ASCII.</summary>
    public static bool NeedsWideSet(string text)
    {
        foreach (var c in text)
        {
            if (c > LastBasic)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The font to draw <paramref name="pixelSize"/>-pixel text with. A size is first rasterised with printable
    /// ASCII only; once a text of that size asks for more (<paramref name="wide"/>), it is rasterised again with
    /// Latin-1 and the symbols game text uses, and stays so.
    /// </summary>
    public Font Get(float pixelSize, bool bold, bool wide = false)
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
            if (!wide || entry.Wide)
            {
                return entry.Font;
            }
            Unload(entry.Font);
            _loaded.Remove(key);
        }
        else if (_loaded.Count >= MaxLoaded)
        {
            EvictOldest();
        }
        var font = Rasterise(face, size, wide ? _wideCodepoints : _basicCodepoints, _log);
        _loaded[key] = new Entry(font, wide, _useCounter);
        return font;
    }

    /// <summary>Releases the fonts not drawn with since <paramref name="mark"/> (an earlier <see cref="UseMark"/>): those of a scene that is gone.</summary>
    public void ReleaseUnusedSince(long mark)
    {
        List<int>? unused = null;
        foreach (var pair in _loaded)
        {
            if (pair.Value.LastUse <= mark)
            {
                (unused ??= new List<int>()).Add(pair.Key);
            }
        }
        if (unused is null)
        {
            return;
        }
        foreach (var key in unused)
        {
            Unload(_loaded[key].Font);
            _loaded.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _loaded.Values)
        {
            RL.UnloadFont(entry.Font);
        }
        _loaded.Clear();
    }

    // Raylib's LoadFontFromMemory in its steps, less the copy of every glyph's image it keeps beside the atlas
    // (for drawing text into images, which the game never does): the glyphs are rasterised, packed into the
    // atlas and uploaded, and then only the atlas on the GPU, the glyphs' rectangles and metrics are kept.
    private static unsafe Font Rasterise(byte[] face, int size, int[] codepoints, LogBook log)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = face)
        fixed (int* wanted = codepoints)
        {
            glyphs = RL.LoadFontData(data, face.Length, size, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            log.Warning($"The font could not be rasterised at {size} px; that text uses Raylib's built-in font.");
            return RL.GetFontDefault();
        }
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs };
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        font.Recs = recs;
        font.Texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        for (var i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    // Text already queued this frame may still sample the atlas: it is drawn before the texture goes.
    private static void Unload(Font font)
    {
        Rlgl.DrawRenderBatchActive();
        RL.UnloadFont(font);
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
            Unload(_loaded[oldestKey].Font);
            _loaded.Remove(oldestKey);
        }
    }

    // Printable ASCII; the wide set adds the rest of Latin-1 and the punctuation and symbols game text uses.
    private static int[] BuildCodepoints(bool wide)
    {
        var codepoints = new List<int>();
        for (var c = 32; c <= LastBasic; c++)
        {
            codepoints.Add(c);
        }
        if (wide)
        {
            for (var c = 160; c <= 255; c++)
            {
                codepoints.Add(c);
            }
            codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715 });
        }
        return codepoints.ToArray();
    }

    private static string? FindRegular(LogBook log)
    {
        var named = Environment.GetEnvironmentVariable(FontVariable);
        if (!string.IsNullOrWhiteSpace(named))
        {
            if (File.Exists(named))
            {
                return named;
            }
            log.Warning($"{FontVariable} names '{named}', which does not exist; looking for a system font instead.");
        }
        return FindFirst(s_regularNames);
    }

    private static string? FindBold(string regularPath)
    {
        var folder = Path.GetDirectoryName(regularPath) ?? "";
        var name = Path.GetFileNameWithoutExtension(regularPath);
        var extension = Path.GetExtension(regularPath);
        var index = Array.IndexOf(s_regularNames, Path.GetFileName(regularPath));
        string[] guesses = index >= 0
            ? new[] { Path.Combine(folder, s_boldNames[index]) }
            : new[] { Path.Combine(folder, name.Replace("Regular", "Bold", StringComparison.Ordinal) + extension), Path.Combine(folder, name + "-Bold" + extension) };
        foreach (var guess in guesses)
        {
            if (guess != regularPath && File.Exists(guess))
            {
                return guess;
            }
        }
        return index >= 0 ? FindFirst(new[] { s_boldNames[index] }) : null;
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
        public Entry(Font font, bool wide, long lastUse)
        {
            Font = font;
            Wide = wide;
            LastUse = lastUse;
        }

        public Font Font { get; }

        public bool Wide { get; }

        public long LastUse { get; set; }
    }
}
