using Engine.Animation;
using Engine.Scene;
using Game.Foundation.UiStack;
using Game.Screens.Boot;

namespace Game.Screens.Dialogs;

/// <summary>The waiting overlay on the tip stack; after 10 s the player may quit the wait.</summary>
public sealed class WaitingDialog : SingleUiBehaviour<WaitingDialog>
{
    /// <summary>Seconds before the quit button shows.</summary>
    public const float QUIT_DELAY = 10f;

    private Action? _cb;
    private UIGroup? _group;

    /// <summary>The quit button.</summary>
    public GameObject closeBtn = null!;

    /// <summary>Overlays the waiting dialog on the tip stack; <paramref name="cb"/> runs if the player quits the wait.</summary>
    public static void Show(Action? cb) => ModTip.Ins?.Overlay(["UI/WaitingDialog"], cb);

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _group = ModTip.Ins is { } stack ? stack.FindGroup(GameObject) : null;
        closeBtn.SetActive(false);
        _cb = args.Length > 0 ? args[0] as Action : null;
        var wait = Tween.Sequence();
        wait.AppendInterval(QUIT_DELAY).AppendCallback(() => closeBtn.SetActive(true));
        wait.LinkTo(GameObject);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        _group = null;
    }

    /// <summary>Closes the wait, then runs the callback once.</summary>
    public void OnQuitBtnClick()
    {
        if (_group is null || ModTip.Ins is not { } stack) return;
        var group = _group;
        _group = null;
        stack.Close(group, true);
        var cb = _cb;
        _cb = null;
        cb?.Invoke();
    }
}
