using System.Globalization;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Screens.Dialogs;

namespace Game.Screens.Shop;

/// <summary>
/// The saving pot: every won level puts coins in, and a rewarded video pays out the whole pot, full or not. The coins
/// fly home through the main board's fly-in.
/// </summary>
public sealed class GoldStoreDialog : UIDialog
{
    public Button exitBtn = null!, buyBtn = null!;

    /// <summary>The pot amount in the bubble.</summary>
    public Label goldNumText = null!;
    public Image bubbleImg = null!;

    /// <summary>The pot pictures: empty, partly filled, full.</summary>
    public Image boxImg1 = null!, boxImg2 = null!, boxImg3 = null!;
    public Slider progress = null!;
    public Label introductionText = null!;
    public Sprite? greyBtnSprite, greenBtnSprite;

    /// <summary>The pot size the slider is measured against.</summary>
    public int fullLevelGoldNum = GameModule.STORE_GOLD_MAX;

    /// <summary>The pot as shown.</summary>
    public int storeGoldNum;

    /// <summary>Overlays the backdrop and the gold store.</summary>
    public static void Show() => ShowDialog(nameof(GoldStoreDialog));

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        storeGoldNum = Client.Client.Ins?.Game?.CurrentStoreGold ?? 0;
        UpdateUI();
    }

    /// <summary>Bubble, picture, text and button for the pot's state.</summary>
    public void UpdateUI()
    {
        var state = Client.Client.Ins?.Game?.GoldStoreState ?? GoldStoreState.Empty;
        bool empty = state == GoldStoreState.Empty;
        bubbleImg.GameObject.SetActive(!empty);
        goldNumText.Text = storeGoldNum.ToString(CultureInfo.CurrentCulture);
        int picture = state switch
        {
            GoldStoreState.Full => 3,
            GoldStoreState.CantBuy => 2,
            _ => 1,
        };
        boxImg1.GameObject.SetActive(picture == 1);
        boxImg2.GameObject.SetActive(picture == 2);
        boxImg3.GameObject.SetActive(picture == 3);
        introductionText.Text = LocalizedUtil.T("UI_GOLDSTORE_INTRODUCTION_" + picture.ToString(CultureInfo.InvariantCulture));
        if (buyBtn.TargetGraphic is Image face) face.Sprite = empty ? greyBtnSprite : greenBtnSprite;
        buyBtn.Interactable = !empty;
        progress.Value = fullLevelGoldNum > 0 ? storeGoldNum / (float)fullLevelGoldNum : 0f;
    }

    /// <summary>The video button: any pot but an empty one can be collected.</summary>
    public void OnBuyBtnClicked()
    {
        if (Client.Client.Ins?.Game?.GoldStoreState is null or GoldStoreState.Empty) return;
        Utility.Ads_ShowVideo(OnVideoWatched, "", null);
    }

    /// <inheritdoc />
    public override void Close() => base.Close();

    // The coins go into the bag without refreshing the counters: the fly-in counts them up.
    private void OnVideoWatched()
    {
        var client = Client.Client.Ins;
        if (client?.Game is not { } game) return;
        client.Bag.AcquireItemInfo(ItemType.Gold)?.ChangeAmount(storeGoldNum, false);
        game.AddReward(ItemType.Gold, storeGoldNum);
        GameModule.EventGetReward.Trigger(false);
        game.CurrentStoreGold = 0;
        storeGoldNum = 0;
        if (!IsDestroyed) UpdateUI();
        game.isHaveFullProp = false;
        if (!IsDestroyed) Close();
        client.Save();
        StatEvent.Gold_Reserve_Buy_Finish.Trigger();
    }
}
