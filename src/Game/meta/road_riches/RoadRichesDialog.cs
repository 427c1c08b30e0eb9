using Engine.UI;
using Game.Foundation.Localization;
using Game.Puzzle.Board;
using Game.Screens.Dialogs;
using Game.Screens.Shop;
using Game.Screens.Transition;

namespace Game.Meta.RoadRiches;

/// <summary>The win streak before a level: the current set of three wins, the period's time left, and the next level's play button.</summary>
public sealed class RoadRichesDialog : UIDialog
{
    public const string TEMPLATE = "UI/RoadRichesDialog";
    public const float BAR_HEIGHT = 42f;

    public Image[] CompletedPoints = [];
    public Label[] ProgressNumArr = [];
    public Image progressImg = null!;
    public Label BtnLevelTxt = null!;
    public Label RemainTimeTxt = null!;
    public readonly float[] progressWidth = [0.01f, 138.4f, 380f, 858f];
    public float curProgressWidth;

    private long _shownSeconds = long.MinValue;

    /// <summary>Overlays the backdrop and the dialog.</summary>
    public static void Show() => ShowDialog(nameof(RoadRichesDialog));

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        var client = Client.Client.Ins;
        BtnLevelTxt.Text = LocalizedUtil.T("UI_BTN_LEVEL_TEXT", client?.Game?.CurrentLevel ?? 1);
        if (client?.RoadRiches is not { } module) return;
        curProgressWidth = RoadRichesDisplay.Draw(module.Progress, module.GetCurIndex(), ProgressNumArr, CompletedPoints, progressImg, progressWidth, BAR_HEIGHT);
        _shownSeconds = long.MinValue;
        RoadRichesDisplay.ShowRemainTime(module, RemainTimeTxt, ref _shownSeconds);
    }

    protected override void Update()
    {
        if (Client.Client.Ins?.RoadRiches is { } module) RoadRichesDisplay.ShowRemainTime(module, RemainTimeTxt, ref _shownSeconds);
    }

    /// <summary>The play button: the stamina shop without stamina, else the next level behind the doors.</summary>
    public void OnBtnLevel()
    {
        StopAllRoutines();
        var player = Client.Client.Ins?.Player;
        if (player is null) return;
        if (player.GetStamina() <= 0 && !player.IsUnlimitStaminaState())
        {
            StaminaShopDialog.Show();
            return;
        }

        ChangePageView.Show(static () => GameBoard.Show(GameType.Normal), true);
    }
}
