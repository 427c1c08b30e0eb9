/*
 * Checks a set of small independent helpers: random picks, text breaking, time formatting, timers,
 * ramps and two UI components. The pure functions are called directly, with fixed seeds where
 * chance is involved so that a run can be repeated. The timed ones need the world, which moves
 * their time on only when it is stepped.
 */
using Engine.Input;
using Engine.Scene;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Util.Tools;
using Timer = Game.Foundation.Util.Tools.Timer;

namespace Game.Tests.Foundation.Util;

public sealed class SmallToolsTests : IDisposable
{
    private readonly FoundationWorld _world = new();

    public void Dispose() => _world.Dispose();

    private sealed class Host : Component;

    /// <summary>
    /// The rows include taking all numbers, taking none, and a total of one. Asking for more
    /// numbers than the total holds cannot give distinct ones and throws.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(5, 0)]
    [InlineData(1, 1)]
    public void A_random_sequence_has_distinct_numbers_below_the_total(int total, int count)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            int[] picked = RandomUtil.GetRandomSequence(total, count, new Random(seed));
            Assert.Equal(count, picked.Length);
            Assert.Equal(count, picked.Distinct().Count());
            Assert.All(picked, n => Assert.InRange(n, 0, total - 1));
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomUtil.GetRandomSequence(total, total + 1));
    }

    [Fact]
    public void A_full_random_sequence_is_a_permutation_and_every_order_turns_up()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 200; seed++)
        {
            int[] picked = RandomUtil.GetRandomSequence(3, 3, new Random(seed));
            Assert.Equal([0, 1, 2], picked.Order());
            seen.Add(string.Join(",", picked));
        }
        // Three numbers have 3! = 6 orders; 200 fixed seeds are enough to meet all of them.
        Assert.Equal(6, seen.Count);
    }

    /// <summary>
    /// Weights 1, 0 and 3 add up to 4 points: point 0 belongs to A, points 1 to 3 to C, and B has
    /// no point at all.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "C")]
    [InlineData(3, "C")]
    public void Weighted_draws_follow_the_cumulative_bounds(int point, string expected)
    {
        var builder = new RandomBuilder<string>(new Dictionary<string, int> { ["A"] = 1, ["B"] = 0, ["C"] = 3 });
        Assert.Equal(4, builder.MaxPoint);
        Assert.Equal(expected, builder.GetAt(point));
    }

    [Fact]
    public void Weighted_draws_never_give_a_zero_weight_and_fail_without_any_positive_one()
    {
        var builder = new RandomBuilder<string>(new Dictionary<string, int> { ["A"] = 1, ["B"] = 0, ["C"] = 3 }, new Random(1));
        for (int i = 0; i < 100; i++) Assert.NotEqual("B", builder.GetNext());
        // Valid points end at 3, one below the total, so 4 throws. With a total of 0 there is no
        // valid point, and GetNext throws the same message; a negative weight is refused by the
        // constructor.
        Assert.Equal("产生器逻辑出错", Assert.Throws<InvalidOperationException>(() => builder.GetAt(4)).Message);

        var empty = new RandomBuilder<string>(new Dictionary<string, int> { ["B"] = 0 });
        Assert.Equal("产生器逻辑出错", Assert.Throws<InvalidOperationException>(empty.GetNext).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RandomBuilder<string>(new Dictionary<string, int> { ["X"] = -1 }));
    }

    /// <summary>
    /// A Chinese character counts 2 and the other characters used here 1. The break comes after the
    /// character that takes the line over the maximum, so a line may be wider than it: in "a中文字b"
    /// with 2, a and 中 make 3 and break at index 2, then 文 and 字 make 4 and break at 4. No break is
    /// listed at the very end of the text.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 2, new[] { 3 }, "abc|def")]
    [InlineData("abcdefgh", 2, new[] { 3, 6 }, "abc|def|gh")]
    [InlineData("a中文字b", 2, new[] { 2, 4 }, "a中|文字|b")]
    [InlineData("中中中", 1, new[] { 1, 2 }, "中|中|中")]
    [InlineData("ab", 5, new int[0], "ab")]
    [InlineData("", 2, new int[0], "")]
    public void Long_text_breaks_where_the_width_runs_over(string text, int max, int[] breaks, string broken)
    {
        Assert.Equal(breaks, StringUtility.buildInsertIndexList(text, max));
        Assert.Equal(broken, StringUtility.BreakLongString(text, max, "|"));
        Assert.Equal(broken.Replace("|", "<br>"), StringUtility.BreakLongString(text, max, "<br>"));
    }

    /// <summary>
    /// The block runs from U+4E00 to U+9FA5 with both ends included; the rows test each end and its
    /// outer neighbour. Full-width punctuation lies outside.
    /// </summary>
    [Theory]
    [InlineData('\u4e00', true)]
    [InlineData('\u9fa5', true)]
    [InlineData('\u9fa6', false)]
    [InlineData('\u4dff', false)]
    [InlineData('a', false)]
    [InlineData('，', false)]
    public void Chinese_characters_are_the_unified_block(char c, bool chinese) => Assert.Equal(chinese, StringUtility.IsChinese(c));

    [Fact]
    public void Replace_changes_every_occurrence() => Assert.Equal("x-b-x", StringUtility.Replace("a-b-a", "a", "x"));

    /// <summary>
    /// 86399 is the last second of the first day. The third stamp is 22:13:20 UTC, so a zone two
    /// hours ahead would already show the 15th.
    /// </summary>
    [Theory]
    [InlineData(0L, null, "1970-01-01 00:00:00")]
    [InlineData(86399L, null, "1970-01-01 23:59:59")]
    [InlineData(1700000000L, "yyyy/M/d", "2023/11/14")]
    public void Time_stamps_format_as_utc_dates(long stamp, string? format, string text)
    {
        // In a custom format "/" stands for the culture's date separator, a dot in German, so the
        // expected slashes show that the culture is ignored.
        using var _ = new Json.CultureScope("de-DE");
        Assert.Equal(text, TimeUtil.FormatTime(stamp, format));
    }

    /// <summary>
    /// 59.9 is cut to 59; rounding would give 00:01:00.
    /// </summary>
    [Fact]
    public void Float_seconds_drop_their_fraction() => Assert.Equal("1970-01-01 00:00:59", TimeUtil.FormatTime(59.9f, null));

    [Fact]
    public void The_time_stamp_is_the_clients()
    {
        // The clock may move on during the test, so the stamp is held between two readings instead
        // of compared with one.
        long before = SUtility.Stamp_NowDateTime;
        long stamp = TimeUtil.Timestamp;
        Assert.InRange(stamp, before, SUtility.Stamp_NowDateTime);
    }

    [Fact]
    public void A_delayed_task_runs_after_its_game_time_and_stops_with_its_host()
    {
        var host = new GameObject("host").AddComponent<Host>();
        int runs = 0;
        // The task is still waiting after 0.4 s and has run by 0.6 s.
        Timer.WaitToDo(host, 0.5f, () => runs++);
        Assert.Same(host, Timer.Host);
        _world.StepSeconds(0.4);
        Assert.Equal(0, runs);
        _world.StepSeconds(0.2);
        Assert.Equal(1, runs);

        Timer.WaitToDo(host, 0.5f, () => runs++);
        // Destroying the host while the second task waits cancels it, so the count stays at 1.
        GameObject.Destroy(host.GameObject);
        _world.StepSeconds(1);
        Assert.Equal(1, runs);
        // Without a host nothing is run, not even with a delay of 0, and Timer.Host becomes null.
        Timer.WaitToDo(null, 0, () => runs++);
        Assert.Null(Timer.Host);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_ramp_reports_each_frame_it_is_at_its_end_and_stops_after_its_time()
    {
        var host = new GameObject("host").AddComponent<Host>();
        int finishes = 0;
        // The finish callback belongs to frames near the end value, not to the ramp as a whole, so
        // one ramp calls it several times. Code passing a callback here must cope with that.
        LerpByTime.Lerp(host, 0, 10, 0.25f, () => finishes++);
        _world.StepSeconds(0.1);
        Assert.Equal(0, finishes);
        // Fifteen frames of 1/60 s: the last few are within 0.001 of the end, each reporting once.
        _world.StepSeconds(0.4);
        Assert.InRange(finishes, 2, 4);
        int settled = finishes;
        _world.StepSeconds(0.5);
        Assert.Equal(settled, finishes);
    }

    [Fact]
    public void A_held_press_ticks_after_the_start_delay_until_released()
    {
        var tap = new GameObject("tap").AddComponent<ItemLongTapLoopDoTask>();
        var e = new PointerEvent();
        // HeldTime is -1 while nothing is pressed and goes back to -1 on release.
        Assert.Equal(-1, tap.HeldTime);
        tap.OnPointerDown(e);
        _world.StepSeconds(0.7);
        Assert.Equal(0, tap.Ticks);
        // After 0.7 s the start delay is still running; by 1.6 s in all, three or four ticks have
        // been made.
        _world.StepSeconds(0.8 + 0.1);
        Assert.InRange(tap.Ticks, 3, 4);
        tap.OnPointerUp(e);
        int ticks = tap.Ticks;
        _world.StepSeconds(1);
        Assert.Equal(ticks, tap.Ticks);
        Assert.Equal(-1, tap.HeldTime);
    }

    [Fact]
    public void A_toggle_set_shows_one_node_per_state_at_each_change_only()
    {
        var go = new GameObject("toggle");
        var toggle = go.AddComponent<Toggle>();
        var on = new GameObject("on");
        var off = new GameObject("off");
        var set = go.AddComponent<WToggleSet>();
        set.OnNode = on;
        set.OffNode = off;
        // Adding the component does not apply the toggle's current state: both nodes stay visible
        // until the first change.
        Assert.True(on.ActiveSelf && off.ActiveSelf);

        toggle.IsOn = true;
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        toggle.IsOn = false;
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        // A missing node is left out, and the other one is still switched.
        set.OnNode = null;
        toggle.IsOn = true;
        Assert.False(off.ActiveSelf);
    }

    /// <summary>
    /// The call looks for the first 0 among the first four slots, writes the slot's one-based
    /// number there and returns it: { 1, 2, 0, 0 } gives 3 and becomes { 1, 2, 3, 0 }. It returns 0
    /// and changes nothing when those slots are full, even if a fifth is free, or when the array is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0 }, 1, new[] { 1, 0, 0, 0 })]
    [InlineData(new[] { 1, 2, 0, 0 }, 3, new[] { 1, 2, 3, 0 })]
    [InlineData(new[] { 1, 2, 3, 4, 0 }, 0, new[] { 1, 2, 3, 4, 0 })]
    [InlineData(new[] { 5, 0 }, 2, new[] { 5, 2 })]
    [InlineData(new int[0], 0, new int[0])]
    public void The_first_free_of_four_slots_is_taken(int[] slots, int answer, int[] after)
    {
        Assert.Equal(answer, slots.GetCutSeqIndex());
        Assert.Equal(after, slots);
    }
}
