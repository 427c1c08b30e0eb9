/*
 * Tests HttpManager over real loopback HTTP while game time moves by hand. Each test builds a
 * WebWorld, maps its routes before sending, gathers callbacks through Collect and then runs
 * frames, since answers are handed out during a frame. Two clocks are in play: StepWhen waits in
 * real time for the request to end, while Step moves the game clock that time-outs are measured
 * on. Disposing the world also fails a test whose logged errors were not announced with
 * ExpectError.
 */
using Game.Services.Web;

namespace Game.Tests.Services.Web;

public sealed class HttpManagerTests
{
    private sealed record Answered(string? Error, HttpRequest Request, int Thread);

    /// <summary>
    /// The returned list is empty at first and grows as the callback runs, so its length shows how
    /// often a request was answered. The thread id is read inside the callback, which lets a test
    /// compare it with its own.
    /// </summary>
    private static List<Answered> Collect(out OnHttpResponse onDone)
    {
        var answers = new List<Answered>();
        onDone = (error, request) => answers.Add(new Answered(error, request, Environment.CurrentManagedThreadId));
        return answers;
    }

    [Fact]
    public void A_form_post_sends_its_fields_in_order_and_is_answered_once_on_the_main_thread()
    {
        using var world = new WebWorld();
        world.Service.MapPost("/form", ServiceAnswer.Json("{\"code\":0}"));
        var answers = Collect(out var onDone);
        var request = HttpManager.SimplePost(world.Service.Url("/form"), [new("b", "2 & 3"), new("a", "é=1")], onDone);

        world.StepWhen(() => request.IsDone);
        // An extra frame, so that a second delivery of the same answer would show up in the list.
        world.Step();

        var sent = Assert.Single(world.Service.ReceivedAt("/form"));
        // The fields are deliberately unsorted, and an unescaped "&" in "2 & 3" would split that
        // pair in two when the service parses the form.
        Assert.Equal([new("b", "2 & 3"), new("a", "é=1")], sent.Form);
        Assert.StartsWith("application/x-www-form-urlencoded", sent.Headers["Content-Type"], StringComparison.Ordinal);
        var answer = Assert.Single(answers);
        Assert.Null(answer.Error);
        Assert.Equal("{\"code\":0}", answer.Request.Text);
        Assert.Equal(Environment.CurrentManagedThreadId, answer.Thread);
        Assert.Equal(0, HttpManager.Ins.PendingCount);
    }

    /// <summary>
    /// Columns are row name, reply, expected error and expected body. The malformed row has status
    /// 200, so its error is null: the body is passed on without being checked as JSON.
    /// </summary>
    public static TheoryData<string, ServiceAnswer, string?, string> Replies => new()
    {
        { "failed status", ServiceAnswer.Failed(503), "HTTP 503", "service unavailable" },
        { "not found", ServiceAnswer.Text("gone", 404), "HTTP 404", "gone" },
        { "malformed body", ServiceAnswer.Malformed(), null, "<html>not json" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void A_reply_reaches_the_caller_with_its_error_and_body(string name, ServiceAnswer reply, string? error, string body)
    {
        using var world = new WebWorld();
        world.Service.MapGet("/x", reply);
        var answers = Collect(out var onDone);
        var request = HttpManager.SimpleGet(world.Service.Url("/x"), onDone);

        world.StepWhen(() => request.IsDone);

        var answer = Assert.Single(answers);
        Assert.True(error == answer.Error, name + ": " + answer.Error);
        Assert.Equal(body, answer.Request.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("/relative/path")]
    public void An_unset_or_non_web_address_fails_at_the_next_frame_and_sends_nothing(string url)
    {
        using var world = new WebWorld();
        var answers = Collect(out var onDone);
        HttpManager.SimplePost(url, [new("a", "1")], onDone);

        // One plain frame, with no wait for a reply, must be enough to deliver the failure.
        world.Step();

        Assert.Equal(HttpClientTransport.NO_ADDRESS_ERROR, Assert.Single(answers).Error);
        Assert.Empty(world.Service.Received);
    }

    [Fact]
    public void A_refused_connection_reports_an_error()
    {
        using var world = new WebWorld();
        var answers = Collect(out var onDone);
        var request = HttpManager.SimpleGet(LocalWebService.Refused(), onDone);

        world.StepWhen(() => request.IsDone);

        Assert.False(string.IsNullOrEmpty(Assert.Single(answers).Error));
    }

    [Fact]
    public void A_slow_reply_reports_TimeOut_once_at_its_time_out_and_its_late_answer_is_dropped()
    {
        using var world = new WebWorld();
        world.Service.MapGet("/slow", ServiceAnswer.Json("{}").After(TimeSpan.FromSeconds(30)));
        var answers = Collect(out var onDone);
        var request = HttpManager.SimpleGet(world.Service.Url("/slow"), onDone);

        // The limit is reached in game time, 19.9 + 0.1 = 20 seconds, so hardly any real time
        // passes while the service is still holding its 30-second reply.
        world.Step(19.9);
        Assert.Empty(answers);
        world.Step(0.1);

        Assert.Equal(HttpManager.TIMEOUT_ERROR, Assert.Single(answers).Error);
        // The 10 real seconds allowed here are shorter than the service's 30-second delay, so this
        // passes only if the time-out really ends the request instead of waiting for the reply.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)), "the abandoned request did not end");
        world.Step(30);
        Assert.Single(answers);
        Assert.Null(request.Reply);
    }

    [Fact]
    public void A_time_out_of_zero_waits_for_the_reply()
    {
        using var world = new WebWorld();
        // Holds the service's handler until the test opens it; the handler's own 10-second limit
        // keeps a failed test from blocking it forever.
        var gate = new ManualResetEventSlim();
        world.Service.MapGet("/late", _ =>
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            return ServiceAnswer.Json("{}");
        });
        var answers = Collect(out var onDone);
        var request = HttpManager.Get(world.Service.Url("/late"), onDone, null, 0);

        // Six times the 20 seconds after which SimpleGet gives up in the slow-reply test.
        world.Step(120);
        Assert.Empty(answers);
        gate.Set();
        world.StepWhen(() => request.IsDone);

        Assert.Null(Assert.Single(answers).Error);
    }

    [Fact]
    public void A_failing_reply_handler_is_logged_and_the_other_requests_are_still_answered()
    {
        using var world = new WebWorld();
        world.ExpectError("a reply handler of");
        var answers = Collect(out var onDone);
        // Empty addresses fail without the network, so both requests are answered in the same
        // frame. The throwing handler is queued first, so an escaping exception would keep the
        // second from being answered.
        HttpManager.SimpleGet("", (_, _) => throw new InvalidOperationException("handler fault"));
        HttpManager.SimpleGet("", onDone);

        world.Step();

        Assert.Single(answers);
    }

    [Fact]
    public void Requests_go_through_the_transport_set_on_the_runtime_and_progress_is_reported()
    {
        using var world = new WebWorld();
        var transport = new RecordingTransport();
        world.Runtime.Services.Set<IHttpTransport>(transport);
        var answers = Collect(out var onDone);
        var progress = new List<float>();
        HttpManager.SimpleGet("http://127.0.0.1:1/never", onDone, progress.Add);

        world.Step();

        Assert.Equal("http://127.0.0.1:1/never", Assert.Single(transport.Calls).Url);
        Assert.Equal("stub", Assert.Single(answers).Error);
        // The stub reports only 0.5 and then fails, so the closing 1 does not come from the
        // transport.
        Assert.Equal(1f, progress[^1]);
        Assert.Empty(world.Service.Received);
    }

    private sealed class RecordingTransport : IHttpTransport
    {
        public List<HttpCall> Calls { get; } = new();

        /// <summary>
        /// Returns an already completed task, which is why a single frame is enough to deliver the
        /// answer.
        /// </summary>
        public Task<HttpReply> SendAsync(HttpCall call, Action<float>? progress, CancellationToken cancel)
        {
            Calls.Add(call);
            progress?.Invoke(0.5f);
            return Task.FromResult(HttpReply.Failed("stub"));
        }
    }
}
