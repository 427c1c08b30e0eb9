/*
 * Starts a ScreenWorld in its release form, sends F1 and a touch, and checks that no console menu,
 * client GUI or console button comes into being.
 */
using Engine;
using Game.DevTools.Gm;
using Game.DevTools.WindowHost;
using Game.Tests.Screens;

namespace Game.Tests.DevTools;

public sealed class ReleaseConsoleScenarios
{
    [Fact]
    public void A_release_start_has_no_console_and_its_shortcuts_do_nothing()
    {
        using var world = new ScreenWorld();
        world.PressKey(Key.F1);
        world.Platform.Touch(3);
        world.Step(2);

        Assert.Null(GMMenu.Ins);
        Assert.Null(ClientGUI.Ins);
        Assert.False(world.Runtime.DevGui.TryFindButton("GM控制台", "玩家", 0, out _));
    }
}
