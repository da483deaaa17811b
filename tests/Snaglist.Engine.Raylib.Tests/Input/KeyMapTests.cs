/*
 * Checks the table that turns Raylib's keys into the engine's, from both sides: chosen Raylib keys
 * must give the expected engine key, and each engine key must be reachable from some Raylib key.
 */
using Raylib_cs;
using Snaglist.Engine.Input;
using Snaglist.Engine.Raylib.Input;

namespace Snaglist.Engine.Raylib.Tests.Input;

public class KeyMapTests
{
    /// <summary>
    /// Two Raylib keys may share an engine key, as Enter and KpEnter do; a key without a
    /// counterpart, such as LeftShift, gives Key.None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.D0)]
    [InlineData(KeyboardKey.Nine, Key.D9)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    [InlineData(KeyboardKey.Minus, Key.Minus)]
    [InlineData(KeyboardKey.KpSubtract, Key.Minus)]
    [InlineData(KeyboardKey.Equal, Key.Plus)]
    [InlineData(KeyboardKey.KpAdd, Key.Plus)]
    [InlineData(KeyboardKey.LeftShift, Key.None)]
    [InlineData(KeyboardKey.Null, Key.None)]
    public void ToKey_MapsRaylibKeysToTheEnginesKeys(KeyboardKey raylibKey, Key expected)
    {
        Assert.Equal(expected, KeyMap.ToKey(raylibKey));
    }

    [Fact]
    public void Pairs_CoverEveryEngineKey()
    {
        var covered = new HashSet<Key>();
        foreach (var (_, key) in KeyMap.Pairs)
        {
            covered.Add(key);
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            // None is the answer for unmapped keys, so it needs no pair. A key newly added to the
            // enum fails here until it is mapped.
            if (key != Key.None)
            {
                Assert.Contains(key, covered);
            }
        }
    }
}
