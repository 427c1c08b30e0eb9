using System.Collections;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Foundation.Localization;
using Game.Screens.Dialogs;
using Game.Screens.Boot;

namespace Game.Services.Ads.Quarn;

/// <summary>
/// A house ad: its picture, the QR code of its link (a television has no browser), and the reward button for the
/// install or the view it asks for. The close button appears only after <see cref="BACK_DELAY"/> seconds.
/// </summary>
public sealed class QuarnAdDialog : UIDialog
{
    public const string TEMPLATE = "UI/QuarnAdDialog";

    /// <summary>The light backdrop under the ad.</summary>
    public const string ALPHA_BG = "UI/AlphaBGBlock";

    /// <summary>Seconds before the close button shows.</summary>
    public const float BACK_DELAY = 3f;

#pragma warning disable IDE1006 // the screen's parts, named as its template names them
    public RawImage img = null!;
    public RawImage QRCode = null!;
    public Button btnBack = null!;
    public GameObject goInstall = null!;
    public GameObject goView = null!;

    /// <summary>The ad shown.</summary>
    public QuarnAdInfo? info { get; private set; }

    /// <summary>Told whether the ad paid its reward.</summary>
    public Action<bool>? onReward { get; private set; }
#pragma warning restore IDE1006

    private bool _leaving;

    /// <summary>Overlays the ad over the main stack, only when an ad is known.</summary>
    public static void Show(Action<bool>? onReward)
    {
        if (Client.Client.Ins?.Ads.QuarnAdInfo is null) return;
        if (ModMenu.Ins is not { } stack)
        {
            Engine.Log.Warn("[QuarnAdDialog] no main stack; the ad is not shown");
            return;
        }

        stack.Overlay([ALPHA_BG, TEMPLATE], [onReward]);
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _leaving = false;
        onReward = args.Length > 0 ? args[0] as Action<bool> : null;
        info = Client.Client.Ins?.Ads.QuarnAdInfo;
        img.Texture = null;
        QRCode.Texture = null;
        img.GameObject.SetActive(false);
        QRCode.GameObject.SetActive(false);
        goInstall.SetActive(info?.ADType == QuarnAdType.Install);
        goView.SetActive(info?.ADType == QuarnAdType.View);
        info?.LoadADTextureAysnc(ShowPictures);
        StartRoutine(ShowBackBtn());
    }

    private void ShowPictures()
    {
        if (IsDestroyed || info is null) return;
        img.Texture = info.ADTexture;
        img.UvRect = CoverRect(info.ADTexture, img.Transform.Rect.Width / Math.Max(1f, img.Transform.Rect.Height));
        QRCode.Texture = info.QRCodeTexture;
        img.GameObject.SetActive(img.Texture is not null);
        QRCode.GameObject.SetActive(QRCode.Texture is not null);
    }

    // The middle of the picture that fills the frame at the frame's aspect, so no ad is squeezed.
    private static Engine.Rect CoverRect(Texture? texture, float frameAspect)
    {
        if (texture is null || texture.Height == 0) return new Engine.Rect(0, 0, 1, 1);
        float aspect = (float)texture.Width / texture.Height;
        if (aspect > frameAspect)
        {
            float w = frameAspect / aspect;
            return new Engine.Rect((1 - w) / 2, 0, w, 1);
        }

        float h = aspect / frameAspect;
        return new Engine.Rect(0, (1 - h) / 2, 1, h);
    }

    /// <summary>Hides the close button and shows it again after <see cref="BACK_DELAY"/> seconds.</summary>
    public IEnumerator ShowBackBtn()
    {
        btnBack.GameObject.SetActive(false);
        yield return Wait.Seconds(BACK_DELAY);
        btnBack.GameObject.SetActive(true);
    }

    /// <summary>The reward button: an ad already paid says so; otherwise the service decides, and a paid reward closes the ad.</summary>
    public void GetReward()
    {
        if (info is null || _leaving) return;
        if (info.IsRewarded)
        {
            CommonTip.Show(LocalizedUtil.T("QuarnAd_Rewarded"));
            return;
        }

        var ad = info;
        ad.GetReward(reward =>
        {
            if (reward && !IsDestroyed) Back();
            onReward?.Invoke(reward);
        });
    }

    /// <summary>The close button: leaves without a reward.</summary>
    public void OnCloseClick() => Back();

    private void Back()
    {
        if (_leaving) return;
        _leaving = true;
        Close();
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        // The next ad's fetch frees this one's pictures.
        img.Texture = null;
        QRCode.Texture = null;
        Client.Client.Ins?.Ads.CloseQuarnAd();
    }

    /// <inheritdoc />
    public override void Close() => base.Close();
}
