using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Host;
using Game.Foundation.Localization;
using Game.Foundation.UiStack;
using Game.Puzzle.Board;
using Game.Puzzle.Effects;
using Game.Puzzle.Results;
using Game.Puzzle.Results.Templates;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Screens;
using Game.Tests.Client;

namespace Game.Tests.Results;

/// <summary>
/// A started client on result fixture tables, the main stack with the result templates, and the links to the board,
/// the main board, the doors and the shops recorded instead of opened. Frames are 1/60 s on the manual clock.
/// </summary>
public sealed class ResultsWorld : IDisposable
{
    public const string DataJson = """
    {
      "Item": {"Columes": ["ID","ItemType","InitAmount","MaxAmount","Name","ItemCost"],
               "Values": [[1,1,100,0,"Gold",0],[3,3,0,0,"Crystal",0],[4,4,1,99,"Separate",0],[5,5,1,99,"Revoke",0],[6,6,1,99,"Refresh",0]]},
      "Floor": {"Columes": ["ID","BlockNum","BlockPos"], "Values": [[1,3,"1-1,1-3,3-1"]]},
      "Area": {"Columes": ["ID","BlockNum","BlockData"], "Values": []},
      "Level": {"Columes": ["ID","Level","Chapter","TotalNum","FloorData","AreaData","Scale","IconTypeNum"], "Values": [[1,1,1,3,"1",0,1.0,1]]},
      "LevelDaily": {"Columes": ["ID","Level","Chapter","TotalNum","FloorData","AreaData","Scale","IconTypeNum","CountDownTime"], "Values": []},
      "LevelBox": {"Columes": ["ID","RewardItems","Num"], "Values": [[1,"Gold,Crustal","50,5"],[2,"Separate,Stamina","2,1"],[3,"",""]]},
      "JourneyBox": {"Columes": ["ID"], "Values": [[1],[2]]},
      "Journey": {"Columes": ["ID","BlockNum","ThemeColorID","ThemeIndexList"], "Values": [[1,4,1,"1"],[2,3,2,"2,3"],[3,2,3,"4,5"]]},
      "GoldenBlockProgress": {"Columes": ["ID","RewardItems","Num","MaxNum"], "Values": [[1,3,2,5],[2,4,1,10],[3,5,1,15]]},
      "Plant": {"Columes": ["ID","Date","ShadowPos","Pos"], "Values": []}
    }
    """;

    private readonly TestWorld _world;

    public ResultsWorld(string? saveText = null, bool mainBoard = false, HostOptions? host = null)
    {
        _world = new TestWorld(saveText: saveText, dataJson: DataJson, startClient: true, hostOptions: host);
        File.WriteAllText(Path.Combine(_world.AssetsDir, "ResultsText.json"), "{\"UI_BTN_LEVEL_TEXT\":\"Level {0}\",\"UI_GiveUp_TEXT_2\":\"Lose the gold tiles\"}");
        LocalizedDict.Load("ResultsText");
        ScreenTemplates.RegisterAll();
        ResultsTemplates.RegisterAll();
        var menu = new GameObject("ModMenu");
        menu.Transform.Stretch();
        menu.AddComponent<DrawLayer>();
        Stack = menu.AddComponent<ModMenu>();
        Stack.Enabled = false;
        if (mainBoard)
        {
            ResultsSetup.Install();
            MainBoard.Show();
            Home = MainBoard.Group!;
        }
        else
        {
            Home = Stack.Overlay([Runtime.Assets.LoadTemplate("UI/BlackBg")!]);
        }


        ResultsLinks.Stack = () => Stack;
        ResultsLinks.MainBoardGroup = () => Home;
        MainBoard.Group = Home;
        ResultsLinks.BoardGroup = () => Board;
        ResultsLinks.BoardGoldBlockNum = () => GoldBlocks;
        ResultsLinks.ContinueBoard = full => Calls.Add("continue:" + (full ? "full" : "time"));
        ResultsLinks.DoorTransition = (action, _) =>
        {
            Calls.Add("doors");
            action();
        };
        ResultsLinks.OpenCoinShop = () => Calls.Add("coin-shop");
        ResultsLinks.OpenStaminaShop = () => Calls.Add("stamina-shop");
        ResultsLinks.OpenGoldStore = () => Calls.Add("gold-store");
        ResultsLinks.PlaySound = name => Sounds.Add(name);
        GameWinBoard.Random = new Random(7);
        GoldenReward.Clear();
        EffectManager.Ensure().Random = new Random(3);
    }

    public Game.Client.Client Client => _world.Client;
    public GameModule Game => Client.Game;
    public PlayerModule Player => Client.Player;
    public Runtime Runtime => _world.Runtime;
    public ModMenu Stack { get; }

    /// <summary>The group standing for the main board, at the bottom of the stack.</summary>
    public UIGroup Home { get; }

    /// <summary>The group standing for the play board, once <see cref="OpenBoard"/> made it.</summary>
    public UIGroup? Board { get; private set; }

    /// <summary>Gold tiles the stand-in board has collected.</summary>
    public int GoldBlocks { get; set; }

    /// <summary>What the links were asked to do, in order.</summary>
    public List<string> Calls { get; } = new();

    public List<string> Sounds { get; } = new();

    public int Gold => Client.Bag.AcquireItemInfo(ItemType.Gold)!.Amount;

    public int Amount(ItemType type) => Client.Bag.AcquireItemInfo(type)!.Amount;

    /// <summary>Covers the main board with a stand-in play board.</summary>
    public UIGroup OpenBoard()
    {
        Board = Stack.Cover([Runtime.Assets.LoadTemplate("UI/BlackBg")!], false);
        return Board;
    }

    /// <summary>The open screen component of a type on the stack, or null.</summary>
    public T? Screen<T>() where T : class
    {
        foreach (var page in Stack.Pages)
        foreach (var group in page)
        foreach (var item in group)
        {
            if (item.IsLive && item.Instance.ActiveInHierarchy && item.Instance.GetComponent<T>() is { } found) return found;
        }

        return null;
    }

    public int Count<T>() where T : class
    {
        int n = 0;
        foreach (var page in Stack.Pages)
        foreach (var group in page)
        foreach (var item in group)
        {
            if (item.IsLive && item.Instance.GetComponent<T>() is not null) n++;
        }

        return n;
    }

    public double Now => Runtime.Time.TimeSinceStart;

    public void Step(int frames = 1) => _world.Step(frames);

    /// <summary>Tells the world's error guard that this test provokes an error containing <paramref name="fragment"/>.</summary>
    public void ExpectError(string fragment) => _world.ExpectError(fragment);

    public void Run(double seconds) => _world.Platform.StepSeconds(Runtime, seconds);

    public bool RunUntil(Func<bool> done, double seconds = 10) => done() || _world.Platform.StepUntil(Runtime, done, seconds);

    /// <summary>Writes the save and reads it back.</summary>
    public Game.Foundation.Json.JObject Saved()
    {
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
        ResultsLinks.Reset();
        PuzzleScreens.Reset();
        MainBoardLinks.FlyReward = null;
        MainBoardLinks.FlyProp = null;
        MainBoardLinks.ShowGameOption = null;
        MainBoardLinks.ShowGameLoseView = null;
        MainBoardLinks.ShowGameRewardView = null;
        MainBoard.Group = null;
        GoldenReward.Clear();
        GameRewardView.RoadRichesBoxClosedCallBack = null;
        _world.Dispose();
    }
}
