/*
 * Checks how ErrorGuard judges the log: an error nobody expected, or an expected one that never
 * came, fails the test when the guard is disposed. Each case replays log lines under a new guard
 * and compares the outcome.
 */
using Engine;
using Xunit.Sdk;
using static Engine.LogLevel;

namespace Game.Tests;

public sealed class ErrorGuardTests
{
    /// <summary>
    /// Columns are the logged lines, the expected fragments, whether missing text is allowed, and
    /// part of the failure message, null for a pass. One fragment covers several errors, but a
    /// warning does not satisfy it.
    /// </summary>
    public static TheoryData<(LogLevel, string)[], string[], bool, string?> Cases => new()
    {
        { [], [], false, null },
        { [(Error, "boom")], [], false, "unexpected error: boom" },
        { [(Warn, "boom"), (Info, "boom")], [], false, null },
        { [(Error, "it went boom"), (Error, "boom again")], ["boom"], false, null },
        { [(Error, "boom"), (Error, "crash")], ["boom"], false, "unexpected error: crash" },
        { [], ["boom"], false, "expected an error containing \"boom\", none was logged" },
        { [(Warn, "boom")], ["boom"], false, "none was logged" },
        { [(Error, "没有找到相应的本地化字符串:KEY")], [], true, null },
        { [], [], true, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Unexpected_and_missing_errors_fail_the_owner((LogLevel, string)[] logged, string[] expected, bool allowMissingText, string? failure)
    {
        Log.ConsoleEnabled = false;
        var guard = new ErrorGuard();
        if (allowMissingText) guard.AllowMissingText();
        foreach (var fragment in expected) guard.Expect(fragment);
        foreach (var (level, text) in logged)
        {
            if (level == Error) Log.Error(text);
            else if (level == Warn) Log.Warn(text);
            else Log.Info(text);
        }

        var caught = Record.Exception(guard.Dispose);
        if (failure is null) Assert.Null(caught);
        else Assert.Contains(failure, Assert.IsType<FailException>(caught).Message);
    }

    [Fact]
    public void A_guard_left_live_is_reported_once_by_the_next()
    {
        Log.ConsoleEnabled = false;
        var left = new ErrorGuard();
        // The refusal also releases the guard left behind: the error logged next fails neither its
        // Dispose nor the following guard.
        Assert.Throws<InvalidOperationException>(() => new ErrorGuard());
        Log.Error("after the refusal");
        left.Dispose();
        new ErrorGuard().Dispose();
    }
}
