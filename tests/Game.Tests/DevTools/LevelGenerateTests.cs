/*
 * Drives the level editor, LevelGenerate, through its click and text handlers and checks the level
 * text it prints, the running tile total, its captions and the loading of stored levels. xUnit
 * builds a new instance of the class for each test case, so every case starts with an empty editor
 * on floor 1. Pick and Pile do the selecting: Pick works on the current floor, so its place among
 * the floor-change clicks matters, and Pile works on the separate bottom grid. GenerateData prints
 * a level only when a level number is set and the total is a multiple of three, which is why the
 * tests choose their tile counts with care.
 */
using System.Numerics;
using Game.Client.Modules;
using Game.DevTools.LevelEditor;
using Game.Puzzle.Board;

namespace Game.Tests.DevTools;

public sealed class LevelGenerateTests
{
    private readonly LevelGenerate _editor = new();

    /// <summary>
    /// Splits each "row-column" name, so "5-9" is row 5, column 9, and clicks that cell. A click
    /// toggles the cell, so naming the same cell twice would deselect it again.
    /// </summary>
    private void Pick(params string[] cells)
    {
        foreach (string name in cells)
        {
            string[] rc = name.Split('-');
            _editor.CellAt(false, int.Parse(rc[0]), int.Parse(rc[1]))!.OnLeftClickBlock();
        }
    }

    /// <summary>
    /// The controller is read only after the click has selected the cell. A new pile has num 0 and
    /// counts as one tile, its own cell.
    /// </summary>
    private BottomBlockController Pile(int row, int col)
    {
        var cell = _editor.CellAt(true, row, col)!;
        cell.OnLeftClickBlock();
        return cell.bottomBlockController!;
    }

    [Fact]
    public void Floors_print_in_order_with_an_empty_floor_skipped_but_counted()
    {
        _editor.OnLevelEditEnd("3");
        Pick("5-9", "5-7");
        _editor.OnClickNextFloor();
        _editor.OnClickNextFloor();
        Pick("7-7");

        // The cells were picked as 5-9, 5-7 but print sorted by column. Floor 2 has no block of
        // its own, yet the next one is still numbered 3.
        Assert.Equal("关卡：3\n\n层数：1\n方块数量：2\n5-7,5-9\n\n层数：3\n方块数量：1\n7-7\n", _editor.GenerateData());
        Assert.Equal(3, _editor.totalNum);
    }

    /// <summary>
    /// Level 8 without a chapter click falls back to 上篇, while level 5 ignores the chapter that was
    /// clicked.
    /// </summary>
    [Theory]
    [InlineData(8, null, "关卡：8  上篇\n")]
    [InlineData(8, "下篇", "关卡：8  下篇\n")]
    [InlineData(5, "下篇", "关卡：5\n")]
    public void Levels_above_five_name_their_chapter(int level, string? chapter, string head)
    {
        _editor.OnLevelEditEnd(level.ToString());
        if (chapter is not null) _editor.OnClickChapter(chapter);
        // Three cells keep the total a multiple of three; otherwise GenerateData would return its
        // refusal instead of the heading.
        Pick("1-1", "1-3", "1-5");
        Assert.StartsWith(head + "\n层数：1\n", _editor.GenerateData());
        Assert.Equal(level > 5, _editor.ChapterShown);
    }

    [Fact]
    public void A_pile_prints_its_cell_further_tiles_and_direction_and_counts_its_size()
    {
        _editor.OnLevelEditEnd("1");
        var pile = Pile(15, 3);
        // Choosing a direction adds the first further tile and the add click the second, so num is
        // 2 and the size is 3 with the cell itself. The printed line is the cell, num and the
        // direction's number, here 3 for Down.
        pile.OnClickDir(BottomBlockGenerateDirection.Down);
        pile.OnClickAddNum();

        Assert.Equal("15-3,2,3", pile.BlockData());
        Assert.Equal("关卡：1\n\n底部区域：\n方块数量：3\n15-3,2,3\n", _editor.GenerateData());
        Assert.Equal(3, _editor.totalNum);
    }

    [Fact]
    public void Another_direction_starts_the_pile_over_with_one_further_tile()
    {
        var pile = Pile(16, 5);
        pile.OnClickDir(BottomBlockGenerateDirection.Right);
        pile.OnClickAddNum();
        pile.OnClickAddNum();
        // Right gives one further tile and two add clicks make it three; the pile's own cell
        // brings the total to 4.
        Assert.Equal((3, 4), (pile.num, _editor.totalNum));

        // The change to Left drops num from 3 to 1, and the total follows from 4 to 2. The old
        // preview offsets are replaced by a single one to the left.
        pile.OnClickDir(BottomBlockGenerateDirection.Left);
        Assert.Equal((1, 2, BottomBlockGenerateDirection.Left), (pile.num, _editor.totalNum, pile.dir));
        Assert.Equal([new Vector2(-BottomBlockController.PREVIEW_STEP, 0)], pile.allBlockCopy);
        Assert.False(pile.CanChoose(BottomBlockGenerateDirection.Left));
        Assert.True(pile.CanChoose(BottomBlockGenerateDirection.Down));

        // Clicking the direction that is already set leaves the total alone.
        pile.OnClickDir(BottomBlockGenerateDirection.Left);
        Assert.Equal(2, _editor.totalNum);
    }

    [Fact]
    public void A_deselected_pile_leaves_the_total_with_its_size_and_keeps_its_state()
    {
        var pile = Pile(16, 5);
        pile.OnClickDir(BottomBlockGenerateDirection.Down);
        pile.OnClickAddNum();
        Assert.Equal(3, _editor.totalNum);

        // Deselecting takes all three tiles out of the total, but the cell keeps its controller.
        // Selecting it again therefore restores the same pile at its full size.
        pile.block.OnLeftClickBlock();
        Assert.Equal(0, _editor.totalNum);
        Assert.Equal((2, BottomBlockGenerateDirection.Down), (pile.num, pile.dir));
        pile.block.OnLeftClickBlock();
        Assert.Equal(3, _editor.totalNum);
        Assert.Same(pile, pile.block.bottomBlockController);
    }

    [Fact]
    public void Pile_buttons_follow_the_count_and_the_direction_and_the_preview_shows_the_free_tile()
    {
        var pile = Pile(16, 9);
        // TxtNum shows the whole size, num + 1, so a new pile reads "1". Without a direction it
        // can neither grow nor shrink.
        Assert.Equal((false, false, "1", false), (pile.CanMinus, pile.CanAdd, pile.TxtNum, pile.IsCellGrey));
        pile.OnClickDir(BottomBlockGenerateDirection.Down);
        pile.OnClickAddNum();
        Assert.Equal((true, true, "3", true), (pile.CanMinus, pile.CanAdd, pile.TxtNum, pile.IsCellGrey));
        // Offsets grow by 12 for each tile, and just the last tile, the free one, is not grey.
        Assert.Equal([new Vector2(0, 12), new Vector2(0, 24)], pile.allBlockCopy);
        Assert.Equal((true, false), (pile.IsPreviewGrey(0), pile.IsPreviewGrey(1)));

        // Two clicks take num from 2 to 0 and the third has no effect. The total stays at 1
        // because the cell is still selected.
        pile.OnClickMinusNum();
        pile.OnClickMinusNum();
        pile.OnClickMinusNum();
        Assert.Equal((0, 1, false), (pile.num, _editor.totalNum, pile.CanMinus));
        Assert.Empty(pile.allBlockCopy);

        pile.OnClickComplete();
        Assert.True(pile.isComplete);
        pile.OnClickFix();
        Assert.False(pile.isComplete);
    }

    [Fact]
    public void Hidden_floors_and_a_hidden_bottom_grid_are_printed_too()
    {
        _editor.OnLevelEditEnd("2");
        Pick("1-1", "1-3");
        _editor.OnClickNextFloor();
        Pick("3-3");
        _editor.OnClickBottomBlock();
        var pile = Pile(16, 5);
        pile.OnClickDir(BottomBlockGenerateDirection.Left);
        pile.OnClickAddNum();
        // The second click hides the bottom grid again, and going down hides floor 2. Hiding
        // affects the view alone: all 2 + 1 + 3 = 6 tiles are still printed.
        _editor.OnClickBottomBlock();
        _editor.OnClickLastFloor();

        Assert.False(_editor.IsFloorShown(2));
        Assert.False(_editor.isShowBottomBlockArea);
        Assert.Equal("关卡：2\n\n层数：1\n方块数量：2\n1-1,1-3\n\n层数：2\n方块数量：1\n3-3\n\n底部区域：\n方块数量：3\n16-5,2,1\n",
            _editor.GenerateData());
    }

    [Theory]
    [InlineData(1, "方块总数1不是3的倍数，无法生成（还差2块）")]
    [InlineData(2, "方块总数2不是3的倍数，无法生成（还差1块）")]
    [InlineData(4, "方块总数4不是3的倍数，无法生成（还差2块）")]
    public void A_tile_total_that_is_not_a_multiple_of_three_is_refused(int tiles, string message)
    {
        _editor.OnLevelEditEnd("1");
        // Uses columns 1, 3, 5 and 7 of row 1, a different cell each time so that no click undoes
        // an earlier one. For 4 tiles the remainder is 1, so the message asks for 2 more.
        for (int i = 0; i < tiles; i++) Pick("1-" + (1 + 2 * i));
        Assert.Equal(message, _editor.GenerateData());
    }

    [Fact]
    public void The_output_states_its_own_problems()
    {
        Pick("1-1", "1-3", "1-5");
        // Three selected cells would pass the count check, so this answer comes from the level
        // number not being set.
        Assert.Equal(LevelGenerate.NEED_LEVEL, _editor.GenerateData());
        var empty = new LevelGenerate();
        empty.OnLevelEditEnd("4");
        // Zero is a multiple of three, so an empty selection needs its own answer.
        Assert.Equal(LevelGenerate.NOTHING_SELECTED, empty.GenerateData());

        _editor.OnLevelEditEnd("4");
        _editor.OnClickGenerateData();
        Assert.StartsWith("关卡：4\n", _editor.TxtData);
        _editor.OnClickCloseDataView();
        Assert.Null(_editor.TxtData);
    }

    [Theory]
    [InlineData("abc", "x")]
    [InlineData("", "")]
    [InlineData("1.5", "-1")]
    public void Level_and_scale_texts_that_are_not_numbers_change_nothing(string level, string scale)
    {
        // Values are set first so that a refused text can be told from one that resets the field
        // to its default. The scale "-1" parses as a number and is refused all the same.
        _editor.OnLevelEditEnd("7");
        _editor.OnScaleEditEnd("0.9");
        Assert.False(_editor.OnLevelEditEnd(level));
        Assert.False(_editor.OnScaleEditEnd(scale));
        Assert.Equal((7, 0.9f), (_editor.CurLevel, _editor.CurScale));
    }

    [Fact]
    public void Going_up_hides_the_floor_s_unselected_cells_and_the_buttons_say_so()
    {
        Pick("5-5");
        Assert.Equal(("第1层", "隐藏未选择", "置灰", false), (_editor.TxtFloor, _editor.TxtRefreshUnSelect, _editor.TxtRefreshGray, _editor.CanGoDown));
        _editor.OnClickNextFloor();
        Assert.Equal(("第2层", true), (_editor.TxtFloor, _editor.CanGoDown));
        Assert.True(_editor.Floor(1)[0].isSelect is false && !_editor.Floor(1)[0].IsShown);
        // CellAt(false, ...) looks at the current floor, now floor 2, whose own 5-5 is untouched.
        // The selected 5-5 of floor 1 is seen again after going down.
        Assert.True(_editor.CellAt(false, 5, 5) is { isSelect: false, IsShown: true });
        _editor.OnClickLastFloor();
        // The caption names what the next click will do: the unselected cells are hidden now, so
        // it offers to show them.
        Assert.Equal("显示未选择", _editor.TxtRefreshUnSelect);
        Assert.True(_editor.CellAt(false, 5, 5) is { isSelect: true, IsShown: true });
        _editor.OnClickRefreshUnSelect();
        Assert.True(_editor.Floor(1)[0].IsShown);

        _editor.OnClickBottomBlock();
        Assert.Equal(("底部方块隐藏", "隐藏未选择"), (_editor.TxtBtnBottom, _editor.TxtBtnBottomUnSelect));
        _editor.OnClickRefreshBottomUnSelect();
        Assert.False(_editor.Bottom[0].IsShown);
    }

    [Fact]
    public void Only_selected_cells_turn_grey()
    {
        var cell = _editor.CellAt(false, 3, 3)!;
        cell.OnRightClickBlock();
        Assert.False(cell.isGray);
        cell.OnLeftClickBlock();
        cell.OnRightClickBlock();
        Assert.True(cell.isGray);
        // The first click greys the selected cells and the caption then offers the undo. The
        // second click also clears the grey that the right click had set.
        _editor.OnClickRefreshGray();
        Assert.Equal("取消置灰", _editor.TxtRefreshGray);
        _editor.OnClickRefreshGray();
        Assert.False(cell.isGray);
    }

    [Fact]
    public void A_level_of_the_tables_is_read_into_the_cells_and_printed_back()
    {
        // The null entry stands for an empty floor, which keeps its number, so the level has three
        // floors and opens on the last. The piles count as 2 and 1 tiles, which with 1 + 2 floor
        // cells makes 6.
        var level = new LevelData
        {
            Level = 12, Chapter = ChapterType.Part2, Scale = 0.9f,
            FloorData = [Floor(1, 3), null, Floor(5, 7, 9)],
            AreaData = new AreaData { BlockData = [new BlockData(16, 3, 1, BlockOverlayDirection.Left), new BlockData(16, 13, 0, BlockOverlayDirection.None)] },
        };
        Assert.Null(_editor.Load(level));

        Assert.Equal((12, "下篇", 0.9f, 3, 3), (_editor.CurLevel, _editor.CurChapter, _editor.CurScale, _editor.FloorCount, _editor.CurFloor));
        Assert.Equal(6, _editor.totalNum);
        Assert.Equal("关卡：12  下篇\n\n层数：1\n方块数量：1\n1-3\n\n层数：3\n方块数量：2\n5-7,5-9\n\n底部区域：\n方块数量：3\n16-3,1,1|16-13,0,0\n",
            _editor.GenerateData());
    }

    [Fact]
    public void A_level_beyond_the_grids_is_refused_and_the_editor_stays_as_it_was()
    {
        Pick("2-2");
        var level = new LevelData { Level = 4, FloorData = [Floor(18, 1)] };
        // Load returns null on success and otherwise a message naming the cell. Level 0 and total
        // 1 afterwards show that nothing of the refused level was applied.
        Assert.Contains("18-1", _editor.Load(level));
        Assert.Equal((0, 1), (_editor.CurLevel, _editor.totalNum));
        // 5-5 exists on a floor but not in the bottom grid, so it is refused as a pile.
        level = new LevelData { Level = 4, AreaData = new AreaData { BlockData = [new BlockData(5, 5, 0, BlockOverlayDirection.None)] } };
        Assert.Contains("pile 5-5", _editor.Load(level));
    }

    /// <summary>
    /// The widths give limits of 3 and 6 characters. A line may run past its limit to reach a
    /// separator: "1-1," has four characters and "1-1,1-3," has eight.
    /// </summary>
    [Theory]
    [InlineData("1-1,1-3,1-5", 30, "1-1,\n1-3,\n1-5")]
    [InlineData("1-1,1-3,1-5", 60, "1-1,1-3,\n1-5")]
    [InlineData("短", 30, "短")]
    public void Long_lines_break_after_a_separator_on_the_panel(string text, int width, string shown) =>
        Assert.Equal(shown, LevelEditorWindow.WrapForDisplay(text, width / 10));

    private static FloorData Floor(int row, params int[] cols)
    {
        var floor = new FloorData();
        foreach (int c in cols) floor.BlockData.Add(new BlockData(row, c));
        return floor;
    }
}
