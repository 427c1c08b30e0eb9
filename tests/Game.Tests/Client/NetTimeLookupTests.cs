/*
 * Checks Utility.GetBeijingTimeOfLastLookup, which must return at once whatever the time server
 * does. With empty addresses it gives the device time; with a slow one it starts a request and
 * leaves it running.
 */
using System.Diagnostics;
using Game.Client.Modules;

namespace Game.Tests.Client;

public class NetTimeLookupTests
{
    [Fact]
    public void Without_an_address_the_last_lookups_time_is_the_device_time()
    {
        using var world = new TestWorld(startClient: true);
        world.Client.Config.NetTimeURL_CN = "";
        world.Client.Config.NetTimeURL = "";
        Assert.Equal(WallClock.Now, Utility.GetBeijingTimeOfLastLookup());
    }

    [Fact]
    public void The_last_lookups_time_never_waits_for_a_server_that_does_not_answer_and_asks_it_once_at_a_time()
    {
        using var world = new TestWorld(startClient: true);
        string slow = "/slow?" + Guid.NewGuid().ToString("N");
        world.Client.Config.NetTimeURL_CN = LocalTimeServer.Shared.Url(slow);
        world.Client.Config.NetTimeURL = LocalTimeServer.Shared.Url(slow);
        var watch = Stopwatch.StartNew();
        Utility.GetBeijingTimeOfLastLookup();
        Utility.GetBeijingTimeOfLastLookup();
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(0.5), "waited " + watch.Elapsed);
        // The server counts a request before it delays its answer, so the count reaches 1 while
        // the lookup is still open, and the second call must not have raised it.
        Assert.True(SpinWait.SpinUntil(() => LocalTimeServer.Shared.Requests(slow) == 1, 2000), "the slow server was not asked");
        Assert.Equal(1, LocalTimeServer.Shared.Requests(slow));
    }
}
