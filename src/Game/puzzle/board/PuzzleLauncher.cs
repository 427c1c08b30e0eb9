using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Foundation.Localization;
using Game.Puzzle.Board.Templates;
using Game.Puzzle.Effects;
using Game.Puzzle.Effects.Templates;

namespace Game.Puzzle.Board;

/// <summary>
/// Developer start: once the game's start-up has made the client ready, opens the board straight on a level (or on
/// the daily level of a date), with the sound service and music. Call it before the start-up begins. With the main
/// screens' boot, pass <c>ready</c> (say, "the main board is shown"): the board then opens over the main screens, which
/// bring their own stack, sound and texts; without it the launcher brings them.
/// </summary>
public static class PuzzleLauncher
{
    static int _level;
    static DateTime? _dailyDate;

    /// <summary>Opens level <paramref name="level"/> after start-up (and once <paramref name="ready"/> holds).</summary>
    public static void OpenLevelAfterStartUp(int level, Func<bool>? ready = null) => Arm(Math.Max(1, level), null, ready);

    /// <summary>Opens the daily level of <paramref name="date"/> after start-up (and once <paramref name="ready"/> holds).</summary>
    public static void OpenDailyAfterStartUp(DateTime date, Func<bool>? ready = null) => Arm(0, date.Date, ready);

    static void Arm(int level, DateTime? dailyDate, Func<bool>? ready)
    {
        _level = level;
        _dailyDate = dailyDate;
        PuzzleTemplates.RegisterAll();
        if (ready != null)
        {
            Runtime.Current?.StartRoutine(OpenWhenReady(ready));
            return;
        }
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
        Open(client);
    }

    static IEnumerator OpenWhenReady(Func<bool> ready)
    {
        yield return Wait.Until(() => Client.Client.IsInited && ready());
        Open(Client.Client.Ins!);
    }

    static void Open(Client.Client client)
    {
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
            if (!audio.MusicPlayer.Source.IsPlaying) audio.PlayRandomMusic();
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
