/*
 * Checks that the daily statistics roll over at start, that a damaged save still loads, that
 * events reach the host's file and that purchases choose the right event. The save tests hand
 * TestWorld a JSON save and start the client, which loads the ModAnalytcs section and rolls it
 * over; SaveData writes it back for inspection. They rely on the test clock standing on day 19789.
 * The event test reads the end of the file that the host appends to.
 */
using Engine;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Tests.Client;

namespace Game.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void AStartThreeDaysLaterRollsOverWithTwoZeroDays()
    {
        int today = 19789;
        string save = "{\"ModAnalytcs\":{\"LastSaveDay\":" + (today - 3) + ",\"PlayTime\":[50,40,30],\"Today_PlayTime\":77,\"ClearSpeed\":[1.5],\"Today_GameUseTime\":30.0,\"Today_ClearModelNum\":3,\"PropTimes\":[],\"Today_PropTimes\":4}}";
        using var world = new TestWorld(saveText: save, startClient: true);
        var module = world.Client.Analytcs;
        Assert.Equal(today, module.lastSaveDay);
        Assert.Equal(0, module.today_PlayTime);
        world.Client.SaveData();
        var section = world.ReadSave()["ModAnalytcs"];
        // Lists run from the newest day back and keep three entries. The saved 77 goes in front of
        // 50, 40 and 30, then two zeros for the days without play, and the older values fall off
        // the end.
        Assert.Equal("[0,0,77]", section["PlayTime"].ToString());
        // The stored speed is use time divided by cleared levels: 30.0 / 3 = 10.0.
        Assert.Equal("[0.0,0.0,10.0]", section["ClearSpeed"].ToString());
        Assert.Equal("[0,0,4]", section["PropTimes"].ToString());
        Assert.Equal(0, section["Today_PropTimes"].AsInt());
    }

    [Fact]
    public void AStartOnTheSameDayChangesNothing()
    {
        string save = "{\"ModAnalytcs\":{\"LastSaveDay\":19789,\"PlayTime\":[5],\"Today_PlayTime\":9}}";
        using var world = new TestWorld(saveText: save, startClient: true);
        Assert.Equal(9, world.Client.Analytcs.today_PlayTime);
        // A list shorter than three days stays as it was loaded; it is not padded.
        Assert.Equal(new[] { 5 }, world.Client.Analytcs.everyDay_PlayTime);
    }

    [Fact]
    public void ABadListElementGivesThatListItsDefaults()
    {
        string save = "{\"ModAnalytcs\":{\"LastSaveDay\":19789,\"PlayTime\":[5,\"x\"],\"PropTimes\":[1,2]}}";
        using var world = new TestWorld(saveText: save, startClient: true);
        // One element that is no number discards its whole list, the valid 5 included. PropTimes
        // is read on its own and keeps its values.
        Assert.Equal(new[] { 0, 0, 0 }, world.Client.Analytcs.everyDay_PlayTime);
        Assert.Equal(new[] { 1, 2 }, world.Client.Analytcs.everyDay_PropTimes);
    }

    [Fact]
    public void EventsReachTheHostFileWithTheirValueKinds()
    {
        using var world = new TestWorld(startClient: true);
        world.ExpectError("Param should be pair!");
        // An int stays an integer, a bool becomes the text True and a long becomes a
        // floating-point number.
        StatEvent.Level_Start.Trigger("id", 12, "flag", true, "big", 5L, "name", "x");
        // A lone argument cannot form a name and value pair: the error is logged, yet the event is
        // still written with empty parameters.
        StatEvent.Shop_Open.Trigger("odd");
        var lines = File.ReadAllLines(world.Host.AnalyticsPath);
        // Counts from the end, since starting the client may already have written events.
        var start = JObject.Parse(lines[^2])!;
        Assert.Equal("Level_Start", start["event"].AsString());
        Assert.IsType<JInt>(start["params"]["id"]);
        Assert.Equal("True", start["params"]["flag"].AsString());
        Assert.True(start["params"]["big"] is JFloat or JDouble);
        var shop = JObject.Parse(lines[^1])!;
        Assert.Equal(0, shop["params"].Count);
        Assert.True(world.Logged(LogLevel.Error, "Param should be pair!"));
    }

    [Fact]
    public void ThePackageVersionShowsNoLocalPatch()
    {
        using var world = new TestWorld(startClient: true);
        Assert.Equal("12.-1", world.Client.Analytcs.GameConfig!.PkgVersion);
        Assert.Equal("desktop", world.Client.Analytcs.GameConfig.PkgType);
    }

    /// <summary>
    /// An amount without its own event, such as 500, gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(563, false, "Coins_563_Buy_Click")]
    [InlineData(12000, true, "Coins_12000_Buy_Finish")]
    [InlineData(500, false, null)]
    public void CoinGoodsChooseTheirEventByAmount(int coins, bool finish, string? id) =>
        Assert.Equal(id, StatEvent.ForCoins(coins, finish)?.id);

    /// <summary>
    /// Positions 0 and 5 have events and 6 has none, which gives null. Sale and finish each change
    /// the id that is chosen.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "Starter_Bundle_Buy_Click")]
    [InlineData(5, true, true, "Highness_Bundle_Sale_Buy_Finish")]
    [InlineData(6, false, false, null)]
    public void BundlesChooseTheirEventByPosition(int position, bool sale, bool finish, string? id) =>
        Assert.Equal(id, StatEvent.ForBundle(position, sale, finish)?.id);
}
