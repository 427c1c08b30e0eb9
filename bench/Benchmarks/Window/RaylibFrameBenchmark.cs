/*
 * Times the same picture drawn two ways in one window, through the engine's runtime and through
 * plain Raylib calls, and reports the ratio. Run opens the window, builds the scene and the nested
 * drawer, warms both up, then measures them in alternating blocks. Positions and tints come from
 * shared helpers and both textures from one pixel array, so a change to a helper moves both
 * pictures together. The bare drawer loads into the window the platform opened, so it has to be
 * created after the platform and disposed before it.
 */
using System.Numerics;
using Benchmarks.Harness;
using Engine;
using Engine.Raylib;
using Engine.Raylib.Fonts;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Color;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;
using Texture = Engine.UI.Texture;

namespace Benchmarks.Window;

/// <summary>
/// One window frame of 300 sprites and 50 texts through the runtime (scene graph, UI renderer, draw list,
/// Raylib backend) against a bare Raylib loop drawing the same in the same window, unpaced. Needs a display
/// (run under xvfb-run where there is none).
/// </summary>
public sealed class RaylibFrameBenchmark : IBenchmark
{
    private const int SPRITES = 300;
    private const int TEXTS = 50;
    /// <summary>
    /// Both the texture's width in pixels and the sprite's size in scene units. Pixels multiplies
    /// coordinates by 4 into a byte, so a value above 64 would wrap the gradient.
    /// </summary>
    private const int SIDE = 64;
    private const int FONT_SIZE = 36;
    private const string SAMPLE = "Level 12 第十二关";

    public string Name => "raylib-frame";

    public string Description => "window frame, 300 sprites + 50 texts: scene graph vs bare Raylib (ratio, goal <= 1.5)";

    public void Run(BenchmarkContext context)
    {
        // Only Linux is checked, and an empty variable counts as unset. Returning here comes
        // before any window is opened.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            context.Note("needs a display: run under xvfb-run");
            return;
        }
        Log.ConsoleEnabled = false;
        // Pacing is off because waiting for the next frame would otherwise be timed along with the
        // work.
        using var platform = new RaylibPlatform(BenchIdentity.Engine, new WindowSettings { Width = 540, Height = 960, FramePacing = false });
        using var runtime = new Runtime(platform, new RuntimeOptions { LogToFile = false });

        byte[] pixels = Pixels();
        int handle = platform.Textures.CreateRgba(pixels, SIDE, SIDE);
        var sprite = Sprite.FromTexture(new Texture(handle, SIDE, SIDE, "bench"));
        BuildScene(sprite);
        Bare bare = Bare.Create(pixels, platform);

        int warmup = context.Count(120, 30), block = context.Count(100, 30), blocks = context.Count(6, 2);
        // Both sides are warmed up before timing, so first-use costs such as JIT compilation stay
        // out of the measured blocks.
        for (int i = 0; i < warmup; i++)
        {
            runtime.Step();
            bare.Frame(platform);
        }
        var ours = new List<double>();
        var theirs = new List<double>();
        long allocated = 0;
        // The two sides take turns block by block, so a slow change in machine load or clock speed
        // touches both rather than one. Only the runtime's allocations are summed: bytes per frame
        // times the block's frames, divided back by all frames at the end.
        for (int b = 0; b < blocks; b++)
        {
            FrameStats o = BenchmarkContext.Measure(runtime.Step, 0, block);
            FrameStats r = BenchmarkContext.Measure(() => bare.Frame(platform), 0, block);
            ours.Add(o.MedianMs);
            theirs.Add(r.MedianMs);
            allocated += (long)(o.BytesPerOp * block);
        }
        // Unloads the texture and font while the window is still open; the platform itself is
        // disposed only when Run returns.
        bare.Dispose();
        double oursMs = Median(ours), bareMs = Median(theirs);
        context.Report("scene graph frame (median)", oursMs, "ms");
        context.Report("bare Raylib frame (median)", bareMs, "ms");
        context.Report("ratio", oursMs / bareMs, "x");
        context.Report("quads drawn", platform.LastQuadCount, "");
        context.Report("allocated per frame", allocated / (double)(block * blocks), "bytes");
        context.Goal("ratio at most 1.5", oursMs / bareMs <= 1.5);
    }

    /// <summary>
    /// Fills rows of 15, relying on integer division: sprite 17 is column 2, row 1, so its centre
    /// is (188, 264). The last row of 300 lies at y = 1416, above the texts.
    /// </summary>
    private static Vector2 SpriteCentre(int i) => new(60 + i % 15 * 64, 200 + i / 15 * 64);

    /// <summary>
    /// Two columns with a new row every second text: text 3 is at (790, 1574).
    /// </summary>
    private static Vector2 TextCentre(int i) => new(i % 2 == 0 ? 290 : 790, 1560 + i / 2 * 14);

    /// <summary>
    /// Red cycles through five steps and green through three, so sprite 7 gets (0.7, 0.7, 1). The
    /// pattern repeats after 15, the row length, which gives each column one tint.
    /// </summary>
    private static EngineColor Tint(int i) => new(0.5f + i % 5 * 0.1f, 0.6f + i % 3 * 0.1f, 1f);

    /// <summary>
    /// Creates sprites first and texts second, the order in which the bare frame draws them.
    /// </summary>
    private static void BuildScene(Sprite sprite)
    {
        var root = new GameObject("bench");
        root.Transform.Stretch();
        root.AddComponent<DrawLayer>();
        for (int i = 0; i < SPRITES; i++)
        {
            var go = new GameObject("s" + i, root);
            go.Transform.Size = new Vector2(SIDE, SIDE);
            go.Transform.Position = SpriteCentre(i);
            var image = go.AddComponent<Image>();
            image.Sprite = sprite;
            image.Color = Tint(i);
        }
        for (int i = 0; i < TEXTS; i++)
        {
            var go = new GameObject("t" + i, root);
            go.Transform.Size = new Vector2(500, 60);
            go.Transform.Position = TextCentre(i);
            var label = go.AddComponent<Label>();
            label.Text = SAMPLE;
            label.FontSize = FONT_SIZE;
            label.Alignment = TextAnchor.MiddleCenter;
        }
    }

    /// <summary>
    /// Four bytes per pixel in red, green, blue, alpha order, row by row. Pixel (2, 1) starts at
    /// byte 264 with red 8 and green 4; the largest gradient value is 63 * 4 = 252.
    /// </summary>
    private static byte[] Pixels()
    {
        var px = new byte[SIDE * SIDE * 4];
        for (int y = 0; y < SIDE; y++)
            for (int x = 0; x < SIDE; x++)
            {
                int i = (y * SIDE + x) * 4;
                px[i] = (byte)(x * 4);
                px[i + 1] = (byte)(y * 4);
                px[i + 2] = 200;
                px[i + 3] = 255;
            }
        return px;
    }

    /// <summary>
    /// Sorts the caller's list in place and takes the upper middle value: the fourth smallest of
    /// six. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>The same picture drawn with plain Raylib calls: textures, DrawTexturePro and DrawTextEx.</summary>
    private sealed unsafe class Bare : IDisposable
    {
        private Texture2D _texture;
        private Font _font;
        /// <summary>
        /// False when no font was located; the frame then draws sprites only and Dispose has no
        /// font to unload.
        /// </summary>
        private bool _hasFont;

        public static Bare Create(byte[] pixels, RaylibPlatform platform)
        {
            var bare = new Bare();
            // The pixels are pinned only for the upload. The image borrows the managed array, so
            // it must not be passed to Raylib's unload call.
            fixed (byte* p = pixels)
            {
                var image = new Raylib_cs.Image { Data = p, Width = SIDE, Height = SIDE, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                bare._texture = RL.LoadTextureFromImage(image);
            }
            RL.SetTextureFilter(bare._texture, TextureFilter.Bilinear);
            FontChoice? choice = new FontLocator(new SystemFontProbe()).Locate(null);
            if (choice is not null)
            {
                byte[] font = FontFile.Load(choice, FontFile.DefaultCacheFolder(BenchIdentity.Engine.Name), out _);
                // Raylib bakes only the listed characters into the font texture, and its default
                // set would lack the Chinese ones. The sample's 13 characters reduce to 11
                // distinct ones.
                int[] codepoints = SAMPLE.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
                // Rasterises at the size shown on screen: at a scale of 0.5, 36 becomes 18 pixels.
                int size = (int)MathF.Round(FONT_SIZE * platform.Fit.Scale);
                fixed (byte* f = font)
                fixed (int* cps = codepoints)
                fixed (byte* type = ".otf\0"u8)
                    bare._font = RL.LoadFontFromMemory((sbyte*)type, f, font.Length, size, cps, codepoints.Length);
                RL.SetTextureFilter(bare._font.Texture, TextureFilter.Bilinear);
                bare._hasFont = true;
            }
            return bare;
        }

        public void Frame(RaylibPlatform platform)
        {
            var fit = platform.Fit;
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            var source = new Rectangle(0, 0, SIDE, SIDE);
            float side = SIDE * fit.Scale;
            for (int i = 0; i < SPRITES; i++)
            {
                Vector2 c = fit.ToScreen(SpriteCentre(i));
                EngineColor t = Tint(i);
                // The cast truncates, so a channel of 0.5 becomes 127.
                var tint = new Raylib_cs.Color((byte)(t.R * 255), (byte)(t.G * 255), (byte)(t.B * 255), (byte)255);
                // With a zero origin the rectangle starts at its top left corner, hence half a
                // side is taken off the centre.
                RL.DrawTexturePro(_texture, source, new Rectangle(c.X - side / 2, c.Y - side / 2, side, side), Vector2.Zero, 0, tint);
            }
            if (_hasFont)
            {
                float size = FONT_SIZE * fit.Scale;
                for (int i = 0; i < TEXTS; i++)
                {
                    Vector2 c = fit.ToScreen(TextCentre(i));
                    // Measured with the same size and zero spacing as the draw call, or the text
                    // would sit off its centre.
                    Vector2 extent = RL.MeasureTextEx(_font, SAMPLE, size, 0);
                    RL.DrawTextEx(_font, SAMPLE, c - extent / 2, size, 0, new Raylib_cs.Color(255, 255, 255, 255));
                }
            }
            RL.EndDrawing();
        }

        public void Dispose()
        {
            RL.UnloadTexture(_texture);
            if (_hasFont) RL.UnloadFont(_font);
        }
    }
}
