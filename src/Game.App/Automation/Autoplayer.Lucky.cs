using System.Collections;
using Engine.Widgets;
using Game.Meta.LuckyPrize;

namespace Game.App.Automation;

// The lucky prize: from the home page's entry (the save is above its unlock level), one game played through the
// blocks' own taps, front blocks first, until the prize is offered; then its get button, and the next game dealt for
// the next prize of the ladder. Each stage is looked at for LUCKY_LOOK seconds so screenshots at fixed times catch it.
public sealed partial class Autoplayer
{
    /// <summary>Seconds a tapped lucky-prize block is given to leave the board before it is tapped again.</summary>
    public const double LUCKY_RETRY = 0.6;

    /// <summary>Seconds each stage of the lucky prize is looked at: longer than the tour's, as a game's pace varies with its deal.</summary>
    public const double LUCKY_LOOK = 2.5;

    private IEnumerator Lucky()
    {
        yield return Until("the main board", () => ScreenProbe.MainOnTop is { } m && _probe.ButtonPoint(m.btnPlay) is not null, BOOT_LIMIT);
        yield return Until("the lucky-prize entry", () => _probe.ButtonPoint(LuckyEntry()) is not null, SCREEN_LIMIT);
        yield return LuckyLook("the home page with the lucky-prize entry");

        yield return Press("the lucky-prize entry", LuckyEntry, () => ScreenProbe.OnTop<LuckyPrizeDialog>() is not null);
        yield return Until("the lucky-prize blocks to land", () => LuckyModule() is { IsBlocksInit: true }, SCREEN_LIMIT);
        yield return LuckyLook("the lucky-prize board");

        var prize = LuckyModule()?.GetCurPrize() ?? PrizeType.Refresh;
        int taps = 0;
        double limit = Now + LEVEL_LIMIT;
        while (LuckyModule() is { Blocks.Count: > 0 } module)
        {
            if (Now > limit)
            {
                Fail("the lucky-prize board was not cleared within " + LEVEL_LIMIT + " s of game time");
                yield break;
            }
            _waitingFor = "an uncovered lucky-prize block";
            // One block at a time, once the bar has settled, so that a game takes the same time whatever its deal.
            if (!BarSettled(module) || FrontBlock(module) is not { } block || _probe.ButtonPoint(block.GameObject.GetComponent<Button>()) is not { } point)
            {
                yield return null;
                continue;
            }
            Engine.Log.Info("autoplay: tapping a lucky-prize block at " + Stamp);
            _pointer.Tap(point);
            // A tap that did not take is tried again.
            double retry = Now + LUCKY_RETRY;
            while (!block.isInSlotField && Now < retry) yield return null;
            yield return Pause(TAP_GAP);
            if (block.isInSlotField && ++taps == 4) yield return LuckyLook("the lucky-prize bar in play");
        }
        yield return Until("the lucky prize to be offered", () => LuckyGet() is not null, SCREEN_LIMIT);
        yield return Pause(0.6);
        yield return LuckyLook("the won lucky prize");

        yield return Press("the lucky prize's get button", LuckyGet, () => LuckyModule()?.GetPrizeInfo(prize)?.IsGet == true);
        yield return Until("the next lucky-prize game", () => LuckyModule() is { IsBlocksInit: true, Blocks.Count: 9 }, SCREEN_LIMIT);
        yield return LuckyLook("the next lucky-prize game");
        Finish("the lucky prize " + prize + " was won and the next game is dealt");
        yield return HoldThenQuit();
    }

    private IEnumerator LuckyLook(string what)
    {
        yield return Look(what);
        yield return Pause(LUCKY_LOOK - TOUR_LOOK);
    }

    private static LuckyPrizeModule? LuckyModule() => Client.Client.Ins?.LuckyPrize;

    private static Button? LuckyEntry() => Home()?.BtnLuckyPrize.GetComponent<Button>();

    private static Button? LuckyGet() => ScreenProbe.OnTop<LuckyPrizeDialog>() is { } dialog && dialog.BtnGet.GameObject.ActiveInHierarchy ? dialog.BtnGet : null;

    private static bool BarSettled(LuckyPrizeModule module)
    {
        foreach (var cell in module.SlotFieldGrids)
            if (cell._luckyPrizeBlock is { State: not LuckyPrizeBlockState.slot }) return false;
        return true;
    }

    // An uncovered block still on the board.
    private static LuckyPrizeBlockItem? FrontBlock(LuckyPrizeModule module)
    {
        foreach (var block in module.Blocks)
            if (block.BlockItem is LuckyPrizeBlockItem { isGray: false } item) return item;
        return null;
    }
}
