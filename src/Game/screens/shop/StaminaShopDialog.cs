using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.UiStack;
using Game.Foundation.Widgets;
using Game.Screens.Boot;
using Game.Screens.Dialogs;
using Game.Screens.Main;

namespace Game.Screens.Shop;

/// <summary>
/// Stamina for the player who has run out or wants more: a full refill for coins, or one point per rewarded video
/// (a few a day, spaced in time). It shows the refill clock, brings the currency bar along when none is on screen, and
/// closes itself as soon as stamina is full.
/// </summary>
public sealed class StaminaShopDialog : UIDialog
{
    public const string TEMPLATE = "UI/StaminaShopDialog";

    /// <summary>What the full refill costs in coins.</summary>
    public const int REFILL_COST = 400;

    /// <summary>The group of the last opening (the open dialog's own group is the base's instance property).</summary>
    public static new UIGroup? Group;

    /// <summary>The refill clock and the stamina.</summary>
    public Label CountDown = null!, StaminaNum = null!;
    public Button BtnRecover = null!, BtnStaminaVideo = null!;

    /// <summary>The video button's captions: a video is available, the next one is waiting, today's are used up.</summary>
    public GameObject ContentEnable = null!, ContentDisable = null!, ContentComplete = null!;

    /// <summary>The time until the next video is allowed (inside <see cref="ContentDisable"/>).</summary>
    public Label CountDownStaminaVideo = null!;

    /// <summary>The grey material each greyed picture gets a copy of, so each greys alone.</summary>
    public Material UnlitTex = null!;
    public Image Coin = null!, Stamina = null!;

    public bool IsFullStamina;

    private readonly SecondsText _countDown = new();
    private readonly SecondsText _videoCountDown = new();
    private int _shownStamina = int.MinValue;
    private Image? _recoverImage, _videoImage;
    private bool _listening;
    private bool _closing;

    /// <summary>
    /// Overlays the backdrop and the dialog; with no currency bar on screen the bar comes in the same group (and goes
    /// with it), otherwise the dialog borrows the bar that is there.
    /// </summary>
    public static UIGroup? Show()
    {
        if (ModMenu.Ins is not { } stack)
        {
            Engine.Log.Warn("[StaminaShopDialog] no main stack; the stamina shop is not shown");
            return null;
        }
        if (TopPanel.OnScreen is { } bar)
        {
            bar._showCallCount++;
            Group = stack.Overlay([BLACK_BG, TEMPLATE]);
        }
        else
        {
            Group = stack.Overlay([BLACK_BG, TEMPLATE, TopPanel.TEMPLATE]);
        }
        return Group;
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        IsFullStamina = false;
        _closing = false;
        if (!_listening && Client.Client.Ins?.Event is not null)
        {
            GameModule.EventOnRefreshStamina.Register(OnRefreshStamina);
            _listening = true;
        }
        TopPanel.OnScreen?.TransShop.GameObject.SetActive(false);
        _recoverImage = BtnRecover.GetComponent<Image>();
        _videoImage = BtnStaminaVideo.GetComponent<Image>();
        foreach (var image in new[] { _recoverImage, _videoImage, Coin, Stamina })
            if (image is not null) image.Material = new Material(UnlitTex);
    }

    public override void OnUIClose()
    {
        StopListening();
        base.OnUIClose();
    }

    protected override void OnDestroy() => StopListening();

    protected override void Update()
    {
        if (IsFullStamina || _closing || Client.Client.Ins?.Player is not { } player) return;
        CountDown.Text = _countDown.Format(player.GetStaminaRestoreNextTime());
        ShowStamina(player);
        bool canPay = Coins >= REFILL_COST;
        BtnRecover.Interactable = canPay;
        SetGrey(_recoverImage, !canPay);
        SetGrey(Coin, !canPay);
        SetGrey(Stamina, false);
        if (player.GetStamina() >= player.StrengthMax)
        {
            BtnRecover.Interactable = false;
            BtnStaminaVideo.Interactable = false;
            SetGrey(_recoverImage, true);
            SetGrey(_videoImage, true);
            SetGrey(Coin, true);
            SetGrey(Stamina, true);
            ShowCaption(ContentEnable);
            IsFullStamina = true;
            OnClickClose();
            return;
        }
        if (player.GetStaminaTimesByVideo >= PlayerModule.MAX_COUNT_PLAY_STAMINA_VIDEO_ONE_DAY)
        {
            SetVideoButton(false, ContentComplete);
        }
        else if (!player.CanGetStaminaByVideo())
        {
            SetVideoButton(false, ContentDisable);
            CountDownStaminaVideo.Text = _videoCountDown.Format(player.GetStaminaVideoLeftTime());
        }
        else
        {
            SetVideoButton(true, ContentEnable);
        }
    }

    /// <summary>The refill: with enough coins they are paid, stamina is filled and the dialog closes; else the shop is reported.</summary>
    public void OnClickRecover()
    {
        StatEvent.Refill_Lives_Click.Trigger();
        var client = Client.Client.Ins;
        if (client?.Player is not { } player || client.Bag?.AcquireItemInfo(ItemType.Gold) is not { } coins) return;
        if (coins.Amount < REFILL_COST)
        {
            StatEvent.Shop_Open.Trigger("scenes", "OnClickRecover", "local", nameof(StaminaShopDialog));
            return;
        }
        StatEvent.Refill_Lives_Finish.Trigger();
        coins.ChangeAmount(-REFILL_COST, false);
        player.SetStamina(player.StrengthMax, true);
        player.ChangeStamina(0);
        OnClickClose();
    }

    /// <summary>
    /// One point by video. The attempt counts (and starts the wait for the next one) once a video is actually playing,
    /// whether or not it is watched to the end; with no video ready only the toast shows.
    /// </summary>
    public void OnGetStamina()
    {
        if (Client.Client.Ins?.Player is not { } player || !player.CanGetStaminaByVideo()) return;
        if (!Utility.Ads_ShowVideo(OnStaminaVideoWatched, "", null)) return;
        player.LastGetStaminaByVideoTimeStamp = DateTimeExt.Now;
        player.GetStaminaTimesByVideo++;
    }

    /// <summary>
    /// Pops out and closes; gives the main board its own counters back when no other dialog borrows the bar, and once
    /// the backdrop has faded hides the bar or gives this dialog's loan back. A second call does nothing.
    /// </summary>
    public void OnClickClose()
    {
        if (_closing) return;
        _closing = true;
        var group = base.Group;
        Close();
        TopPanel.ReleaseAfterFade(group);
    }

    /// <inheritdoc />
    public override void Close() => base.Close();

    private void OnStaminaVideoWatched()
    {
        if (Client.Client.Ins?.Player is not { } player) return;
        player.ChangeStamina(1);
        if (!IsDestroyed && player.GetStamina() >= player.StrengthMax) OnClickClose();
    }

    private void OnRefreshStamina(ClientEvent evt, object[] args)
    {
        if (Client.Client.Ins?.Player is { } player) ShowStamina(player);
    }

    private void ShowStamina(PlayerModule player)
    {
        int stamina = player.GetStamina();
        if (_shownStamina == stamina) return;
        _shownStamina = stamina;
        StaminaNum.Text = stamina.ToString(CultureInfo.InvariantCulture);
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        GameModule.EventOnRefreshStamina.Remove(OnRefreshStamina);
    }

    private void SetVideoButton(bool available, GameObject caption)
    {
        BtnStaminaVideo.Interactable = available;
        SetGrey(_videoImage, !available);
        ShowCaption(caption);
    }

    private void ShowCaption(GameObject caption)
    {
        ContentEnable.SetActive(ReferenceEquals(caption, ContentEnable));
        ContentDisable.SetActive(ReferenceEquals(caption, ContentDisable));
        ContentComplete.SetActive(ReferenceEquals(caption, ContentComplete));
    }

    // Greyed 1, in colour 0; set only on a change, so the material's version moves only then.
    private static void SetGrey(Image? image, bool grey)
    {
        float value = grey ? 1f : 0f;
        if (image?.Material is { } material && material.GetFloat(UiGrey.GRAY_INPUT) != value) material.SetFloat(UiGrey.GRAY_INPUT, value);
    }

    private static int Coins => Client.Client.Ins?.Bag?.AcquireItemInfo(ItemType.Gold)?.Amount ?? 0;
}
