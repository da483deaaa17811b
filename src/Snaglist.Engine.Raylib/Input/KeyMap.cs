/*
 * Translates Raylib key codes to engine keys through a single switch, from which the table of
 * pairs is built once when the type is initialised. InputReader calls the switch for keys just
 * pressed and polls the table for held ones, so a key added to the switch reaches both.
 */
using Raylib_cs;
using Snaglist.Engine.Input;

namespace Snaglist.Engine.Raylib.Input;

/// <summary>The Raylib keys the engine knows, paired with the engine's own <see cref="Key"/>.</summary>
internal static class KeyMap
{
    /// <summary>Every mapped pair, for polling which keys are held.</summary>
    public static readonly (KeyboardKey Raylib, Key Engine)[] Pairs = BuildPairs();

    /// <summary>
    /// The ranges map by offset, so F3 becomes Key.F1 + 2; this needs the engine's F, digit and
    /// letter keys to stay consecutive and in Raylib's order.
    /// </summary>
    public static Key ToKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.D0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        KeyboardKey.Minus or KeyboardKey.KpSubtract => Key.Minus,
        KeyboardKey.Equal or KeyboardKey.KpAdd => Key.Plus,
        _ => Key.None,
    };

    private static (KeyboardKey, Key)[] BuildPairs()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        foreach (var key in Enum.GetValues<KeyboardKey>())
        {
            var mapped = ToKey(key);
            if (mapped != Key.None)
            {
                // Two Raylib keys can share an engine key: Enter and KpEnter each get a pair, so
                // holding both lists Key.Enter twice.
                pairs.Add((key, mapped));
            }
        }
        return pairs.ToArray();
    }
}
