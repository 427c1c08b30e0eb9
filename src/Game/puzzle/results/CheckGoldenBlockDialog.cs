using Engine.UI;
using Game.Foundation.Localization;
using Game.Screens.Dialogs;

namespace Game.Puzzle.Results;

/// <summary>How the golden-tile progress works, with the current level on its (inert) level button.</summary>
public sealed class CheckGoldenBlockDialog : UIDialog
{
    public Label btnLevelTxt = null!;

    /// <summary>Overlays the backdrop and the dialog.</summary>
    public static void Show() => ShowDialog(nameof(CheckGoldenBlockDialog));

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        btnLevelTxt.Text = LocalizedUtil.T("UI_BTN_LEVEL_TEXT", Client.Client.Ins?.Game?.CurrentLevel ?? 1);
    }

    /// <summary>The level button does nothing.</summary>
    public void OnClickBtnLevel() { }
}
