/*
 * Checks that counters loaded from the save are held within their range and that a changed value
 * is reported. Each case writes one member into one section, starts a client on that save, and
 * reads the counter back through the `Counter` lookup. The warning is then expected exactly when
 * the value read differs from the one written.
 */
using Engine;
using Game.Client;
using Game.Client.Modules;

namespace Game.Tests.Client;

public class SavedCounterTests
{
    // The document model wraps 2147483648 to -2147483648; a counter read from the save never goes below 0 and keeps
    // room to count on.
    [Theory]
    [InlineData("ModGame", "UnlockLevelBoxTimes", "2147483648", SavedNumber.MAX_COUNT)]
    [InlineData("ModGame", "currentStoreGold", "-3", 0)]
    [InlineData("ModGame", "currentStoreGold", "151", GameModule.STORE_GOLD_MAX)]
    [InlineData("ModGame", "GoldenBlockRewardProgress", "12", 12)]
    [InlineData("ModPlayer", "RewardVideoTimes", "9223372036854775807", SavedNumber.MAX_COUNT)]
    [InlineData("ModPlayer", "GoldBlockNum", "-2147483649", 0)]
    [InlineData("RoomData", "CompleteRoomCount", "4294967297", SavedNumber.MAX_COUNT)]
    [InlineData("RoomData", "CurrentRoomID", "0", 1)]
    [InlineData("ModAnalytcs", "Today_PropTimes", "2147483648", SavedNumber.MAX_COUNT)]
    public void SavedCountersAreReadWithinTheirRange(string section, string member, string saved, int read)
    {
        using var world = new TestWorld(saveText: "{\"" + section + "\":{\"" + member + "\":" + saved + "}}", startClient: true);
        // Simple wrapping to 32 bits would turn 4294967297 into 1, a believable room count; the
        // expected maximum shows the oversized number is recognised. The room id has a floor of 1,
        // so a saved 0 reads as 1.
        Assert.Equal(read, Counter(world.Client, member));
        // Comparing text avoids parsing numbers too large for an int: "12" reads as 12 and must
        // not warn, while "-3" reads as 0 and must.
        bool inRange = saved == read.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(!inRange, world.Logged(LogLevel.Warn, "save member \"" + member + "\" has the value " + saved));
    }

    /// <summary>
    /// Maps the name used in the save to the client property holding it. A new case needs an arm
    /// here, or the lookup throws.
    /// </summary>
    private static int Counter(Game.Client.Client client, string member) => member switch
    {
        "UnlockLevelBoxTimes" => client.Game.UnlockLevelBoxTimes,
        "currentStoreGold" => client.Game.CurrentStoreGold,
        "GoldenBlockRewardProgress" => client.Game.GoldenBlockRewardProgress,
        "RewardVideoTimes" => client.Player.RewardVideoTimes,
        "GoldBlockNum" => client.Player.GoldBlockNum,
        "CompleteRoomCount" => client.RoomModule.CompleteRoomCount,
        "CurrentRoomID" => client.RoomModule.CurrentRoomID,
        "Today_PropTimes" => client.Analytcs.today_PropTimes,
        _ => throw new ArgumentOutOfRangeException(nameof(member)),
    };
}
