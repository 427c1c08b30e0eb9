/*
 * Sets up a TestWorld whose configuration points at a web service on this machine, for tests of
 * accounts and sign-in. The constructor starts the service, maps the routes and builds the world,
 * but leaves starting the client to the test. The service answers in real time while the game's
 * clock is simulated, so Settle steps a frame, waits for the replies and steps again to hand them
 * out.
 */
using Game.Foundation.Json;
using Game.Services.Web;
using Game.Tests.Client;

namespace Game.Tests.Services.Accounts;

/// <summary>A started client whose account service is a local web service; the service's replies are waited for in real time.</summary>
public sealed class AccountWorld : IDisposable
{
    public const string LOGIN = "/ucenter/user/login_with_username";
    public const string VISITOR = "/ucenter/user/login_with_visitor";
    public const string REGISTER = "/ucenter/user/register_with_username";
    public const string BIND = "/ucenter/user/bind_card";

    /// <summary>
    /// Routes are mapped before the world exists, so no request can come too early. The given extra
    /// object is itself written to, and the fixed keys replace its own. beforeStart runs last, when
    /// preferences can be stored but no client has read them.
    /// </summary>
    public AccountWorld(Action<LocalWebService>? routes = null, bool withService = true, bool log = false, Action<TestWorld>? beforeStart = null, JObject? extra = null)
    {
        Service = LocalWebService.Start();
        routes?.Invoke(Service);
        var config = extra ?? new JObject();
        config["Version"] = "1.0.0";
        config["VersionCode"] = 12;
        config["KGameAppID"] = "test-app";
        config["Log"] = log;
        if (withService) config["QNPassURL"] = Service.BaseUrl;
        config["UserCenterURL"] = "https://front.example/";
        World = new TestWorld(configJson: config.ToString());
        beforeStart?.Invoke(World);
    }

    public TestWorld World { get; }

    public LocalWebService Service { get; }

    /// <summary>The reply of a good sign-in.</summary>
    public static string SignedIn(bool bound, string user = "player_one", string password = "secret-77") =>
        "{\"code\":0,\"msg\":\"\",\"data\":{\"username\":\"" + user + "\",\"password\":\"" + password + "\",\"open_id\":\"open-9\",\"token\":\"tok-3\",\"id_card\":" + (bound ? "true" : "false") + "}}";

    /// <summary>Runs a frame (which may send), waits for every queued request, then answers them.</summary>
    public void Settle()
    {
        World.Platform.Clock.Advance(0);
        World.Runtime.Step();
        // No frame runs during this wait; the step below lets the client take the replies. After
        // 10 s the test fails instead of hanging.
        Assert.True(SpinWait.SpinUntil(AllDone, TimeSpan.FromSeconds(10)), "the local service did not answer");
        World.Platform.Clock.Advance(0);
        World.Runtime.Step();
    }

    /// <summary>
    /// True for an empty queue, so Settle does not wait when nothing was sent.
    /// </summary>
    private static bool AllDone()
    {
        foreach (var request in HttpManager.Ins.Pending)
            if (!request.IsDone) return false;
        return true;
    }

    public void Dispose()
    {
        // The client's world goes first, so the service is still there while it shuts down.
        World.Dispose();
        Service.Dispose();
    }
}
