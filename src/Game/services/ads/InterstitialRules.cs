namespace Game.Services.Ads;

/// <summary>The two rules that let an interstitial through: enough won levels, or enough time since the last one.</summary>
public static class InterstitialRules
{
    /// <summary>
    /// Not for a new player; otherwise when <paramref name="levelsSinceLast"/> reached <paramref name="isLevel"/>,
    /// or (tested only then) when <paramref name="isTime"/> seconds passed since <paramref name="lastShowTime"/>.
    /// </summary>
    public static bool CanShow(bool isNewPlayer, int levelsSinceLast, int isLevel, Func<long> now, long lastShowTime, int isTime)
    {
        if (isNewPlayer) return false;
        if (levelsSinceLast >= isLevel) return true;
        return now() - lastShowTime >= isTime;
    }
}
