/*
 * Each test builds a small scene under _root with Add or Box, lets Shoot step the runtime and load
 * the screenshot, then compares colours through Pixel or counts them through Bright. Positions are
 * in design units on a 1080 x 1920 canvas with y counted from the bottom, and the platform's Fit
 * turns them into screen pixels. The runtime, scene and log are new for each test, but the window
 * and its platform are shared through WindowFixture, so shaders registered by one test stay
 * registered for the next.
 */
using System.Numerics;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Raylib.Shaders;
using Engine.Scene;
using Engine.UI;
using Game.App.Shaders;
using Game.App.Showcase;
using Game.Puzzle.Board;
using Window.Tests.Screens;
using EngineColor = Engine.Color;

namespace Window.Tests.Rendering;

/// <summary>Draw lists through the Raylib backend in a real window, read back from screenshots.</summary>
public sealed class RendererTests : IClassFixture<WindowFixture>, IDisposable
{
    /// <summary>
    /// As bytes this is (16, 32, 48), dark enough that Bright never counts it and unlike the test
    /// colours, so it marks where nothing else was drawn.
    /// </summary>
    private static readonly EngineColor Backdrop = EngineColor.FromHex("#102030");

    // Red comes out blue, so a pixel shows whether the shader drew.
    private static readonly ShaderSource SwapRedBlue = new("Test/Swap-Red-Blue", """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;

        void main()
        {
            FRAG_COLOR = (TEXTURE(texture0, fragTexCoord) * fragColor * colDiffuse).bgra;
        }
        """);

    // Red from the drawn texture, green from a second picture, both sampled at the quad's picture uvs.
    private static readonly ShaderSource RedOfOneGreenOfOther = new("Test/Red-Of-One-Green-Of-Other", """
        uniform sampler2D texture0;
        uniform sampler2D _Other;
        uniform vec4 colDiffuse;

        void main()
        {
            vec4 one = TEXTURE(texture0, fragTexCoord);
            vec4 other = TEXTURE( _Other , fragTexCoord);
            FRAG_COLOR = vec4(one.r, other.g, 0.0, max(one.a, other.a)) * fragColor * colDiffuse;
        }
        """);

    private readonly WindowFixture _window;
    private readonly Runtime _runtime;
    private readonly GameObject _root;
    private readonly List<(LogLevel Level, string Text)> _log = new();
    private readonly Action<LogLevel, string> _sink;

    public RendererTests(WindowFixture window)
    {
        _window = window;
        // The lock keeps the list whole if lines arrive from more than one thread.
        _sink = (level, text) => { lock (_log) _log.Add((level, text)); };
        Log.AddSink(_sink);
        _runtime = window.NewRuntime();
        _root = new GameObject("root");
        _root.Transform.Stretch();
        _root.AddComponent<DrawLayer>();
        // Added first and as large as the canvas, so what a test adds later is drawn over it.
        Box(_root, new Rect(0, 0, 1080, 1920), Backdrop);
    }

    public void Dispose()
    {
        // The runtime goes before the sink, so lines logged while it shuts down still reach the
        // list. The window is left to the fixture.
        _runtime.Dispose();
        Log.RemoveSink(_sink);
    }

    [Fact]
    public void An_unknown_shader_draws_plain_with_one_log_line()
    {
        Image box = Box(_root, new Rect(100, 100, 400, 400), new EngineColor(1, 0, 0));
        box.Material = new Material("No/Such-Shader");
        // Three frames, because a warning repeated per frame would leave three lines and fail the
        // Single check below.
        PngImage shot = Shoot(frames: 3);
        Assert.Equal((255, 0, 0), Pixel(shot, new Vector2(300, 300)));
        Assert.Single(_log, l => l.Level == LogLevel.Warn && l.Text.Contains("No/Such-Shader", StringComparison.Ordinal));
    }

    [Fact]
    public void A_registered_shader_draws_by_name_even_when_its_name_was_drawn_plain_before()
    {
        // The first shot must come before Register: it makes the backend meet the name as unknown,
        // and the second shot proves that this outcome is not kept once the shader exists. No
        // other test may register this name, since the window is shared and the first shot would
        // then be blue.
        Image box = Box(_root, new Rect(100, 100, 400, 400), new EngineColor(1, 0, 0));
        box.Material = new Material("Test/Swap-Red-Blue");
        Assert.Equal((255, 0, 0), Pixel(Shoot(), new Vector2(300, 300)));

        _window.Platform.Shaders.Register(SwapRedBlue);
        Assert.Equal((0, 0, 255), Pixel(Shoot(), new Vector2(300, 300)));
        Assert.Throws<ArgumentException>(() => _window.Platform.Shaders.Register(SwapRedBlue));
    }

    [Fact]
    public void The_game_s_shaders_compile_beside_the_engine_s()
    {
        GameShaders.RegisterWith(_window.Platform);
        Box(_root, new Rect(100, 100, 400, 400), new EngineColor(1, 0, 0)).Material = new Material(GoldBlock.SHADER);
        Box(_root, new Rect(600, 100, 400, 400), new EngineColor(1, 0, 0)).Material = new Material("UI/Default-Grey");
        // The picture is not looked at; the frame is stepped so that both materials are really
        // drawn before the log is searched.
        Shoot();
        Assert.DoesNotContain(_log, l => l.Level >= LogLevel.Warn && l.Text.Contains("shader", StringComparison.Ordinal));
    }

    [Fact]
    public void A_material_that_does_not_name_an_input_reads_zero_not_the_last_material_s_value()
    {
        // The order of the boxes matters. The one that sets _GrayValue is drawn first, so a value
        // left over in the shader would turn the second box grey; reading zero keeps it pure red.
        var grey = new Material("UI/Default-Grey");
        grey.SetFloat("_GrayValue", 1f);
        Box(_root, new Rect(100, 100, 400, 400), new EngineColor(1, 0, 0)).Material = grey;
        Box(_root, new Rect(600, 100, 400, 400), new EngineColor(1, 0, 0)).Material = new Material("UI/Default-Grey");
        PngImage shot = Shoot();
        var (r, g, b) = Pixel(shot, new Vector2(300, 300));
        Assert.True(r == g && g == b, "the first box should be grey, got " + (r, g, b));
        Assert.Equal((255, 0, 0), Pixel(shot, new Vector2(800, 300)));
    }

    [Fact]
    public void Nested_masks_clip_to_the_overlap_of_their_rectangles()
    {
        // The masks cover 100 to 700 and 400 to 1000 on both axes, so they overlap from 400 to
        // 700. The green box fills the whole canvas, which makes any pixel that escapes either
        // mask show green.
        Image outer = Box(_root, new Rect(100, 100, 600, 600), Backdrop);
        outer.GameObject.AddComponent<RectMask>();
        Image inner = Box(outer.GameObject, new Rect(400, 400, 600, 600), Backdrop);
        inner.GameObject.AddComponent<RectMask>();
        Box(inner.GameObject, new Rect(0, 0, 1080, 1920), new EngineColor(0, 1, 0));
        PngImage shot = Shoot();
        Assert.Equal((0, 255, 0), Pixel(shot, new Vector2(550, 550)));     // in both
        Assert.Equal(Rgb(Backdrop), Pixel(shot, new Vector2(300, 300)));   // in the outer only
        Assert.Equal(Rgb(Backdrop), Pixel(shot, new Vector2(800, 800)));   // in the inner only
        Assert.Equal(Rgb(Backdrop), Pixel(shot, new Vector2(50, 1800)));   // in neither
    }

    [Fact]
    public void Pictures_keep_their_orientation_and_uvs_pick_the_part_drawn()
    {
        // 2 x 2 picture: red, green on the top row; blue, white below.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        Assert.True(_runtime.Platform.Textures.TryCreate(PngEncoder.Encode(rgba, 2, 2), out int handle, out int w, out int h));
        Assert.Equal((2, 2), (w, h));
        var texture = new Texture(handle, w, h, "quad");
        var whole = Add<RawImage>(_root, new Rect(100, 1000, 400, 400));
        whole.Texture = texture;
        var green = Add<RawImage>(_root, new Rect(600, 1000, 400, 400));
        green.Texture = texture;
        // The window runs from 0.55 to 0.95 across and 0.05 to 0.45 down, staying 0.05 inside the
        // texel's edges to limit blending with its neighbours.
        green.UvRect = new Rect(0.55f, 0.05f, 0.4f, 0.4f); // v counts from the top: the top-right texel
        PngImage shot = Shoot();
        // Filtering blends neighbouring texels a little.
        AssertNear((255, 0, 0), Pixel(shot, new Vector2(130, 1370)));      // top-left
        AssertNear((255, 255, 255), Pixel(shot, new Vector2(470, 1030)));  // bottom-right
        AssertNear((0, 255, 0), Pixel(shot, new Vector2(800, 1200)));
    }

    [Fact]
    public void Pictures_mostly_clear_are_cut_to_their_visible_box_and_still_draw_in_place()
    {
        // 16 x 16 pictures, clear but for a 4 x 4 block: red at the top right, green at the bottom left.
        Texture red = Picture(10, 2, (255, 0, 0)), green = Picture(2, 10, (0, 255, 0));
        var table = _window.Platform.Textures;
        Assert.True(table.Table.TryGetUvWindow(red.Handle, out UvWindow cut), "the red picture should be cut");
        // The red block spans texels 10 to 13 across and 2 to 5 down. The cut keeps one clear
        // texel around it, so its edges are 10 - 1 = 9, 2 - 1 = 1, 14 + 1 = 15 and 6 + 1 = 7, each
        // over 16.
        Assert.Equal(new UvWindow(9 / 16f, 1 / 16f, 15 / 16f, 7 / 16f), cut);
        var plain = Add<RawImage>(_root, new Rect(100, 100, 800, 800));
        plain.Texture = red;
        // Register throws on a name it already holds, and the platform outlives a single test, so
        // Has is asked first.
        if (!_window.Platform.Shaders.Has(RedOfOneGreenOfOther.Name)) _window.Platform.Shaders.Register(RedOfOneGreenOfOther);
        var material = new Material(RedOfOneGreenOfOther.Name);
        // The second picture has its block in another corner, so its uvs need a window of their
        // own. Reusing the red picture's window would move or lose the green block.
        material.SetTexture("_Other", green);
        var shaded = Add<RawImage>(_root, new Rect(100, 1000, 800, 800));
        shaded.Texture = red;
        shaded.Material = material;

        PngImage shot = Shoot();

        // Block centres at picture uv (0.75, 0.25) and (0.25, 0.75); v counts from the top, design y from the bottom.
        AssertNear((255, 0, 0), Pixel(shot, new Vector2(700, 700)));
        AssertNear(Rgb(Backdrop), Pixel(shot, new Vector2(300, 300)));
        AssertNear(Rgb(Backdrop), Pixel(shot, new Vector2(150, 850)));
        AssertNear((255, 0, 0), Pixel(shot, new Vector2(700, 1600)));
        AssertNear((0, 255, 0), Pixel(shot, new Vector2(300, 1200)));
        AssertNear(Rgb(Backdrop), Pixel(shot, new Vector2(300, 1600)));
        AssertNear(Rgb(Backdrop), Pixel(shot, new Vector2(850, 1050)));
    }

    [Fact]
    public void Pictures_the_streaming_decoder_declines_still_load_and_damaged_ones_never_throw()
    {
        // 2 x 1, 16 bits a channel: white, then clear.
        byte[] deep = Png16([0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0], 2, 1);
        Assert.True(_runtime.Platform.Textures.TryCreate(deep, out int handle, out int w, out int h));
        Assert.Equal((2, 1), (w, h));
        _runtime.Platform.Textures.Release(handle);

        // The cast wraps, so i = 37 gives 259 - 256 = 3; the bytes vary instead of forming one
        // flat colour.
        byte[] png = PngEncoder.Encode(Enumerable.Range(0, 8 * 8 * 4).Select(i => (byte)(i * 7)).ToArray(), 8, 8);
        // Cuts the file at every third length, from empty upwards. Either result is accepted; only
        // an exception fails the test, and a texture that does get made is released.
        for (int length = 0; length < png.Length; length += 3)
        {
            if (_runtime.Platform.Textures.TryCreate(png.AsSpan(0, length), out int cut, out _, out _))
                _runtime.Platform.Textures.Release(cut);
        }
        byte[] damaged = (byte[])png.Clone();
        // A PNG's signature and IHDR chunk fill the first 33 bytes and its IEND chunk the last 12.
        // Both are spared, so the file still looks like a PNG and the damage falls between them.
        for (int at = 45; at < damaged.Length - 12; at += 5) damaged[at] ^= 0x5A;
        if (_runtime.Platform.Textures.TryCreate(damaged, out int bad, out _, out _)) _runtime.Platform.Textures.Release(bad);
    }

    /// <summary>
    /// Builds a minimal PNG by hand with 16 bits a channel. The input holds 8 bytes per pixel, row
    /// by row from the top, high byte first.
    /// </summary>
    private static byte[] Png16(byte[] rgba16, int width, int height)
    {
        var raw = new MemoryStream();
        // Disposing the stream flushes the last compressed bytes, so raw may only be read after
        // this block; leaveOpen keeps it readable then.
        using (var z = new System.IO.Compression.ZLibStream(raw, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
        {
            int row = width * 8;
            for (int y = 0; y < height; y++)
            {
                // Each PNG row starts with a filter byte; 0 means the row is stored unfiltered.
                z.WriteByte(0);
                z.Write(rgba16, y * row, row);
            }
        }
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width and height are big-endian with only the low byte filled, so neither may exceed
        // 255. Then come bit depth 16, colour type 6 (RGBA) and zeros for compression, filter and
        // interlace.
        byte[] header = [0, 0, 0, (byte)width, 0, 0, 0, (byte)height, 16, 6, 0, 0, 0];
        Chunk(png, "IHDR"u8, header);
        Chunk(png, "IDAT"u8, raw.ToArray());
        Chunk(png, "IEND"u8, []);
        return png.ToArray();

        static void Chunk(Stream png, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
        {
            // The chunk length is big-endian with its upper two bytes zero, which limits a body to
            // 65535 bytes.
            png.Write([0, 0, (byte)(body.Length >> 8), (byte)body.Length]);
            png.Write(type);
            png.Write(body);
            png.Write([0, 0, 0, 0]); // the CRC is not checked
        }
    }

    /// <summary>
    /// Makes a 16 x 16 texture, clear except for an opaque 4 x 4 block whose top-left texel is
    /// (blockX, blockY), counted from the top. Neither may exceed 12, or the block would leave its
    /// row or the array.
    /// </summary>
    private Texture Picture(int blockX, int blockY, (byte R, byte G, byte B) colour)
    {
        var rgba = new byte[16 * 16 * 4];
        for (int y = blockY; y < blockY + 4; y++)
            for (int x = blockX; x < blockX + 4; x++)
            {
                // Four bytes per pixel: for x = 10, y = 2 this is (32 + 10) * 4 = 168.
                int at = (y * 16 + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (colour.R, colour.G, colour.B, 255);
            }
        Assert.True(_runtime.Platform.Textures.TryCreate(PngEncoder.Encode(rgba, 16, 16), out int handle, out int w, out int h));
        Assert.Equal((16, 16), (w, h));
        return new Texture(handle, w, h, "block");
    }

    [Fact]
    public void Text_is_drawn_where_its_label_is()
    {
        var label = Add<Label>(_root, new Rect(100, 800, 880, 200));
        label.Text = "汉字 Text";
        label.FontSize = 120;
        label.Alignment = Engine.Text.TextAnchor.MiddleLeft;
        PngImage shot = Shoot();
        // The second area lies 300 units lower and ends at 700, 100 below the label's edge, so
        // text drawn at the wrong height would be counted there.
        int inside = Bright(shot, new Rect(100, 800, 600, 200)), below = Bright(shot, new Rect(100, 500, 880, 200));
        Assert.True(inside > 500, "only " + inside + " text pixels");
        Assert.Equal(0, below);
    }

    [Fact]
    public void Text_needing_more_glyph_pages_than_the_limit_settles_instead_of_rasterising_every_frame()
    {
        var glyphs = _window.Platform.Glyphs!;
        var label = Add<Label>(_root, new Rect(0, 0, 1080, 1920));
        // 120 different characters at the largest raster size fill more pages than the cache keeps.
        label.Text = string.Concat(Enumerable.Range(0x4E00, 120).Select(c => (char)c));
        label.FontSize = 700;
        label.HorizontalOverflow = Engine.Text.HorizontalOverflow.Overflow;
        // The first six frames may rasterise and grow the cache. After that the same text must be
        // served from it, so five more frames may not raise the count.
        for (int i = 0; i < 6; i++) _runtime.Step();
        long settled = glyphs.RasterizedCount;
        for (int i = 0; i < 5; i++) _runtime.Step();
        Assert.Equal(settled, glyphs.RasterizedCount);
        // Together these two checks require PageLimit to have risen above MAX_PAGES; without the
        // first, a text that fits would pass and prove nothing.
        Assert.True(glyphs.PageCount > Engine.Raylib.Text.GlyphCache.MAX_PAGES, "the text fits in " + glyphs.PageCount + " pages");
        Assert.True(glyphs.PageCount <= glyphs.PageLimit);
    }

    /// <summary>
    /// Steps the runtime the given number of frames and returns the last one. The screenshot is
    /// requested before the final step because that step draws the frame and writes the file, which
    /// is loaded straight after. A new name per call keeps shots apart.
    /// </summary>
    private PngImage Shoot(int frames = 1)
    {
        string path = Path.Combine(_window.Folder, Guid.NewGuid().ToString("N") + ".png");
        for (int i = 1; i < frames; i++) _runtime.Step();
        _window.Platform.RequestScreenshot(path);
        _runtime.Step();
        return PngImage.Load(path);
    }

    /// <summary>
    /// Reads the screen pixel under a design point, dropping fractions and alpha. With a 1080-wide
    /// canvas in a 540-wide window, design x 300 lands on column 150.
    /// </summary>
    private (byte, byte, byte) Pixel(PngImage shot, Vector2 design)
    {
        Vector2 p = _window.Platform.Fit.ToScreen(design);
        var (r, g, b, _) = shot[(int)p.X, (int)p.Y];
        return (r, g, b);
    }

    /// <summary>
    /// Allows each channel to be off by up to 8, for points where texture filtering mixes in
    /// neighbours. The bytes are subtracted as ints, so a negative difference doesn't wrap.
    /// </summary>
    private static void AssertNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B) actual)
    {
        bool near = Math.Abs(expected.R - actual.R) <= 8 && Math.Abs(expected.G - actual.G) <= 8 && Math.Abs(expected.B - actual.B) <= 8;
        Assert.True(near, "expected about " + expected + ", got " + actual);
    }

    /// <summary>
    /// Counts pixels in a design rectangle with red and green both above 200; blue is ignored.
    /// </summary>
    private int Bright(PngImage shot, Rect design)
    {
        var (x0, y0, w, h) = _window.Platform.Fit.ToScreenPixels(design);
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (shot[x, y].R > 200 && shot[x, y].G > 200) n++;
        return n;
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest byte; a plain cast would turn 15.999 into 15 and break
    /// exact comparisons. Channels must lie within 0 to 1.
    /// </summary>
    private static (byte, byte, byte) Rgb(EngineColor c) =>
        ((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f));

    private static Image Box(GameObject parent, Rect rect, EngineColor color)
    {
        Image image = Add<Image>(parent, rect);
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Places a new child by the centre of its rectangle, in canvas units even under a nested
    /// parent, as the mask test relies on. Later children are drawn over earlier ones.
    /// </summary>
    private static T Add<T>(GameObject parent, Rect rect) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name, parent);
        go.Transform.Size = rect.Size;
        go.Transform.Position = rect.Center;
        return go.AddComponent<T>();
    }
}
