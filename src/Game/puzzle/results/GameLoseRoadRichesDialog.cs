using System.Globalization;
using System.Numerics;
using Engine.UI;
using Game.Client.Modules;
using Game.Screens;

namespace Game.Puzzle.Results;

/// <summary>Give up during a win streak: the streak's set of three with its progress and time left; giving up ends the streak.</summary>
public sealed class GameLoseRoadRichesDialog : Screens.Dialogs.UIDialog
{
    public Image[] CompletedPoints = [];
    public Label[] ProgressNumArr = [];
    public Image progressImg = null!;
    public Label RemainTimeTxt = null!;
    public readonly float[] progressWidth = [0.01f, 138.4f, 380f, 858f];
    public float curProgressWidth;
    private long _shownSeconds = -1;

    /// <summary>Overlays the backdrop and the dialog.</summary>
    public static void Show() => ShowDialog(nameof(GameLoseRoadRichesDialog));

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        foreach (var point in CompletedPoints) point.GameObject.SetActive(false);
        var streak = PendingScreens.Current.RoadRichesStreak;
        if (streak is null) return;
        int p = streak.Progress;
        for (int j = 0; j < ProgressNumArr.Length; j++)
            ProgressNumArr[j].Text = (p + j - p % 3 + 1).ToString(CultureInfo.InvariantCulture);
        int s = streak.GetCurIndex();
        if (s % 3 == 0) s = 0;
        if (s >= 0 && s < progressWidth.Length)
        {
            curProgressWidth = progressWidth[s];
            progressImg.Transform.Size = new Vector2(curProgressWidth, 42);
            for (int i = 0; i < s && i < CompletedPoints.Length; i++) CompletedPoints[i].GameObject.SetActive(true);
        }

        _shownSeconds = -1;
        RefreshTime(streak);
    }

    protected override void Update()
    {
        if (PendingScreens.Current.RoadRichesStreak is { } streak) RefreshTime(streak);
    }

    private void RefreshTime(IRoadRichesStreak streak)
    {
        long left = streak.RemainTime;
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        RemainTimeTxt.Text = streak.GetTimeStr(left);
    }

    /// <summary>Plays the level again (see <see cref="GiveUpRules.Restart"/>); the streak ends either way.</summary>
    public void OnClickRestart()
    {
        GiveUpRules.Restart();
        EndStreak();
    }

    /// <summary>Home, for a stamina point (unless unlimited); the streak ends.</summary>
    public override void BackToHome()
    {
        if (!GiveUpRules.Unlimited) GiveUpRules.TakeStamina();
        base.BackToHome();
        EndStreak();
    }

    /// <summary>Closes at once, back to the lose view.</summary>
    public override void Close()
    {
        base.Close();
        CloseOwnGroup();
    }

    private static void EndStreak()
    {
        PendingScreens.Current.RoadRichesStreak?.ReSet();
        StatEvent.Fortune_Path_Failed.Trigger();
    }
}
