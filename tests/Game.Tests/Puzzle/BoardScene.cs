using System.Numerics;
using Engine;
using Engine.Headless;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Host;
using Game.Puzzle.Board;
using Game.Puzzle.Board.Templates;
using Game.Puzzle.Effects;
using Game.Puzzle.Effects.Templates;
using Game.Puzzle.Results.Templates;
using Game.Screens;
using Game.Screens.Boot;
using Game.Services.Bridge;
using Game.Tests.Client;
using ClientRoot = Game.Client.Client;

namespace Game.Tests.Puzzle;

/// <summary>
/// A headless runtime with a started client on a fixture data asset, the main stack and the sound service, and the
/// board open on one level. Frames are 1/60 s on a manual clock. The result screens open for real on the stack; the
/// screens not built yet are recorded as the board asks for them.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly string _dir;
    private readonly ErrorGuard _errors = new();

    public BoardScene(FixtureData data, int level = 1, GameType type = GameType.Normal, int seed = 1,
        DateTime? dailyDate = null, Action<ClientRoot>? beforeShow = null)
        : this(data.ToJson(), level, type, seed, dailyDate, beforeShow)
    {
    }

    public BoardScene(string dataJson, int level = 1, GameType type = GameType.Normal, int seed = 1,
        DateTime? dailyDate = null, Action<ClientRoot>? beforeShow = null)
    {
        _dir = Path.Combine(Path.GetTempPath(), "puzzle-scene-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(_dir, "assets");
        Directory.CreateDirectory(assets);
        File.WriteAllText(Path.Combine(assets, "Data.json"), dataJson);
        File.WriteAllText(Path.Combine(assets, "PuzzleText.json"), "{\"UI_BTN_LEVEL_TEXT\":\"Level {0}\",\"UI_DATE_MONTH_3\":\"3/\"}");
        // The analytics module enciphers its preferences with the key asset; without it the module fails to start.
        File.WriteAllText(Path.Combine(assets, "AESKey"), TestWorld.AES_KEY_TEXT);
        _errors.AllowMissingText();
        PuzzleRandom.Seed(seed);
        Wall = new ManualWallClock(new DateTime(2026, 3, 10, 12, 0, 0), TimeSpan.FromHours(8));
        WallClock.Current = Wall;
        NativeModule.ResetShared();
        Platform = new HeadlessPlatform(GameIdentity.App) { FrameStep = FRAME };
        Runtime = new Runtime(Platform, new RuntimeOptions { AssetsDir = assets, DataDir = Path.Combine(_dir, "data"), LogToFile = false });
        DesktopHost.Install(Runtime, new HostOptions { Headless = true });
        PuzzleTemplates.RegisterAll();
        ScreenTemplates.RegisterAll();
        ResultsTemplates.RegisterAll();
        LocalizedDict.Load("PuzzleText");
        Exception? failure = null;
        var done = false;
        void Started(ClientRoot client, Exception? e)
        {
            failure = e;
            done = true;
        }
        ClientBoot.ClientInited += Started;
        try
        {
            ClientBoot.Start(Runtime);
            for (var i = 0; i < 600 && !done; i++) Runtime.Step();
        }
        finally
        {
            ClientBoot.ClientInited -= Started;
        }
        if (!done || failure is not null) throw new InvalidOperationException("the client did not start", failure);
        // The real main stack, kept from booting: the client is started already.
        var menu = new GameObject(nameof(ModMenu));
        menu.Transform.Stretch();
        menu.AddComponent<DrawLayer>();
        Stack = menu.AddComponent<ModMenu>();
        Stack.Enabled = false;
        var sound = GameObject.Instantiate(Runtime.Assets.LoadTemplate(AudioManagerTemplate.PATH)!);
        sound.SetActive(true);

        Client.Game.CurrentLevel = level;
        if (dailyDate.HasValue) Client.Game.CurGameDailyDate = dailyDate.Value;
        beforeShow?.Invoke(Client);
        GameBoard.Show(type);
        ShownAt = Now;
        Runtime.Step();
    }

    public HeadlessPlatform Platform { get; }
    public Runtime Runtime { get; }
    public ManualWallClock Wall { get; }
    public ModMenu Stack { get; }

    /// <summary>Game time at which the board was opened.</summary>
    public double ShownAt { get; }

    /// <summary>True while nothing covers the board on the stack.</summary>
    public bool BoardOnTop => GameBoard.Group is { } board && ReferenceEquals(Stack.TopGroup, board);

    /// <summary>The open, shown screen component of a type on the stack, or null.</summary>
    public T? Screen<T>() where T : class => Stack.Screen<T>();

    public ClientRoot Client => ClientRoot.Ins!;
    public GameBoard Board => GameBoard.Ins ?? throw new InvalidOperationException("the board is not open");

    /// <summary>Seconds of game time since the runtime started.</summary>
    public double Now => Runtime.Time.TimeSinceStart;

    /// <summary>Tells the scene's error guard that this test provokes an error containing <paramref name="fragment"/>.</summary>
    public void ExpectError(string fragment) => _errors.Expect(fragment);

    /// <summary>Runs frames for <paramref name="seconds"/>.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / FRAME);
        for (var i = 0; i < frames; i++) Runtime.Step();
    }

    /// <summary>Runs until <paramref name="done"/> holds (at most <paramref name="seconds"/>); false on time-out.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 10f)
    {
        for (var i = 0; i < seconds / FRAME; i++)
        {
            if (done()) return true;
            Runtime.Step();
        }
        return done();
    }

    /// <summary>Runs the opening (prop bar, drop, pile reveals) until input opens.</summary>
    public void FinishOpening()
    {
        if (!RunUntil(() => !Board.ObjMask.ActiveSelf && Board.GetAllBlock().All(t => !t.IsDropping), 15f))
            throw new InvalidOperationException("the opening did not end");
        Run(0.6f);
    }

    /// <summary>Presses and releases the pointer over the middle of a tile (two frames).</summary>
    public void Tap(BlockItem item) => TapAt(item.Transform.Position);

    /// <summary>Presses and releases the pointer at a design-canvas point (two frames).</summary>
    public void TapAt(Vector2 point)
    {
        Platform.PointerDown(point);
        Runtime.Step();
        Platform.PointerUp(point);
        Runtime.Step();
    }

    /// <summary>Taps and waits until every flight has landed.</summary>
    public void TapAndLand(BlockItem item)
    {
        Tap(item);
        Run(BlockItem.FLY_TIME + 0.1f);
    }

    /// <summary>Gives the tiles of the board these icons, in dealing order (floors, then piles).</summary>
    public void SetIcons(params int[] icons)
    {
        var tiles = DealOrder();
        for (var i = 0; i < icons.Length; i++)
        {
            tiles[i].Data.IconID = icons[i];
            tiles[i].SetIcon();
        }
    }

    /// <summary>The tiles in dealing order: floor tiles as built, then each pile first tile first.</summary>
    public List<BlockItem> DealOrder()
    {
        var list = new List<BlockItem>(Board.BlockList);
        foreach (var pile in Board.BottomAreaBlockList) list.AddRange(pile);
        return list;
    }

    /// <summary>The floor tile at (x, y) of a floor.</summary>
    public BlockItem Tile(int floor, int x, int y)
        => Board.BlockList.First(t => t.Data.Floor == floor && t.Data.X == x && t.Data.Y == y);

    public void Dispose()
    {
        Runtime.Dispose();
        NativeHostRegistry.Current = null;
        NativeModule.ResetShared();
        LocalizedDict.UnLoad();
        BlockIcons.Reset();
        WallClock.Current = null!;
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }

        _errors.Dispose();
    }
}
