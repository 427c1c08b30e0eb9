using Engine;
using Engine.Headless;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Host;
using Game.Puzzle.Board;
using Game.Puzzle.Board.Templates;
using Game.Puzzle.Effects;
using Game.Puzzle.Effects.Templates;
using Game.Puzzle.Results;
using Game.Puzzle.Results.Templates;
using Game.Screens;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Tests.Client;

namespace Game.Tests.Results;

/// <summary>
/// A started client on result fixture tables, the main stack with the main board open on it, the sound and effect
/// services, and the result templates. The board, the doors and the main board are the real ones; the shops, which are
/// not built yet, are recorded as the screens ask for them. Frames are 1/60 s on the manual clock.
/// </summary>
public sealed class ResultsWorld : IDisposable
{
    /// <summary>The sounds written as silent clips, so the sound service plays and counts them.</summary>
    private static readonly string[] SoundNames = ["Btn_Flash", "BoxOpen", "GetGold", "GenerateGold", "GetCrustal", "GetOhters", "DoorOpen", "DoorClose"];

    public static readonly string DataJson = """
    {
      "Item": {"Columes": ["ID","ItemType","InitAmount","MaxAmount","Name","ItemCost"],
               "Values": [[1,1,100,0,"Gold",0],[3,3,0,0,"Crystal",0],[4,4,1,99,"Separate",0],[5,5,1,99,"Revoke",0],[6,6,1,99,"Refresh",0]]},
      "Floor": {"Columes": ["ID","BlockNum","BlockPos"], "Values": [[1,3,"1-1,1-3,3-1"]]},
      "Area": {"Columes": ["ID","BlockNum","BlockData"], "Values": []},
      "Level": {"Columes": ["ID","Level","Chapter","TotalNum","FloorData","AreaData","Scale","IconTypeNum"], "Values": [LEVELS]},
      "LevelDaily": {"Columes": ["ID","Level","Chapter","TotalNum","FloorData","AreaData","Scale","IconTypeNum","CountDownTime"], "Values": []},
      "LevelBox": {"Columes": ["ID","RewardItems","Num"], "Values": [[1,"Gold,Crustal","50,5"],[2,"Separate,Stamina","2,1"],[3,"",""]]},
      "RoadRichesBox": {"Columes": ["ID","RewardItems","Num"], "Values": [[1,"Gold,Refresh","100,1"],[2,"Gold,Stamina","150,2"]]},
      "JourneyBox": {"Columes": ["ID"], "Values": [[1],[2]]},
      "Journey": {"Columes": ["ID","BlockNum","ThemeColorID","ThemeIndexList"], "Values": [[1,4,1,"1"],[2,3,2,"2,3"],[3,2,3,"4,5"]]},
      "GoldenBlockProgress": {"Columes": ["ID","RewardItems","Num","MaxNum"], "Values": [[1,3,2,5],[2,4,1,10],[3,5,1,15]]},
      "Plant": {"Columes": ["ID","Date","ShadowPos","Pos"], "Values": [[1,"1/2024","0|0","0|0,1|1,2|2,3|3"],[2,"2/2024","0|0","0|0,1|1,2|2,3|3"],[3,"3/2024","0|0","0|0,1|1,2|2,3|3"],[4,"4/2024","0|0","0|0,1|1,2|2,3|3"],[5,"5/2024","0|0","0|0,1|1,2|2,3|3"],[6,"6/2024","0|0","0|0,1|1,2|2,3|3"],[7,"7/2024","0|0","0|0,1|1,2|2,3|3"],[8,"8/2024","0|0","0|0,1|1,2|2,3|3"],[9,"9/2024","0|0","0|0,1|1,2|2,3|3"],[10,"10/2024","0|0","0|0,1|1,2|2,3|3"],[11,"11/2024","0|0","0|0,1|1,2|2,3|3"],[12,"12/2024","0|0","0|0,1|1,2|2,3|3"]]}
    }
    """.Replace("LEVELS", Levels(12), StringComparison.Ordinal);

    private readonly TestWorld _world;

    public ResultsWorld(string? saveText = null, HostOptions? host = null)
    {
        _world = new TestWorld(saveText: saveText, dataJson: DataJson, startClient: true, hostOptions: host);
        File.WriteAllText(Path.Combine(_world.AssetsDir, "ResultsText.json"), "{\"UI_BTN_LEVEL_TEXT\":\"Level {0}\",\"UI_GiveUp_TEXT_2\":\"Lose the gold tiles\",\"UI_MAINBOARD_COUNTDOWN_HOUR\":\"{0}h {1}m\",\"UI_MAINBOARD_COUNTDOWN_MINUTE\":\"{0}m {1}s\"}");
        Directory.CreateDirectory(Path.Combine(_world.AssetsDir, "Sound"));
        foreach (var name in SoundNames) File.WriteAllBytes(Path.Combine(_world.AssetsDir, "Sound", name + ".wav"), SilentWav.Of(0.1f));
        LocalizedDict.Load("ResultsText");
        ScreenTemplates.RegisterAll();
        PuzzleTemplates.RegisterAll();
        ResultsTemplates.RegisterAll();
        // The real main stack, kept from booting: the client is started already.
        var menu = new GameObject("ModMenu");
        menu.Transform.Stretch();
        menu.AddComponent<DrawLayer>();
        Stack = menu.AddComponent<ModMenu>();
        Stack.Enabled = false;
        GameObject.Instantiate(Runtime.Assets.LoadTemplate(AudioManagerTemplate.PATH)!).SetActive(true);
        EffectManager.Ensure().Random = new Random(3);
        MainBoard.Show();
        Home = MainBoard.Group!;
        GameWinBoard.Random = new Random(7);
    }

    public Game.Client.Client Client => _world.Client;
    public GameModule Game => Client.Game;
    public PlayerModule Player => Client.Player;
    public ManualWallClock Clock => _world.Clock;
    public Runtime Runtime => _world.Runtime;
    public ModMenu Stack { get; }

    /// <summary>The main board's group, at the bottom of the stack.</summary>
    public UIGroup Home { get; }

    /// <summary>The play board's group, once <see cref="OpenBoard"/> opened it.</summary>
    public UIGroup? Board { get; private set; }

    /// <summary>How often the sound service has played the clip "Sound/{name}".</summary>
    public int Played(string name) => ((HeadlessAudioBackend)_world.Platform.Audio).PlayCountOf(Runtime.Assets.LoadClip("Sound/" + name)!.Handle);

    public int Gold => Client.Bag.AcquireItemInfo(ItemType.Gold)!.Amount;

    public int Amount(ItemType type) => Client.Bag.AcquireItemInfo(type)!.Amount;

    /// <summary>Covers the main board with the play board on the current level.</summary>
    public UIGroup OpenBoard()
    {
        GameBoard.Show(GameType.Normal);
        Board = GameBoard.Group!;
        return Board;
    }

    /// <summary>The open play board (opened when there is none) collects <paramref name="count"/> gold tiles.</summary>
    public void CollectGold(int count)
    {
        if (Board is null) OpenBoard();
        for (int i = 0; i < count; i++)
        {
            GameBoard.Ins!.GetGoldBlock();
            Run(0.25);
        }
    }

    /// <summary>The open, shown screen component of a type on the stack, or null.</summary>
    public T? Screen<T>() where T : class => Stack.Screen<T>();

    public int Count<T>() where T : class => Stack.Count<T>();

    public double Now => Runtime.Time.TimeSinceStart;

    public void Step(int frames = 1) => _world.Step(frames);

    /// <summary>Tells the world's error guard that this test provokes an error containing <paramref name="fragment"/>.</summary>
    public void ExpectError(string fragment) => _world.ExpectError(fragment);

    public void Run(double seconds) => _world.Platform.StepSeconds(Runtime, seconds);

    /// <summary>
    /// Tests the condition before stepping, so no frame passes if it already holds. A timeout gives
    /// false and does not throw, so the caller has to assert the result.
    /// </summary>
    public bool RunUntil(Func<bool> done, double seconds = 10) => done() || _world.Platform.StepUntil(Runtime, done, seconds);

    /// <summary>Writes the save and reads it back.</summary>
    public Game.Foundation.Json.JObject Saved()
    {
        // Forces a save, so it shows what the state would write. To prove that the game saved by
        // itself, use OnDisk.
        Client.SaveData();
        return OnDisk();
    }

    /// <summary>The save file as the game last wrote it (once its queued writes are done).</summary>
    public Game.Foundation.Json.JObject OnDisk()
    {
        Client.FlushSave();
        return _world.ReadSave();
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    // Levels 1 to n, each one part on the three-tile floor.
    private static string Levels(int n)
    {
        var rows = new List<string>();
        for (int level = 1; level <= n; level++) rows.Add("[" + level + "," + level + ",1,3,\"1\",0,1.0,1]");
        return string.Join(",", rows);
    }
}
