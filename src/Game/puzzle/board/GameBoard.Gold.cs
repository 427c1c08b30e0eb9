using System.Globalization;
using Engine.Animation;
using Game.Client;
using Game.Client.Modules;

namespace Game.Puzzle.Board;

// Gold tiles: where they appear and their counter; the win hands them to the golden reward.
public sealed partial class GameBoard
{
    private const float COUNTER_PULSE_TIME = 0.1f;
    private const float COUNTER_PULSE_SCALE = 1.2f;

    private int _goldBlockTotalNum;
    private int _goldBlockNum;
    private int _goldIconID;

    /// <summary>Gold tiles at the start of the running part.</summary>
    public int GoldBlockTotalNum => _goldBlockTotalNum;

    /// <summary>The gold icon of the running part.</summary>
    public int GoldIconID => _goldIconID;

    /// <summary>True when the part being built deals gold tiles.</summary>
    public static bool IsAppearGoldBlock(int level, bool isNextChapter)
        => GoldRules.IsAppear(level, isNextChapter, Client.Client.Ins?.Config.gold_unlock_level ?? GoldRules.DEFAULT_UNLOCK_LEVEL);

    /// <summary>Makes every tile of one randomly drawn tile's icon a gold tile.</summary>
    public void InitGoldBlock()
    {
        var all = GetAllBlock();
        if (all.Count == 0) return;
        _goldIconID = all[PuzzleRandom.Index(all.Count)].Data.IconID;
        _goldBlockTotalNum = 0;
        foreach (var item in all)
        {
            if (item.Data.IconID != _goldIconID) continue;
            item.SetGoldBlock();
            _goldBlockTotalNum++;
        }
    }

    /// <summary>Writes the counter as collected/total.</summary>
    public void RefreshGoldBlockNum()
        => TxtGoldBlock.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", _goldBlockNum, _goldBlockTotalNum);

    /// <summary>A collected gold piece has arrived at the counter.</summary>
    public void GetGoldBlock()
    {
        var counter = ObjGoldBlock.Transform;
        Tween.Sequence()
            .Append(counter.ScaleTo(COUNTER_PULSE_SCALE, COUNTER_PULSE_TIME))
            .AppendCallback(() =>
            {
                _goldBlockNum += 1;
                RefreshGoldBlockNum();
            })
            .Append(counter.ScaleTo(1f, COUNTER_PULSE_TIME));
    }

#pragma warning disable IDE1006 // named like the give-up dialog argument it feeds
    /// <summary>True when a gold tile was collected in this part.</summary>
    public bool isGotGoldBlock() => _goldBlockNum > 0;
#pragma warning restore IDE1006

    /// <summary>Gold tiles collected in this part.</summary>
    public int GetGoldBlockNum() => _goldBlockNum;
}
