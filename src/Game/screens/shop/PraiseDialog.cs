using Engine.UI;
using Game.Client.Modules;
using Game.Screens.Dialogs;

namespace Game.Screens.Shop;

/// <summary>The rating prompt: the player picks one to five stars; four or more lead to the store's review page.</summary>
public sealed class PraiseDialog : UIDialog
{
    /// <summary>Stars from which the host's store review is asked for.</summary>
    public const int REVIEW_FROM = 4;

#pragma warning disable IDE1006 // the prompt's own names for its star rows
    /// <summary>The filled stars, left to right; the first <see cref="starNum"/> are shown.</summary>
    public List<Image> star_have = [];

    /// <summary>The empty stars under them.</summary>
    public List<Image> star_not_have = [];
#pragma warning restore IDE1006

    /// <summary>The stars given.</summary>
    public int starNum;

    private Action? _cb;

    /// <summary>Overlays the backdrop and the prompt; <paramref name="cb"/> runs when it closes.</summary>
    public static void Show(bool isInGame, Action? cb) => ShowDialog(nameof(PraiseDialog), isInGame, cb);

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        _cb = args.Length > 1 ? args[1] as Action : null;
        DrawStars();
    }

    public override void OnUIClose()
    {
        base.OnUIClose();
        var cb = _cb;
        _cb = null;
        cb?.Invoke();
    }

    /// <summary>A star: that many stars are given.</summary>
    public void OnStarClick(int index)
    {
        starNum = Math.Clamp(index, 0, star_have.Count);
        DrawStars();
    }

    /// <summary>The rate button: nothing without a star; else the rating is reported and the prompt closes.</summary>
    public void OnBtnAppraiseClick()
    {
        if (starNum <= 0) return;
        var client = Client.Client.Ins;
        if (client?.Game is { } game) game.IsAlreadyPraise = true;
        if (starNum >= REVIEW_FROM)
        {
            StatEvent.Rate_Game_Good.Trigger();
            client?.Native.Review();
        }
        else
        {
            StatEvent.Rate_Game_Bad.Trigger();
        }
        Close();
    }

    /// <inheritdoc />
    public override void Close() => base.Close();

    private void DrawStars()
    {
        for (var i = 0; i < star_have.Count; i++) star_have[i].GameObject.SetActive(i < starNum);
    }
}
