namespace Game.Foundation.Util.Tools;

/// <summary>Random choices without repeats.</summary>
public static class RandomUtil
{
    /// <summary><paramref name="count"/> distinct numbers from 0 to <paramref name="total"/> − 1 in random order.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The count is negative or above the total.</exception>
    public static int[] GetRandomSequence(int total, int count) => GetRandomSequence(total, count, Random.Shared);

    public static int[] GetRandomSequence(int total, int count, Random random)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, total);
        var sequence = new int[total];
        for (int i = 0; i < total; i++) sequence[i] = i;

        var output = new int[count];
        int end = total - 1;
        for (int i = 0; i < count; i++)
        {
            int r = random.Next(0, end + 1);
            output[i] = sequence[r];
            sequence[r] = sequence[end];
            end--;
        }
        return output;
    }
}
