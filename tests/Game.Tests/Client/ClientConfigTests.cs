/*
 * Checks how ClientConfig gets its values: a settings asset read when the client starts, and three
 * overlays that can be updated in any order. The asset cases need a TestWorld, while the overlay
 * cases use a bare ClientConfig and feed it parsed JSON. Each update works the fields out again
 * from the overlays held so far, then calls OnChange.
 */
using Game.Client;
using Game.Foundation.Json;

namespace Game.Tests.Client;

public class ClientConfigTests
{
    private static JObject Obj(string json) => JObject.Parse(json)!;

    [Fact]
    public void ReadsTheEncipheredAssetFieldsOnce()
    {
        using var world = new TestWorld(configJson: "{\"Version\":\"2.1\",\"VersionCode\":34,\"TVMode\":true,\"KGameAppID\":\"kg\",\"is_level\":99}", startClient: true);
        var config = world.Client.Config;
        Assert.Equal("2.1", config.Version);
        Assert.Equal(34, config.VersionCode);
        Assert.True(config.TVMode);
        Assert.Equal("kg", config.KGameAppID);
        // The asset's 99 is not taken over; this field keeps its default of 3 until an overlay
        // sets it.
        Assert.Equal(3, config.is_level);
        Assert.Equal("desktop", config.TypeName);
    }

    [Fact]
    public void AnAssetThatDoesNotDecipherGivesDefaults()
    {
        using var world = new TestWorld();
        world.ExpectError("settings asset cannot be deciphered");
        // The file is spoilt before the client starts, since that is when it is read.
        File.WriteAllText(Path.Combine(world.AssetsDir, "ClientConfig"), "not base64 at all!");
        world.StartClient();
        Assert.Equal(0, world.Client.Config.VersionCode);
        Assert.Equal("", world.Client.Config.Version);
    }

    /// <summary>
    /// Each update is written as source, colon, JSON. Third wins over server and server over
    /// native, whatever the order of arrival: in the fifth row a late server value of 8 does not
    /// displace 7. The key Life_max feeds a field of another name, and an update without a key
    /// keeps the value an earlier one gave.
    /// </summary>
    public static TheoryData<string[], string, int> Overlays => new()
    {
        { ["native:{\"is_level\":4}"], "is_level", 4 },
        { ["native:{\"is_level\":4}", "third:{\"is_level\":6}"], "is_level", 6 },
        { ["third:{\"is_level\":6}", "native:{\"is_level\":4}"], "is_level", 6 },
        { ["native:{\"is_level\":4}", "server:{\"is_level\":5}"], "is_level", 5 },
        { ["server:{\"is_level\":5}", "third:{\"is_level\":7}", "server:{\"is_level\":8}"], "is_level", 7 },
        { ["native:{\"Life_max\":8}"], "life_recover_limit", 8 },
        { ["native:{\"is_time\":60}", "native:{\"other\":1}"], "is_time", 60 },
        { ["native:{}"], "is_time", 240 },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void EachKeyTakesRemoteOverGameCentreOverHost(string[] updates, string field, int expected)
    {
        var config = new ClientConfig();
        foreach (string update in updates)
        {
            // Only the first colon separates, because the JSON has colons of its own.
            string[] parts = update.Split(':', 2);
            var obj = Obj(parts[1]);
            switch (parts[0])
            {
                case "native": config.UpdateNativeConfig(obj); break;
                case "server": config.UpdateServerConfig(obj); break;
                default: config.UpdateThirdConfig(obj); break;
            }
        }

        // The lookup is by name, so the tested settings must remain public int fields.
        int value = (int)typeof(ClientConfig).GetField(field)!.GetValue(config)!;
        Assert.Equal(expected, value);
    }

    [Fact]
    public void AdHideTimeIsNoneAgainWhenNoOverlayHasIt()
    {
        var config = new ClientConfig();
        config.UpdateNativeConfig(Obj("{\"AdHideTime\":[[5,1],[9,18]]}"));
        Assert.NotNull(config.AdHideTime);
        // Updates merge into the stored overlay, so an empty one cannot take a key away. The key
        // is removed by hand, and the empty update then makes the field be worked out again.
        config.NativeConfig.Remove("AdHideTime");
        config.UpdateNativeConfig(Obj("{}"));
        Assert.Null(config.AdHideTime);
    }

    [Fact]
    public void AnUpdateWithoutAnObjectChangesNothingButStillNotifies()
    {
        var config = new ClientConfig();
        int changes = 0;
        config.OnChange = () => changes++;
        config.UpdateNativeConfig(null);
        config.UpdateThirdConfig(null);
        Assert.Equal(2, changes);
        Assert.Equal(240, config.is_time);
    }
}
