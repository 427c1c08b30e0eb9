using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.UiStack;
using Game.Screens.Boot;

namespace Game.Screens.Cloud;

/// <summary>The age rating: the panel pops in over a darkening backdrop; it can be left once it has settled.</summary>
public sealed class AgeDialog : UIBehaviour
{
    public const string TEMPLATE = "UI/AgeDialog";

    private static readonly Vector2 Overshoot = new(1.05f, 1.05f);

    public Image blackBg = null!;
    public RectTransform content = null!;

#pragma warning disable IDE1006 // the flag keeps the name the screen's protocol gives it
    public bool canExit;
#pragma warning restore IDE1006

    private UIGroup? _group;

    /// <summary>Overlays the dialog on the main stack.</summary>
    public static void Show() => ModMenu.Ins?.Overlay([TEMPLATE]);

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _group = ModMenu.Ins?.FindGroup(GameObject);
        canExit = false;
        content.LocalScale = Vector2.Zero;
        var open = Tween.Sequence();
        open.Append(content.ScaleTo(Overshoot, 0.3f)).Append(content.ScaleTo(Vector2.One, 0.2f)).AppendCallback(() => canExit = true);
        open.LinkTo(GameObject);
        blackBg.Color = blackBg.Color with { A = 0 };
        blackBg.FadeTo(0.8f, 0.2f);
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        _group = null;
    }

    /// <summary>Pops out, then closes; nothing before the panel has settled.</summary>
    public void Exit()
    {
        if (!canExit || _group is null) return;
        canExit = false;
        var group = _group;
        var close = Tween.Sequence();
        close.Append(content.ScaleTo(Overshoot, 0.1f)).Append(content.ScaleTo(Vector2.Zero, 0.3f)).AppendCallback(() =>
        {
            _group = null;
            ModMenu.Ins?.Close(group, true);
        });
        close.LinkTo(GameObject);
        blackBg.FadeTo(0, 0.2f);
    }
}
