/*
 * Runs the QNPassLogin calls against a stubbed account service and checks the forms sent, the
 * account kept, the toasts logged and the files written. A test gives AccountWorld its stubbed
 * routes, starts the client, calls QNPassLogin and settles the world, so that the reply has
 * reached the callback before anything is asserted. QNPassLogin is reached through static members,
 * so a test that checks the app id or a kept account first sets it after the client has started. A
 * failed sign-in arrives at its callback as null, and its reason is looked up in the log as a
 * toast warning.
 */
using Engine;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Services.Accounts;
using Game.Services.Prefs;
using Game.Services.Web;

namespace Game.Tests.Services.Accounts;

public sealed class QNPassLoginTests
{
    /// <summary>
    /// Hands out a callback that appends to the returned list, so a test sees both how often it ran
    /// and what it got. An empty list means no answer yet, while a null entry means a failed
    /// request.
    /// </summary>
    private static List<JObject?> Replies(out Action<JObject?> cb)
    {
        var replies = new List<JObject?>();
        cb = replies.Add;
        return replies;
    }

    [Fact]
    public void Each_request_posts_its_form_fields_in_order()
    {
        using var world = new AccountWorld(s =>
        {
            foreach (string path in new[] { AccountWorld.LOGIN, AccountWorld.VISITOR, AccountWorld.REGISTER }) s.MapPost(path, ServiceAnswer.Json(AccountWorld.SignedIn(true)));
            s.MapPost(AccountWorld.BIND, ServiceAnswer.Json("{\"code\":0}"));
        });
        world.World.StartClient();
        string device = world.World.Client.Native.GetDeviceID();
        QNPassLogin.SetAppID("qn-app");
        var replies = Replies(out var cb);
        QNPassLogin.Login("player_one", "pw 1&2", cb);
        QNPassLogin.QuickLogin(cb);
        QNPassLogin.Register("new_user", "abc123", cb);
        // The sign-ins must have been answered before BindCard runs, because the bind form carries
        // the token that a sign-in reply delivered.
        world.Settle();
        QNPassLogin.BindCard("张三", "11010519491231002X", _ => { });
        world.Settle();

        // The form is compared as an ordered list of pairs, so a swapped or extra field fails as
        // well as a wrong value. The space and the ampersand in the password show that such
        // characters survive the form encoding.
        Assert.Equal([new("username", "player_one"), new("pwd", "pw 1&2"), new("appid", "qn-app"), new("device", device), new("version", "1000000")],
            Assert.Single(world.Service.ReceivedAt(AccountWorld.LOGIN)).Form);
        Assert.Equal([new("appid", "qn-app"), new("device", device), new("version", "1000000")], Assert.Single(world.Service.ReceivedAt(AccountWorld.VISITOR)).Form);
        Assert.Equal([new("username", "new_user"), new("pwd", "abc123"), new("appid", "qn-app"), new("device", device), new("version", "1000000")],
            Assert.Single(world.Service.ReceivedAt(AccountWorld.REGISTER)).Form);
        Assert.Equal([new("cardname", "张三"), new("cardid", "11010519491231002X"), new("token", "tok-3")], Assert.Single(world.Service.ReceivedAt(AccountWorld.BIND)).Form);
        Assert.Equal(3, replies.Count);
    }

    [Fact]
    public void A_good_sign_in_keeps_the_account_and_gives_the_login_data()
    {
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.LOGIN, ServiceAnswer.Json(AccountWorld.SignedIn(false))));
        world.World.StartClient();
        QNPassLogin.SetAppID("qn-app");
        var replies = Replies(out var cb);
        // The typed name and password differ from those in the reply, so the checks below prove
        // that the kept account is taken from the reply and not from the input.
        QNPassLogin.Login("typed", "typed-pw", cb);
        world.Settle();

        var login = Assert.Single(replies)!;
        // Comparing the whole text fixes the set of keys and their order as well as the values.
        Assert.Equal("{\"type\":\"quarn\",\"appid\":\"qn-app\",\"openid\":\"open-9\",\"token\":\"tok-3\"}", login.ToString());
        Assert.Equal("player_one", QNPassLogin.Username);
        Assert.Equal("secret-77", QNPassLogin.Password);
        Assert.False(QNPassLogin.isBindCard);
    }

    /// <summary>
    /// Each row holds a label, the answer and the expected toast. A refusal with its own msg shows
    /// that text; a reply that arrives without a usable message falls back to one key, and a failed
    /// status or a dropped connection to the key ending in _1.
    /// </summary>
    public static TheoryData<string, ServiceAnswer, string> FailedReplies => new()
    {
        { "refused with a message", ServiceAnswer.Json("{\"code\":3,\"msg\":\"密码错误\"}"), "密码错误" },
        { "refused without a message", ServiceAnswer.Json("{\"code\":3}"), "GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK" },
        { "no code", ServiceAnswer.Json("{\"data\":{}}"), "GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK" },
        { "not an object", ServiceAnswer.Malformed(), "GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK" },
        { "failed status", ServiceAnswer.Failed(502), "GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK_1" },
        { "dropped", ServiceAnswer.Dropped(), "GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK_1" },
    };

    [Theory]
    [MemberData(nameof(FailedReplies))]
    public void A_failed_sign_in_gives_none_keeps_the_stored_account_and_says_why(string name, ServiceAnswer answer, string tip)
    {
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.LOGIN, answer));
        world.World.StartClient();
        QNPassLogin.Username = "kept_user";
        var replies = Replies(out var cb);
        QNPassLogin.Login("kept_user", "pw", cb);
        world.Settle();

        Assert.Null(Assert.Single(replies));
        Assert.Equal("kept_user", QNPassLogin.Username);
        // The name just labels the row in the test results; reading it here keeps the parameter in
        // use.
        Assert.True(name.Length > 0);
        // A row starting with GAMECLIENT holds a localization key and must be translated before
        // the comparison; other rows hold the service's own text, which is shown unchanged.
        string expected = tip.StartsWith("GAMECLIENT", StringComparison.Ordinal) ? LocalizedUtil.T(tip) : tip;
        Assert.True(world.World.Logged(LogLevel.Warn, "toast: " + expected));
    }

    [Fact]
    public void A_reply_slower_than_20_seconds_is_a_time_out()
    {
        // The answer is held back for 60 seconds, so it cannot arrive before the limit and the
        // null below must come from the time-out.
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.LOGIN, ServiceAnswer.Json(AccountWorld.SignedIn(true)).After(TimeSpan.FromSeconds(60))));
        world.World.StartClient();
        var replies = Replies(out var cb);
        QNPassLogin.Login("u", "p", cb);
        // At 19.9 seconds the request is still pending; the further 0.1 brings it to exactly 20,
        // which already counts as too late.
        world.World.Platform.Clock.Advance(19.9);
        world.World.Runtime.Step();
        Assert.Empty(replies);
        world.World.Platform.Clock.Advance(0.1);
        world.World.Runtime.Step();

        Assert.Null(Assert.Single(replies));
        Assert.True(world.World.Logged(LogLevel.Warn, "toast: " + LocalizedUtil.T("GAMECLIENT_QNPASSLOGIN_REQUESTCALLBACK_1")));
    }

    /// <summary>
    /// Code 0 binds. Another code shows the msg of the reply, while an empty msg without a code, or
    /// text that is no JSON, falls back to a fixed message.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0}", true, null)]
    [InlineData("{\"code\":7,\"msg\":\"身份证号有误\"}", false, "身份证号有误")]
    [InlineData("{\"msg\":\"\"}", false, "实名认证失败")]
    [InlineData("oops", false, "实名认证失败")]
    public void Binding_an_identity_answers_whether_it_is_bound(string reply, bool bound, string? tip)
    {
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.BIND, ServiceAnswer.Json(reply)));
        world.World.StartClient();
        // Starting from null tells a callback that never ran apart from one that answered false.
        bool? answer = null;
        QNPassLogin.BindCard("张三", "110105194912310021", b => answer = b);
        world.Settle();

        Assert.Equal(bound, answer);
        Assert.Equal(bound, QNPassLogin.isBindCard);
        if (tip is not null) Assert.True(world.World.Logged(LogLevel.Warn, "toast: " + tip));
    }

    [Fact]
    public void Without_an_account_service_nothing_is_sent_and_a_request_fails_at_once()
    {
        using var world = new AccountWorld(withService: false);
        world.World.StartClient();
        var replies = Replies(out var cb);
        QNPassLogin.QuickLogin(cb);
        // One step is enough here, as there is no network reply to wait for.
        world.World.Step();

        Assert.Null(Assert.Single(replies));
        Assert.Empty(world.Service.Received);
        Assert.Equal("", QNPassLogin.FindPassword);
    }

    [Fact]
    public void The_password_is_kept_under_this_installations_key_and_never_logged()
    {
        // The reply repeats the typed password, so one search text covers both the input and the
        // stored value.
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.LOGIN, ServiceAnswer.Json(AccountWorld.SignedIn(true, password: "Pa55-word"))), log: true);
        world.World.StartClient();
        QNPassLogin.Login("player_one", "Pa55-word", _ => { });
        world.Settle();

        // Reads the raw stored text past the Password property, which would return it decrypted.
        string stored = PlayerPrefsAES.GetString(QNPassLogin.QNPASS_PASSWORD, "")!;
        Assert.NotEqual("", stored);
        Assert.DoesNotContain("Pa55-word", stored, StringComparison.Ordinal);
        // Writes the preferences to disk first, so that the file searched next holds the new
        // entry.
        world.World.Runtime.Prefs.Save();
        Assert.DoesNotContain("Pa55-word", File.ReadAllText(Path.Combine(world.World.DataDir, "prefs.json")), StringComparison.Ordinal);
        Assert.Equal("Pa55-word", QNPassLogin.Password);
        string key = Path.Combine(world.World.DataDir, AccountSecret.KEY_FILE);
        Assert.Equal(32, new FileInfo(key).Length);
        // The key file may be read and written by its owner and nobody else. Unix file modes are
        // not supported on Windows, where asking for them throws.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
        // Proves that sign-ins are being logged, so the zero counts below do not come from an
        // empty log.
        Assert.True(world.World.Logged(LogLevel.Info, "[QNPass] Login: AppID="));
        Assert.Equal(0, world.World.LoggedCount("Pa55-word"));
        Assert.Equal(0, world.World.LoggedCount("tok-3"));

        // Another installation (or a lost key) cannot read it: the stored password counts as none.
        File.Delete(key);
        // This read must go back to the key file; a key cached in memory would still give the
        // plain password.
        Assert.Equal("", QNPassLogin.Password);
    }

    [Fact]
    public void A_key_file_others_may_read_is_narrowed_to_its_owner()
    {
        if (OperatingSystem.IsWindows()) return;
        using var world = new AccountWorld();
        world.World.StartClient();
        // Storing a password makes sure the key file exists, since setting the mode of a missing
        // file would throw.
        QNPassLogin.Password = "first";
        string key = Path.Combine(world.World.DataDir, AccountSecret.KEY_FILE);
        File.SetUnixFileMode(key, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        // The order matters: reading the password is the step that narrows the mode, and the
        // existing key still decrypts the value.
        Assert.Equal("first", QNPassLogin.Password);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(key));
    }

    [Fact]
    public void The_user_centre_address_url_encodes_its_data_and_is_not_logged()
    {
        // The ampersand and equals sign in the user name, and the space in the app id below, would
        // break the address if they went in unencoded.
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.LOGIN, ServiceAnswer.Json(AccountWorld.SignedIn(true, user: "a&b=c"))), log: true);
        world.World.StartClient();
        QNPassLogin.SetAppID("qn app");
        QNPassLogin.Login("a&b=c", "pw", _ => { });
        world.Settle();

        string address = QNPassLogin.UserCenterAddress;
        const string FRONT = "https://front.example/user/my.html?data=";
        Assert.StartsWith(FRONT, address, StringComparison.Ordinal);
        // Cuts off the fixed front, so the searches cover the encoded data alone. A raw ampersand
        // there would end the data parameter early.
        string data = address[FRONT.Length..];
        Assert.DoesNotContain("&", data, StringComparison.Ordinal);
        Assert.DoesNotContain("\"", data, StringComparison.Ordinal);
        var decoded = JObject.Parse(Uri.UnescapeDataString(data))!;
        Assert.Equal("qn app", decoded["appid"].OptString(""));
        Assert.Equal("a&b=c", decoded["username"].OptString(""));
        Assert.Equal("tok-3", decoded["token"].OptString(""));
        // The default is true, so a missing redirect key fails here just like a wrong value.
        Assert.False(decoded["redirect"].OptBool(true));

        // Opening the page logs the address with a note in place of its query, because the query
        // carries the token.
        QNPassLogin.OpenUserCenter();
        Assert.Equal(0, world.World.LoggedCount("tok-3"));
        Assert.True(world.World.Logged(LogLevel.Info, "(query not shown)"));
    }

    /// <summary>
    /// A closing x passes in either case. The fourth row differs from the second just in its first
    /// digit, so it shows that a leading zero is refused.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002x", true)]
    [InlineData("11010519491231002X", true)]
    [InlineData("11010549123100", true)]
    [InlineData("01010519491231002X", false)]
    [InlineData("1101051949123100", false)]
    public void The_identity_number_pattern(string id, bool matches) => Assert.Equal(matches, Game.Screens.Accounts.QNPassUI.regCard.IsMatch(id));
}
