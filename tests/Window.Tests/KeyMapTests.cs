/*
 * Checks KeyMap in both directions, that each engine key but None is reached from one Raylib key
 * and that chosen Raylib keys give the expected engine key, and checks which keys repeat.
 */
using Engine;
using Engine.Raylib.Input;
using Raylib_cs;

namespace Window.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_exactly_one_raylib_key()
    {
        // Walks the enum itself, so a newly added Key fails here until KeyMap.Pairs has an entry
        // for it.
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            // Counting catches a double entry as well as a missing one.
            int count = 0;
            foreach (var (_, e) in KeyMap.Pairs)
                if (e == key) count++;
            Assert.True(count == 1, key + " is mapped " + count + " times");
        }
    }

    /// <summary>
    /// Kp5 in the last row has no engine key and must give Key.None, not an exception.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.D0)]
    [InlineData(KeyboardKey.Nine, Key.D9)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.KpEnter, Key.KeypadEnter)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.RightSuper, Key.RightSuper)]
    [InlineData(KeyboardKey.Kp5, Key.None)]
    public void Raylib_keys_map_to_engine_keys(KeyboardKey raylib, Key expected) =>
        Assert.Equal(expected, KeyMap.ToEngine(raylib));

    [Theory]
    [InlineData(Key.Backspace, true)]
    [InlineData(Key.Left, true)]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.F1, false)]
    public void Only_editing_keys_repeat_while_held(Key key, bool repeats) => Assert.Equal(repeats, KeyMap.Repeats(key));
}
