/*
 * Holds one table of key pairs, built once when the type is initialised and then only read.
 * RaylibInput.Poll walks Pairs to test each Raylib key and asks Repeats whether a held key should
 * count as pressed again; ToEngine searches the same table for a single key. A key must therefore
 * be in the table to reach the engine by either route.
 */
using Raylib_cs;

namespace Engine.Raylib.Input;

/// <summary>Raylib's key codes and the engine keys they stand for.</summary>
public static class KeyMap
{
    /// <summary>Every mapped pair, in the engine's key order.</summary>
    public static IReadOnlyList<(KeyboardKey Raylib, Key Engine)> Pairs { get; } = Build();

    /// <summary>The engine key of a Raylib key, or <see cref="Key.None"/>.</summary>
    public static Key ToEngine(KeyboardKey key)
    {
        // A linear search in table order, so the first pair would win if a Raylib key were listed
        // twice.
        foreach (var (r, e) in Pairs)
            if (r == key) return e;
        return Key.None;
    }

    /// <summary>Keys that repeat while held, as text editing expects.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up
        or Key.Down or Key.Home or Key.End or Key.PageUp or Key.PageDown;

    /// <summary>
    /// Lists the irregular keys by hand and adds the three regular runs by counting. Keypad Enter
    /// has its own engine key, so it stays distinct from the main Enter.
    /// </summary>
    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.LeftSuper, Key.LeftSuper), (KeyboardKey.RightSuper, Key.RightSuper),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Backslash, Key.Backslash),
            (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe),
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket),
            (KeyboardKey.Grave, Key.Grave), (KeyboardKey.KpEnter, Key.KeypadEnter),
        };
        // Adding i to both sides relies on the two enums numbering these keys consecutively in the
        // same order; i = 11 pairs KeyboardKey.F12 with the value eleven after Key.F1. Reordering
        // either run would silently mispair keys.
        for (int i = 0; i < 12; i++) pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        for (int i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        // Ten digits starting at zero: i = 9 pairs KeyboardKey.Nine with the value nine after
        // Key.D0. These are the main row's digits, not the keypad's.
        for (int i = 0; i < 10; i++) pairs.Add((KeyboardKey.Zero + i, Key.D0 + i));
        return pairs.ToArray();
    }
}
