/*
 * Checks how the main board takes its theme colour and how a level background takes its picture
 * and effect. Both read their number from the Game module, so a test writes the number first and
 * then triggers the refresh event or calls initView. Numbers without pictures must leave the old
 * look in place and log a warning. Most background tests build a bare node with Background, while
 * the last one goes through a real board.
 */
using Engine;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Templates;
using Game.Screens.Main;
using Game.Screens.Main.Templates;

namespace Game.Tests.Screens;

public class ThemeScenarios
{
    [Fact]
    public void A_new_theme_colour_recolours_the_tab_bar_and_the_buttons()
    {
        using var world = new ScreenWorld();
        world.Step();
        var theme = world.Board.GameObject.GetComponent<MainboardThemeChange>()!;
        world.Client.Game.CurrentThemeColorID = 3;
        // The event carries no colour; the number must be set before it is triggered.
        GameModule.EventOnRefreshTheme.Trigger();
        // Colours count from 1 and the sprite arrays from 0, so colour 3 takes index 2.
        Assert.Same(theme.SpBottomBg[2], theme.ImgBottomMenuBg.Sprite);
        Assert.Same(theme.SpBtnSetBg[2], theme.ImgBtnSettingBg.Sprite);
        Assert.Same(theme.SpBtnPlayBg[2], theme.ImgPlayBtnBg.Sprite);
        // The small play button takes its picture from the settings button's array, not from the
        // one for the large button.
        Assert.Same(theme.SpBtnSetBg[2], theme.ImgPlayBtnSmallBg.Sprite);
        // Ties the theme's images to the board's real buttons; recolouring an image that no button
        // shows would otherwise pass.
        Assert.Same(world.Board.btnPlay.GetComponent<Image>(), theme.ImgPlayBtnBg);
        Assert.Same(world.Board.btnPlayInRoom.GetComponent<Image>(), theme.ImgPlayBtnSmallBg);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-4)]
    public void A_theme_colour_without_pictures_is_refused_and_the_board_keeps_its_colours(int colour)
    {
        using var world = new ScreenWorld();
        world.Step();
        var theme = world.Board.GameObject.GetComponent<MainboardThemeChange>()!;
        // Kept from before the change, since a refused colour must leave this very sprite in
        // place.
        var before = theme.ImgBottomMenuBg.Sprite;
        world.Client.Game.CurrentThemeColorID = colour;
        GameModule.EventOnRefreshTheme.Trigger();
        Assert.Same(before, theme.ImgBottomMenuBg.Sprite);
        Assert.True(world.World.Logged(LogLevel.Warn, "no pictures for theme colour " + colour));
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(3, "Twig")]
    [InlineData(9, "LensFlare")]
    [InlineData(17, "Rain")]
    [InlineData(19, "Rain")]
    [InlineData(50, "")]
    public void The_level_background_carries_its_themes_effect(int background, string effect)
    {
        using var world = new ScreenWorld();
        var (control, image) = Background();
        // A material is set on purpose, so that the Null check at the end proves it was removed.
        image.Material = new Material("UI/Default-Grey");
        control.initView();
        world.Client.Game.CurrentLevelBG = background;
        // The second call changes a background that is already set up. The joined names must equal
        // one effect, so one left over from the first call or added twice would fail.
        control.initView();
        world.Step();
        Assert.Equal(background, control.id);
        Assert.Equal(effect, string.Join(",", ChildNames(control)));
        // Rain must also be running; its node being there is not enough.
        if (effect == "Rain") Assert.True(control.GameObject.GetComponentInChildren<ParticleBurst>()!.IsPlaying);
        Assert.Null(image.Material);
    }

    [Fact]
    public void A_background_number_below_one_is_refused_and_the_picture_stays()
    {
        using var world = new ScreenWorld();
        var (control, image) = Background();
        world.Client.Game.CurrentLevelBG = 3;
        control.initView();
        var picture = image.Sprite;
        // 0 follows a valid 3, so the id and picture have something to keep: both must still be
        // those of 3.
        world.Client.Game.CurrentLevelBG = 0;
        control.initView();
        world.Step();
        Assert.Same(picture, image.Sprite);
        Assert.Equal(3, control.id);
        Assert.True(world.World.Logged(LogLevel.Warn, "no background 0"));
    }

    [Fact]
    public void A_normal_level_takes_the_chosen_background()
    {
        // The number comes from the save, so this also covers its way from loading to the board.
        // It expects the same "Twig" as background 3 above.
        using var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevelBG\":3}}");
        world.Tap(world.Board.btnPlay);
        world.Run(2.5);
        var board = world.Open<Game.Puzzle.Board.GameBoard>()[0];
        var control = board.ObjBG.GetComponent<BackgroundCtrl>()!;
        Assert.Equal(3, control.id);
        Assert.Equal("Twig", string.Join(",", ChildNames(control)));
    }

    /// <summary>
    /// Builds the least that a background needs, a root and a filled image node, and lets the
    /// template attach the control, so no level has to be started.
    /// </summary>
    private static (BackgroundCtrl Control, Image Image) Background()
    {
        var root = UiNode.Root("Board");
        var bg = root.Node("BG").Fill();
        var image = bg.Image(null);
        return (LevelBackgroundTemplate.Attach(bg, root), image);
    }

    /// <summary>
    /// A destroyed child can still be counted by the transform, so it is skipped here and a
    /// replaced effect does not show up beside the new one.
    /// </summary>
    private static List<string> ChildNames(BackgroundCtrl control)
    {
        var names = new List<string>();
        for (int i = 0; i < control.Transform.ChildCount; i++)
        {
            var child = control.Transform.GetChild(i).GameObject;
            if (!child.IsDestroyed) names.Add(child.Name);
        }
        return names;
    }
}
