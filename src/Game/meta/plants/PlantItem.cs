using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.Templates;

namespace Game.Meta.Plants;

/// <summary>A card of the collection's plant list: the month, the plant's name, its picture and four stage pips.</summary>
public sealed class PlantItem : Component
{
    public Label TxtTime = null!, TxtName = null!;
    public Image ImgPlant = null!;
    public Image[] ImgProgress = [];
    public Sprite? SpSelect, SpUnSelect;

    private DateTime _plantDate;

    /// <summary>The card's month and name.</summary>
    public void InitItem(PlantInfo info)
    {
        _plantDate = info.Date;
        TxtTime.Text = LocalizedUtil.T("UI_DATE_MONTH_" + info.Month.ToString(CultureInfo.InvariantCulture))
            + info.Year.ToString(CultureInfo.InvariantCulture);
        TxtName.Text = info.Data?.Name ?? "";
    }

    /// <summary>The picture of the month's recorded stage and as many selected pips.</summary>
    public void UpdateProgress()
    {
        if (Client.Client.Ins?.Game is not { } game) return;
        var info = game.GetPlantInfoByDate(_plantDate);
        if (info.Data is { } data)
        {
            ImgPlant.Sprite = ScreenArt.Sprite(PlantPage.PLANTS_ATLAS, data.ID.ToString(CultureInfo.InvariantCulture) + "_"
                + info.Progress.ToString(CultureInfo.InvariantCulture));
            ImgPlant.SetNativeSize();
        }
        int progress = Math.Clamp(info.Progress, 1, PlantStages.COUNT);
        for (int i = 0; i < ImgProgress.Length; i++) ImgProgress[i].Sprite = i < progress ? SpSelect : SpUnSelect;
    }
}
