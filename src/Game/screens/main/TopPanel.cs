using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.UiStack;
using Game.Foundation.Util;
using Game.Puzzle.Effects;

namespace Game.Screens.Main;

/// <summary>
/// The currency bar shown above the dialogs that need it (chiefly the stamina shop): the coins, the stamina with its
/// clock, and the shop entry. It is also where bought goods fly to. A dialog that finds a bar on screen borrows it and
/// counts itself in <see cref="ShowCount"/>; a dialog that finds none brings its own.
/// </summary>
public sealed class TopPanel : Singleton<TopPanel>, IPurchaseFlightTargets
{
    public const string TEMPLATE = "UI/TopPanel";

    /// <summary>Seconds a closing dialog's backdrop takes to fade before the bar is handed back.</summary>
    public const float BACKDROP_FADE = 0.3f;

    public Label TxtGold = null!, TxtStamina = null!, TxtStaminaLeftTime = null!;

    /// <summary>The coin and stamina counters' icons, where coins and hearts land.</summary>
    public RectTransform TransGold = null!, TransStamina = null!;

    /// <summary>The shop entry: hidden while the stamina shop is open, shown by the coin shop; bought props fly to it.</summary>
    public RectTransform TransShop = null!;

    // The dialogs borrowing this bar from the one that opened it.
#pragma warning disable IDE1006 // the borrowing dialogs read and write the count by this name
    public int _showCallCount;
#pragma warning restore IDE1006

    private readonly StaminaReadout _stamina = new();
    private bool _listening;

    /// <summary>The bar on screen: made, not destroyed, and showing; null when there is none.</summary>
    public static TopPanel? OnScreen => Ins is { IsDestroyed: false } bar && bar.GameObject.ActiveInHierarchy ? bar : null;

    public int ShowCount => _showCallCount;

    public void AddShowCount() => _showCallCount++;

    public void MinusShowCount() => _showCallCount = Math.Max(0, _showCallCount - 1);

    /// <summary>
    /// The bar's side of a closing dialog that used it: gives the main board its own counters back when no other dialog
    /// borrows the bar, and once the backdrop (the group's first screen) has faded hides the bar or gives one loan back.
    /// The loan is given back even when the backdrop goes before its fade ends.
    /// </summary>
    public static void ReleaseAfterFade(UIGroup? group)
    {
        var bar = OnScreen;
        if (bar is not null && bar._showCallCount == 0 && MainBoard.Ins is { IsDestroyed: false } board && !board.TopPanel.ActiveSelf)
            board.TopPanel.SetActive(true);
        if (bar is null) return;
        var backdrop = group is { Count: > 0 } ? group[0].Instance : null;
        var fade = backdrop?.GetComponent<Image>()?.FadeTo(0, BACKDROP_FADE);
        if (fade is null) bar.Release();
        else fade.Finally(bar.Release);
    }

    private void Release()
    {
        if (IsDestroyed) return;
        if (_showCallCount <= 0) GameObject.SetActive(false);
        else MinusShowCount();
    }

    RectTransform? IPurchaseFlightTargets.GoldIcon => TransGold;
    Label? IPurchaseFlightTargets.GoldText => TxtGold;
    RectTransform? IPurchaseFlightTargets.ShopIcon => TransShop;
    RectTransform? IPurchaseFlightTargets.StaminaIcon => TransStamina;
    Label? IPurchaseFlightTargets.StaminaText => TxtStamina;

    protected override void Start()
    {
        InitUI();
        if (Client.Client.Ins?.Event is null) return;
        GameModule.EventOnRefreshCoin.Register(OnRefreshCoin);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) GameModule.EventOnRefreshCoin.Remove(OnRefreshCoin);
        _listening = false;
        base.OnDestroy();
    }

    protected override void Update() => RefreshStamina();

    /// <summary>Refreshes the coins and the stamina.</summary>
    public void InitUI()
    {
        RefreshGold();
        RefreshStamina();
    }

    private void OnRefreshCoin(ClientEvent evt, object[] args) => RefreshGold();

    private void RefreshGold() =>
        TxtGold.Text = CoinRollUp.NumbToString(Client.Client.Ins?.Bag?.AcquireItemInfo(ItemType.Gold)?.Amount ?? 0);

    private void RefreshStamina()
    {
        if (Client.Client.Ins?.Player is { } player) _stamina.Refresh(player, TxtStamina, TxtStaminaLeftTime);
    }
}
