/*
 * Drives the win board from the moment a level is won until the player leaves it. Win opens the
 * play board, shows the win board, advances the level and saves, which is the state most tests
 * start from; the title tests also call TitleArc and TitleIndex directly. After that the tests
 * step the world until the title, a reward view or the buttons appear, because the board brings
 * them one after another. Rewards are checked in three places: the bag, the pending RewardList of
 * the game module and the save file.
 */
using System.Numerics;
using Game.Client.Modules;
using Game.Puzzle.Results;

namespace Game.Tests.Results;

/// <summary>A won level: the win board pays, counts the boxes, lays out its title, offers its buttons and continues.</summary>
public sealed class WinBoardScenarios
{
    /// <summary>Opens the win board as the board's win step does: the board advances the level right after, and saves.</summary>
    private static GameWinBoard Win(ResultsWorld world, int levelWon)
    {
        // The win board must open while CurrentLevel is the level won, and the level advances only
        // afterwards. The play board loads that level too, so it has to be one of the fixture's 1
        // to 12.
        world.Game.CurrentLevel = levelWon;
        world.OpenBoard();
        GameWinBoard.Show();
        world.Game.CurrentLevel = levelWon + 1;
        world.Client.SaveData();
        return world.Screen<GameWinBoard>() ?? throw new InvalidOperationException("the win board did not open");
    }

    [Fact]
    public void A_win_pays_ten_coins_and_a_crystal_into_the_bag_and_the_save_file()
    {
        using var world = new ResultsWorld();
        int gold = world.Gold;
        Win(world, 3);

        Assert.Equal(gold + 10, world.Gold);
        // No starting amount is needed here, as the fixture starts the crystal at 0.
        Assert.Equal(1, world.Amount(ItemType.Crustal));
        Assert.Equal(10, world.Game.RewardList[ItemType.Gold]);
        Assert.Equal(1, world.Game.RewardList[ItemType.Crustal]);
        // Win has saved already, so this reads what that save wrote and does not write a new one.
        // Bag key 1 is the gold and key 3 the crystal.
        var save = world.OnDisk();
        Assert.Equal(gold + 10, save["ModBag"]["1"]["Amount"].AsInt());
        Assert.Equal(1, save["ModBag"]["3"]["Amount"].AsInt());
        Assert.Equal(4, save["ModGame"]["CurrentLevel"].AsInt());
        Assert.Equal(1, save["ModGame"]["LevelBoxProgress"].AsInt());
    }

    [Fact]
    public void The_praise_letters_stand_on_the_title_arc_and_end_the_wait()
    {
        using var world = new ResultsWorld();
        var board = Win(world, 2);
        // The word is drawn at random, so the expected time and places are worked out from the
        // word the board reports.
        string word = board.TitleWord;
        double shown = world.Now;
        Assert.True(world.RunUntil(() => board.TitleDone, 4));
        // The last letter starts 0.1 seconds per earlier letter after the first and needs 0.3
        // seconds for its own pop. Ten letters give 9 * 0.1 + 0.3 = 1.2 seconds.
        double popped = (word.Length - 1) * 0.1 + 0.3;
        Assert.InRange(world.Now - shown, popped - 0.05, popped + 0.05);

        Assert.Equal(word.Length, board.Title.ChildCount);
        for (int i = 0; i < word.Length; i++)
        {
            var letter = board.Title.GetChild(i);
            var expected = TitleArc.Position(i, word.Length, GameIdentity.CanvasSize);
            Assert.Equal(word[i].ToString(), letter.GameObject.Name);
            Assert.Equal(expected.X, letter.LocalPosition.X, 2);
            Assert.Equal(expected.Y, letter.LocalPosition.Y, 2);
            // The angle is measured so that 90 means upright: a letter at 88.8 degrees is turned
            // by 1.2.
            Assert.Equal(90 - TitleArc.Angle(i, word.Length), letter.LocalRotation, 3);
            Assert.Equal(Vector2.One, letter.LocalScale);
        }
    }

    /// <summary>
    /// Several draws can share a word: 0 and 1 both give index 0, and 5 and 6 both give index 3.
    /// </summary>
    [Theory]
    [InlineData(0, "REMARKABLE")]
    [InlineData(1, "REMARKABLE")]
    [InlineData(2, "MARVELLOUS")]
    [InlineData(4, "SPECTACULAR")]
    [InlineData(5, "STELLAR")]
    [InlineData(6, "STELLAR")]
    [InlineData(8, "WONDERFUL")]
    [InlineData(9, "LOVELY")]
    public void The_praise_word_follows_the_draw(int r, string word)
    {
        // Stands in the order of the indexes that TitleIndex returns.
        string[] words = ["REMARKABLE", "MARVELLOUS", "SPECTACULAR", "STELLAR", "WONDERFUL", "LOVELY"];
        Assert.Equal(word, words[GameWinBoard.TitleIndex(r)]);
    }

    /// <summary>Each letter pops 0.1 s after the one before, to 1.5 and back to 1 in 0.15 s each way.</summary>
    [Theory]
    [InlineData("SPECTACULAR", 1.3)]
    [InlineData("LOVELY", 0.8)]
    public void A_title_pops_in_full_after_its_last_letter(string word, double seconds)
    {
        using var world = new ResultsWorld();
        var owner = new Engine.Scene.GameObject("Owner");
        // The animation needs a component to run on, so a bare group stands in for the win board.
        var runner = owner.AddComponent<Engine.UI.Group>();
        var title = new Engine.Scene.GameObject("Title", owner).Transform;
        bool done = false;
        double start = world.Now;
        TitleArc.Play(runner, title, word, () => done = true);

        // 0.1 seconds before the end the last letter is inside its pop. For LOVELY it starts at
        // 0.5, peaks at 0.65 and is back at 0.8, so at 0.7 its scale is not yet 1.
        world.Run(seconds - 0.1);
        Assert.False(done);
        Assert.NotEqual(Vector2.One, title.GetChild(word.Length - 1).LocalScale);
        Assert.True(world.RunUntil(() => done, 1));
        Assert.InRange(world.Now - start, seconds - 0.05, seconds + 0.05);
        Assert.Equal(word.Length, title.ChildCount);
        for (int i = 0; i < word.Length; i++) Assert.Equal(Vector2.One, title.GetChild(i).LocalScale);
    }

    [Fact]
    public void The_middle_letters_of_an_even_word_lean_away_from_each_other()
    {
        // Six letters have no middle one: letters 2 and 3 stand at 88.8 and 91.2 degrees, equally
        // far from upright.
        Assert.Equal(90 - 1.2f, TitleArc.Angle(2, 6), 3);
        Assert.Equal(90 + 1.2f, TitleArc.Angle(3, 6), 3);
        // The first and last letters mirror each other about x = 0 and stand at the same height.
        var left = TitleArc.Position(0, 6, GameIdentity.CanvasSize);
        var right = TitleArc.Position(5, 6, GameIdentity.CanvasSize);
        Assert.Equal(-left.X, right.X, 2);
        Assert.Equal(left.Y, right.Y, 2);
    }

    /// <summary>(level won, continue shown, video shown, video offers counted).</summary>
    [Theory]
    [InlineData(5, true, false, 0)]
    [InlineData(4, false, false, 0)]
    [InlineData(6, false, true, 1)]
    [InlineData(7, true, true, 0)]
    public void The_buttons_follow_the_level_won(int won, bool next, bool video, int offers)
    {
        using var world = new ResultsWorld();
        var board = Win(world, won);
        Assert.False(board.BtnHome.GameObject.ActiveSelf);
        Assert.True(world.RunUntil(() => board.BtnHome.GameObject.ActiveSelf, 8));
        // The home button showing marks the start of the button step; one more second lets the
        // others appear and the scales settle at 1.
        world.Run(1);

        Assert.Equal(next, board.BtnContinue.GameObject.ActiveSelf);
        Assert.Equal(video, board.BtnRewardVideo.GameObject.ActiveSelf);
        // Showing the video button and counting an offer are separate: level 6 does both, while
        // level 7 shows the button and leaves the count at 0.
        Assert.Equal(offers, world.Player.RewardVideoTimes);
        Assert.Equal(Vector2.One, board.BtnHome.Transform.LocalScale);
        Assert.Equal(offers, world.Saved()["ModPlayer"]["RewardVideoTimes"].AsInt());
    }

    [Fact]
    public void A_reward_limit_of_zero_offers_the_video_once_a_day()
    {
        using var world = new ResultsWorld();
        world.Client.Config.reward_limit = 0;
        var first = Win(world, 8);
        Assert.True(world.RunUntil(() => first.BtnHome.GameObject.ActiveSelf, 8));
        Assert.True(first.BtnRewardVideo.GameObject.ActiveSelf);
        // The first win board has to be gone before the next win, so the player goes home and the
        // test waits for the main board.
        first.OnBackHome();
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Home), 5));

        var second = Win(world, 10);
        Assert.True(world.RunUntil(() => second.BtnHome.GameObject.ActiveSelf, 8));
        Assert.False(second.BtnRewardVideo.GameObject.ActiveSelf);
        Assert.Equal(1, world.Player.RewardVideoTimes);
    }

    [Fact]
    public void Continue_pops_the_board_keeps_only_the_gold_tiles_pending_and_starts_the_next_level()
    {
        using var world = new ResultsWorld();
        int newGames = 0;
        void OnNewGame(Game.Client.ClientEvent e, object[] a) => newGames++;
        GameModule.EventOnNewGame.Register(OnNewGame);
        // Three gold tiles are pending before the win; they are the one entry that must survive
        // the continue.
        world.Game.AddReward(ItemType.Golden, 3);
        var board = Win(world, 7);
        Assert.True(world.RunUntil(() => board.BtnContinue.GameObject.ActiveSelf, 8));
        Assert.Equal(8, world.Game.CurrentLevel);

        board.OnBtnContinue();
        // Half a second in, the win board is still up and no new game has been announced; both
        // change only later.
        world.Run(0.5);
        Assert.NotNull(world.Screen<GameWinBoard>());
        Assert.Equal(0, newGames);
        Assert.True(world.RunUntil(() => world.Screen<GameWinBoard>() is null, 2));
        // The stack returns to the same play board group that Win opened, not to a new one.
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Board), 4));
        Assert.Equal(1, newGames);
        // The win's 10 coins and its crystal are gone from the pending list, and just the gold
        // tiles remain.
        Assert.Single(world.Game.RewardList);
        Assert.Equal(3, world.Game.RewardList[ItemType.Golden]);
        // The event is static and outlives this world, so a handler left on it would be called by
        // later games too.
        GameModule.EventOnNewGame.Remove(OnNewGame);
    }

    [Fact]
    public void Home_goes_back_to_the_main_board()
    {
        using var world = new ResultsWorld();
        var board = Win(world, 4);
        Assert.True(world.RunUntil(() => board.BtnHome.GameObject.ActiveSelf, 8));
        board.OnBackHome();
        // Behind the doors: they close for a second, the stack goes back, and they open again.
        world.Run(0.9);
        // After 0.9 seconds the doors are still closing, and the play board's page is still the
        // last one on the stack.
        Assert.Same(world.Board, world.Stack.Pages[^1][0]);
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Home), 3));
        Assert.Single(world.Stack.Pages);
        // Going home keeps the pending coins, unlike continuing, which drops them.
        Assert.Equal(10, world.Game.RewardList[ItemType.Gold]);
    }

    [Fact]
    public void The_tripled_coins_video_adds_twenty_coins_to_the_pending_coins_and_counts_the_label_to_thirty()
    {
        using var world = new ResultsWorld();
        // With 4 wins counted, this one is the fifth and opens the level box. Its first row holds
        // 50 coins, so 10 + 50 = 60 are pending.
        world.Game.LevelBoxProgress = 4;
        var board = Win(world, 8);
        Assert.True(world.RunUntil(() => world.Screen<GameRewardView>() is not null, 8));
        int pendingGold = world.Game.RewardList[ItemType.Gold];
        Assert.Equal(60, pendingGold);
        var view = world.Screen<GameRewardView>()!;
        Assert.True(world.RunUntil(() => view.BtnGet.GameObject.ActiveSelf, 8));
        // The reward view has to be taken first; the win board's buttons come after it.
        view.OnGetReward();
        Assert.True(world.RunUntil(() => board.BtnRewardVideo.GameObject.ActiveSelf, 8));
        int gold = world.Gold;

        board.OnGetCoin3x();
        Assert.True(world.RunUntil(() => !board.BtnRewardVideo.GameObject.ActiveSelf, 2));
        // Three times the win's 10 coins is 30, and 10 were paid before, so 20 are added. The 50
        // from the box are not tripled.
        Assert.Equal(gold + 20, world.Gold);
        Assert.Equal(pendingGold + 20, world.Game.RewardList[ItemType.Gold]);
        world.Run(0.6);
        // This 20 is a passing value of the running label, not the amount added; 0.62 seconds
        // later it stands at the final 30.
        Assert.Equal("20", board.CoinRewardLabel.Text);
        world.Run(0.62);
        Assert.Equal("30", board.CoinRewardLabel.Text);
        Assert.Equal(gold + 20, world.OnDisk()["ModBag"]["1"]["Amount"].AsInt());
    }
}
