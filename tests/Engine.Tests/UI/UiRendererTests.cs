/*
 * Checks the draw list that one frame makes from a scene of layers, images, labels and masks. Each
 * case builds objects through the shared UiScene, calls Draw to run a frame, and then inspects the
 * commands and quads, or the pick list used for hits. Quads appear in drawing order, so their
 * indexes show what lies on top of what. After changing the scene a case must call Draw again,
 * because the list is only brought up to date by a frame.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiRendererTests : IDisposable
{
    private readonly UiScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Runs the whole frame, layout included, instead of calling the renderer directly, so changes
    /// made to the scene beforehand are taken in.
    /// </summary>
    private DrawList Draw()
    {
        _s.E.Frame();
        return _s.E.Runtime.DrawList;
    }

    /// <summary>
    /// Textures are told apart by their handle, which is the number a draw command carries. The
    /// size of 64 x 64 is what sprite borders and texture coordinates are measured against.
    /// </summary>
    private static Texture Tex(int handle) => new(handle, 64, 64, "t" + handle);

    /// <summary>
    /// The upper layer is created first, so creation order alone would give 3, 1, 2. Distinct
    /// textures keep the three boxes in separate commands, which makes the order readable from the
    /// handles.
    /// </summary>
    [Fact]
    public void Layers_draw_in_sort_order_and_objects_in_sibling_order()
    {
        var top = _s.Layer("top", 10);
        var bottom = _s.Layer("bottom", 0);
        UiScene.Box(top, "t", 0, 0, 10, 10).Sprite = Sprite.FromTexture(Tex(3));
        UiScene.Box(bottom, "b1", 0, 0, 10, 10).Sprite = Sprite.FromTexture(Tex(1));
        UiScene.Box(bottom, "b2", 0, 0, 10, 10).Sprite = Sprite.FromTexture(Tex(2));
        var list = Draw();
        var textures = new List<int>();
        foreach (var c in list.Commands) textures.Add(c.Texture);
        Assert.Equal([1, 2, 3], textures);
    }

    /// <summary>
    /// "screen" comes before "after" among the children of root, yet its red box is drawn last,
    /// since its own order of 20 takes it out of the parent's turn and puts it behind the layer of
    /// order 0 in the sequence.
    /// </summary>
    [Fact]
    public void A_nested_layer_that_overrides_sorting_draws_in_its_own_turn()
    {
        var root = _s.Layer("root", 0);
        var screen = new GameObject("screen", root);
        var layer = screen.AddComponent<DrawLayer>();
        layer.OverrideSorting = true;
        layer.SortOrder = 20;
        UiScene.Box(screen, "inScreen", 0, 0, 10, 10).Color = Color.Red;
        UiScene.Box(root, "after", 0, 0, 10, 10).Color = Color.Blue;
        var list = Draw();
        Assert.Equal(2, list.QuadCount);
        Assert.Equal(Color.Blue, list.Quads[0].Color);
        Assert.Equal(Color.Red, list.Quads[1].Color);
    }

    /// <summary>
    /// Corners run counter-clockwise from the lower left: P0 lower left, P1 lower right, P2 upper
    /// right, P3 upper left. Texture V runs the other way from canvas Y, so the lower-left corner
    /// has V = 1 and the upper-right one V = 0.
    /// </summary>
    [Fact]
    public void Quads_of_one_texture_share_a_command_and_carry_canvas_corners()
    {
        var root = _s.Layer("root");
        var tex = Tex(5);
        UiScene.Box(root, "a", 100, 200, 50, 20).Sprite = Sprite.FromTexture(tex);
        UiScene.Box(root, "b", 0, 0, 10, 10).Sprite = Sprite.FromTexture(tex);
        var list = Draw();
        Assert.Equal(1, list.Count);
        Assert.Equal(2, list.Commands[0].QuadCount);
        var q = list.Quads[0];
        Assert.Equal(new Vector2(100, 200), q.P0);
        Assert.Equal(new Vector2(150, 200), q.P1);
        Assert.Equal(new Vector2(150, 220), q.P2);
        Assert.Equal(new Vector2(100, 220), q.P3);
        Assert.Equal(new Vector2(0, 1), q.Uv0);
        Assert.Equal(new Vector2(1, 0), q.Uv2);
    }

    /// <summary>
    /// A masked box draws its own quad before its clip is pushed, so the mask limits the children
    /// and not the box itself. The inner box spans 50 to 150, but the outer one ends at 100, which
    /// leaves a clip of 50 x 50 at (50, 50). A pop carries the clip that is in force after it: the
    /// outer one first, then none.
    /// </summary>
    [Fact]
    public void Masks_push_and_pop_intersected_clips_around_their_children()
    {
        var root = _s.Layer("root");
        var outer = UiScene.Box(root, "outer", 0, 0, 100, 100);
        outer.GameObject.AddComponent<RectMask>();
        var inner = UiScene.Box(outer.GameObject, "inner", 50, 50, 100, 100);
        inner.GameObject.AddComponent<RectMask>();
        UiScene.Box(inner.GameObject, "leaf", 60, 60, 10, 10);
        var list = Draw();
        var kinds = new List<DrawCommandKind>();
        foreach (var c in list.Commands) kinds.Add(c.Kind);
        Assert.Equal([DrawCommandKind.Quads, DrawCommandKind.PushClip, DrawCommandKind.Quads, DrawCommandKind.PushClip,
            DrawCommandKind.Quads, DrawCommandKind.PopClip, DrawCommandKind.PopClip], kinds);
        Assert.Equal(new Rect(50, 50, 50, 50), list.Commands[3].Clip);
        Assert.Equal(new Rect(0, 0, 100, 100), list.Commands[5].Clip);
        Assert.False(list.Commands[6].HasClip);
        Assert.Equal(new Rect(50, 50, 50, 50), list.Commands[4].Clip);
    }

    [Fact]
    public void Group_alpha_multiplies_into_colours_and_zero_draws_nothing()
    {
        var root = _s.Layer("root");
        var panel = new GameObject("panel", root);
        var group = panel.AddComponent<Group>();
        group.Alpha = 0.5f;
        UiScene.Box(panel, "img", 0, 0, 10, 10).Color = new Color(1, 1, 1, 0.5f);
        // The group's alpha and the colour's own multiply: 0.5 x 0.5 = 0.25.
        Assert.Equal(0.25f, Draw().Quads[0].Color.A, 4);
        group.Alpha = 0;
        Assert.Equal(0, Draw().QuadCount);
        // A fully transparent picture draws nothing but keeps its entry in the pick list, so it
        // can still be hit.
        Assert.Single(_s.E.Runtime.Ui.Picks.ToArray());
    }

    [Fact]
    public void Inactive_objects_and_disabled_layers_draw_nothing()
    {
        var root = _s.Layer("root");
        var img = UiScene.Box(root, "img", 0, 0, 10, 10);
        img.GameObject.SetActive(false);
        Assert.Equal(0, Draw().QuadCount);
        // The picture is made active again first, so that the second empty frame can only come
        // from the disabled layer.
        img.GameObject.SetActive(true);
        root.GetComponent<DrawLayer>()!.Enabled = false;
        Assert.Equal(0, Draw().QuadCount);
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right for a horizontal fill.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.3f, 100f, 30f)]
    public void Linear_fills_draw_part_of_the_rectangle(FillMethod method, int origin, float amount, float w, float h)
    {
        var img = UiScene.Box(_s.Layer("root"), "fill", 0, 0, 100, 100);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        var q = Draw().Quads[0];
        Assert.Equal(w, q.P1.X - q.P0.X, 3);
        Assert.Equal(h, q.P3.Y - q.P0.Y, 3);
        // The right edge stays at 100 while the width is 50, so the left edge is the one that
        // moves, to 50.
        if (origin == 1) Assert.Equal(100f, q.P1.X, 3);
    }

    /// <summary>
    /// The counts fit a sweep that begins at the middle of an edge: a quarter turn passes one
    /// corner and gives two pieces, a half turn passes two and gives three. A full fill needs no
    /// cutting and is one plain quad, and an empty one draws nothing.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    public void Radial_fill_cuts_the_sweep_at_the_corners(float amount, int quads)
    {
        var img = UiScene.Box(_s.Layer("root"), "fill", 0, 0, 100, 100);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = amount;
        Assert.Equal(quads, Draw().QuadCount);
    }

    /// <summary>
    /// Borders of 10 on each side cut the picture into 3 x 3 quads. The corner stays 10 wide;
    /// stretched along with the box it would be 10 x 200 / 64 = 31.25.
    /// </summary>
    [Fact]
    public void Sliced_images_keep_their_corners()
    {
        var img = UiScene.Box(_s.Layer("root"), "panel", 0, 0, 200, 100);
        img.Sprite = new Sprite(Tex(1), new Rect(0, 0, 64, 64), "panel", new Vector4(10, 10, 10, 10));
        img.Type = ImageType.Sliced;
        var list = Draw();
        Assert.Equal(9, list.QuadCount);
        var corner = list.Quads[0];
        Assert.Equal(10f, corner.P1.X - corner.P0.X, 3);
        Assert.Equal(10f / 64f, corner.Uv1.X, 4);
    }

    /// <summary>
    /// "hi you" has six characters, but the space draws no quad, so five remain and index 4 is the
    /// tagged "u".
    /// </summary>
    [Fact]
    public void Labels_draw_one_quad_per_visible_glyph()
    {
        var root = _s.Layer("root");
        var go = new GameObject("label", root);
        go.Transform.Size = new Vector2(500, 100);
        var label = go.AddComponent<Label>();
        label.Text = "hi <color=#00FF00>you</color>";
        label.Color = Color.White;
        var list = Draw();
        Assert.Equal(5, list.QuadCount);
        Assert.Equal(Color.Green, list.Quads[4].Color);
    }

    /// <summary>
    /// Two glyphs with eight copies and one face each make 18 quads. The 16 copies come first and
    /// the faces follow at 16 and 17, so no outline covers a neighbouring letter. Quads 0 and 16
    /// both belong to "a", and the first copy lies 2 to its right.
    /// </summary>
    [Fact]
    public void An_outline_draws_eight_offset_copies_under_each_glyph()
    {
        var go = new GameObject("label", _s.Layer("root"));
        go.Transform.Size = new Vector2(500, 100);
        var label = go.AddComponent<Label>();
        label.Text = "ab";
        label.OutlineWidth = 2;
        label.OutlineColor = Color.Black;
        var list = Draw();
        Assert.Equal(18, list.QuadCount);
        Assert.Equal(Color.Black, list.Quads[0].Color);
        Assert.Equal(Color.White, list.Quads[17].Color);
        Assert.Equal(2f, list.Quads[0].P0.X - list.Quads[16].P0.X, 3);
    }

    /// <summary>
    /// A component beside the label that shifts each glyph by its index times Amount, writing
    /// straight into the layout's glyphs. The first glyph therefore stays put.
    /// </summary>
    private sealed class Spacing : Component, Engine.Text.ITextModifier
    {
        public float Amount = 5;

        public void ModifyLayout(Engine.Text.TextLayout layout)
        {
            var glyphs = layout.Glyphs;
            for (int i = 0; i < glyphs.Length; i++) glyphs[i].X += i * Amount;
        }
    }

    [Fact]
    public void A_text_modifier_moves_glyphs_after_layout()
    {
        var go = new GameObject("label", _s.Layer("root"));
        go.Transform.Size = new Vector2(500, 100);
        var label = go.AddComponent<Label>();
        label.Text = "abc";
        label.FontSize = 20;
        var spacing = go.AddComponent<Spacing>();
        var list = Draw();
        // At size 20 the third glyph starts 20 after the first by itself; the modifier adds 2 x 5
        // = 10.
        Assert.Equal(10f, list.Quads[2].P0.X - list.Quads[0].P0.X - 20f, 3);
        spacing.Amount = 0;
        // Amount is a plain field and tells nobody that it changed, so the label has to be marked
        // by hand. The distance of exactly 20 afterwards also shows that the new layout starts
        // from fresh positions and does not add to the earlier shift.
        label.SetLayoutDirty();
        list = Draw();
        Assert.Equal(20f, list.Quads[2].P0.X - list.Quads[0].P0.X, 3);
    }

    /// <summary>
    /// Texture is the same for all three boxes, so only the material separates them: "a" and "b"
    /// share a command and "c", with no material, gets its own.
    /// </summary>
    [Fact]
    public void Different_materials_draw_in_separate_commands_and_the_same_one_batches()
    {
        var root = _s.Layer("root");
        var grey = new Material("UI/Default-Grey");
        grey.SetFloat("_GrayValue", 1);
        UiScene.Box(root, "a", 0, 0, 10, 10).Material = grey;
        UiScene.Box(root, "b", 0, 0, 10, 10).Material = grey;
        UiScene.Box(root, "c", 0, 0, 10, 10);
        var list = Draw();
        Assert.Equal(2, list.Count);
        Assert.Same(grey, list.Commands[0].Material);
        Assert.Equal(2, list.Commands[0].QuadCount);
        Assert.Null(list.Commands[1].Material);
        Assert.Equal(1f, grey.GetFloat("_GrayValue"));
    }

    /// <summary>
    /// The square is scaled to the height of 100 and centred, leaving (200 - 100) / 2 = 50 free on
    /// each side.
    /// </summary>
    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var img = UiScene.Box(_s.Layer("root"), "pic", 0, 0, 200, 100);
        img.Sprite = new Sprite(Tex(1), new Rect(0, 0, 50, 50), "square");
        img.PreserveAspect = true;
        var q = Draw().Quads[0];
        Assert.Equal(new Vector2(50, 0), q.P0);
        Assert.Equal(new Vector2(150, 100), q.P2);
    }

    [Fact]
    public void A_raw_image_shows_its_uv_rectangle()
    {
        var go = new GameObject("raw", _s.Layer("root"));
        var raw = go.AddComponent<RawImage>();
        raw.Texture = Tex(9);
        raw.UvRect = new Rect(0.5f, 0, 0.5f, 0.5f);
        var list = Draw();
        Assert.Equal(9, list.Commands[0].Texture);
        // V starts at the top of the picture: the upper-left corner gets the rectangle's origin
        // and the lower-right one its far end, 0.5 + 0.5 = 1 across and 0.5 down.
        Assert.Equal(new Vector2(0.5f, 0), list.Quads[0].Uv3);
        Assert.Equal(new Vector2(1f, 0.5f), list.Quads[0].Uv1);
    }

    // Canvas 1080 x 1920; boxes by lower-left corner and size, the last value the rotation in degrees.
    [Theory]
    [InlineData(100, 100, 50, 50, 0, null, true)]
    [InlineData(-60, 100, 50, 50, 0, null, false)]
    [InlineData(1080, 100, 50, 50, 0, null, false)]
    [InlineData(100, 1920, 50, 50, 0, null, false)]
    [InlineData(100, -50, 50, 50, 0, null, false)]
    [InlineData(-49, 100, 50, 50, 0, null, true)]
    [InlineData(1079, 1919, 50, 50, 0, null, true)]
    // Turned by 45 degrees, a square's corner reaches past the edge its sides stop short of.
    [InlineData(-60, 100, 50, 50, 45, null, true)]
    [InlineData(300, 300, 50, 50, 0, "masked", false)]
    [InlineData(150, 150, 50, 50, 0, "masked", true)]
    public void Pictures_out_of_view_are_not_drawn_but_still_take_part_in_hits(float x, float y, float w, float h, float degrees, string? mask, bool drawn)
    {
        var root = _s.Layer("root");
        var parent = root;
        if (mask is not null)
        {
            parent = UiScene.Box(root, mask, 0, 0, 200, 200).GameObject;
            // The mask's own picture is switched off so that the quad count covers "pic" alone;
            // the mask still clips.
            parent.GetComponent<Image>()!.Enabled = false;
            parent.AddComponent<RectMask>();
        }
        var img = UiScene.Box(parent, "pic", x, y, w, h);
        img.Sprite = Sprite.FromTexture(Tex(7));
        // For the turned case the centre lies at -60 + 25 = -35 and half the diagonal is about
        // 35.4, so a corner just crosses the canvas edge at 0. Unturned, the right side ends at
        // -10.
        img.Transform.LocalRotation = degrees;
        var list = Draw();
        Assert.Equal(drawn, list.QuadCount == 1);
        Assert.Contains(_s.E.Runtime.Ui.Picks.ToArray(), p => ReferenceEquals(p.Graphic, img));
    }

    [Fact]
    public void A_label_out_of_view_is_still_drawn_since_its_text_may_overflow_its_rectangle()
    {
        var go = new GameObject("label", _s.Layer("root"));
        go.Transform.Size = new Vector2(100, 40);
        go.Transform.Position = new Vector2(-100, 500);
        var label = go.AddComponent<Label>();
        label.Text = "overflowing";
        label.FontSize = 30;
        // At size 30 the eleven letters are about 165 wide in a rectangle of 100, so the rectangle
        // does not tell where the text ends and cannot be used to skip it.
        Assert.NotEqual(0, Draw().QuadCount);
    }

    [Fact]
    public void Unbalanced_clip_pops_are_refused()
    {
        var list = new DrawList(EngineFixture.Identity.CanvasSize);
        Assert.Throws<InvalidOperationException>(list.PopClip);
        // Rectangles that do not meet give an empty one at the larger of the two corners. The
        // plain difference, 5 - 10 = -5, is held at zero so that no size becomes negative.
        Assert.Equal(new Rect(10, 10, 0, 0), DrawList.Intersect(new Rect(0, 0, 5, 5), new Rect(10, 10, 5, 5)));
    }
}
