using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Foundation.Localization;
using Game.Puzzle.Effects;

namespace Game.Puzzle.Board;

/// <summary>
/// Developer start: once the game's start-up has made the client ready, opens the board straight on a level (or on
/// the daily level of a date), with the sound service and music. Call it before or right after the start-up begins.
/// </summary>
public static class PuzzleLauncher
{
    static int _level;
    static DateTime? _dailyDate;

    /// <summary>Opens level <paramref name="level"/> after start-up.</summary>
    public static void OpenLevelAfterStartUp(int level) => Arm(Math.Max(1, level), null);

    /// <summary>Opens the daily level of <paramref name="date"/> after start-up.</summary>
    public static void OpenDailyAfterStartUp(DateTime date) => Arm(0, date.Date);

    static void Arm(int level, DateTime? dailyDate)
    {
        _level = level;
        _dailyDate = dailyDate;
        PuzzleTemplates.Register();
        LoadTexts();
        ClientBoot.ClientInited -= OnClientInited;
        ClientBoot.ClientInited += OnClientInited;
    }

    // The text tables, before the client reads its rows' names (the main screens' boot does this in a full start).
    static void LoadTexts()
    {
        if (LocalizedDict.Count > 0) return;
        // Without a chosen language the game speaks Chinese.
        if (Localization.Language == LanguageEnum.unkonwn) Localization.Init(LanguageEnum.zh);
        LocalizedDict.Load("QuarnText");
        LocalizedDict.Load("ScriptText");
        LocalizedDict.Load("UIPrefabText");
    }

    static void OnClientInited(Client.Client client, Exception? error)
    {
        ClientBoot.ClientInited -= OnClientInited;
        if (PuzzleScreens.Stack() == null)
        {
            var root = new GameObject("PuzzleStack");
            root.Transform.Stretch();
            root.AddComponent<DrawLayer>();
            var stack = root.AddComponent<PuzzleStack>();
            PuzzleScreens.Stack = () => stack;
        }
        if (AudioManager.Ins == null)
        {
            var template = Runtime.Current?.Assets.LoadTemplate(AudioManagerTemplate.PATH);
            if (template != null) GameObject.Instantiate(template).SetActive(true);
        }
        if (AudioManager.Ins is { } audio)
        {
            // The saved switches, as the game module applies them when the service is there at start-up.
            audio.SfxPlayer.Vol = client.Game.IsSoundOn ? 1f : 0f;
            audio.MusicPlayer.Vol = client.Game.IsMusicOn ? 1f : 0f;
            audio.PlayRandomMusic();
        }
        if (_dailyDate is { } date)
        {
            client.Game.CurGameDailyDate = date;
            GameBoard.Show(GameType.Daily);
            return;
        }
        client.Game.CurrentLevel = _level;
        GameBoard.Show(GameType.Normal);
    }
}
