/*
 * Runs three small pieces of settings UI in a booted world and checks them at chosen moments. The
 * two dialogs are opened through their static Show and followed through their animations, so the
 * run times between checks matter. The social button is built by hand, and its state is followed
 * through the host's login into the stored preferences.
 */
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Widgets;
using Game.Screens.Cloud;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Services.Prefs;

namespace Game.Tests.Screens.Cloud;

/// <summary>The age rating dialog, the connection dialog and the social-network button on the booted game.</summary>
public sealed class SettingsDialogScenarios
{
    [Fact]
    public void The_age_dialog_can_be_left_only_once_it_has_settled()
    {
        using var world = new ScreenWorld();
        AgeDialog.Show();
        world.Step();
        var dialog = Assert.Single(world.Open<AgeDialog>());
        // An Exit this early must be dropped, not remembered: the dialog is still open after the
        // 0.55 seconds run below, and only the second Exit closes it.
        dialog.Exit();
        world.Run(0.25);
        Assert.Equal(0.8f, dialog.blackBg.Color.A, 2);
        Assert.False(dialog.canExit);
        world.Run(0.3);
        Assert.True(dialog.canExit);
        Assert.Equal(1f, dialog.content.LocalScale.X, 3);

        dialog.Exit();
        world.Run(0.45);
        Assert.Empty(world.Open<AgeDialog>());
        Assert.Same(MainBoard.Group, world.TopGroup);
    }

    [Fact]
    public void The_connection_dialog_holds_the_room_taps_and_goes_home()
    {
        using var world = new ScreenWorld();
        CheckConnectDialog.Show();
        world.Run(0.6);
        // On the home page the open dialog leaves this static flag alone; once the current page is
        // Room, a single frame with the dialog open turns it to true.
        HomeView.isTouchBtn = false;
        world.Step();
        Assert.False(HomeView.isTouchBtn);
        world.Client.Game.CurPage = PageType.Room;
        world.Step();
        Assert.True(HomeView.isTouchBtn);

        Assert.Single(world.Open<CheckConnectDialog>()).ClickBackMain();
        world.Run(1);
        Assert.Empty(world.Open<CheckConnectDialog>());
        Assert.Equal(PageType.Home, world.Client.Game.CurPage);
        Assert.Equal(PageView.HOME, world.Pages.curIndex);
    }

    private static (SNSButton Sns, Button Button, Image Image) SocialButton()
    {
        var go = new GameObject("SNS");
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        var sns = go.AddComponent<SNSButton>();
        sns.snsName = "Facebook";
        return (sns, button, image);
    }

    [Fact]
    public void The_social_button_is_grey_until_connected_and_stays_in_colour_after()
    {
        using var world = new ScreenWorld();
        var (_, button, image) = SocialButton();
        // No frame has run since the button was built, so it has to be grey from the start.
        Assert.True(image.IsGrey());
        button.OnClick.Invoke();
        world.Step(2);

        Assert.False(image.IsGrey());
        Assert.True(PlayerPrefsAES.GetBool(SNSButton.SNS_STATE, false));
        // A second button, built from nothing, starts in colour, so the state comes from the
        // stored preference and not from the first object.
        Assert.False(SocialButton().Image.IsGrey());
    }

    [Fact]
    public void A_failed_connection_keeps_the_social_button_grey_and_says_so()
    {
        using var world = new ScreenWorld();
        world.World.Host.Options.Fail.Add("login");
        var (_, button, image) = SocialButton();
        button.OnClick.Invoke();
        world.Step(2);

        Assert.True(image.IsGrey());
        Assert.Equal("Connect Failed", CommonTip.Ins!.Content.Text);
        // With nothing stored, a button built later would start grey again.
        Assert.False(PlayerPrefsAES.GetBool(SNSButton.SNS_STATE, false));
    }
}
