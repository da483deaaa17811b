
/*
 * Pins the line breaking of ErrorScreenText.Wrap, including the two-space indent it adds to
 * continuation lines.
 */
namespace Snaglist.Engine.Raylib.Tests;

public sealed class ErrorScreenTextTests
{
    // One unit per character, so widths read as lengths.
    private static int Measure(string text) => text.Length;

    /// <summary>
    /// At width 9, "one two" takes 7 and adding " three" would make 13, so it breaks; a word wider
    /// than the limit stays whole.
    /// </summary>
    [Theory]
    [InlineData("short", 20, new[] { "short" })]
    [InlineData("one two three four", 9, new[] { "one two", "  three", "  four" })]
    [InlineData("first\r\nsecond", 20, new[] { "first", "second" })]
    [InlineData("  a b c d", 6, new[] { "  a b", "    c", "    d" })]
    [InlineData("unbreakableword next", 5, new[] { "unbreakableword", "  next" })]
    public void Wrap_KeepsTheMessagesLines_AndBreaksLongOnesAtSpaces(string message, int width, string[] expected)
        => Assert.Equal(expected, ErrorScreenText.Wrap(message, width, Measure));
}
