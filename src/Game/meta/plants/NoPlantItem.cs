using System.Globalization;
using Engine.Scene;
using Game.Client.Modules;
using Engine.UI;
using Game.Foundation.Localization;

namespace Game.Meta.Plants;

/// <summary>The collection's single plant card while no plant is unlocked: an empty pot and this month to complete.</summary>
public sealed class NoPlantItem : Component
{
    public Label TxtDate = null!;

    /// <summary>"Complete" and the current month and year.</summary>
    public void InitItem()
    {
        var now = WallClock.Now;
        string month = LocalizedUtil.T("UI_DATE_MONTH_" + now.Month.ToString(CultureInfo.InvariantCulture));
        TxtDate.Text = LocalizedUtil.T("UI_DAILY_COMPLETE") + " " + LocalizedUtil.T("UI_DATE_YEAR_MONTH_TIGHT", now.Year, month);
    }
}
