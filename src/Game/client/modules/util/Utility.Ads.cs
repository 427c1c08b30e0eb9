namespace Game.Client.Modules;

public sealed partial class Utility
{
    /// <summary>
    /// Shows a rewarded video. Not ready: the "AD_NOT_READY" toast and nothing else. At its end with a true "Status":
    /// <paramref name="finishCb"/>, and the interstitial clock and level count restart; otherwise "AD_NOT_FINISH".
    /// True when a video was ready and has been asked for (its end is answered a frame later at the earliest).
    /// </summary>
    public static bool Ads_ShowVideo(Action? finishCb, string placement, Action? startCb)
    {
        var client = Client.Ins;
        if (client?.Ads is null) return false;
        var ads = client.Ads;
        if (!ads.IsVideoReady(placement))
        {
            Toast("AD_NOT_READY");
            return false;
        }

        ads.IsLastShowRewardAds = true;
        ads.ShowVideo(placement, _ => startCb?.Invoke(), reply =>
        {
            if (reply is not null && reply["Status"].OptBool(false))
            {
                finishCb?.Invoke();
                ads.LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
                if (client.Game is not null) client.Game.LevelPlayNumInter = 0;
            }
            else
            {
                Toast("AD_NOT_FINISH");
            }
        });
        return true;
    }

    /// <summary>Shows an interstitial when the frequency rules allow one now.</summary>
    public static void ShowInter(string placement, Action? startCb, Action? finishCb)
    {
        var client = Client.Ins;
        if (client?.Ads is null) return;
        var ads = client.Ads;
        if (!ads.CanShowInterInGame(null)) return;
        ads.LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
        if (client.Game is not null) client.Game.LevelPlayNumInter = 0;
        ads.ShowInter(placement, _ =>
        {
            ads.LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
            if (client.Game is not null) client.Game.LevelPlayNumInter = 0;
            startCb?.Invoke();
        }, _ => finishCb?.Invoke());
    }

    /// <summary>Shows the banner.</summary>
    public static void Ads_ShowBanner(Action? startCb, Action? finishCb, string placement)
    {
        var ads = Client.Ins?.Ads;
        if (ads is null) return;
        ads.ShowBanner(placement, _ =>
        {
            isBannerShow = true;
            startCb?.Invoke();
        }, _ =>
        {
            isBannerShow = false;
            finishCb?.Invoke();
        }, false);
    }

    /// <summary>Hides the banner.</summary>
    public static void Ads_HideBanner()
    {
        var ads = Client.Ins?.Ads;
        if (ads is null) return;
        isBannerShow = false;
        ads.HideBanner();
    }
}
