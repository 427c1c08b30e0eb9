using Engine;
using Game.Foundation.Json;

namespace Game.Client;

/// <summary>
/// Whole numbers read from the save, brought into their range with a warning. The document model's own reads wrap a
/// 64-bit value into 32 bits, so a saved 2147483648 would come back negative.
/// </summary>
public static class SavedNumber
{
    /// <summary>The largest saved counter: far enough below <see cref="int.MaxValue"/> that counting on never overflows.</summary>
    public const int MAX_COUNT = 1_000_000_000;

    /// <summary>The saved whole number, or <paramref name="def"/> when the member is absent or not a number; clamped into [min, max].</summary>
    public static int Read(JToken token, int def, int min, int max, string section, string member)
    {
        long saved = token.OptLong(def);
        if (saved >= min && saved <= max) return (int)saved;
        int value = saved < min ? min : max;
        Log.Warn("[" + section + "] save member \"" + member + "\" has the value " + saved + "; read as " + value);
        return value;
    }

    /// <summary>A saved counter: 0 by default, never below 0 or above <see cref="MAX_COUNT"/>.</summary>
    public static int Count(JObject data, string member, string section) => Read(data[member], 0, 0, MAX_COUNT, section, member);
}
