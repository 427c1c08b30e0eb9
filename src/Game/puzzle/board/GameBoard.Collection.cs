/*
 * Takes tapped tiles into the bar, removes three alike and decides how the level ends.
 * GetBlockPosIndexFlyToCollection moves a tile from its source list to a bar slot; on landing,
 * CheckEliminate clears a triple and, once no tile is in flight, starts the loss or the win. Each
 * change goes through RefreshAllBlock, which restarts the routine that slides the bar together.
 * OnGameWin either builds the level's next part or pays out and shows the win screen.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Game.Client;
using Game.Client.Modules;
using Game.Puzzle.Effects;
using Game.Puzzle.Results;
using Game.Screens;

namespace Game.Puzzle.Board;

// Collection bar, three alike, loss and win.
public sealed partial class GameBoard
{
    private const float COLLECT_SORT_TIME = 1f / 6f;
    private const float ELIMINATE_WAIT = 0.2f;
    private const float WIN_WAIT = 0.4f;
    private const int STORE_GOLD_PER_WIN = 15;

    /// <summary>
    /// Filled and emptied within one CheckEliminate call; a separate list lets the loop remove
    /// tiles from the bar while walking the triple.
    /// </summary>
    private readonly List<BlockItem> _eliminateBuffer = [];
    /// <summary>
    /// The running re-layout, kept so that the next refresh can stop it.
    /// </summary>
    private Routine? _collectBlockSort;
    /// <summary>
    /// Tells the next CollectBlockSort to wait until the removed triple has had time to vanish.
    /// </summary>
    private bool _isNeedWaitEliminate;

    /// <summary>Puts a tapped tile into the bar and gives its slot, or −1 when the bar is full.</summary>
    public int GetBlockPosIndexFlyToCollection(BlockItem item)
    {
        // Tested before any list changes, so a refused tile stays where it was.
        if (BarRules.IsFull(CollectionBlockList.Count)) return -1;
        if (item.IsSeparate)
        {
            SeparateBlockList.Remove(item);
        }
        else if (item.IsBottom)
        {
            // Only the tile goes; the pile stays even when empty, because area IDs are list
            // indexes.
            BottomAreaBlockList[item.BottomAreaID].Remove(item);
        }
        else
        {
            BlockList.Remove(item);
            // Without this the cover test would still see the tile, and those beneath it would
            // stay blocked.
            FloorBlockDictionary[item.Data.Floor].Remove(item.Data);
        }
        // The slot is found before the insert, which moves later tiles one place on. It holds only
        // until the bar next changes.
        var index = BarRules.InsertIndex(CollectionBlockList, item.Data.IconID);
        CollectionBlockList.Insert(index, item);
        RefreshAllBlock();
        return index;
    }

    /// <summary>Local position of bar slot <paramref name="index"/>.</summary>
    public Vector2 GetCollectionAreaBlockPos(int index)
        => BoardGeometry.SlotPosition(TransCollectionBlockStart.LocalPosition, _oneBlockSize.Width, index);

    /// <summary>True when every tile in the bar has landed.</summary>
    public bool IsAllBlockFlyEnd() => BarRules.IsAllFlyEnd(CollectionBlockList);

    /// <summary>A tile has landed: removes three alike, then decides loss and win once every flight has landed.</summary>
    public void CheckEliminate(BlockData record)
    {
        BarRules.CollectLanded(CollectionBlockList, record.IconID, _eliminateBuffer);
        if (_eliminateBuffer.Count == BarRules.ELIMINATE_NUM)
        {
            foreach (var item in _eliminateBuffer)
            {
                CollectionBlockList.Remove(item);
                item.Eliminate();
            }
            AudioManager.PlaySfx(a => a.Block_Eliminate);
            Utility.Vibration(50, 1);
            // Set before RefreshAllBlock, whose new layout routine reads it.
            _isNeedWaitEliminate = true;
        }
        else
        {
            _isNeedWaitEliminate = false;
        }
        _eliminateBuffer.Clear();
        RefreshAllBlock();

        // While any tile is in flight the outcome stays open. With two flying, the first landing
        // returns here and the second decides.
        if (!IsAllBlockFlyEnd()) return;
        // The triple has already left the bar, so a third match in the last slot saves the level.
        // A full bar also counts in BlockLeftNum, so loss and win cannot both follow.
        if (BarRules.IsFull(CollectionBlockList.Count)) OnGameLose(true);
        if (BlockLeftNum <= 0) StartRoutine(OnGameWin());
    }

    /// <summary>Cover states, pile tops, and a fresh bar re-layout.</summary>
    public void RefreshAllBlock()
    {
        RefreshBlock();
        RefreshBottomAreaBlock(-1);
        // Two layouts at once would pull tiles towards different slots.
        StopRoutine(_collectBlockSort);
        _collectBlockSort = StartRoutine(CollectBlockSort());
    }

    private IEnumerator CollectBlockSort()
    {
        yield return _isNeedWaitEliminate ? Wait.Seconds(ELIMINATE_WAIT) : null;
        for (var i = 0; i < CollectionBlockList.Count; i++)
        {
            var item = CollectionBlockList[i];
            // Tiles still in flight are skipped, so this slide does not compete with their own
            // movement.
            if (item.Data.IsFlyEnd) item.Transform.MoveLocalTo(GetCollectionAreaBlockPos(i), COLLECT_SORT_TIME);
        }
        // Moving the tiles out and back in list order makes the child order match the slots.
        foreach (var item in CollectionBlockList) item.GameObject.SetParent(TransCollectionTempArrangeArea.GameObject, true);
        foreach (var item in CollectionBlockList) item.GameObject.SetParent(TransCollectionArea.GameObject, true);
    }

    /// <summary>The level is lost: a full bar (<paramref name="isNonSpaceLeft"/>) or the daily time-out.</summary>
    public void OnGameLose(bool isNonSpaceLeft)
    {
        var game = GameMod;
        if (_gameType == GameType.Normal)
        {
            StatEvent.Level_Failed.Trigger("id", game.CurrentLevel);
        }
        else
        {
            // The clock stops for a full bar too; OnContinueGame starts it again.
            _countdown.Stop();
            StatEvent.Level_Failure_Dailypuzzle.Trigger("puzzledate", Utility.GetBeijingTimeOfLastLookup().ToString(),
                "leveldate", game.CurGameDailyDate.ToString());
        }
        // Raised before the lose view opens, so the first loss passes 1. Continuing keeps the
        // count; a new game clears it.
        _loseTimes += 1;
        Utility.Vibration(200, 5);
        AudioManager.PlaySfx(a => a.GameLose);
        Utility.ShowInter("", null, null);
        StatEvent.Ad_Is_Play.Trigger("scenes", "Finish");
        StatEvent.Ad_Is_Finish_Play.Trigger();
        GameLoseView.Show(isNonSpaceLeft, _gameType, _loseTimes);
        EndingAnimOnlyProp();
    }

    /// <summary>
    /// A win raised by event takes the same path as an emptied board.
    /// </summary>
    private void OnWinGame(ClientEvent evt, object[] args) => StartRoutine(OnGameWin());

    /// <summary>The win routine: the next part, the win board, or the daily win dialog.</summary>
    public IEnumerator OnGameWin()
    {
        var game = GameMod;
        game.CurGameState = GameState.Win;
        yield return Wait.Seconds(WIN_WAIT);
        var player = Client.Client.Ins!.Player;
        if (_gameType == GameType.Daily)
        {
            AudioManager.PlaySfx(a => a.GameWin);
            StatEvent.Level_Success_Dailypuzzle.Trigger("puzzledate", Utility.GetBeijingTimeOfLastLookup().ToString(),
                "leveldate", game.CurGameDailyDate.ToString());
            _countdown.Stop();
            // Added before Save, so the reward is part of what is stored.
            game.CurrentStoreGold += STORE_GOLD_PER_WIN;
            game.SaveDailyInfo(true);
            Client.Client.Ins!.Save();
            Game.Meta.Daily.GameDailyWinDialog.Show();
        }
        else
        {
            // Paid per part, before ResetLevel clears the count: 3 in the first part and 2 in the
            // second add 5 in all.
            player.GoldBlockNum += _goldBlockNum;
            GoldenReward.GetGoldenReward(_goldBlockNum);
            StatEvent.Level_Success.Trigger("id", game.CurrentLevel);
            // This call also advances the current part when it returns true, so it must run only
            // once per win.
            if (IsNextChapter())
            {
                // InitLevel only adds tiles, so the finished part has to be cleared first.
                ResetLevel();
                InitLevel(true);
                PlayChapterChangeAnim();
            }
            else
            {
                AudioManager.PlaySfx(a => a.GameWin);
                game.AddPlayNum(1);
                game.CurrentStoreGold += STORE_GOLD_PER_WIN;
                StatEvent.Ad_Is_Play.Trigger("scenes", "Finish");
                StatEvent.Ad_Is_Finish_Play.Trigger();
                Utility.ShowInter("", null, null);
                GameWinBoard.Show();
                EndingAnim();
                HideUI();
                // Raised after the success event, which reports the level just won, and before
                // Save, so the next level is stored.
                game.CurrentLevel += 1;
                Client.Client.Ins!.Save();
            }
        }
        player.AutoCloudSave();
    }

    /// <summary>The prop bar and the bar picture leave the screen (after a win).</summary>
    public void EndingAnim() => PlayEnding(true);

    /// <summary>The prop bar leaves the screen (after a loss).</summary>
    public void EndingAnimOnlyProp() => PlayEnding(false);

    /// <summary>
    /// The prop bar rises slightly, then drops from 0.2 to 0.7 s, with its fade ending at the same
    /// moment.
    /// </summary>
    private void PlayEnding(bool withBar)
    {
        var group = TransPropArea.GameObject.GetComponent<Engine.UI.Group>()!;
        var s = Tween.Sequence()
            .Insert(0f, TransPropArea.MoveLocalYTo(-670f, 0.2f, Ease.InOutSine))
            .Insert(0.2f, TransPropArea.MoveLocalYTo(-1060f, 0.5f, Ease.InSine))
            .Insert(0.6f, group.FadeTo(0f, 0.1f));
        // After a loss the bar picture must stay, since continuing slides only the prop bar back
        // in.
        if (withBar) s.Insert(0.5f, ImgCollectArea.FadeTo(0f, 0.5f));
    }
}
