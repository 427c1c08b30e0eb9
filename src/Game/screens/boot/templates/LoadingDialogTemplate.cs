/*
 * Builds the loading screen and fills the fields of its LoadingDialog component, which later moves
 * the bar, shows the texts and fades the group. The label and object fields must be set before
 * that component's Awake runs, because it deactivates three of them.
 */
using Engine;
using Engine.Scene;
using Engine.Text;
using Engine.Widgets;
using Game.Foundation.Templates;

namespace Game.Screens.Boot.Templates;

/// <summary>"UI/LoadingDialog": the picture, the logo, the progress bar with its caption and a gameplay hint below.</summary>
public static class LoadingDialogTemplate
{
    /// <summary>
    /// The fill area is 16 narrower, 764, through its margin of 8 on each side.
    /// </summary>
    public const float BAR_WIDTH = 780;

    public static GameObject Build()
    {
        var root = UiNode.Root(nameof(LoadingDialog));
        var loading = root.Add<LoadingDialog>();
        loading.FadeGroup = root.Group();
        var bg = ScreenArt.Picture("Texture/Loading/Loading_BG");
        // Without a picture the image becomes a plain cream area that still catches touches.
        root.Image(bg, bg is null ? Color.FromHex("#FDE9D6") : Color.White, raycast: true);
        loading.TxtGameName = Parts.Logo(root, 0, 300, 700).GameObject;

        // A soft card under the caption, the bar and the hint keeps the background's icons from showing through.
        root.Node("ProgressCard").At(0, -560, 940, 360).Image(ScreenArt.Ui("Panel_White"), new Color(1, 1, 1, 0.93f));

        var caption = root.Node("ObjTxtLoading").At(0, -440, 700, 80);
        caption.LocalText("Loading_Text_Loading", 46, Palette.Ink);
        loading.ObjTxtLoading = caption.GameObject;

        var bar = root.Node("LoadSlider").At(0, -530, BAR_WIDTH, 64);
        bar.Image(ScreenArt.Loading("LoadingBar_BG"));
        var area = bar.Node("Fill Area").Fill(8, 8, 8, 8);
        var fill = area.Node("Fill").Fill();
        fill.Image(ScreenArt.Loading("LoadingBar_Fill"));
        var slider = bar.Add<Slider>();
        slider.FillRect = fill.Rect;
        slider.Interactable = false;
        // Starts the bar empty, matching the component's own shown value of 0.
        slider.SetValueWithoutNotify(0);
        loading.LoadSlider = slider;

        loading.TxtLoad = root.Node("TxtLoad").At(0, -650, 900, 130).Text("", 40, Palette.SoftInk, TextAnchor.UpperCenter);
        loading.TxtLoad.BalanceLines = true;
        return root.GameObject;
    }
}
