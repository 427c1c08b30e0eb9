using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;
using Game.Puzzle.Board.Templates;
using Game.Puzzle.Effects;

namespace Game.Puzzle.Board;

// Parts, the opening drop, restart, continue and the daily countdown.
public sealed partial class GameBoard
{
    private const float PROP_AREA_HIDDEN_Y = -1060f;
    private const float OPENING_WAIT = 0.5f;
    private const float BLOCK_DROP_INTERVAL = 0.1f;
    private const float BLOCK_DROP_TILE_INTERVAL = 0.04f;
    private const float BLOCK_DROP_TIME = 0.5f;
    private const float NEXT_CHAPTER_START_X = 1400f;
    private const float NEXT_CHAPTER_SLIDE_TIME = 1.1f;
    private const float CHAPTER_POLL_INTERVAL = 0.1f;

    private readonly DailyCountdown _countdown = new();
    private ChapterType _curChapter = ChapterType.Part1;

    /// <summary>The part being played.</summary>
    public ChapterType CurChapter => _curChapter;

    /// <summary>The daily countdown.</summary>
    public DailyCountdown Countdown => _countdown;

    /// <summary>Groups every tile into drop columns and lifts it to the drop's start height.</summary>
    public void GenerateBlockDropList()
    {
        var pool = GetAllBlock();
        var positions = new List<Vector2>(pool.Count);
        foreach (var item in pool) positions.Add(item.Transform.Position);
        var startY = TransBlockMoveStart.Position.Y;
        foreach (var column in DropColumns.Build(positions))
        {
            var tiles = new List<BlockItem>(column.Count);
            var targets = new List<Vector2>(column.Count);
            foreach (var index in column)
            {
                var item = pool[index];
                tiles.Add(item);
                targets.Add(positions[index]);
                item.Transform.Position = new Vector2(positions[index].X, startY);
                item.IsDropping = true;
            }
            AllDropList.Add(tiles);
            AllBlockPosList.Add(targets);
        }
    }

    /// <summary>The prop bar slides in, then the tiles drop.</summary>
    public IEnumerator OpeningAnim()
    {
        HidePropArea();
        ImgCollectArea.Color = ImgCollectArea.Color.WithAlpha(0f);
        yield return Wait.Seconds(OPENING_WAIT);
        PropAreaSlideIn()
            .Insert(1.0f, ImgCollectArea.FadeTo(1f, 0.5f).SetEase(Ease.OutSine))
            .OnComplete(BlockDropAnim);
    }

    /// <summary>The prop bar slides in alone (after a continue).</summary>
    public void OpeningAnimOnlyProp()
    {
        HidePropArea();
        PropAreaSlideIn();
    }

    private void HidePropArea()
    {
        var p = TransPropArea.LocalPosition;
        TransPropArea.LocalPosition = new Vector2(p.X, PROP_AREA_HIDDEN_Y);
        PropAreaGroup.Alpha = 0f;
    }

    private Sequence PropAreaSlideIn() => Tween.Sequence()
        .Insert(0f, PropAreaGroup.FadeTo(1f, 0.1f))
        .Insert(0.2f, TransPropArea.MoveLocalYTo(-670f, 0.5f, Ease.InOutSine))
        .Insert(0.7f, TransPropArea.MoveLocalYTo(-710f, 0.2f, Ease.InOutSine))
        .Insert(0.9f, TransPropArea.MoveLocalYTo(-690f, 0.1f));

    private Group PropAreaGroup => TransPropArea.GameObject.GetComponent<Group>()!;

    /// <summary>
    /// The drop: column c starts 100 ms after column c − 1; input opens 100 ms after the last column started when
    /// the level has no piles. The waits are tween delays, so every start keeps its place whatever the frame rate.
    /// </summary>
    public void BlockDropAnim()
    {
        AudioManager.PlaySfx(a => a.Block_Drop);
        for (var c = 0; c < AllDropList.Count; c++) BlockDropMove(c, c * BLOCK_DROP_INTERVAL);
        Tween.Sequence()
            .AppendInterval(AllDropList.Count * BLOCK_DROP_INTERVAL)
            .AppendCallback(OnDropStarted)
            .LinkTo(GameObject);
    }

    private void OnDropStarted()
    {
        if (BottomAreaBlockList.Count > 0) return;
        ObjMask.SetActive(false);
        if (_gameType == GameType.Daily) StartCountDown();
    }

    /// <summary>Drops column <paramref name="index"/> after <paramref name="delay"/>: bottom tile first, the next 40 ms later.</summary>
    public void BlockDropMove(int index, float delay)
    {
        var tiles = AllDropList[index];
        var targets = AllBlockPosList[index];
        for (var j = 0; j < tiles.Count; j++)
        {
            var item = tiles[j];
            item.Transform.MoveTo(targets[j], BLOCK_DROP_TIME)
                .SetDelay(delay + j * BLOCK_DROP_TILE_INTERVAL)
                .OnComplete(() => OnDropArrived(item));
        }
    }

    private void OnDropArrived(BlockItem item)
    {
        if (item.IsDestroyed) return;
        item.IsDropping = false;
        if (item.IsBottom)
        {
            var pile = BottomAreaBlockList[item.BottomAreaID];
            if (pile.Count > 0 && pile[^1] == item)
            {
                item.SetState(true);
                item.PlayScrollAnim();
            }
            else
            {
                item.SetStateAnim(false);
                item.ShowIcon();
            }
            return;
        }
        item.SetStateAnim(!IsBeCovered(item.Data.Floor, item.Data.X, item.Data.Y));
    }

    /// <summary>A pile top's reveal ended: input opens, and a daily countdown starts.</summary>
    internal void OnScrollAnimEnd()
    {
        ObjMask.SetActive(false);
        if (_gameType == GameType.Daily) StartCountDown();
    }

    /// <summary>True (and the part advanced) when the level has a row for its next part.</summary>
    public bool IsNextChapter()
    {
        if (_curChapter > ChapterType.Part2) return false;
        if (!GameMod.IsCurLevelHasPart(_curChapter + 1)) return false;
        _curChapter += 1;
        return true;
    }

    private void PlayNextChapterEntry()
    {
        TransBlocks.GameObject.SetActive(false);
        Tween.Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(() =>
            {
                var p = TransBlocks.LocalPosition;
                TransBlocks.LocalPosition = new Vector2(NEXT_CHAPTER_START_X, p.Y);
                TransBlocks.GameObject.SetActive(true);
            })
            .Append(TransBlocks.MoveLocalXTo(0f, NEXT_CHAPTER_SLIDE_TIME, Ease.OutQuad))
            .AppendCallback(() => ObjMask.SetActive(false));
    }

    /// <summary>Removes every tile and clears every list of the running part.</summary>
    public void ResetLevel()
    {
        _isNeedWaitEliminate = false;
        _goldBlockNum = 0;
        foreach (var item in GetAllBlock())
        {
            item.ResetData();
            GameObject.Destroy(item.GameObject);
        }
        BlockList.Clear();
        BottomAreaBlockList.Clear();
        FloorBlockDictionary.Clear();
        SeparateBlockList.Clear();
        CollectionBlockList.Clear();
        BlockItemCommandList.Clear();
        AllDropList.Clear();
        AllBlockPosList.Clear();
        DestroyChildren(TransBottomArea.GameObject);
        DestroyChildren(TransParticleLayer.GameObject);
    }

    private static void DestroyChildren(GameObject parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--) GameObject.Destroy(parent.GetChild(i));
    }

    /// <summary>The part indicator shows the second part.</summary>
    public void PlayChapterChangeAnim() => _chapterChangeAnimator?.GetComponent<ClipAnimator>()?.SetTrigger(ChapterTemplate.PLAY);

    /// <summary>Back to the first part; the indicator resets once the top bar is visible.</summary>
    public void ResetChapter()
    {
        _curChapter = ChapterType.Part1;
        if (_chapterChangeAnimator is null) return;
        StartRoutine(ResetChapterWhenVisible(_chapterChangeAnimator));
    }

    private IEnumerator ResetChapterWhenVisible(GameObject indicator)
    {
        while (true)
        {
            if (_chapterChangeAnimator != indicator || indicator.IsDestroyed) yield break;
            if (indicator.Parent is { ActiveInHierarchy: true })
            {
                indicator.GetComponent<ClipAnimator>()?.SetTrigger(ChapterTemplate.RESET);
                yield break;
            }
            yield return Wait.Seconds(CHAPTER_POLL_INTERVAL);
        }
    }

    private void OnNewGame(ClientEvent evt, object[] args)
    {
        _loseTimes = 0;
        ResetLevel();
        ResetChapter();
        InitLevel(false);
        RefreshUI();
    }

    /// <summary>Starts the daily countdown unless it runs.</summary>
    public void StartCountDown() => _countdown.Start(DateTimeExt.Now);

    /// <summary>Writes the seconds left as minutes and seconds.</summary>
    public void RefreshCountDownTime()
    {
        var text = SUtility.Kit_NumToTime(_countdown.TimeLeft);
        TxtCountDownTime.Text = string.IsNullOrEmpty(text) ? "00:00" : text;
    }

    protected override void Update()
    {
        if (_gameType != GameType.Daily || !_countdown.IsRunning) return;
        if (!_countdown.Step(DateTimeExt.Now, out var expired)) return;
        RefreshCountDownTime();
        if (expired) OnGameLose(false);
    }

    /// <summary>The lose view took its payment: the prop bar returns, and a free Separate or 50 more seconds.</summary>
    public void OnContinueGame(bool isNoneSpaceLeft)
    {
        OpeningAnimOnlyProp();
        if (isNoneSpaceLeft)
        {
            UsePropSeparate();
        }
        else
        {
            _countdown.TimeLeft += DailyCountdown.CONTINUE_SECONDS;
            RefreshCountDownTime();
        }
        if (_gameType == GameType.Daily) StartCountDown();
    }
}
