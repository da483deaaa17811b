using System.Numerics;

namespace Snaglist.Engine.Rendering;

/// <summary>
/// A chunky five-by-seven block font for text that stands in the 3D world (signs, plates): each glyph is one
/// small mesh of boxes, made once and shared by every text that shows it. Glyph space is in pixels: a glyph
/// fills x 0…5 and y 0…7 from its bottom-left corner, and stands one pixel deep, from z −1 (its face, towards
/// the viewer on −Z) back to 0. Lower-case letters show as capitals; a character the font lacks shows as "?".
/// </summary>
public static class BlockFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>From one glyph's left edge to the next: the glyph and one pixel of space.</summary>
    public const int Advance = GlyphWidth + 1;

    private static readonly Dictionary<char, string> s_bitmaps = new()
    {
        ['0'] = ".###. #...# #..## #.#.# ##..# #...# .###.",
        ['1'] = "..#.. .##.. ..#.. ..#.. ..#.. ..#.. .###.",
        ['2'] = ".###. #...# ....# ...#. ..#.. .#... #####",
        ['3'] = "##### ...#. ..#.. ...#. ....# #...# .###.",
        ['4'] = "...#. ..##. .#.#. #..#. ##### ...#. ...#.",
        ['5'] = "##### #.... ####. ....# ....# #...# .###.",
        ['6'] = "..##. .#... #.... ####. #...# #...# .###.",
        ['7'] = "##### ....# ...#. ..#.. .#... .#... .#...",
        ['8'] = ".###. #...# #...# .###. #...# #...# .###.",
        ['9'] = ".###. #...# #...# .#### ....# ...#. .##..",
        ['$'] = "..#.. .#### #.#.. .###. ..#.# ####. ..#..",
        ['A'] = ".###. #...# #...# ##### #...# #...# #...#",
        ['B'] = "####. #...# #...# ####. #...# #...# ####.",
        ['C'] = ".###. #...# #.... #.... #.... #...# .###.",
        ['D'] = "####. #...# #...# #...# #...# #...# ####.",
        ['E'] = "##### #.... #.... ####. #.... #.... #####",
        ['F'] = "##### #.... #.... ####. #.... #.... #....",
        ['G'] = ".###. #...# #.... #.### #...# #...# .####",
        ['H'] = "#...# #...# #...# ##### #...# #...# #...#",
        ['I'] = ".###. ..#.. ..#.. ..#.. ..#.. ..#.. .###.",
        ['J'] = "..### ...#. ...#. ...#. ...#. #..#. .##..",
        ['K'] = "#...# #..#. #.#.. ##... #.#.. #..#. #...#",
        ['L'] = "#.... #.... #.... #.... #.... #.... #####",
        ['M'] = "#...# ##.## #.#.# #.#.# #...# #...# #...#",
        ['N'] = "#...# #...# ##..# #.#.# #..## #...# #...#",
        ['O'] = ".###. #...# #...# #...# #...# #...# .###.",
        ['P'] = "####. #...# #...# ####. #.... #.... #....",
        ['Q'] = ".###. #...# #...# #...# #.#.# #..#. .##.#",
        ['R'] = "####. #...# #...# ####. #.#.. #..#. #...#",
        ['S'] = ".#### #.... #.... .###. ....# ....# ####.",
        ['T'] = "##### ..#.. ..#.. ..#.. ..#.. ..#.. ..#..",
        ['U'] = "#...# #...# #...# #...# #...# #...# .###.",
        ['V'] = "#...# #...# #...# #...# #...# .#.#. ..#..",
        ['W'] = "#...# #...# #...# #.#.# #.#.# #.#.# .#.#.",
        ['X'] = "#...# #...# .#.#. ..#.. .#.#. #...# #...#",
        ['Y'] = "#...# #...# .#.#. ..#.. ..#.. ..#.. ..#..",
        ['Z'] = "##### ....# ...#. ..#.. .#... #.... #####",
        ['.'] = "..... ..... ..... ..... ..... .##.. .##..",
        [','] = "..... ..... ..... ..... .##.. ..#.. .#...",
        ['-'] = "..... ..... ..... ##### ..... ..... .....",
        ['+'] = "..... ..#.. ..#.. ##### ..#.. ..#.. .....",
        [':'] = "..... .##.. .##.. ..... .##.. .##.. .....",
        ['!'] = "..#.. ..#.. ..#.. ..#.. ..#.. ..... ..#..",
        ['?'] = ".###. #...# ....# ...#. ..#.. ..... ..#..",
        ['%'] = "##..# ##.#. ...#. ..#.. .#... .#.## #..##",
        ['/'] = "....# ...#. ...#. ..#.. .#... .#... #....",
    };

    private static readonly Dictionary<char, Mesh> s_meshes = new();

    public static bool Contains(char character) => s_bitmaps.ContainsKey(char.ToUpperInvariant(character));

    /// <summary>Whether the glyph has a filled pixel at column <paramref name="x"/> (from the left) and row <paramref name="y"/> (from the top).</summary>
    public static bool IsFilled(char character, int x, int y)
        => s_bitmaps.TryGetValue(char.ToUpperInvariant(character), out var bitmap) && bitmap[y * (GlyphWidth + 1) + x] == '#';

    /// <summary>The shared mesh of a character; none for white space, "?" for a character the font lacks.</summary>
    public static Mesh? Glyph(char character)
    {
        if (char.IsWhiteSpace(character))
        {
            return null;
        }
        var key = char.ToUpperInvariant(character);
        if (!s_bitmaps.ContainsKey(key))
        {
            key = '?';
        }
        lock (s_meshes)
        {
            if (!s_meshes.TryGetValue(key, out var mesh))
            {
                mesh = Build(key);
                s_meshes.Add(key, mesh);
            }
            return mesh;
        }
    }

    // One box per horizontal run of filled pixels keeps each glyph to a handful of boxes.
    private static Mesh Build(char key)
    {
        var builder = new MeshBuilder();
        for (var row = 0; row < GlyphHeight; row++)
        {
            var y = GlyphHeight - row - 0.5f;
            var column = 0;
            while (column < GlyphWidth)
            {
                if (!IsFilled(key, column, row))
                {
                    column++;
                    continue;
                }
                var start = column;
                while (column < GlyphWidth && IsFilled(key, column, row))
                {
                    column++;
                }
                var length = column - start;
                builder.Add(Primitives.Cube, new Vector3(start + length * 0.5f, y, -0.5f), new Vector3(length, 1f, 1f));
            }
        }
        return builder.Build($"Glyph '{key}'");
    }
}
