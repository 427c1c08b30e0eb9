using System.Diagnostics;
using Game.Client.Modules;

namespace Game.Tests.Client;

public class NetTimeLookupTests
{
    [Theory]
    [InlineData("")]
    [InlineData("http://10.255.255.1/")] // never answers: the lookup runs into its time-out in the background
    public void The_last_lookups_time_never_waits_for_the_network(string address)
    {
        using var world = new TestWorld(startClient: true);
        string[] before = [.. Utility.NetTimeAddressList];
        Utility.NetTimeAddressList[0] = address;
        Utility.NetTimeAddressList[1] = address;
        try
        {
            var watch = Stopwatch.StartNew();
            var time = Utility.GetBeijingTimeOfLastLookup();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(0.5), "waited " + watch.Elapsed);
            Assert.Equal(WallClock.Now, time);
        }
        finally
        {
            before.CopyTo(Utility.NetTimeAddressList, 0);
        }
    }
}
