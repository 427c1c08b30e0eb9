using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.Templates;

namespace Game.Meta.Plants;

/// <summary>
/// The month's plant beside the daily calendar, which hands it the month and its completed days: the stages reached,
/// the progress bar with its three phase marks, the count of days, and the reached stage recorded in the month's
/// plant record. Drawn with animation, a newly reached stage is revealed through the mask shader.
/// </summary>
public sealed class PlantPage : Component
{
    /// <summary>The atlas of the plants' stage and shadow pictures.</summary>
    public const string PLANTS_ATLAS = "Atlas/Plants";

    /// <summary>The shader that shows a stage picture up to "_MaskValue" (0 nothing, 1 all).</summary>
    public const string MASK_SHADER = "UI/PlantMask";

    /// <summary>The mask shader's input.</summary>
    public const string MASK_VALUE = "_MaskValue";

    /// <summary>The mask shader's rectangle of the stage picture in its atlas (min uv, max uv).</summary>
    public const string MASK_RECT = "_MaskRect";

    /// <summary>Seconds before an animated bar moves, the bar's move, and a stage's reveal.</summary>
    public const float ANIM_DELAY = 0.8f, BAR_SECONDS = 0.5f, REVEAL_SECONDS = 1.5f;

    public Image PlantProgress = null!;
    public Label PlantProgressTxt = null!;
    public Image[] Plants = [];
    public Image PlantShadow = null!;
    public Label PhaseTxt1 = null!, PhaseTxt2 = null!, PhaseTxt3 = null!;
    public Label PlantName = null!;

    public int DaysNum;
#pragma warning disable IDE1006 // field names the calendar and the tests know
    public PlantData? curPlantData;
    public DateTime curDate;
    public float originProgressWidth;
#pragma warning restore IDE1006
    public int CompletedLevelNum;
    public List<int> UnlockPlantsNum = PlantStages.Thresholds(0);
    public int UnlockPlantIndex = -1;

    private Routine? _progress;
    private readonly Tween?[] _reveals = new Tween?[PlantStages.COUNT];

    /// <summary>The month to draw: its days, its first day, its plant and its completed days.</summary>
    public void InitData(int num, int year, int month, int completedNum)
    {
        DaysNum = num;
        CompletedLevelNum = completedNum;
        UnlockPlantsNum = PlantStages.Thresholds(num);
        curDate = new DateTime(year, month, 1);
        curPlantData = Client.Client.Ins?.Game?.GetPlantDataByMonth(month);
    }

    /// <summary>Draws the month; with <paramref name="IsPlayProgressAnim"/> the bar moves and new stages are revealed.</summary>
#pragma warning disable IDE1006 // the calendar passes the flag by this name
    public void InitUI(bool IsPlayProgressAnim)
#pragma warning restore IDE1006
    {
        if (Client.Client.Ins?.Game is not { } game) return;
        UnlockPlantIndex = game.GetPlantInfoByDate(curDate).Progress - 1;
        string phase = LocalizedUtil.T("UI_DAILY_PLANT_PHASE_TEXT");
        PhaseTxt1.Text = phase + PlantStages.SECOND.ToString(CultureInfo.InvariantCulture);
        PhaseTxt2.Text = phase + PlantStages.THIRD.ToString(CultureInfo.InvariantCulture);
        PhaseTxt3.Text = phase + DaysNum.ToString(CultureInfo.InvariantCulture);
        PlantName.Text = curPlantData?.Name ?? "";
        if (curPlantData is { } data)
        {
            PlantShadow.Sprite = ScreenArt.Sprite(PLANTS_ATLAS, Text(data.ID) + "_shadow");
            PlantShadow.SetNativeSize();
            PlantShadow.Transform.AnchoredPosition = data.ShadowPos;
        }
        StopRoutine(_progress);
        _progress = StartRoutine(Progress(IsPlayProgressAnim));
    }

    private IEnumerator Progress(bool anim)
    {
        if (anim) yield return Wait.Seconds(ANIM_DELAY);
        else yield return null;
        originProgressWidth = PlantProgress.Transform.Size.X;
        int c = CompletedLevelNum;
        var size = new Vector2(PlantStages.BarWidth(c, DaysNum), PlantStages.BAR_HEIGHT);
        PlantProgressTxt.Text = Text(c) + "/" + Text(DaysNum);
        if (anim && UnlockPlantIndex != -1)
        {
            PlantProgress.Transform.Size = new Vector2(originProgressWidth, PlantStages.BAR_HEIGHT);
            yield return PlantProgress.Transform.SizeTo(size, BAR_SECONDS, Ease.Linear);
            SetUnlockedPlants(true);
        }
        else
        {
            PlantProgress.Transform.Size = size;
            SetUnlockedPlants(false);
        }
    }

    /// <summary>Shows the reached stages; records the month's progress when a day is done.</summary>
#pragma warning disable IDE1006 // the name the page's other callers know
    public void SetUnlockedPlants(bool IsPlayProgressAnim)
#pragma warning restore IDE1006
    {
        int c = CompletedLevelNum;
        bool reached = false;
        for (int i = 0; i < PlantStages.COUNT && i < Plants.Length; i++)
        {
            var image = Plants[i];
            Place(image, i);
            if (!PlantStages.IsReached(i, c, DaysNum))
            {
                image.GameObject.SetActive(false);
                continue;
            }
            reached = true;
            image.GameObject.SetActive(true);
            if (!IsPlayProgressAnim)
            {
                UnlockPlantIndex = i;
                ShowWhole(i);
            }
            else if (i > UnlockPlantIndex)
            {
                UnlockPlantIndex = i;
                Reveal(i);
            }
        }
        if (reached && c > 0) Client.Client.Ins?.Game?.RecordPlantStage(curDate, UnlockPlantIndex + 1);
    }

    private void Place(Image image, int stage)
    {
        if (curPlantData is not { } data) return;
        image.Sprite = ScreenArt.Sprite(PLANTS_ATLAS, Text(data.ID) + "_" + Text(stage + 1));
        image.SetNativeSize();
        if (image.Sprite is { } sprite && image.Material is { } material)
            material.SetVector(MASK_RECT, new Vector4(sprite.UvMin.X, sprite.UvMin.Y, sprite.UvMax.X, sprite.UvMax.Y));
        if (stage < data.ImgsPos.Count) image.Transform.AnchoredPosition = data.ImgsPos[stage];
        else Log.Warn("[PlantPage] plant " + data.ID + " has no position for stage " + (stage + 1));
    }

    // A stage revealed through its own copy of the mask material, so the other stages stay whole.
    private void Reveal(int stage)
    {
        var image = Plants[stage];
        var material = new Material(image.Material ?? new Material(MASK_SHADER));
        material.SetFloat(MASK_VALUE, 0f);
        image.Material = material;
        _reveals[stage]?.Kill();
        _reveals[stage] = Tween.Value(0f, 1f, REVEAL_SECONDS, v => material.SetFloat(MASK_VALUE, v), Ease.Linear).LinkTo(GameObject);
    }

    // A reveal cut short (the month changed under it) leaves no stage half shown.
    private void ShowWhole(int stage)
    {
        _reveals[stage]?.Kill();
        _reveals[stage] = null;
        if (Plants[stage].Material is { } material && material.GetFloat(MASK_VALUE) < 1f) material.SetFloat(MASK_VALUE, 1f);
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
