/*
 * Lays out a crowded screen from code, with three layers of tiles and labels plus a masked list
 * above them, and times frames while the pointer moves. Setup gives the labels and some tiles
 * endless tweens, so the picture keeps changing. The local Step moves the pointer before it steps
 * the runtime, and the draw-list and tween counts are read once the last frame is done.
 */
using System.Numerics;
using Benchmarks.Harness;
using Engine;
using Engine.Animation;
using Engine.Headless;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;

namespace Benchmarks.Engine;

/// <summary>
/// A steady-state frame of a busy play screen on the headless runtime: 300 tiles (face and icon images, a
/// button each) on three drawing layers, 60 labels in English and Chinese, a masked scroll list, 300 looping
/// tweens and a moving pointer, so draw-list building, raycasts and tweens are all in the frame.
/// </summary>
public sealed class UiFrameBenchmark : IBenchmark
{
    public string Name => "ui-frame";

    public string Description => "UI frame: 300 tiles, 60 labels, masked list, 300 tweens, pointer";

    public void Run(BenchmarkContext context)
    {
        Log.ConsoleEnabled = false;
        var platform = new HeadlessPlatform(BenchIdentity.Engine) { FrameStep = 1.0 / 60 };
        using var runtime = new Runtime(platform, new RuntimeOptions { LogToFile = false });
        var atlas = new Texture(1, 1024, 1024, "atlas");
        // Face and icon are cut from one texture, so drawing one after the other needs no texture
        // change. The face also has a 16-pixel border for the sliced image type used below.
        var face = new Sprite(atlas, new Rect(0, 0, 128, 128), "face", new Vector4(16, 16, 16, 16));
        var icon = new Sprite(atlas, new Rect(128, 0, 96, 96), "icon");

        for (int layer = 0; layer < 3; layer++)
        {
            var root = new GameObject("layer" + layer);
            root.Transform.Stretch();
            root.AddComponent<DrawLayer>().SortOrder = layer * 20;
            for (int i = 0; i < 100; i++)
            {
                var tile = new GameObject("tile" + i, root);
                tile.Transform.Size = new Vector2(120, 130);
                // Eight tiles fill a row: on layer 0, tile 10 is in column 2 of row 1, at x = 330
                // and y = 420. Each layer is shifted up by 20, so the layers overlap almost fully.
                tile.Transform.Position = new Vector2(80 + i % 8 * 125, 300 + i / 8 * 120 + layer * 20);
                var image = tile.AddComponent<Image>();
                image.Sprite = face;
                image.Type = ImageType.Sliced;
                tile.AddComponent<Button>();
                var iconObject = new GameObject("icon", tile);
                iconObject.Transform.Size = new Vector2(90, 90);
                var iconImage = iconObject.AddComponent<Image>();
                iconImage.Sprite = icon;
                // The icon is left out of raycasts, so the pointer is tested against the tile's
                // face, which carries the Button.
                iconImage.RaycastTarget = false;
                // This takes 34 tiles per layer; with the 20 moving labels below, a layer has 54
                // endless tweens.
                if (i % 3 == 0) tile.Transform.ScaleTo(1.1f, 0.4f + i % 5 * 0.1f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
            for (int i = 0; i < 20; i++)
            {
                var label = new GameObject("label" + i, root).AddComponent<Label>();
                label.Transform.Size = new Vector2(400, 60);
                label.Transform.Position = new Vector2(540, 1700 - i * 10);
                // Odd labels mix Chinese text with a colour tag, so both glyph sets and tag
                // parsing are covered. The outline below falls on every fourth label, all of them
                // English.
                label.Text = i % 2 == 0 ? "Level " + i + " complete!" : "第" + i + "关 <color=#FFD700>金砖</color> 奖励";
                label.OutlineWidth = i % 4 == 0 ? 2 : 0;
                label.Transform.MoveXTo(600, 1f + i * 0.05f).SetLoops(-1, LoopType.Yoyo);
            }
        }

        var list = new GameObject("list");
        list.Transform.Size = new Vector2(600, 400);
        list.Transform.Position = new Vector2(540, 200);
        list.AddComponent<DrawLayer>().SortOrder = 100;
        list.AddComponent<RectMask>();
        list.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
        var content = new GameObject("content", list);
        content.Transform.Size = new Vector2(600, 2000);
        content.AddComponent<VerticalLayout>().Spacing = 8;
        // 40 rows of 42 with 39 gaps of 8 come to 1992, which fits the content height of 2000 but
        // is about five times the list's 400, so most rows lie outside the mask.
        for (int i = 0; i < 40; i++)
        {
            var row = new GameObject("row" + i, content);
            row.Transform.Size = new Vector2(580, 42);
            row.AddComponent<Image>().Color = new Color(0.2f, 0.3f, 0.4f);
        }
        list.AddComponent<ScrollView>().Content = content.Transform;

        int frame = 0;
        void Step()
        {
            // x runs from 100 to 899 and y from 400 to 1099. Their periods of 800 and 700 frames
            // meet only after 5600, so the path does not repeat within the 3300 frames of a full
            // run.
            frame++;
            // Held input carries over between frames, so setting it here moves the pointer without a script.
            runtime.Input.PointerPosition = new Vector2(100 + frame % 800, 400 + frame % 700);
            runtime.Step();
        }

        FrameStats stats = BenchmarkContext.Measure(Step, context.Count(300, 60), context.Count(3000, 300));
        context.Report("frame", stats);
        context.Report("quads drawn", runtime.DrawList.QuadCount, "");
        context.Report("draw commands", runtime.DrawList.Count, "");
        context.Report("tweens running", runtime.Tweens.Count, "");
        context.Goal("0 bytes per frame", stats.BytesPerOp == 0);
        context.Goal("mean frame under 2 ms", stats.MeanMs < 2);
    }
}
