/*
 * Turns a level row into a playable board. InitLevel picks the row, makes a holder and tile for
 * each floor cell and pile tile, deals icons, may mark gold tiles, then starts either the second
 * part's slide-in or the opening drop. Floor tiles live in BlockList while their records live in
 * FloorBlockDictionary; the cover test reads only the records, so both must change together.
 * InitLevel only adds to these lists, so ResetLevel has to run before it on a board that still
 * holds tiles.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Scene;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;

namespace Game.Puzzle.Board;

// Level build: the row, the floors and piles, the icon deal and the cover test.
public sealed partial class GameBoard
{
    private readonly List<int> _iconSet = [];

    /// <summary>Number of tiles not yet removed: floors, piles, bar and separate areas.</summary>
    public int BlockLeftNum
    {
        get
        {
            // Counted fresh on each read. A tapped tile leaves its source list before it enters
            // the bar, so it counts once; CheckEliminate takes zero as the win.
            var n = BlockList.Count + CollectionBlockList.Count + SeparateBlockList.Count;
            foreach (var pile in BottomAreaBlockList) n += pile.Count;
            return n;
        }
    }

    /// <summary>Builds the level's first part, or its second part when <paramref name="isNextChapter"/>.</summary>
    public void InitLevel(bool isNextChapter)
    {
        var game = GameMod;
        game.CurGameState = GameState.Playing;
        // The mask keeps input shut during the build and the entry. OnDropStarted, OnScrollAnimEnd
        // or PlayNextChapterEntry lifts it.
        ObjMask.SetActive(true);

        var row = ChooseRow(game, isNextChapter);
        if (row is null)
        {
            Log.Error("关卡无数据");
            return;
        }
        // InitBlockIcon reads the row back from here, so this must be set before the icons are
        // dealt.
        game.CurrentLevelData = row;

        var scale = new Vector2(row.Scale, row.Scale);
        TransBlocks.LocalScale = scale;
        SeparateAreaParent.LocalScale = scale;

        // A row with piles but no floors is playable; only a row with neither is refused.
        if (row.AreaData is null && row.FloorData.Count == 0)
        {
            Log.Error("关卡无数据");
            return;
        }

        // GenerateBlock indexes TransFloors by floor, so the containers must exist before the
        // loop.
        EnsureFloorContainers(row.FloorData.Count);
        // Floors count from 1 but the lists from 0: floor 1 reads FloorData[0] and fills
        // TransFloors[0].
        for (var f = 1; f <= row.FloorData.Count; f++)
        {
            var records = new List<BlockData>();
            var cells = row.FloorData[f - 1]?.BlockData;
            if (cells is not null)
            {
                foreach (var cell in cells)
                {
                    // The record goes both to the tile and to the floor's list, because a tap
                    // later removes the tile's record from that list.
                    var record = new BlockData(cell.X, cell.Y) { Floor = f };
                    records.Add(record);
                    GenerateBlock(record);
                }
            }
            // A floor without cells still gets an empty list, so each floor number of the level
            // has a key.
            FloorBlockDictionary[f] = records;
        }

        if (row.AreaData is not null)
        {
            var piles = row.AreaData.BlockData;
            for (var i = 0; i < piles.Count; i++)
            {
                var cell = piles[i];
                // The loop index becomes the tiles' area ID, and each call appends one pile. ID
                // and list index agree only if BottomAreaBlockList was empty at the start.
                GenerateBottomAreaBlock(new BlockData(cell.X, cell.Y, cell.OverlayNum, cell.Direction), i, isNextChapter);
            }
        }

        // Needs all floor and pile tiles in place, since the deal depends on their number. It must
        // also precede InitGoldBlock, which picks gold tiles by IconID.
        InitBlockIcon();

        ObjGoldBlock.SetActive(false);
        if (_gameType == GameType.Normal && IsAppearGoldBlock(game.CurrentLevel, isNextChapter))
        {
            InitGoldBlock();
            ObjGoldBlock.SetActive(true);
            RefreshGoldBlockNum();
        }

        // The second part has no drop, so tappable states are set here at once. In the first part
        // OnDropArrived sets them as each tile lands.
        if (isNextChapter)
        {
            PlayNextChapterEntry();
            RefreshBlock();
            RefreshBottomAreaBlock(-1);
        }
        else
        {
            // Stores each tile's resting position before lifting it; BlockDropAnim, at the end of
            // the opening, drops the tiles back to those positions.
            GenerateBlockDropList();
            StartRoutine(OpeningAnim());
        }
    }

    /// <summary>
    /// Besides choosing the row, this writes the date or level label and, in daily play, loads the
    /// countdown. A null result makes InitLevel stop.
    /// </summary>
    private LevelData? ChooseRow(GameModule game, bool isNextChapter)
    {
        if (_gameType == GameType.Daily)
        {
            var date = game.CurGameDailyDate;
            var row = game.GetLevelDailyData(LevelChoice.DailyRowIndex(date.Day, game.GetLevelDailyNum()));
            TxtDate.Text = string.Format(CultureInfo.CurrentCulture, "{0}{1}",
                LocalizedUtil.T(string.Format(CultureInfo.InvariantCulture, "UI_DATE_MONTH_{0}", date.Month)), date.Day);
            _countdown.TimeLeft = row?.CountDownTime ?? 0;
            RefreshCountDownTime();
            return row;
        }
        // Reported for the first part only, so a two-part level counts as one start.
        if (!isNextChapter) StatEvent.Level_Start.Trigger("id", game.CurrentLevel);
        // The row's level can differ from the player's level; the label below shows the player's.
        var rowLevel = LevelChoice.RowLevel(game.CurrentLevel, game.GetLevelNum(), game.RandomLevelToCurrentLevel);
        TxtLevel.Text = LocalizedUtil.T("UI_BTN_LEVEL_TEXT", game.CurrentLevel);
        return game.GetLevelData(rowLevel, isNextChapter ? ChapterType.Part2 : ChapterType.Part1);
    }

    /// <summary>
    /// Adds containers until there is one per floor and removes none. With 3 present and 5 needed,
    /// it adds copies named 4 and 5.
    /// </summary>
    private void EnsureFloorContainers(int floors)
    {
        var template = TransFloors[0];
        while (TransFloors.Count < floors)
        {
            var last = TransFloors[^1];
            var copy = GameObject.Instantiate(template.GameObject, template.GameObject.Parent);
            copy.Name = (TransFloors.Count + 1).ToString(CultureInfo.InvariantCulture);
            // Placing the copy right after the last container keeps sibling order equal to floor
            // order.
            copy.Transform.SetSiblingIndex(last.GetSiblingIndex() + 1);
            TransFloors.Add(copy.Transform);
        }
    }

    /// <summary>Makes the holder and the tile of one floor cell.</summary>
    public void GenerateBlock(BlockData data)
    {
        var container = TransFloors[data.Floor - 1].GameObject;
        var holder = MakeCopy(EmptyTemplate, container);
        var tile = MakeCopy(BlockTemplate, container);
        // The position is worked out for the floor container, so it is set before the tile moves
        // under its holder.
        tile.Transform.LocalPosition = BoardGeometry.CellPosition(data.X, data.Y, _oneBlockSize.Size, _floorSize.Size);
        tile.Name = string.Format(CultureInfo.InvariantCulture, "{0}层{1}行{2}列", data.Floor, data.X, data.Y);
        tile.SetParent(holder, true);
        var item = tile.GetComponent<BlockItem>()!;
        item.InitData(data, holder.Transform);
        BlockList.Add(item);
    }

    /// <summary>Makes the holder and the tiles of one bottom pile.</summary>
    public void GenerateBottomAreaBlock(BlockData data, int areaIndex, bool isShowIcon)
    {
        // Checked before any object is made, so a bad direction leaves no half-built pile.
        if (data.Direction < BlockOverlayDirection.None || data.Direction > BlockOverlayDirection.Down)
            throw new ArgumentOutOfRangeException(nameof(data), data.Direction, "pile direction must be 0 to 3");
        var area = TransBottomArea.GameObject;
        var holder = MakeCopy(EmptyTemplate, area);
        var first = MakeCopy(BlockTemplate, area);
        var firstPos = BoardGeometry.CellPosition(data.X, data.Y, _oneBlockSize.Size, _floorSize.Size);
        first.Transform.LocalPosition = firstPos;
        first.SetParent(holder, true);
        var firstItem = first.GetComponent<BlockItem>()!;
        firstItem.InitData(data, holder.Transform);
        firstItem.SetBottom(areaIndex, isShowIcon);
        var pile = new List<BlockItem> { firstItem };
        // OverlayNum counts the tiles beyond the first: 3 gives a pile of 4, and 0 a single tile.
        // The last one added is the top.
        for (var s = 1; s <= data.OverlayNum; s++)
        {
            var tile = MakeCopy(BlockTemplate, area);
            var pos = BoardGeometry.PileTilePosition(firstPos, data.Direction, s);
            if (pos.HasValue) tile.Transform.LocalPosition = pos.Value;
            tile.SetParent(holder, true);
            var item = tile.GetComponent<BlockItem>()!;
            // Each further tile gets its own record, so the deal can give it its own icon.
            item.InitData(new BlockData(), holder.Transform);
            item.SetBottom(areaIndex, isShowIcon);
            pile.Add(item);
        }
        BottomAreaBlockList.Add(pile);
    }

    private static GameObject MakeCopy(GameObject template, GameObject parent)
    {
        var copy = GameObject.Instantiate(template, parent);
        // Makes the copy visible even if its template is inactive.
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Deals the level's icons in threes over the floor and pile tiles.</summary>
    public void InitBlockIcon()
    {
        var game = GameMod;
        var row = game.CurrentLevelData!;
        var forcing = IconDealer.IsJourneyForcing(game.UnlockJourneyBoxTimes, game.JourneyBoxProgress,
            game.IsAllJourneyComplete(), game.CurrentLevel, game.CompleteAllJourneyLevelID);
        IconDealer.ChooseIconSet(game.GetUnlockBlockNum(), row.IconTypeNum, forcing, game.UnlockJourneyBoxTimes, _iconSet);

        // Floors first, then piles; icons[k] belongs to pool[k], so the order must not change
        // between deal and assignment.
        var pool = new List<BlockItem>(BlockList);
        foreach (var pile in BottomAreaBlockList) pool.AddRange(pile);
        var icons = new int[pool.Count];
        IconDealer.DealTriples(pool.Count, row.TotalNum, _iconSet, icons, PuzzleRandom.Source);
        for (var k = 0; k < pool.Count; k++)
        {
            // Zero means no icon was dealt to this tile, so it is left as it is.
            if (icons[k] == 0) continue;
            pool[k].Data.IconID = icons[k];
            pool[k].SetIcon();
        }
    }

    /// <summary>Every tile of the level: floors, piles, separate areas, bar.</summary>
    public List<BlockItem> GetAllBlock()
    {
        var all = new List<BlockItem>(BlockLeftNum);
        all.AddRange(BlockList);
        foreach (var pile in BottomAreaBlockList) all.AddRange(pile);
        all.AddRange(SeparateBlockList);
        all.AddRange(CollectionBlockList);
        return all;
    }

    /// <summary>True when a tile on a higher floor overlaps the cell.</summary>
    public bool IsBeCovered(int floor, int x, int y) => CoverRules.IsBeCovered(FloorBlockDictionary, floor, x, y);

    /// <summary>True when a higher floor holds a tile at exactly the cell.</summary>
    public bool IsHaveBlockOnAboveFloor(int floor, int x, int y)
        => CoverRules.IsHaveBlockOnAboveFloor(FloorBlockDictionary, floor, x, y);

    /// <summary>Sets every floor tile tappable exactly when nothing covers it.</summary>
    public void RefreshBlock()
    {
        foreach (var item in BlockList) item.SetState(!IsBeCovered(item.Data.Floor, item.Data.X, item.Data.Y));
    }

    /// <summary>Makes only the top tile of one pile (or of every pile for a negative id) tappable.</summary>
    public void RefreshBottomAreaBlock(int areaID)
    {
        // An ID past the last pile is ignored; a negative one refreshes them all.
        if (areaID >= 0)
        {
            if (areaID < BottomAreaBlockList.Count) RefreshPile(BottomAreaBlockList[areaID]);
            return;
        }
        foreach (var pile in BottomAreaBlockList) RefreshPile(pile);
    }

    private static void RefreshPile(List<BlockItem> pile)
    {
        // Piles emptied in play stay in the list to keep the area IDs valid, and an empty one has
        // no top to index.
        if (pile.Count == 0) return;
        foreach (var item in pile) item.SetState(false);
        pile[^1].SetState(true);
    }
}
