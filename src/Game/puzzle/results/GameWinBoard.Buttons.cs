using Engine.Animation;
using Engine.Scene;
using Game.Client.Modules;
using Game.Puzzle.Effects;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Screens.Transition;

namespace Game.Puzzle.Results;

public sealed partial class GameWinBoard
{
    /// <summary>
    /// The buttons, once per board: after an even level home (and the video from level 6 on, counted as an offer); after
    /// an odd level the beating continue button, the video from level 7 on and home.
    /// </summary>
    public void RefreshBtnState()
    {
        var game = Client.Client.Ins?.Game;
        var player = Client.Client.Ins?.Player;
        if (game is null || _buttonsShown || IsDestroyed) return;
        _buttonsShown = true;
        int level = game.CurrentLevel;
        int won = level - 1;
        int limit = Client.Client.Ins?.Config.reward_limit ?? -1;
        var home = BtnHome.Transform;
        BtnHome.GameObject.SetActive(true);
        home.LocalScale = System.Numerics.Vector2.Zero;

        if (level % 2 != 0)
        {
            BtnContinue.GameObject.SetActive(false);
            home.ScaleTo(1f, 0.5f);
            if (won < 6 || player is null) return;
            if (limit != -1 && player.RewardVideoTimes > limit) return;
            player.RewardVideoTimes++;
            ShowVideoButton();
            return;
        }

        AudioManager.PlaySfx(static a => a.Btn_Flash);
        var button = BtnContinue.Transform;
        BtnContinue.GameObject.SetActive(true);
        PressPulse.Enter(button, ContinueSparkle).AppendCallback(() => _continueBeat = PressPulse.Beat(button, 0.35f, 0.1f));
        if (won > 5 && (limit == -1 || (player?.RewardVideoTimes ?? 0) <= limit)) ShowVideoButton();
        home.ScaleTo(1f, 0.5f);
    }

    private void ShowVideoButton()
    {
        var video = BtnRewardVideo.Transform;
        BtnRewardVideo.GameObject.SetActive(true);
        video.LocalScale = System.Numerics.Vector2.Zero;
        video.ScaleTo(1f, 0.5f, Ease.OutBounce);
    }

    /// <summary>Behind the closing doors: this board goes, the board rebuilds for the next level, only gold tiles stay pending.</summary>
    public void OnBtnContinue()
    {
        _continueBeat?.Kill();
        PressPulse.Play(BtnContinue.Transform);
        ChangePageView.Show(() =>
        {
            CloseOwnGroup();
            GameModule.EventOnRefreshCoin.Trigger();
            GameModule.EventOnNewGame.Trigger();
            if (Client.Client.Ins?.Game is not { } game) return;
            game.RewardList.TryGetValue(ItemType.Golden, out int golden);
            game.RewardList.Clear();
            if (golden != 0) game.RewardList[ItemType.Golden] = golden;
        }, true);
    }

    private void CloseOwnGroup()
    {
        var stack = ModMenu.Ins;
        if (stack is not null && !IsDestroyed) stack.CloseGroupOf(GameObject);
    }

    /// <summary>Behind the closing doors, back to the main board, with an interstitial offered.</summary>
    public void OnBackHome()
    {
        PressPulse.Play(BtnHome.Transform);
        _isActive = false;
        ChangePageView.Show(() =>
        {
            var stack = ModMenu.Ins;
            if (stack is not null && MainBoard.Group is { } main) stack.BackTo(main, true);
            else CloseOwnGroup();
            StatEvent.Ad_Is_Play.Trigger("scenes", "Back");
            StatEvent.Ad_Is_Back_Play.Trigger();
            Utility.ShowInter("", null, null);
        }, true);
    }

    /// <summary>The rewarded video; watched to the end it pays 20 more coins and the coin label counts up to 30.</summary>
    public void OnGetCoin3x()
    {
        PressPulse.Play(BtnRewardVideo.Transform);
        StatEvent.Ad_Reward_Any_Click.Trigger("scenes", "TriCoin", "local", "GameWinBoard");
        StatEvent.Ad_Reward_TriCoin_Click.Trigger("scenes", "Normal");
        Utility.Ads_ShowVideo(OnVideoFinished, "", null);
    }

    private void OnVideoFinished()
    {
        StatEvent.Ad_Reward_Any_Finish.Trigger("scenes", "TriCoin", "local", "GameWinBoard");
        StatEvent.Ad_Reward_TriCoin_Finish.Trigger("scenes", "Normal");
        if (Client.Client.Ins?.Game is { } game) WinRewards.GrantVideoCoins(game);
        if (IsDestroyed) return;
        BtnRewardVideo.GameObject.SetActive(false);
        CoinStepCounter.Play(Coin.Transform, CoinRewardLabel, 10, WinRewards.WIN_GOLD, 2);
    }
}
