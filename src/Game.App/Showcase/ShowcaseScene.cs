/*
 * Builds a fixed test scene out of one generated texture. Start registers a builder under the
 * scene's name and then loads it; Build cuts two sprites from the texture and places images,
 * labels, a mask and a button through the Add and Text helpers. Most positions come from
 * ShowcaseLayout, which the window tests read as well, so move things there and not here. The
 * tweens loop without end, and the only state kept after building is the click count.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Engine.Widgets;
using Game.App.Cli;

namespace Game.App.Showcase;

/// <summary>
/// A one-screen scene that exercises every drawing feature, shown with --showcase (the window checks
/// read its pixels): pictures from a generated texture (plain, nine-sliced, rotated, scaled by tweens),
/// Chinese and English text, the grey shader, a mask and a button.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "Showcase";

    /// <summary>Registers and loads the scene.</summary>
    public static void Start(Runtime runtime, AppOptions options)
    {
        // Just the exact value "en" puts the English title first; another value, or none, gives
        // the Chinese one first.
        bool english = options.Language == "en";
        runtime.Scenes.Register(NAME, context => Build(context.Runtime, english));
        runtime.Scenes.Load(NAME);
    }

    private static void Build(Runtime runtime, bool englishFirst)
    {
        Texture picture = Picture(runtime);
        int n = ShowcaseArt.TILE_SIZE;
        var tile = new Sprite(picture, new Rect(0, 0, n, n), "tile");
        // The panel is the right half of the picture, x from 128 to 256. A border of 28 on all
        // four sides leaves a middle of 72 by 72 pixels to stretch.
        var panelSprite = new Sprite(picture, new Rect(n, 0, n, n), "panel", new Vector4(ShowcaseArt.PANEL_BORDER));
        var root = new GameObject("Showcase");
        root.Transform.Stretch();
        root.AddComponent<DrawLayer>();
        Image backdrop = Add<Image>(root, "Backdrop", new Rect(0, 0, 1080, 1920));
        backdrop.Color = ShowcaseLayout.Backdrop;
        // The backdrop fills the whole canvas, so it is kept out of hit testing.
        backdrop.RaycastTarget = false;

        Text(root, "Title", ShowcaseLayout.Title, englishFirst ? "Tile Trip 方块之旅" : "方块之旅 Tile Trip", 96, Color.White);
        Text(root, "Paragraph", ShowcaseLayout.Paragraph,
            "点击没有被压住的方块，三个相同即可消除。\nTap the uncovered tiles; three alike vanish, clear the board to win.",
            40, Color.FromHex("#D8E2F0"));

        for (int i = 0; i < ShowcaseLayout.Tiles.Length; i++)
        {
            Vector2 c = ShowcaseLayout.Tiles[i];
            float s = ShowcaseLayout.TILE_SIDE;
            Image img = Add<Image>(root, "Tile" + i, new Rect(c.X - s / 2, c.Y - s / 2, s, s));
            img.Sprite = tile;
            img.RaycastTarget = false;
            RectTransform t = img.Transform;
            // The rotation can restart without a visible jump because 360 degrees looks the same
            // as 0; scale, move and fade run back and forth instead, as a restart would snap.
            switch (i)
            {
                case 0: t.ScaleTo(1.18f, 0.6f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.RotateTo(360, 2.4f, Ease.Linear).SetLoops(-1, LoopType.Restart); break;
                case 2: t.MoveTo(c + new Vector2(0, 40), 0.5f, Ease.OutQuad).SetLoops(-1, LoopType.Yoyo); break;
                default: img.FadeTo(0.25f, 0.9f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo); break;
            }
        }

        Image colour = Add<Image>(root, "Colour", ShowcaseLayout.ColourSwatch);
        colour.Sprite = tile;
        Image grey = Add<Image>(root, "Grey", ShowcaseLayout.GreySwatch);
        grey.Sprite = tile;
        // The grey tile has a material of its own, so the colour swatch stays unchanged although
        // both share one sprite.
        var greyMaterial = new Material("UI/Default-Grey");
        greyMaterial.SetFloat("_GrayValue", 1);
        grey.Material = greyMaterial;
        Text(root, "ColourCaption", Below(ShowcaseLayout.ColourSwatch), "彩色 Colour", 40, Color.White);
        Text(root, "GreyCaption", Below(ShowcaseLayout.GreySwatch), "灰色 Grey", 40, Color.White);

        Image panel = Add<Image>(root, "Mask", ShowcaseLayout.Mask);
        panel.Color = Color.FromHex("#33456B");
        panel.GameObject.AddComponent<RectMask>();
        // The bar has to be a child of the panel to be clipped. It spans x 40 to 1040 and the mask
        // 140 to 940, so 100 units are cut off at each end.
        Image bar = Add<Image>(panel.GameObject, "Bar", ShowcaseLayout.MaskedBar);
        bar.Color = ShowcaseLayout.BarColour;
        Rect mask = ShowcaseLayout.Mask;
        Label marquee = Text(panel.GameObject, "Marquee", new Rect(mask.X + mask.Width, mask.Y + 90, 900, 70),
            "遮罩裁剪 The mask clips this line", 44, Color.Yellow);
        marquee.HorizontalOverflow = HorizontalOverflow.Overflow;
        marquee.Alignment = TextAnchor.MiddleLeft;
        // The line starts with its left edge on the mask's right edge, x 940, and travels 800 +
        // 900 = 1700 units to -760. Its right edge is then at 140, the mask's left edge, so the
        // box is outside the mask at both ends and the restart does not show.
        marquee.Transform.MoveTo(marquee.Transform.Position - new Vector2(mask.Width + 900, 0), 5f, Ease.Linear)
            .SetLoops(-1, LoopType.Restart);

        Image buttonImage = Add<Image>(root, "Button", ShowcaseLayout.Button);
        buttonImage.Sprite = panelSprite;
        buttonImage.Type = ImageType.Sliced;
        buttonImage.Color = Color.FromHex("#FFD36B");
        var button = buttonImage.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        button.PressedScale = 0.94f;
        Label caption = Text(buttonImage.GameObject, "Caption", ShowcaseLayout.Button, "开始 Start", 56, Color.FromHex("#4A2A10"));
        caption.RaycastTarget = false;
        Label counter = Text(root, "Counter", ShowcaseLayout.Counter, "点击按钮 Click the button", 36, Color.FromHex("#AFC0DA"));
        int clicks = 0;
        // The listener captures the local count, so each build of the scene starts again from 0.
        button.OnClick.AddListener(() =>
        {
            clicks++;
            counter.Text = "点击次数 Clicks: " + clicks;
        });
    }

    /// <summary>
    /// The raw pixels are encoded as PNG first because the texture is created from an encoded
    /// image; a refusal throws, as nothing in the scene can be drawn without it.
    /// </summary>
    private static Texture Picture(Runtime runtime)
    {
        byte[] png = PngEncoder.Encode(ShowcaseArt.Picture(), ShowcaseArt.WIDTH, ShowcaseArt.TILE_SIZE);
        if (!runtime.Platform.Textures.TryCreate(png, out int handle, out int w, out int h))
            throw new InvalidOperationException("the showcase picture could not be made into a texture");
        return new Texture(handle, w, h, "showcase/picture");
    }

    /// <summary>
    /// Gives a caption box 80 wider than the swatch and 20 below it: a swatch at x 210, y 840 and
    /// 240 wide gets x 170, y 750, width 320, height 70.
    /// </summary>
    private static Rect Below(Rect r) => new(r.X - 40, r.Y - 90, r.Width + 80, 70);

    /// <summary>
    /// Takes the rectangle in canvas coordinates even for a nested parent, which is why the bar and
    /// the button caption pass layout rectangles unchanged.
    /// </summary>
    private static T Add<T>(GameObject parent, string name, Rect canvasRect) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.Size = canvasRect.Size;
        go.Transform.Position = canvasRect.Center;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Labels are left out of hit testing, so a caption lying over a button does not take its
    /// clicks.
    /// </summary>
    private static Label Text(GameObject parent, string name, Rect canvasRect, string text, int size, Color color)
    {
        Label label = Add<Label>(parent, name, canvasRect);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
