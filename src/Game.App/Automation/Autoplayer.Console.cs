using System.Collections;
using System.Numerics;
using Game.DevTools.Gm;
using Game.DevTools.WindowHost;

namespace Game.App.Automation;

// The GM console over the main board: the menu bar opened as F1 would, then its windows 玩家, 背包 and 重置 by the
// menu's own buttons (the reset is looked at, not pressed), each looked at for TOUR_LOOK seconds; last the menu's
// close button.
public sealed partial class Autoplayer
{
    private static readonly string[] ConsoleWindows = ["玩家", "背包", "重置"];

    private IEnumerator GmConsole()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return Pause(LOOK_TIME);
        Engine.Log.Info("autoplay: opening the GM console at " + Stamp);
        GMMenu.Ins?.Toggle();
        yield return Until("the GM console's menu", () => GMMenu.Ins is { IsOpen: true }, SCREEN_LIMIT);
        yield return Look("the GM console's menu");
        for (int i = 0; i < ConsoleWindows.Length; i++)
        {
            int index = i;
            yield return PressGui("the console's " + ConsoleWindows[i] + " button", "GM控制台", ConsoleWindows[i], () => GMMenu.Ins?.Selected == index);
            yield return Look("the console window " + ConsoleWindows[i]);
        }

        yield return PressGui("the console's close button", "GM控制台", "关闭", () => ClientGUI.Ins is { ShowGUI: false });
        Finish("the console is closed over the main board");
        yield return HoldThenQuit();
    }

    private IEnumerator PressGui(string what, string window, string text, Func<bool> done)
    {
        Vector2 at = default;
        yield return Until(what + " to take a tap", () => _runtime.DevGui.TryFindButton(window, text, 0, out at), SCREEN_LIMIT);
        Engine.Log.Info("autoplay: pressing " + what + " at " + Stamp);
        _pointer.Tap(at);
        yield return Until("the press of " + what + " to take effect", done, SCREEN_LIMIT);
    }
}
