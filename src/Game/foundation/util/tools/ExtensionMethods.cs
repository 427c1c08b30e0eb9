namespace Game.Foundation.Util.Tools;

/// <summary>Small helpers on plain arrays.</summary>
public static class ExtensionMethods
{
    /// <summary>
    /// Takes the first free one of the first four slots (a 0), marks it with its position + 1 and answers that
    /// number; 0 when all four are taken.
    /// </summary>
    public static int GetCutSeqIndex(this int[] seqArray)
    {
        ArgumentNullException.ThrowIfNull(seqArray);
        int slots = Math.Min(4, seqArray.Length);
        for (int i = 0; i < slots; i++)
        {
            if (seqArray[i] != 0) continue;
            seqArray[i] = i + 1;
            return i + 1;
        }
        return 0;
    }
}
