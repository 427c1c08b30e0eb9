/*
 * Checks which way the client signs in at start-up and what it keeps of the answer. Store writes
 * an account to the preferences before the client starts, and Start then steps frames until
 * start-up is done, waiting in real time for the local service. The tests compare LoginData, the
 * requests the service received and the log. The last one calls the login module directly and
 * expects the host to answer.
 */
using Engine;
using Game.Client;
using Game.Foundation.Json;
using Game.Services.Accounts;
using Game.Services.Web;
using Game.Tests.Client;

namespace Game.Tests.Services.Accounts;

public sealed class LoginModuleTests
{
    /// <summary>
    /// An empty argument is not written, so the preference stays unset, as it is for a player who
    /// never signed in.
    /// </summary>
    private static void Store(TestWorld world, string name, string password)
    {
        if (name.Length > 0) QNPassLogin.Username = name;
        if (password.Length > 0) QNPassLogin.Password = password;
        world.Runtime.Prefs.Save();
    }

    // Starts the client, answering the account service's requests as they come (real time, bounded).
    private static Game.Client.Client Start(AccountWorld world)
    {
        ClientBoot.Start(world.World.Runtime);
        // Real time, because the service does not follow the game's clock. The limit turns a
        // start-up that hangs into a failed assertion.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Game.Client.Client.IsInited && DateTime.UtcNow < deadline)
        {
            world.World.Step();
            var pending = HttpManager.Ins.Pending;
            // Waits for the first request before the next frame. The count is tested again first,
            // so pending[0] is not read from an empty list.
            if (pending.Count > 0) SpinWait.SpinUntil(() => pending.Count == 0 || pending[0].IsDone, TimeSpan.FromSeconds(5));
        }

        Assert.True(Game.Client.Client.IsInited, "the client did not finish start-up");
        return world.World.Client;
    }

    [Fact]
    public void A_stored_account_signs_in_at_start_up_and_an_unbound_one_opens_the_bind_card_panel_after_the_chain()
    {
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.LOGIN, ServiceAnswer.Json(AccountWorld.SignedIn(bound: false))),
            beforeStart: w => Store(w, "player_one", "secret-77"));
        var client = Start(world);

        Assert.True(client.Config.UseQuarn);
        // The exact text fixes the order of the keys too. The openid and token are those of the
        // SignedIn reply.
        Assert.Equal("{\"type\":\"quarn\",\"appid\":\"\",\"openid\":\"open-9\",\"token\":\"tok-3\"}", client.Login.LoginData?.ToString());
        // Single proves that start-up asks once, and the field shows that the stored password is
        // what it sends.
        var sent = Assert.Single(world.Service.ReceivedAt(AccountWorld.LOGIN));
        Assert.Equal("secret-77", sent.Field("pwd"));
        Assert.True(world.World.Logged(LogLevel.Info, "the bind-card panel opens over the main board"));
    }

    [Theory]
    [InlineData("player_one", "")]
    [InlineData("", "")]
    public void Without_a_full_stored_account_nothing_is_sent_and_the_login_data_stays_none(string name, string password)
    {
        // The service would accept a login here, so missing login data can't come from a refusal.
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.LOGIN, ServiceAnswer.Json(AccountWorld.SignedIn(true))),
            beforeStart: w => Store(w, name, password));
        var client = Start(world);

        Assert.Null(client.Login.LoginData);
        // The name alone decides UseQuarn: it is true for "player_one" without a password, yet no
        // request goes out.
        Assert.Equal(name.Length > 0, client.Config.UseQuarn);
        Assert.Empty(world.Service.Received);
    }

    [Fact]
    public void A_stored_password_the_service_refuses_leaves_no_login_data_and_start_up_goes_on()
    {
        // A non-zero code is a refusal, and its msg is what the player sees as a toast. Start
        // itself asserts that start-up still finishes.
        using var world = new AccountWorld(s => s.MapPost(AccountWorld.LOGIN, ServiceAnswer.Json("{\"code\":2,\"msg\":\"wrong password\"}")),
            beforeStart: w => Store(w, "player_one", "old"));
        var client = Start(world);

        Assert.Null(client.Login.LoginData);
        Assert.True(world.World.Logged(LogLevel.Warn, "toast: wrong password"));
    }

    [Fact]
    public void Without_the_account_service_the_host_signs_in()
    {
        // No account is stored here, the state in which UseQuarn was false above, and the login
        // goes to the host.
        using var world = new AccountWorld();
        world.World.StartClient();
        var client = world.World.Client;
        JObject? reply = null;
        client.Login.Login(true, r => reply = r);
        // The reply comes through the callback, so frames are run before it is read.
        world.World.Step(2);

        Assert.Contains("login", world.World.Host.CallLog);
        // Without a reply the value is null and the assertion fails plainly, with no null
        // reference thrown.
        Assert.StartsWith("local-", reply?["UID"].OptString(""), StringComparison.Ordinal);
        client.Login.Logout();
        client.Login.OpenUserCenter();
        Assert.Contains("logout", world.World.Host.CallLog);
        Assert.Contains("openUserCenter", world.World.Host.CallLog);
    }
}
