/*
 * Pins down how the game centre keeps its session, its event log and its settings on disk, and how
 * it exchanges them with the report service. Each test starts a GameCenterWorld, with files or
 * routes put in place beforehand, drives it by frames or account changes, and then compares the
 * kgame files, the log in memory and the requests that the local service received. The client logs
 * an open entry when it starts a new session, so many expected counts include an entry that the
 * test did not add itself. Times are exact because the wall clock begins at START and moves only
 * when a test advances it.
 */
using System.Text.Json;
using Engine;
using Engine.Storage;
using Game.Foundation.Json;
using Game.Services.GameCenter;

namespace Game.Tests.Services.GameCenter;

public sealed class KGameCenterTests
{
    private const long START = 1709776800; // 2024-03-07 10:00 in UTC+8, the test worlds' wall clock

    /// <summary>
    /// Wraps a JSON value as the service's success answer; the argument must already be valid JSON,
    /// so Reply("true") gives {"P":true}.
    /// </summary>
    private static ServiceAnswer Reply(string p) => ServiceAnswer.Json("{\"P\":" + p + "}");

    /// <summary>
    /// Follows one complete exchange: the open entry is written at start, sent by Settle, and
    /// removed from disk and memory once delivered, while the settings in the reply are applied and
    /// stored.
    /// </summary>
    [Fact]
    public void The_first_start_opens_a_session_and_uploads_it_deflated_with_the_games_identity()
    {
        using var world = new GameCenterWorld(routes: s => s.MapPost("/api/report/upload", Reply("{\"hbTime\":0,\"config\":{\"is_level\":7}}")));
        var center = world.Center;
        Assert.Matches("^[0-9a-f]{32}$", center.SessionID);
        var session = JObject.Parse(File.ReadAllText(world.Kgame("session")))!;
        Assert.Equal(center.SessionID, session["se"].OptString(""));
        Assert.Equal(START, session["start"].OptLong(0));

        world.Settle();

        var request = Assert.Single(world.Service.ReceivedAt("/api/report/upload"));
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        Assert.Equal("deflate", request.Headers["Content-Encoding"]);
        // The absence of this header means that the body went out with a known length and not in
        // chunks.
        Assert.False(request.Headers.ContainsKey("Transfer-Encoding"));
        var body = request.InflatedJson().GetProperty("P");
        var open = Assert.Single(body.GetProperty("logs").EnumerateArray().ToArray());
        Assert.Equal("open", open.GetProperty("type").GetString());
        Assert.Equal(center.SessionID, open.GetProperty("sid").GetString());
        Assert.Equal(START, open.GetProperty("time").GetInt64());
        // No account has been set yet, so the entry leaves the field out and does not send it
        // empty.
        Assert.False(open.TryGetProperty("uid", out _));
        Assert.Equal("test-app", body.GetProperty("appId").GetString());
        Assert.Equal("desktop", body.GetProperty("pkgType").GetString());
        // The configured VersionCode, 12, is the first part of the package version.
        Assert.StartsWith("12.", body.GetProperty("pkgVersion").GetString(), StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(body.GetProperty("udid").GetString()));
        Assert.Equal(JsonValueKind.Object, body.GetProperty("info").ValueKind);
        Assert.Empty(world.LogFiles());
        Assert.Empty(center.LogList);
        Assert.Equal(7, world.World.Client.Config.is_level);
        // The config object of the reply is stored under its own name, without the P wrapper or
        // hbTime.
        Assert.Equal("{\"is_level\":7}", File.ReadAllText(world.Kgame("config")));
    }

    /// <summary>
    /// The two absences lie on either side of the 30 second limit: 20 keeps the session and its
    /// single open entry, 31 ends it and adds a close and a new open.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(31, true)]
    public void Coming_back_keeps_the_session_within_30_seconds_and_closes_it_after(int away, bool renewed)
    {
        using var world = new GameCenterWorld(withService: false);
        var center = world.Center;
        string first = center.SessionID;
        world.Run(1);
        world.World.Runtime.Pause(true);
        // Only the wall clock moves while the client is paused, as no frames run in the
        // background.
        world.World.Clock.Advance(away);
        world.World.Runtime.Pause(false);

        var log = center.LogList;
        if (!renewed)
        {
            Assert.Equal(first, center.SessionID);
            Assert.Single(log);
            return;
        }

        Assert.NotEqual(first, center.SessionID);
        Assert.Equal(3, log.Count);
        Assert.Equal("close", log[1]["type"].OptString(""));
        Assert.Equal(first, log[1]["sid"].OptString(""));
        // The close entry carries START and not the moment of return. The open after it carries
        // that moment: START + 1 + 31 = 1709776832.
        Assert.Equal(START, log[1]["time"].OptLong(0));
        Assert.Equal("open", log[2]["type"].OptString(""));
        Assert.Equal(center.SessionID, log[2]["sid"].OptString(""));
        Assert.Equal(START + 1 + away, log[2]["time"].OptLong(0));
        // Memory and file must agree after the change of session, or a restart would load a
        // different log.
        Assert.Equal(log.ToString(), File.ReadAllText(center.CurrentLogFile));
    }

    /// <summary>
    /// One upload takes at most 50 entries from the front of a file. The entries have times 0 to
    /// 119, so 0 to 49 are sent and the file is rewritten to begin with 50.
    /// </summary>
    [Fact]
    public void A_log_file_of_120_entries_goes_as_50_and_keeps_the_other_70()
    {
        using var world = new GameCenterWorld(
            prepare: data =>
            {
                Directory.CreateDirectory(Path.Combine(data, "kgame", "event"));
                File.WriteAllText(Path.Combine(data, "kgame", "event", "1000"), GameCenterWorld.Entries(120).ToString());
            },
            routes: s => s.MapPost("/api/report/upload", Reply("{}")));

        world.Settle();

        var body = Assert.Single(world.Uploads());
        Assert.Equal(50, body.GetProperty("logs").GetArrayLength());
        // The batch holds only close entries. The app's identity is present in the first test,
        // where the batch has an open entry.
        Assert.False(body.TryGetProperty("appId", out _));
        var kept = world.ReadLog(world.Kgame("event/1000"));
        // 120 - 50 = 70, which leaves no room for the open entry of this start: it was not added
        // to the already full file.
        Assert.Equal(70, kept.Count);
        Assert.Equal(50, kept[0]["time"].OptInt(-1));
    }

    /// <summary>
    /// An open entry needs the app id beside it. With an empty id the client must hold the batch
    /// back without marking itself as sending, and the entry must stay in its file.
    /// </summary>
    [Fact]
    public void A_batch_with_an_open_entry_and_no_app_id_is_not_sent_and_stays_on_disk()
    {
        using var world = new GameCenterWorld(appId: "", routes: s => s.MapPost("/api/report/upload", Reply("{}")));
        world.Run(7);

        Assert.Empty(world.Service.ReceivedAt("/api/report/upload"));
        Assert.False(world.Center.IsSendingLog);
        var file = Assert.Single(world.LogFiles());
        Assert.Equal("open", world.ReadLog(file)[0]["type"].OptString(""));
    }

    /// <summary>
    /// Each row gives a name, the service's answer, whether the log file must survive it, and the
    /// warning expected. The dropped connection is matched by the prefix alone, as its error text
    /// comes from the transport.
    /// </summary>
    public static TheoryData<string, ServiceAnswer, bool, string> UploadReplies => new()
    {
        { "failed status", ServiceAnswer.Failed(503), true, "[KGameCenter] Report failed: HTTP 503" },
        { "dropped", ServiceAnswer.Dropped(), true, "[KGameCenter] Report failed: " },
        { "service error", ServiceAnswer.Json("{\"E\":\"bad app\"}"), false, "[KGameCenter] Report error: bad app" },
        { "not an object", ServiceAnswer.Malformed(), false, "[KGameCenter] Report error: Response format error!" },
    };

    /// <summary>
    /// Separates two kinds of failure. When no usable HTTP answer came, the entries stay on disk;
    /// when the service answered, even with an error or an unreadable body, they count as delivered
    /// and the file goes. Either way the sending flag must be released, or no later upload could
    /// start.
    /// </summary>
    [Theory]
    [MemberData(nameof(UploadReplies))]
    public void A_transport_failure_keeps_the_file_and_a_service_error_counts_as_delivered(string name, ServiceAnswer answer, bool kept, string logged)
    {
        using var world = new GameCenterWorld(routes: s => s.MapPost("/api/report/upload", answer));
        world.Settle();

        Assert.True(world.World.Logged(LogLevel.Warn, logged), name);
        Assert.Equal(kept ? 1 : 0, world.LogFiles().Count);
        Assert.False(world.Center.IsSendingLog);
    }

    /// <summary>
    /// While a file is being uploaded its content must not change, so new entries go to a separate
    /// pending file and are merged when the answer is in. The gate holds the service's reply back
    /// to keep the upload open for as long as the test needs.
    /// </summary>
    [Fact]
    public void Entries_logged_during_an_upload_wait_in_the_pending_file_and_join_the_log_after_it()
    {
        var gate = new ManualResetEventSlim();
        using var world = new GameCenterWorld(routes: s => s.MapPost("/api/report/upload", _ =>
        {
            // The wait has a limit, so an assertion that fails before the gate opens cannot hold
            // the handler for good.
            gate.Wait(TimeSpan.FromSeconds(10));
            return Reply("{}");
        }));
        var center = world.Center;
        // A single step sends the request. Settle cannot be used here, because it would wait for
        // the reply that the gate is holding.
        world.World.Step();
        Assert.True(center.IsSendingLog);

        center.SetAccount("u1", "Ann");
        Assert.Equal("login", JToken.Parse(File.ReadAllText(world.Kgame("event/pending")))![0]["type"].OptString(""));
        gate.Set();
        world.Settle();

        Assert.False(File.Exists(world.Kgame("event/pending")));
        var log = world.ReadLog(Assert.Single(world.LogFiles()));
        // The open entry left with the upload, so the login from the pending file is the only one
        // in the log.
        var login = Assert.Single(log);
        Assert.Equal("u1", login["uid"].OptString(""));
        Assert.Equal("Ann", login["name"].OptString(""));
        Assert.Equal(center.SessionID, login["sid"].OptString(""));
    }

    /// <summary>
    /// The first SetAccount only logs a login into the running session, and repeating the same
    /// account adds nothing. A different account closes that session first; the new open entry
    /// still carries u1, and only the login after it carries u2.
    /// </summary>
    [Fact]
    public void A_change_of_account_closes_the_session_and_opens_a_new_one_with_the_old_account()
    {
        using var world = new GameCenterWorld(withService: false);
        var center = world.Center;
        center.SetAccount("u1", "Ann");
        string first = center.SessionID;
        center.SetAccount("u1", "Ann");
        center.SetAccount("u2", "Bob");

        var types = new List<string>();
        foreach (var entry in center.LogList) types.Add(entry["type"].OptString());
        Assert.Equal(["open", "login", "close", "open", "login"], types);
        Assert.Equal(first, center.LogList[2]["sid"].OptString(""));
        Assert.Equal("u1", center.LogList[3]["uid"].OptString(""));
        Assert.Equal("u2", center.LogList[4]["uid"].OptString(""));
    }

    /// <summary>
    /// The interval follows the upload reply, so the test changes the reply between two uploads and
    /// counts the calls to the alive address.
    /// </summary>
    [Fact]
    public void An_upload_reply_with_hbTime_60_starts_a_heartbeat_and_hbTime_0_stops_it()
    {
        string hb = "{\"hbTime\":60}";
        using var world = new GameCenterWorld(routes: s =>
        {
            // The lambda reads hb at each request, so assigning it later changes what the next
            // upload is answered.
            s.MapPost("/api/report/upload", _ => Reply(hb));
            s.MapPost("/api/report/alive", Reply("{}"));
        });
        world.Settle();
        Assert.Equal(60, world.Center.HeartbeatInterval);
        Assert.Equal("{\"hbInterval\":60}", File.ReadAllText(world.Kgame("param")));

        world.Run(59.5);
        Assert.Empty(world.Service.ReceivedAt("/api/report/alive"));
        // 59.5 seconds pass without a beat; 0.6 more makes 60.1, just beyond the interval of 60.
        world.Run(0.6);
        world.Settle();
        var alive = Assert.Single(world.Service.ReceivedAt("/api/report/alive"));
        Assert.Equal(world.Center.SessionID, alive.InflatedJson().GetProperty("P").GetProperty("sessionId").GetString());

        hb = "{\"hbTime\":0}";
        // The login gives the client something to upload, and the reply to that upload brings the
        // interval of 0.
        world.Center.SetAccount("u1", "Ann");
        world.Run(6);
        world.Settle();
        Assert.Equal(0, world.Center.HeartbeatInterval);
        // 70 seconds is longer than one interval of 60, so a beat still running would come due
        // again within it.
        world.Run(70);
        Assert.Single(world.Service.ReceivedAt("/api/report/alive"));
    }

    /// <summary>
    /// After 6 seconds the session file must show a moment at least 5 seconds past START. Pausing
    /// also writes the exact moment, START + 6, to the preferences.
    /// </summary>
    [Fact]
    public void The_session_file_is_kept_alive_every_5_seconds()
    {
        using var world = new GameCenterWorld(withService: false);
        world.Run(6);
        Assert.True(JObject.Parse(File.ReadAllText(world.Kgame("session")))!["last"].OptLong(0) >= START + 5);
        world.World.Runtime.Pause(true);
        Assert.Equal((START + 6).ToString(System.Globalization.CultureInfo.InvariantCulture), world.World.Runtime.Prefs.GetString("K_ALIVE"));
    }

    /// <summary>
    /// Covers what a start does with each stored file. An unusable config gives an empty object,
    /// and 50 entries make the newest log full, so the two pending entries go to a new file named
    /// after the current time.
    /// </summary>
    [Fact]
    public void Stored_files_are_read_back_and_a_full_newest_log_starts_a_new_file()
    {
        using var world = new GameCenterWorld(withService: false, prepare: data =>
        {
            string kgame = Path.Combine(data, "kgame");
            Directory.CreateDirectory(Path.Combine(kgame, "event"));
            File.WriteAllText(Path.Combine(kgame, "param"), "{\"hbInterval\":15}");
            File.WriteAllText(Path.Combine(kgame, "config"), "[not an object]");
            File.WriteAllText(Path.Combine(kgame, "event", "2000"), GameCenterWorld.Entries(50).ToString());
            File.WriteAllText(Path.Combine(kgame, "event", "pending"), GameCenterWorld.Entries(2, "login").ToString());
            // The last sign of life is 10 seconds old, inside the 30 second limit, so session s1
            // goes on and no open entry is logged. That is why the log below holds 2 entries and
            // not 3.
            File.WriteAllText(Path.Combine(kgame, "session"), "{\"se\":\"s1\",\"start\":" + (START - 100) + ",\"last\":" + (START - 10) + "}");
        });
        var center = world.Center;

        Assert.Equal(15, center.HeartbeatInterval);
        Assert.Equal(0, center.Config.Count);
        Assert.Equal("s1", center.SessionID);
        Assert.Equal(START - 100, center.SessionStart);
        Assert.False(File.Exists(world.Kgame("event/pending")));
        Assert.Equal(50, world.ReadLog(world.Kgame("event/2000")).Count);
        Assert.Equal(world.Kgame("event/" + START), center.CurrentLogFile);
        Assert.Equal(2, center.LogList.Count);
    }

    /// <summary>
    /// Checks that rolling over to a new file also clears old ones. The file names are their times
    /// in seconds, so one lies 15 days back, beyond the limit of 14, and the other 13 days back,
    /// within it.
    /// </summary>
    [Fact]
    public void A_full_log_drops_files_older_than_14_days_before_it_and_starts_a_new_file()
    {
        long old = START - 15 * 24 * 3600, recent = START - 13 * 24 * 3600, current = START - 100;
        using var world = new GameCenterWorld(withService: false, prepare: data =>
        {
            string events = Path.Combine(data, "kgame", "event");
            Directory.CreateDirectory(events);
            File.WriteAllText(Path.Combine(events, old.ToString(System.Globalization.CultureInfo.InvariantCulture)), GameCenterWorld.Entries(3).ToString());
            File.WriteAllText(Path.Combine(events, recent.ToString(System.Globalization.CultureInfo.InvariantCulture)), GameCenterWorld.Entries(3).ToString());
            File.WriteAllText(Path.Combine(events, current.ToString(System.Globalization.CultureInfo.InvariantCulture)), GameCenterWorld.Entries(49).ToString());
        });
        var center = world.Center;
        Assert.Equal(world.Kgame("event/" + current), center.CurrentLogFile);
        // 49 stored entries and the open entry of this start make exactly 50: the file is full,
        // but a new one begins only with the next entry.
        Assert.Equal(50, center.LogList.Count);

        center.SetAccount("u1", "Ann");

        Assert.False(File.Exists(world.Kgame("event/" + old)));
        Assert.True(File.Exists(world.Kgame("event/" + recent)));
        Assert.Equal(50, world.ReadLog(world.Kgame("event/" + current)).Count);
        Assert.Equal(world.Kgame("event/" + START), center.CurrentLogFile);
        Assert.Equal("login", Assert.Single(world.ReadLog(center.CurrentLogFile))["type"].OptString(""));
    }

    /// <summary>
    /// Checks the move of the older preference keys into the kgame data. K_SESSION_NOW holds the
    /// session id and its start separated by a comma, and K_ALIVE lies 5 seconds back, so the
    /// session is carried on under its id.
    /// </summary>
    [Fact]
    public void Legacy_preferences_are_converted_once_and_deleted()
    {
        using var world = new GameCenterWorld(withService: false, prepare: data =>
        {
            var prefs = new Prefs(Path.Combine(data, Prefs.FILE_NAME));
            prefs.SetInt("K_HB_INTERVAL", 30);
            prefs.SetString("K_CONFIG", "{\"a\":1}");
            prefs.SetString("K_ALIVE", (START - 5).ToString(System.Globalization.CultureInfo.InvariantCulture));
            prefs.SetString("K_SESSION_NOW", "legacy," + (START - 60));
            prefs.SetString("K_SESSION_LOG", "[{\"type\":\"close\",\"sid\":\"older\",\"time\":1}]");
            // The values must be on disk before the client starts, because the conversion happens
            // at start.
            prefs.Save();
        });
        var center = world.Center;
        var prefs = world.World.Runtime.Prefs;

        Assert.Equal(30, center.HeartbeatInterval);
        Assert.Equal(1, center.Config["a"].OptInt(0));
        Assert.Equal("legacy", center.SessionID);
        foreach (string key in new[] { "K_HB_INTERVAL", "K_CONFIG", "K_ALIVE", "K_SESSION_NOW", "K_SESSION_LOG" }) Assert.False(prefs.HasKey(key), key);
        // Converted entries come first in the log, ahead of anything that this start adds.
        Assert.Equal("older", center.LogList[0]["sid"].OptString(""));
    }

    /// <summary>
    /// The last three columns are the transport error, the service error and the result, and
    /// exactly one of them is set in each row. E counts as an error only when it is a string, so
    /// {"E":0,"P":5} is a success with the result 5.
    /// </summary>
    public static TheoryData<string, ServiceAnswer, string?, string?, string?> CallReplies => new()
    {
        { "result", ServiceAnswer.Json("{\"P\":{\"ok\":true}}"), null, null, "{\"ok\":true}" },
        { "E not a string", ServiceAnswer.Json("{\"E\":0,\"P\":5}"), null, null, "5" },
        { "service error", ServiceAnswer.Json("{\"E\":\"no such order\"}"), null, "no such order", null },
        { "not an object", ServiceAnswer.Json("[1,2]"), null, KGameCenter.FORMAT_ERROR, null },
        { "failed status", ServiceAnswer.Failed(500), "HTTP 500", null, null },
    };

    /// <summary>
    /// The method name becomes the path by turning the dot into a slash and lowering the case:
    /// Order.GetPayResult is posted to /api/order/getpayresult.
    /// </summary>
    [Theory]
    [MemberData(nameof(CallReplies))]
    public void A_remote_call_posts_to_the_methods_path_and_answers_with_one_of_three_values(string name, ServiceAnswer answer, string? error, string? serviceError, string? result)
    {
        using var world = new GameCenterWorld(routes: s =>
        {
            s.MapPost("/api/report/upload", Reply("{}"));
            s.MapPost("/api/order/getpayresult", answer);
        });
        // Lets the requests made at start finish first, so the second Settle deals with the call
        // of this test.
        world.Settle();
        var got = new List<(string?, string?, string?)>();
        var parameters = new JObject();
        parameters["orderId"] = "o-1";
        KGameCenter.RequestAPI("Order.GetPayResult", parameters, (e, s, r) => got.Add((e, s, r?.ToString())));
        world.Settle();

        Assert.Equal((error, serviceError, result), Assert.Single(got));
        // The purchases asked for paid orders at start-up; the call of this test is the last.
        var sent = world.Service.ReceivedAt("/api/order/getpayresult")[^1];
        Assert.Equal("{\"P\":{\"orderId\":\"o-1\"}}", sent.InflatedText());
        Assert.True(name.Length > 0);
    }

    /// <summary>
    /// Without an address the log is still written, but the remote call must answer with an error,
    /// so that callers are not left waiting.
    /// </summary>
    [Fact]
    public void Without_a_service_address_nothing_is_sent_and_a_remote_call_fails_at_once()
    {
        using var world = new GameCenterWorld(withService: false);
        world.Run(10);
        string? error = null;
        KGameCenter.RequestAPI("Report.Alive", new JObject(), (e, _, _) => error = e);
        world.Run(0.1);

        Assert.Equal(Game.Services.Web.HttpClientTransport.NO_ADDRESS_ERROR, error);
        Assert.Empty(world.Service.Received);
        Assert.Equal("", KGameCenter.CheckUpdateURL);
        Assert.Equal("", world.World.Client.Config.FeedbackURL);
        Assert.Single(world.LogFiles());
    }

    /// <summary>
    /// The configured address ends in a slash, yet the derived ones must not contain two in a row.
    /// The account "a&amp;b c" has to arrive as a%26b%20c, or its ampersand would start another
    /// query parameter.
    /// </summary>
    [Fact]
    public void The_derived_addresses_escape_their_values_and_feed_the_settings()
    {
        using var world = new GameCenterWorld(routes: s => s.MapPost("/api/report/upload", Reply("{}")));
        world.Settle();
        world.Center.SetAccount("a&b c", "Ann");
        string udid = world.Center.AppConfig!.UDID;

        Assert.Equal(world.Service.BaseUrl + "/api/update/check", KGameCenter.CheckUpdateURL);
        Assert.Equal(world.Service.BaseUrl + "/feedback?appId=test-app&udid=" + Uri.EscapeDataString(udid) + "&uid=a%26b%20c", world.Center.FeedBackURL);
        // The settings take the address over when they are updated, so this comes before the
        // comparison.
        world.World.Client.Config.Update();
        Assert.Equal(world.Center.FeedBackURL, world.World.Client.Config.FeedbackURL);
    }

    /// <summary>
    /// The result is a bare JSON true, which must reach the callback as a boolean. No account is
    /// set, so the request carries an empty uid.
    /// </summary>
    [Fact]
    public void The_feedback_mark_reads_the_result_as_a_boolean()
    {
        using var world = new GameCenterWorld(routes: s =>
        {
            s.MapPost("/api/report/upload", Reply("{}"));
            s.MapPost("/api/feedback/redpoint", Reply("true"));
        });
        world.Settle();
        bool? mark = null;
        world.Center.CheckFeedbackRedPoint(b => mark = b);
        world.Settle();

        Assert.True(mark);
        var sent = Assert.Single(world.Service.ReceivedAt("/api/feedback/redpoint")).InflatedJson().GetProperty("P");
        Assert.Equal("test-app", sent.GetProperty("appId").GetString());
        Assert.Equal("", sent.GetProperty("uid").GetString());
    }
}
