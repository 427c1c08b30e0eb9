/*
 * Checks the client's item amounts: how changes are limited, when they are saved and announced,
 * and how saved numbers are read back. Each case starts a client in its own TestWorld, optionally
 * from a given save text, and works through the bag or the item records it hands out. The written
 * save is read through the world, so memory and file are compared separately. The saved level goes
 * through the same range checks.
 */
using Engine;
using Game.Client.Modules;

namespace Game.Tests.Client;

public class BagModuleTests
{
    /// <summary>
    /// A change that would go below zero is refused whole and leaves the amount alone, as does a
    /// change of zero. One that goes over the top is accepted and cut: 95 + 10 gives 99 for this
    /// item. The gold sum of 4,000,000,000 does not fit an int and ends at int.MaxValue instead of
    /// wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Gold, 5, -10, false, 5)]
    [InlineData(ItemType.Gold, 5, -5, true, 0)]
    [InlineData(ItemType.Separate, 95, 10, true, 99)]
    [InlineData(ItemType.Gold, 5, 0, false, 5)]
    [InlineData(ItemType.Gold, 2_000_000_000, 2_000_000_000, true, int.MaxValue)]
    public void AmountChangesAreClamped(ItemType type, int start, int delta, bool accepted, int after)
    {
        using var world = new TestWorld(startClient: true);
        var info = world.Client.Bag.AcquireItemInfo(type)!;
        info.SetAmount(start);
        Assert.Equal(accepted, info.ChangeAmount(delta, false));
        Assert.Equal(after, info.Amount);
    }

    [Fact]
    public void EveryChangeSavesOnceStartUpIsDoneAndTellsTheCounters()
    {
        using var world = new TestWorld(startClient: true);
        int refreshes = 0;
        GameModule.EventOnRefreshCoin.Register((_, _) => refreshes++);
        world.Client.Bag.AddItem(ItemType.Gold, 7);
        // Gold starts at 100 and has the key "1". The file already holds 107 without any explicit
        // save.
        Assert.Equal(107, world.ReadSave()["ModBag"]["1"]["Amount"].AsInt());
        Assert.Equal(1, refreshes);
        // Passing true keeps the counters from being told, so the number of refreshes stays at 1.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.ChangeAmount(1, true);
        Assert.Equal(1, refreshes);
    }

    /// <summary>
    /// A stored zero is a real amount and is not replaced by the starting 100. The stored 500 stays
    /// above the 99 that limits changes, so loading does not apply that cap. Revoke has no usable
    /// amount here and reads 1.
    /// </summary>
    [Fact]
    public void SavedAmountsStayAsStoredAndUnknownItemsAreDropped()
    {
        const string save = "{\"ModBag\":{\"1\":{\"Amount\":0},\"3\":{\"Amount\":500},\"77\":{\"Amount\":5},\"x\":{\"Amount\":1},\"4\":{\"Amount\":\"many\"}}}";
        using var world = new TestWorld(saveText: save, startClient: true);
        world.ExpectError("Can not find item with ID: 77");
        world.ExpectError("save section \"ModBag\" member \"4\" has no whole \"Amount\"");
        var bag = world.Client.Bag;
        Assert.Equal(0, bag.AcquireItemInfo(ItemType.Gold)!.Amount);
        Assert.Equal(500, bag.AcquireItemInfo(ItemType.Separate)!.Amount);
        Assert.Equal(1, bag.AcquireItemInfo(ItemType.Revoke)!.Amount);
        Assert.Null(bag.Item(77));
        Assert.True(world.Logged(LogLevel.Error, "Can not find item with ID: 77"));
        Assert.Null(bag.AcquireItemInfo(ItemType.Golden));
        world.Client.SaveData();
        var written = world.ReadSave()["ModBag"];
        Assert.Equal(0, written["1"]["Amount"].AsInt());
        Assert.True(written["2"].IsNone);
    }

    /// <summary>
    /// Two of these values lie just outside int and must not wrap: 2147483648 would turn into a
    /// negative amount.
    /// </summary>
    [Theory]
    [InlineData("-500", 0)]
    [InlineData("2147483648", int.MaxValue)]
    [InlineData("-2147483649", 0)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("7", 7)]
    public void SavedAmountsOutOfRangeAreBroughtIntoRange(string saved, int read)
    {
        using var world = new TestWorld(saveText: "{\"ModBag\":{\"1\":{\"Amount\":" + saved + "}}}", startClient: true);
        var gold = world.Client.Bag.AcquireItemInfo(ItemType.Gold)!;
        // At int.MaxValue there is no room for ten more, so the reward is tried on lower amounts
        // only.
        Assert.Equal(read, gold.Amount);
        // A negative amount left as it was would refuse every reward from then on.
        if (read < int.MaxValue) Assert.True(gold.ChangeAmount(10, false));
    }

    /// <summary>
    /// 4294967297 is 2^32 + 1, which cut to 32 bits would read as level 1. It has to end at the
    /// upper limit.
    /// </summary>
    [Theory]
    [InlineData("-5", 1)]
    [InlineData("0", 1)]
    [InlineData("2147483647", GameModule.MAX_SAVED_LEVEL)]
    [InlineData("4294967297", GameModule.MAX_SAVED_LEVEL)]
    [InlineData("700", 700)]
    public void SavedLevelsOutOfRangeAreBroughtIntoRange(string saved, int read)
    {
        using var world = new TestWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":" + saved + "}}", startClient: true);
        Assert.Equal(read, world.Client.Game.CurrentLevel);
    }

    /// <summary>
    /// The call takes 90 coins once for both pieces: gold goes from 100 to 10 and Refresh from 1 to
    /// 3. The second call cannot be paid and changes neither.
    /// </summary>
    [Fact]
    public void BuyingAPropCosts90Coins()
    {
        using var world = new TestWorld(startClient: true);
        var bag = world.Client.Bag;
        Assert.True(bag.BuyProp(ItemType.Refresh, 2));
        Assert.Equal(10, bag.AcquireItemInfo(ItemType.Gold)!.Amount);
        Assert.Equal(3, bag.AcquireItemInfo(ItemType.Refresh)!.Amount);
        Assert.False(bag.BuyProp(ItemType.Refresh, 1));
        Assert.Equal(3, bag.AcquireItemInfo(ItemType.Refresh)!.Amount);
    }

    [Fact]
    public void BeforeStartUpFinishesAmountsChangeWithoutWriting()
    {
        using var world = new TestWorld(startClient: true);
        var info = world.Client.Bag.AcquireItemInfo(ItemType.Gold)!;
        world.Client.ClearData();
        // The file is deleted after the clearing, so a save found at the end could only come from
        // SetAmount.
        world.DeleteSave();
        info.SetAmount(3);
        Assert.Equal(3, info.Amount);
        Assert.False(world.SaveExists());
    }
}
