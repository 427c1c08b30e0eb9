using Engine.UI;
using Game.Client.Modules;
using Game.Meta.RoadRiches;

namespace Game.Puzzle.Results;

/// <summary>Give up during a win streak: the streak's set of three with its progress and time left; giving up ends the streak.</summary>
public sealed class GameLoseRoadRichesDialog : Screens.Dialogs.UIDialog
{
    public const float BAR_HEIGHT = 42f;

    public Image[] CompletedPoints = [];
    public Label[] ProgressNumArr = [];
    public Image progressImg = null!;
    public Label RemainTimeTxt = null!;
    public readonly float[] progressWidth = [0.01f, 138.4f, 380f, 858f];
    public float curProgressWidth;
    private long _shownSeconds = long.MinValue;

    /// <summary>Overlays the backdrop and the dialog.</summary>
    public static void Show() => ShowDialog(nameof(GameLoseRoadRichesDialog));

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        foreach (var point in CompletedPoints) point.GameObject.SetActive(false);
        if (Client.Client.Ins?.RoadRiches is not { } streak) return;
        curProgressWidth = RoadRichesDisplay.Draw(streak.Progress, streak.GetCurIndex(), ProgressNumArr, CompletedPoints, progressImg, progressWidth, BAR_HEIGHT);
        // The pulse starts when its image is shown; points not reached stay hidden and still.
        RoadRichesProgressPulse.Attach(progressImg);
        foreach (var point in CompletedPoints)
            if (point.GameObject.ActiveSelf) RoadRichesProgressPulse.Attach(point);

        _shownSeconds = long.MinValue;
        RoadRichesDisplay.ShowRemainTime(streak, RemainTimeTxt, ref _shownSeconds);
    }

    protected override void Update()
    {
        if (Client.Client.Ins?.RoadRiches is { } streak) RoadRichesDisplay.ShowRemainTime(streak, RemainTimeTxt, ref _shownSeconds);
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
        Client.Client.Ins?.RoadRiches.ReSet();
        StatEvent.Fortune_Path_Failed.Trigger();
    }
}
