using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Game.Foundation.UiStack;
using Game.Puzzle.Effects;
using Game.Screens.Boot;

namespace Game.Screens.Transition;

/// <summary>
/// The door transition: two doors slide shut (1 s), the caller's action runs behind them, and after 0.5 s a fresh view
/// slides them open (1 s). Each half closes its own group when it ends, never whatever lies on top of the stack then.
/// </summary>
public sealed class ChangePageView : UIBehaviour
{
    public const string TEMPLATE = "UI/ChangePageView";
    public const float OPEN_X = 540f;
    public const float GONE_X = 800f;
    public const float MOVE_SECONDS = 1f;
    public const float CLOSED_PAUSE = 0.5f;

    private UIGroup? _group;

    public RectTransform leftDoor = null!;
    public RectTransform rightDoor = null!;

    /// <summary>The action run while the doors are closed.</summary>
    public Action? callback;

    /// <summary>Closing doors and <paramref name="ac"/> behind them (with <paramref name="isDoorClose"/> true), or the opening half.</summary>
    public static void Show(Action? ac, bool isDoorClose) => ModMenu.Ins?.Overlay([TEMPLATE], ac, isDoorClose);

    /// <summary>Whether doors are moving on the top page of <paramref name="stack"/>.</summary>
    public static bool IsShowing(UIStack stack)
    {
        if (stack.TopPage is not { } page) return false;
        foreach (var group in page)
            foreach (var item in group)
                if (item.IsLive && item.Instance.GetComponent<ChangePageView>() is not null) return true;
        return false;
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _group = ModMenu.Ins is { } stack ? stack.FindGroup(GameObject) : null;
        callback = args.Length > 0 ? args[0] as Action : null;
        bool closing = args.Length > 1 && args[1] is true;
        if (closing)
        {
            SetX(leftDoor, -OPEN_X);
            SetX(rightDoor, OPEN_X);
            AudioManager.PlaySfx(static m => m.DoorClose);
            leftDoor.MoveLocalXTo(0, MOVE_SECONDS).OnComplete(OnDoorsClosed);
            rightDoor.MoveLocalXTo(0, MOVE_SECONDS);
        }
        else
        {
            SetX(leftDoor, 0);
            SetX(rightDoor, 0);
            StartRoutine(Opening());
        }
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        _group = null;
    }

    private void OnDoorsClosed()
    {
        var action = callback;
        callback = null;
        CloseOwnGroup();
        action?.Invoke();
        Show(null, false);
    }

    private IEnumerator Opening()
    {
        yield return Wait.Seconds(CLOSED_PAUSE);
        AudioManager.PlaySfx(static m => m.DoorOpen);
        leftDoor.MoveLocalXTo(-GONE_X, MOVE_SECONDS).OnComplete(CloseOwnGroup);
        rightDoor.MoveLocalXTo(GONE_X, MOVE_SECONDS);
    }

    private void CloseOwnGroup()
    {
        if (_group is not { } group || ModMenu.Ins is not { } stack) return;
        stack.Close(group);
    }

    private static void SetX(RectTransform door, float x) => door.LocalPosition = new System.Numerics.Vector2(x, door.LocalPosition.Y);
}
