using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Localization;
using Game.Puzzle.Board;
using Game.Screens.Dialogs;

namespace Game.Puzzle.Results;

/// <summary>
/// A give-up confirmation that names what is lost: the collected gold tiles when there are some, else a stamina point.
/// Home with gold tiles and limited stamina asks twice: first for the tiles, then (shown again without them) for the
/// stamina point.
/// </summary>
public abstract class GiveUpDialogBase : UIDialog
{
    public Image ImgBreakHeart = null!;
    public Image ImgGoldBrick = null!;
    public Label TipLabel = null!;
    public GameObject GoldenBlockNumBase = null!;
    public Label GoldenBlockNum = null!;
    public bool _isGotGoldBlock;

    /// <summary>Opens this kind of dialog again.</summary>
    protected abstract void ShowAgain(bool isGotGoldBlock);

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _isGotGoldBlock = args.Length > 0 && args[0] is true;
        Image picture;
        if (_isGotGoldBlock)
        {
            TipLabel.Text = LocalizedUtil.T("UI_GiveUp_TEXT_2");
            GoldenBlockNumBase.SetActive(true);
            GoldenBlockNum.Text = (GameBoard.Ins?.GetGoldBlockNum() ?? 0).ToString(CultureInfo.InvariantCulture);
            ImgBreakHeart.GameObject.SetActive(false);
            ImgGoldBrick.GameObject.SetActive(true);
            picture = ImgGoldBrick;
        }
        else
        {
            TipLabel.Text = LocalizedUtil.T("UI_GiveUp_TEXT_1");
            ImgGoldBrick.GameObject.SetActive(false);
            GoldenBlockNumBase.SetActive(false);
            ImgBreakHeart.GameObject.SetActive(true);
            picture = ImgBreakHeart;
        }

        var rect = picture.Transform;
        rect.LocalScale = new Vector2(0.1f, 0.1f);
        rect.ScaleTo(1.2f, 0.3f).Then(rect.ScaleTo(1f, 0.05f));
    }

    public override void BackToHome()
    {
        if (!_isGotGoldBlock)
        {
            GiveUpRules.TakeStamina();
            base.BackToHome();
            return;
        }

        if (GiveUpRules.Unlimited)
        {
            base.BackToHome();
            return;
        }

        if (!BeginClosing()) return;
        CloseOwnGroup();
        ShowAgain(false);
    }
}
