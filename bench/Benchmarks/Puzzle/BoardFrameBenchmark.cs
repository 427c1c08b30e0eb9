/*
 * Opens the real game in a window on its largest level and compares its frame times with a plain
 * Raylib loop drawing the same sprites. Run boots the game and waits for the board, then times the
 * drop with the whole screen, the drop with other parts hidden, and the settled board. MeasureBare
 * comes last, because it reads sprites, positions and sizes from the board that is still open.
 * MeasureDrop restarts the level as often as needed to collect its frames. QuietHost answers the
 * game's native bridge during start-up.
 */
using System.Diagnostics;
using System.Numerics;
using Benchmarks.Harness;
using Engine;
using Engine.Raylib;
using Engine.UI;
using Game;
using Game.App.Shaders;
using Game.Client;
using Game.Client.Modules;
using Game.Puzzle.Board;
using Game.Screens.Boot;
using Game.Services.Bridge;
using Raylib_cs;

namespace Benchmarks.Puzzle;

/// <summary>
/// A frame of the play board on the largest level while its tiles drop in (update and draw, in a window), against
/// a bare Raylib loop that moves and draws the same tile faces and icons.
/// </summary>
public sealed class BoardFrameBenchmark : IBenchmark
{
    /// <summary>
    /// Left out at the start of each drop in MeasureDrop, but only once in MeasureBare.
    /// </summary>
    private const int SKIPPED_FRAMES = 30;
    /// <summary>
    /// Counted in the runtime's own time, while BootTimeout below is counted on a real stopwatch.
    /// </summary>
    private const double SETTLE_LIMIT_SECONDS = 10;

    private static readonly TimeSpan BootTimeout = TimeSpan.FromSeconds(30);

    public string Name => "board-frame";

    public string Description => "board frame during the opening drop of the largest level vs a bare Raylib loop";

    public void Run(BenchmarkContext context)
    {
        Log.ConsoleEnabled = false;
        var assets = FindAssets();
        var data = Path.Combine(Path.GetTempPath(), "board-bench-" + Guid.NewGuid().ToString("N"));
        var identity = new AppIdentity(GameIdentity.App.Name, "board-frame", GameIdentity.CanvasSize);
        using var platform = new RaylibPlatform(identity, new WindowSettings { Width = 540, Height = 960 });
        GameShaders.RegisterWith(platform);
        // Zero lifts Raylib's frame cap; with a cap, EndDrawing would wait and the times would
        // show the waiting.
        Raylib.SetTargetFPS(0);
        int frames = context.Count(3000, 400);
        FrameStats board, tilesOnly, bare, idle;
        int tiles;
        using (var runtime = new Runtime(platform, new RuntimeOptions { AssetsDir = assets, DataDir = data, LogToFile = false }))
        {
            int level = LargestLevel(assets);
            NativeHostRegistry.Current = new QuietHost();
            GameBoot.Start(runtime);
            PuzzleLauncher.OpenLevelAfterStartUp(level);
            // The board opens over the main board once the loading screen has filled its bar; the frames are measured
            // once that screen has faded away.
            var booting = Stopwatch.StartNew();
            while ((GameBoard.Ins is null || ModMenu.Ins?.goLoading is { ActiveSelf: true }) && booting.Elapsed < BootTimeout) runtime.Step();
            // The wait also ends at the timeout, when there may still be no board.
            var game = GameBoard.Ins ?? throw new InvalidOperationException("the board did not open");
            tiles = game.BlockLeftNum;
            context.Note("level " + level + ": " + tiles + " tiles, " + game.AllDropList.Count + " drop columns");
            board = MeasureDrop(runtime, game, frames);
            // The same drop with only the tiles on screen, as the bare loop draws them.
            foreach (var other in new[] { game.ObjBG, game.ObjTopArea, game.TransPropArea.GameObject, game.ImgCollectArea.GameObject })
                other.SetActive(false);
            // A new game is needed after hiding the other parts, so that this measurement begins
            // with a fresh drop and not in the middle of the last one.
            GameModule.EventOnNewGame.Trigger();
            tilesOnly = MeasureDrop(runtime, game, frames);
            // Settled: no tween runs, so the drop, the last landings' grey fades and the pile rolls have all ended.
            double giveUp = runtime.Time.TimeSinceStart + SETTLE_LIMIT_SECONDS;
            while (runtime.Tweens.Count > 0 && runtime.Time.TimeSinceStart < giveUp) runtime.Step();
            idle = BenchmarkContext.Measure(runtime.Step, 10, context.Count(600, 120));
            // This has to stay inside the using block, since it needs the live board and the
            // runtime's asset folder.
            bare = MeasureBare(runtime, game, frames);
        }
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        context.Report("board frame (drop)", board);
        context.Report("board frame (drop, tiles only)", tilesOnly);
        context.Report("board frame (settled)", idle);
        context.Report("bare Raylib frame", bare);
        context.Note("drop frames allocate only when a tile lands (its grey fade) or a pile top starts its roll");
        // The goal uses the tiles-only figure because both sides then draw the same things: with 2
        // ms for the bare loop, the board may take up to 3 ms.
        double ratio = tilesOnly.MeanMs / bare.MeanMs;
        context.Report("ratio board (whole screen) / bare", board.MeanMs / bare.MeanMs, "x");
        context.Report("ratio board (tiles only) / bare", ratio, "x");
        context.Goal("ratio (same tiles) at most 1.5", ratio <= 1.5);
        context.Goal("0 bytes per settled board frame", idle.BytesPerOp == 0);
    }

    // Frames while tiles are falling; the level restarts for a new drop whenever one ends.
    private static FrameStats MeasureDrop(Runtime runtime, GameBoard game, int frames)
    {
        var ms = new List<double>(frames);
        long bytes = 0;
        int seen = 0;
        while (ms.Count < frames)
        {
            // With seen at 0 the drop has not begun yet, so frames simply pass unmeasured. Above 0
            // a drop has just ended: a new game is triggered once, and resetting seen keeps it
            // from being triggered again on each frame until tiles fall.
            if (!Dropping(game))
            {
                if (seen > 0)
                {
                    GameModule.EventOnNewGame.Trigger();
                    seen = 0;
                }
                runtime.Step();
                continue;
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            runtime.Step();
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A drop of 100 falling frames gives 70 samples. Bytes of skipped frames are left out
            // too, because the total is divided by the number of samples.
            if (++seen <= SKIPPED_FRAMES) continue;
            ms.Add(elapsed);
            bytes += allocated;
        }
        return FrameStats.From(ms.ToArray(), bytes);
    }

    /// <summary>
    /// A destroyed tile is ignored even if it is still marked as dropping; otherwise it could keep
    /// a finished drop looking active.
    /// </summary>
    private static bool Dropping(GameBoard game)
    {
        foreach (var column in game.AllDropList)
            foreach (var tile in column)
                if (tile.IsDropping && !tile.IsDestroyed) return true;
        return false;
    }

    // The same faces and icons falling along the same columns and times as the drop, drawn one textured rectangle each.
    private static FrameStats MeasureBare(Runtime runtime, GameBoard game, int frames)
    {
        var quads = new List<(Texture2D tex, Rectangle src, Vector2 target, Vector2 offset, Vector2 size, float start)>();
        var loaded = new Dictionary<string, Texture2D>();
        // Textures are cached by name, so an atlas shared by many sprites is loaded once and
        // unloaded once at the end. The name doubles as the path below the asset root, without
        // ".png".
        Texture2D Load(Sprite sprite)
        {
            if (!loaded.TryGetValue(sprite.Texture.Name, out var t))
            {
                t = Raylib.LoadTexture(Path.Combine(runtime.Assets.Root, sprite.Texture.Name + ".png"));
                loaded[sprite.Texture.Name] = t;
            }
            return t;
        }
        for (int c = 0; c < game.AllDropList.Count; c++)
        {
            var column = game.AllDropList[c];
            for (int j = 0; j < column.Count; j++)
            {
                var tile = column[j];
                var target = game.AllBlockPosList[c][j];
                foreach (var image in new[] { tile.ImgBg, tile.ImgIcon })
                {
                    if (image.Sprite is not { } sprite) continue;
                    var r = sprite.Rect;
                    // Offset and size are worked out here once, so the timed loop needs no
                    // transforms. The start time staggers the tiles: column 2, tile 5 begins at
                    // 0.2 + 0.2 = 0.4 seconds.
                    quads.Add((Load(sprite), new Rectangle(r.X, r.Y, r.Width, r.Height), target,
                        image.Transform.Position - tile.Transform.Position, image.Transform.Size * image.Transform.WorldScale, c * 0.1f + j * 0.04f));
                }
            }
        }
        float liftY = game.TransBlockMoveStart.Position.Y;
        // Length of one round before all tiles start again from the top: 8 columns give 1.4
        // seconds.
        float span = game.AllDropList.Count * 0.1f + 0.6f;
        float scale = Raylib.GetScreenHeight() / 1920f;
        var ms = new double[frames];
        float t = 0;
        for (int f = 0; f < frames + SKIPPED_FRAMES; f++)
        {
            long start = Stopwatch.GetTimestamp();
            // Time moves by a fixed 1/60 second however fast the loop runs, so the motion per
            // frame does not depend on the machine.
            t = (t + 1f / 60f) % span;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
            foreach (var (tex, src, target, offset, size, begin) in quads)
            {
                // Progress over half a second, held at 0 before the tile's start and at 1 after
                // landing. The next line slows it towards the end: 0.5 becomes 0.75, so halfway
                // through its time a tile has covered three quarters of the way.
                float k = Math.Clamp((t - begin) / 0.5f, 0f, 1f);
                k = 1f - (1f - k) * (1f - k);
                float y = liftY + (target.Y - liftY) * k + offset.Y;
                // The game's y grows upwards and Raylib's downwards, so it is flipped before
                // scaling: in a window 960 high, y = 480 becomes (1920 - 480) * 0.5 = 720. Half
                // the size is passed as origin below, which makes this point the centre.
                var dest = new Rectangle((target.X + offset.X) * scale, (1920f - y) * scale, size.X * scale, size.Y * scale);
                Raylib.DrawTexturePro(tex, src, dest, new Vector2(dest.Width / 2, dest.Height / 2), 0f, Raylib_cs.Color.White);
            }
            Raylib.EndDrawing();
            if (f >= SKIPPED_FRAMES) ms[f - SKIPPED_FRAMES] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        foreach (var tex in loaded.Values) Raylib.UnloadTexture(tex);
        // Allocation is not measured in this loop, so the 0 bytes reported for bare frames is no
        // finding.
        return FrameStats.From(ms, 0);
    }

    private static int LargestLevel(string assets)
    {
        var db = new Game.Foundation.Tables.JsonLiteDB();
        db.Load(File.ReadAllText(Path.Combine(assets, "Data.json")));
        // An empty table yields level 1, and among levels with equal totals the first one read is
        // kept.
        var best = (level: 1, tiles: 0);
        var reader = db["Level"]!.GetReader();
        while (reader.Read())
        {
            int total = reader["TotalNum"]!.AsInt();
            if (total > best.tiles) best = (reader["Level"]!.AsInt(), total);
        }
        return best.level;
    }

    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "Data.json")) && Directory.Exists(Path.Combine(candidate, "Atlas"))) return candidate;
        }
        // The fallback looks for the repository root above the current folder and returns its
        // assets folder unchecked; a missing Data.json then shows up when LargestLevel reads it.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new InvalidOperationException("no assets folder with Data.json and Atlas/ found; run ./scripts/content.sh");
    }

    // The host side of the bridge, as quiet as a desktop without ads: it answers start-up and nothing else.
    private sealed class QuietHost : INativeHost
    {
        private INativeCallback? _callback;

        public string? GetFunc(int id)
        {
            // The map goes from name to id, so the name is found by searching the values; an
            // unknown id gives null.
            foreach (var pair in NativeFunctions.funcIdMap)
                if (pair.Value == id) return pair.Key;
            return null;
        }

        public object? Call(string method, object?[] args)
        {
            // The callback must be set before "init" arrives, or the answer is silently dropped.
            // "init" is answered at once, inside the call, with the id it passed and an empty JSON
            // object.
            if (method == "setCallback") _callback = args[0] as INativeCallback;
            else if (method == "init" && args.Length > 0 && args[0] is int id) _callback?.onCallback(id, "{}");
            return null;
        }
    }
}
