using System.Globalization;

namespace Game.Client.Modules;

public sealed partial class GameModule
{
    /// <summary>
    /// Records the stage the month of <paramref name="month"/> has reached: its plant is unlocked, its progress
    /// (highest stage + 1, 1 to 4) rises to <paramref name="progress"/> and never falls, the plant list is told, the
    /// game saves and "Stage_Plant" is sent with the plant's id and progress. The plant page calls it each time it
    /// draws a month with a completed day.
    /// </summary>
    public PlantInfo RecordPlantStage(DateTime month, int progress)
    {
        var info = GetPlantInfoByDate(month);
        info.IsUnlock = true;
        info.Progress = Math.Max(info.Progress, Math.Clamp(progress, 1, 4));
        EventOnRefreshCollectPlant.Trigger();
        Client.Ins?.Save();
        StatEvent.Stage_Plant.Trigger("plantid", (info.Data?.ID ?? 0).ToString(CultureInfo.InvariantCulture),
            "plantstage", info.Progress.ToString(CultureInfo.InvariantCulture));
        return info;
    }
}
