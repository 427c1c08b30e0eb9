using Engine;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Screens.Dialogs;
using Game.Services.Ads.Quarn;
using Game.Services.Bridge;
using Game.Services.Updates;

namespace Game.Services.Ads;

/// <summary>
/// Shows the host's ads (rewarded videos, interstitials, banner, positioned kinds) and owns the interstitial rules:
/// enough won levels or enough time since the last one, never for a new player, none after a rewarded video.
/// </summary>
public sealed class AdsModule : BaseModule
{
    /// <summary>Unix seconds of the last interstitial or completed rewarded video.</summary>
    public long LastShowInterAdsTime;

    /// <summary>The last ad started was a rewarded video.</summary>
    public bool IsLastShowRewardAds;

    private static NativeModule? Native => Client.Client.Ins?.Native;

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        done();
        LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
        IsLastShowRewardAds = false;
        Native?.InitAds();
    }

    /// <summary>The house-ad client, made in television mode only.</summary>
    public QuarnAds? QuarnAds { get; private set; }

    /// <summary>Starts the house ads in television mode.</summary>
    public void Ready()
    {
        var config = Client.Client.Ins?.Config;
        if (config?.TVMode == true) StartQuarnAds(Runtime.Current?.Services.Get<IUpdateTransport>() ?? new HttpUpdateTransport(Web.HttpManager.DEFAUT_TIMEOUT), config.QuarnAdURL);
    }

    /// <summary>
    /// Makes the house-ad client of <paramref name="serviceUrl"/> over <paramref name="transport"/> and fetches the first
    /// ad (a developer start may call it outside television mode).
    /// </summary>
    public void StartQuarnAds(IUpdateTransport transport, string serviceUrl)
    {
        QuarnAds = new QuarnAds(transport, serviceUrl);
        QuarnAds.Init();
    }

    /// <summary>The current house ad, or none.</summary>
    public QuarnAdInfo? QuarnAdInfo => QuarnAds?.AdInfo;

    /// <summary>Whether house ads may show now (outside their hide window).</summary>
    public bool IsQuarnAdReady => QuarnAds?.IsShow ?? false;

    /// <summary>
    /// Shows the house ad: the known one when it has not paid yet, else a new one fetched behind the busy indicator.
    /// A failed fetch shows its error and answers false. Nothing outside television mode.
    /// </summary>
    public void ShowQuarnAd(Action<bool>? onReward)
    {
        if (QuarnAds is not { } ads) return;
        if (ads.AdInfo is { IsRewarded: false })
        {
            QuarnAdDialog.Show(onReward);
            return;
        }

        WaitTip.Show();
        ads.GetAd((ok, _, error) =>
        {
            WaitTip.Hide();
            if (ok)
            {
                QuarnAdDialog.Show(onReward);
                return;
            }

            CommonTip.Show(error);
            onReward?.Invoke(false);
        });
    }

    /// <summary>The ad dialog closed: the next ad is fetched.</summary>
    public void CloseQuarnAd() => QuarnAds?.GetAd(null);

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;

    public void ShowBanner(string placement, Action<JObject?>? start, Action<JObject?>? finish, bool isTop) =>
        Native?.ShowBannerAds(placement, start, finish, isTop);

    public void HideBanner() => Native?.HideBannerAds();

    public void ShowInter(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Native?.ShowInterAds(placement, start, finish);

    public bool IsVideoReady(string placement) => Native?.IsVideoAdsReady(placement) ?? false;

    public void ShowVideo(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Native?.ShowVideoAds(placement, start, finish);

    public void HideNative() => Native?.HideNativeAds();

    public void HideFloat() => Native?.HideFloatAds();

    public void HideBox() => Native?.HideBoxAds();

    /// <summary>Places a native ad over a screen rectangle (world corners top-left and bottom-right).</summary>
    public void ShowNative(Engine.Rect? rect, string placement) => ShowPositioned("ShowNative", rect, placement, (p, i) => Native?.ShowNativeAds(p, i));

    public void ShowFloat(Engine.Rect? rect, string placement) => ShowPositioned("ShowFloat", rect, placement, (p, i) => Native?.ShowFloatAds(p, i));

    public void ShowBox(Engine.Rect? rect, string placement) => ShowPositioned("ShowBox", rect, placement, (p, i) => Native?.ShowBoxAds(p, i));

    private static void ShowPositioned(string kind, Engine.Rect? rect, string placement, Action<string, string> send)
    {
        if (rect is null)
        {
            Log.Error("[AdModule]:" + kind + " Rect is NULL");
            return;
        }

        send(placement, GetCornerInfo(rect.Value));
    }

    /// <summary>"x|distance from top|width|height" of a world rectangle as viewport fractions.</summary>
    public static string GetCornerInfo(Engine.Rect world)
    {
        var canvas = Runtime.Current?.Platform.CanvasSize ?? GameIdentity.CanvasSize;
        float left = world.X / canvas.X;
        float top = (world.Y + world.Height) / canvas.Y;
        float right = (world.X + world.Width) / canvas.X;
        float bottom = world.Y / canvas.Y;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return string.Format(inv, "{0}|{1}|{2}|{3}", left, 1 - top, right - left, top - bottom);
    }

    /// <summary>Whether an interstitial may be shown now; when not, <paramref name="cb"/> runs first.</summary>
    public bool CanShowInterInGame(Action? cb)
    {
        var client = Client.Client.Ins;
        var game = client?.Game;
        bool allowed = game is not null && InterstitialRules.CanShow(
            game.IsNewPlayer, game.LevelPlayNumInter, client!.Config.is_level,
            () => SUtility.Stamp_NowDateTime, LastShowInterAdsTime, client.Config.is_time);
        if (!allowed) cb?.Invoke();
        return allowed;
    }

    /// <summary>Back in the foreground: an interstitial when enough time passed, never after a rewarded video.</summary>
    public void OnGamePauseInterAds(ref long exitTime)
    {
        if (exitTime == 0 || IsLastShowRewardAds)
        {
            IsLastShowRewardAds = false;
            LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
            return;
        }

        var client = Client.Client.Ins;
        if (client?.Game is not null
            && SUtility.Stamp_NowDateTime - LastShowInterAdsTime >= client.Config.is_time
            && !client.Game.IsNewPlayer)
        {
            StatEvent.Ad_Is_Play.Trigger("scenes", "Activate");
            StatEvent.Ad_Is_Activate_Play.Trigger();
            LastShowInterAdsTime = SUtility.Stamp_NowDateTime;
            ShowInter("", _ => LastShowInterAdsTime = SUtility.Stamp_NowDateTime, null);
        }

        exitTime = 0;
    }
}
