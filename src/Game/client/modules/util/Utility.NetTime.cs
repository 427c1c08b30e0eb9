using System.Globalization;
using System.Net.NetworkInformation;
using Engine;
using Game.Foundation.Localization;

namespace Game.Client.Modules;

public sealed partial class Utility
{
    /// <summary>The longest wait of one network-time request.</summary>
    public static readonly TimeSpan NetTimeTimeOut = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// Web sites whose answers carry a date header: the first for Chinese-language players, the second for others.
    /// Taken from the settings ("NetTimeURL_CN", "NetTimeURL") at each request; empty without a client.
    /// </summary>
    public static readonly string[] NetTimeAddressList = ["", ""];

    // The answer of the last background lookup and when it came (written by the lookup's thread).
    private sealed record NetTimeReading(DateTime Net, DateTime TakenUtc);

    private static NetTimeReading? _lastNetTime;
    private static Task? _netTimeLookup;

    /// <summary>Whether the device reports a network connection.</summary>
    public static bool IsNetWorkReachable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>The network time in UTC+8; every failure (no address, no network, time-out) gives the device's local time.</summary>
    public static DateTime GetBeijingTime()
    {
        RefreshNetTimeAddresses();
        return LookUpNetTime(NetTimeAddressList[0], NetTimeAddressList[1], IsChinese()) ?? WallClock.Now;
    }

    /// <summary>
    /// The network time in UTC+8 without waiting for the network: the last lookup's answer carried forward by the time
    /// since, while a new lookup runs in the background (one at a time). The device's local time when no address is set
    /// or no lookup has answered yet.
    /// </summary>
    public static DateTime GetBeijingTimeOfLastLookup()
    {
        RefreshNetTimeAddresses();
        string cn = NetTimeAddressList[0], other = NetTimeAddressList[1];
        if (string.IsNullOrWhiteSpace(cn) && string.IsNullOrWhiteSpace(other)) return WallClock.Now;
        bool chinese = IsChinese();
        if (_netTimeLookup is null || _netTimeLookup.IsCompleted)
            _netTimeLookup = Task.Run(() =>
            {
                if (LookUpNetTime(cn, other, chinese) is { } net) Volatile.Write(ref _lastNetTime, new NetTimeReading(net, DateTime.UtcNow));
            });
        var last = Volatile.Read(ref _lastNetTime);
        return last is null ? WallClock.Now : last.Net + (DateTime.UtcNow - last.TakenUtc);
    }

    private static bool IsChinese() => Localization.Language is LanguageEnum.zh or LanguageEnum.zht;

    // Tries the player's address first and, when it fails with an error, the other one; null when neither gives a date.
    private static DateTime? LookUpNetTime(string cn, string other, bool chinese)
    {
        string[] addresses = chinese ? [cn, other] : [other, cn];
        foreach (string address in addresses)
        {
            var result = TryNetTime(address, out bool failedWithError);
            if (result is not null) return result.Value;
            if (!failedWithError) break;
        }

        return null;
    }

    private static void RefreshNetTimeAddresses()
    {
        var config = Client.Ins?.Config;
        NetTimeAddressList[0] = config?.NetTimeURL_CN ?? "";
        NetTimeAddressList[1] = config?.NetTimeURL ?? "";
    }

    private static DateTime? TryNetTime(string address, out bool failedWithError)
    {
        failedWithError = false;
        // A server on this machine is reached without any network connection.
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (!uri.IsLoopback && !IsNetWorkReachable()))
        {
            failedWithError = true;
            return null;
        }

        using var timeOut = new CancellationTokenSource(NetTimeTimeOut);
        var reply = Game.Services.Web.HttpManager.Transport.SendAsync(Game.Services.Web.HttpCall.Head(address).WithoutRedirects(), null, timeOut.Token)
            .GetAwaiter().GetResult();
        if (reply.Status == 0)
        {
            Log.Warn("[Utility] network time from " + address + " failed: " + reply.Error);
            failedWithError = true;
            return null;
        }

        if (reply.Status != 200 && reply.Status != 302) return null;
        string? header = reply.Date is { } date ? date.ToString("r", CultureInfo.InvariantCulture) : null;
        if (header is not null && GMTStrParse(header, out var parsed)) return parsed.AddHours(8);
        return null;
    }

    /// <summary>Parses a date header in the RFC 1123 form ("r", English culture).</summary>
    public static bool GMTStrParse(string text, out DateTime date) =>
        DateTime.TryParseExact(text, "r", CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.AdjustToUniversal, out date);
}
