namespace Snaglist.Engine.Raylib;

/// <summary>Breaks an error message into lines that fit a width, for the window's error screen.</summary>
internal static class ErrorScreenText
{
    /// <summary>
    /// The message's own lines, each broken at spaces so that no line is wider than <paramref name="width"/>
    /// (as <paramref name="measure"/> tells); a word wider than the whole width gets a line of its own. Leading
    /// spaces of a line (an indented list) are kept on its first piece.
    /// </summary>
    public static List<string> Wrap(string message, int width, Func<string, int> measure)
    {
        var lines = new List<string>();
        foreach (var raw in message.ReplaceLineEndings("\n").Split('\n'))
        {
            var indent = raw[..(raw.Length - raw.TrimStart(' ').Length)];
            var line = indent;
            foreach (var word in raw.TrimStart(' ').Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == indent.Length ? line + word : line + " " + word;
                if (measure(candidate) <= width || line.Length == indent.Length)
                {
                    line = candidate;
                }
                else
                {
                    lines.Add(line);
                    line = indent + "  " + word;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
