namespace ContentGen.Tables.Levels;

/// <summary>The win rate each level is shaped to.</summary>
public sealed class DifficultyCurve(LevelsConfig.CurveConfig curve)
{
    public double Target(int level)
    {
        if (level <= curve.EasyUntil) return curve.EasyRate;
        var gap = curve.StartRate - curve.EndRate;
        var rate = curve.EndRate + gap * Math.Pow(0.5, (level - curve.EasyUntil) / curve.HalfLife);
        if (IsBreather(level)) rate += curve.BreatherBonus;
        return Math.Min(rate, curve.MaxRate);
    }

    /// <summary>The easier level that comes every few levels.</summary>
    public bool IsBreather(int level) => level > curve.EasyUntil && level % curve.BreatherEvery == 0;
}
