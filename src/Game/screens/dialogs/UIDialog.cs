using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.UiStack;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Screens.Transition;

namespace Game.Screens.Dialogs;

/// <summary>
/// The base of the modal dialogs: they pop in when shown, pop out when closed, and can go back to the main board
/// behind the doors. A dialog opens with its dark backdrop as one group; its template binds the panel that pops.
/// </summary>
public abstract class UIDialog : UIBehaviour
{
    /// <summary>The backdrop template opened under every dialog.</summary>
    public const string BLACK_BG = "UI/BlackBg";

    private static readonly Vector2 Overshoot = new(1.05f, 1.05f);

    private UIGroup? _group;
    private bool _closing;

    /// <summary>The visible panel, the part that pops in and out.</summary>
    public RectTransform Panel = null!;

    /// <summary>The group of backdrop and dialog while it is open.</summary>
    public UIGroup? Group => _group;

    /// <summary>Overlays the backdrop and the dialog "UI/" + <paramref name="name"/> as one group on the main stack.</summary>
    protected static UIGroup? ShowDialog(string name, params object?[] args)
    {
        var stack = ModMenu.Ins;
        if (stack is null)
        {
            Engine.Log.Warn("[UIDialog] no main stack; " + name + " is not shown");
            return null;
        }
        return stack.Overlay([BLACK_BG, "UI/" + name], args);
    }

    /// <summary>Pop-in: the panel grows from nothing to a little over its size in 0.3 s, then settles in 0.2 s.</summary>
    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _closing = false;
        _group = ModMenu.Ins is { } stack ? stack.FindGroup(GameObject) : null;
        Panel.LocalScale = Vector2.Zero;
        Panel.ScaleTo(Overshoot, 0.3f).Then(Panel.ScaleTo(Vector2.One, 0.2f));
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        _group = null;
    }

    /// <summary>Pop-out (0.1 s up a little, 0.3 s down to nothing), then the backdrop and this dialog close and go away.</summary>
    public virtual void Close()
    {
        if (!BeginClosing()) return;
        PopOut(CloseOwnGroup);
    }

    /// <summary>Pops out and, behind the doors, returns to the main board, closing everything above it.</summary>
    public virtual void BackToHome()
    {
        if (!BeginClosing()) return;
        PopOut(null);
        ChangePageView.Show(ReturnHome, true);
    }

    /// <summary>What runs behind the closed doors on the way back to the main board.</summary>
    public static void ReturnHome()
    {
        if (ModMenu.Ins is { } stack && MainBoard.Group is { } home) stack.BackTo(home, true);
        StatEvent.Ad_Is_Play.Trigger("scenes", "Back");
        StatEvent.Ad_Is_Back_Play.Trigger();
        Utility.ShowInter("", null, null);
    }

    /// <summary>Marks the dialog as leaving; false when it already is, or is not open.</summary>
    protected bool BeginClosing()
    {
        if (_closing || _group is null) return false;
        _closing = true;
        return true;
    }

    /// <summary>Closes this dialog's own group (nothing when it is already closed).</summary>
    protected void CloseOwnGroup()
    {
        if (IsDestroyed || _group is null || ModMenu.Ins is not { } stack) return;
        var group = _group;
        _group = null;
        stack.Close(group);
    }

    /// <summary>The pop-out tweens; <paramref name="then"/> runs when the panel is gone.</summary>
    protected void PopOut(Action? then)
    {
        var popOut = Panel.ScaleTo(Overshoot, 0.1f).Then(Panel.ScaleTo(Vector2.Zero, 0.3f));
        if (then is not null) popOut.OnComplete(then);
    }
}
