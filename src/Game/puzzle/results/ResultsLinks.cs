using Engine.Audio;
using Engine.Scene;
using Game.Client.Modules;
using Game.Foundation.UiStack;
using Game.Puzzle.Board;
using Game.Puzzle.Effects;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Screens.Transition;

namespace Game.Puzzle.Results;

/// <summary>
/// What the result screens and flights reach outside the results: the main stack, the running board, the door
/// transition, the shops, the road-riches widgets and the sound players. Each link goes to the real thing by default
/// and can be set, so tests and developer starts can stand in for what is not there.
/// </summary>
public static class ResultsLinks
{
    static ResultsLinks() => Reset();

    /// <summary>The main screen stack the result screens open on.</summary>
    public static Func<UIMod?> Stack { get; set; } = null!;

    /// <summary>Plays a sound effect by name ("GetGold", "BoxOpen" ...).</summary>
    public static Action<string> PlaySound { get; set; } = null!;

    /// <summary>Sets the effects player's volume (0 or 1).</summary>
    public static Action<float> SetSoundVolume { get; set; } = null!;

    /// <summary>Sets the music player's volume (0 or 1).</summary>
    public static Action<float> SetMusicVolume { get; set; } = null!;

    /// <summary>Gold tiles collected in the running part of the board.</summary>
    public static Func<int> BoardGoldBlockNum { get; set; } = null!;

    /// <summary>Resumes the board after a paid continue (true after a full bar, false after a time-out).</summary>
    public static Action<bool> ContinueBoard { get; set; } = null!;

    /// <summary>The board's group on the main stack.</summary>
    public static Func<UIGroup?> BoardGroup { get; set; } = null!;

    /// <summary>The main board's group on the main stack.</summary>
    public static Func<UIGroup?> MainBoardGroup { get; set; } = null!;

    /// <summary>Closes the doors, runs the action behind them and opens them again; at once without the main stack.</summary>
    public static Action<Action, bool> DoorTransition { get; set; } = null!;

    /// <summary>Opens the coin shop.</summary>
    public static Action OpenCoinShop { get; set; } = null!;

    /// <summary>Opens the stamina shop.</summary>
    public static Action OpenStaminaShop { get; set; } = null!;

    /// <summary>Opens the gold store.</summary>
    public static Action OpenGoldStore { get; set; } = null!;

    /// <summary>Plays the road-riches step on the win board's bar object and then runs the action; null while there is none.</summary>
    public static Action<GameObject, Action>? RoadRichesStep { get; set; }

    /// <summary>The road-riches unlock level: the win board plays its step for levels won above it.</summary>
    public static Func<int> RoadRichesUnlockLevel { get; set; } = null!;

    /// <summary>The road-riches win streak; null until the road-riches feature provides it.</summary>
    public static IRoadRichesStreak? RoadRiches { get; set; }

    /// <summary>Puts every link back to the real thing.</summary>
    public static void Reset()
    {
        Stack = static () => ModMenu.Ins ?? PuzzleScreens.Stack();
        PlaySound = static name => AudioManager.PlaySfx(m => ClipOf(m, name));
        SetSoundVolume = static v =>
        {
            if (AudioManager.Ins is { SfxPlayer: { } player }) player.Vol = v;
        };
        SetMusicVolume = static v =>
        {
            if (AudioManager.Ins is { MusicPlayer: { } player }) player.Vol = v;
        };
        BoardGoldBlockNum = static () => GameBoard.Ins?.GetGoldBlockNum() ?? 0;
        ContinueBoard = static full => GameBoard.Ins?.OnContinueGame(full);
        BoardGroup = static () => GameBoard.Group;
        MainBoardGroup = static () => MainBoard.Group;
        DoorTransition = static (action, close) =>
        {
            if (ModMenu.Ins is null) action();
            else ChangePageView.Show(action, close);
        };
        OpenCoinShop = static () => PuzzleScreens.ShowShop();
        OpenStaminaShop = static () => MainBoardLinks.Call(MainBoardLinks.ShowStaminaShop, nameof(MainBoardLinks.ShowStaminaShop));
        OpenGoldStore = static () => MainBoardLinks.Call(MainBoardLinks.ShowGoldStore, nameof(MainBoardLinks.ShowGoldStore));
        RoadRichesStep = null;
        RoadRichesUnlockLevel = static () => int.MaxValue;
        RoadRiches = null;
    }

    internal static GameModule? Game => Client.Client.Ins?.Game;

    internal static PlayerModule? Player => Client.Client.Ins?.Player;

    internal static BagModule? Bag => Client.Client.Ins?.Bag;

    internal static int GoldAmount => Bag?.AcquireItemInfo(ItemType.Gold)?.Amount ?? 0;

    private static AudioClip? ClipOf(AudioManager m, string name) => name switch
    {
        "Btn_Flash" => m.Btn_Flash,
        "Btn_Down" => m.Btn_Down,
        "GetGold" => m.GetGold,
        "GenerateGold" => m.GenerateGold,
        "GetCrustal" => m.GetCrustal,
        "GetOhters" => m.GetOhters,
        "BoxOpen" => m.BoxOpen,
        "GameWin" => m.GameWin,
        "GameLose" => m.GameLose,
        _ => null,
    };
}
