/*
 * Runs EffectManager's flights in a ResultsWorld and checks what is on screen, when the callbacks
 * fire and what the counters read afterwards. Counter() builds the icon a flight heads for and the
 * label it updates; Active and FindActive then look for the flying pieces by name prefix in the
 * live scene. Timing is part of the contract: tests advance the world's clock by set amounts, so
 * changed delays in the effects will fail them. Helpers such as the pool, the curve and the number
 * format are also tested on their own.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Templates;
using Game.Puzzle.Effects;

namespace Game.Tests.Results;

/// <summary>The reward flights: coins with their count-up, crystals and hearts on trails, props, and the pool behind them.</summary>
public sealed class FlightScenarios
{
    /// <summary>A counter: an icon (the flight's target) under a parent, beside a label.</summary>
    private static (RectTransform Icon, Label Label) Counter(string text)
    {
        var counter = new GameObject("Counter");
        counter.Transform.Stretch();
        var icon = new GameObject("Icon", counter);
        // The icon lies away from the middle, so a flight has a distance to cover.
        icon.Transform.LocalPosition = new Vector2(-300, 800);
        var label = new GameObject("Label", counter).AddComponent<Label>();
        label.Text = text;
        return (icon.Transform, label);
    }

    private static int Active(string prefix)
    {
        int n = 0;
        foreach (var root in Engine.Runtime.Current!.Scenes.Roots)
            n += CountActive(root, prefix);
        return n;
    }

    private static int CountActive(GameObject go, string prefix)
    {
        // An inactive object hides its whole subtree, so pieces that are parked or switched off do
        // not count as flying.
        if (!go.ActiveSelf) return 0;
        int n = go.Name.StartsWith(prefix, StringComparison.Ordinal) ? 1 : 0;
        for (int i = 0; i < go.ChildCount; i++) n += CountActive(go.GetChild(i), prefix);
        return n;
    }

    [Fact]
    public void Coins_burst_stream_in_one_by_one_and_count_the_label_past_a_thousand()
    {
        using var world = new ResultsWorld();
        // The bag already holds the new total of 1000 while the label still shows 970: the flight
        // of 30 only catches the display up.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.SetAmount(1000);
        var (icon, label) = Counter("970");
        double done = -1;
        double start = world.Now;
        EffectManager.Ins!.PlayEffect(EffectType.Coin, icon, label, 30, () => done = world.Now);

        // The "+30" must not be there at 0.35 s but must be there at 0.45 s.
        world.Run(0.35);
        Assert.Equal(0, Active("AddNumber"));
        world.Run(0.1);
        Assert.Equal(1, Active("AddNumber"));
        Assert.Equal("+30", FindLabel("AddNumber")!.Text);
        Assert.True(world.RunUntil(() => done >= 0, 3));
        Assert.InRange(done - start, 1.75, 1.85);
        // Eight coins fly for an amount of 30, each with one sound on appearing and one on
        // arriving, and all eight are back in the pool at the end.
        Assert.Equal(8, world.Played("GenerateGold"));
        Assert.Equal(8, world.Played("GetGold"));
        Assert.Equal(8, EffectManager.Ins.Pool.ParkedCount(EffectManager.Ins.TemplateCoin!));

        // Collects the text of each step, because the final text alone would not show that the
        // label counted through 999 instead of jumping to "1.0k".
        var seen = new HashSet<string>();
        Assert.True(world.RunUntil(() =>
        {
            seen.Add(label.Text);
            return label.Text == "1.0k" && seen.Contains("999");
        }, 3));
        world.Run(1);
        Assert.Equal("1.0k", label.Text);
    }

    private static Label? FindLabel(string prefix) => FindActive(prefix)?.GetComponentInChildren<Label>();

    private static GameObject? FindActive(string prefix)
    {
        foreach (var root in Engine.Runtime.Current!.Scenes.Roots)
        {
            if (Find(root, prefix) is { } found) return found;
        }

        return null;
    }

    private static GameObject? Find(GameObject go, string prefix)
    {
        if (!go.ActiveSelf) return null;
        // The search goes depth first and stops at the first active match, so an outer object wins
        // over a matching child.
        if (go.Name.StartsWith(prefix, StringComparison.Ordinal)) return go;
        for (int i = 0; i < go.ChildCount; i++)
        {
            if (Find(go.GetChild(i), prefix) is { } found) return found;
        }

        return null;
    }

    [Fact]
    public void In_thousands_the_label_counts_with_one_decimal()
    {
        using var world = new ResultsWorld();
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.SetAmount(5300);
        var (_, label) = Counter("4.8k");
        CoinRollUp.CoinNumberRollUpAnim(label, 4800, 5300);
        // Halfway, the exact value depends on the step, so any figure in the four or five
        // thousands with one decimal will do.
        world.Run(0.4);
        Assert.Matches(@"^[45]\.\dk$", label.Text);
        world.Run(0.5);
        Assert.Equal("5.3k", label.Text);
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0k")]
    [InlineData(4850, "4.9k")]
    [InlineData(1250000, "1.3M")]
    public void Amounts_are_written_short_from_a_thousand_on(int amount, string text)
    {
        // Amounts below 1000 stay as they are; above that one decimal is kept and a half rounds
        // up, so 4850 is 4.85k and reads "4.9k".
        Assert.Equal(text, CoinRollUp.NumbToString(amount));
    }

    [Theory]
    [InlineData(EffectType.grass, 5, 5, "7")]
    [InlineData(EffectType.heart, 3, 1, "3")]
    public void Crystals_fly_one_each_and_a_heart_flies_alone(EffectType type, int amount, int flown, string after)
    {
        using var world = new ResultsWorld();
        var (icon, label) = Counter("2");
        bool done = false;
        EffectManager.Ins!.PlayEffect(type, icon, label, amount, () => done = true);
        string prefix = type == EffectType.grass ? "Grass" : "Heart";
        // Allows 0.1 s for each flight plus a margin, 0.55 s for five crystals: all are out by
        // then and none has landed.
        world.Run(0.1 * flown + 0.05);
        Assert.Equal(flown, Active(prefix));
        Assert.True(world.RunUntil(() => done, 3));
        world.Run(1);
        // Five crystals take the label from 2 to 7. The heart adds one to it even though the
        // amount passed is 3.
        Assert.Equal(after, label.Text);
        Assert.Equal(0, Active(prefix));
        Assert.Equal(0, Active("TrailGet"));
    }

    /// <summary>(kind flown, as a reward, count, picture shown).</summary>
    [Theory]
    [InlineData(ItemType.RevokeReward, true, 2, "Icon_Revoke")]
    [InlineData(ItemType.CrustalReward, true, 30, "Icon_Crystal")]
    [InlineData(ItemType.Separate, false, 0, "Icon_Separate")]
    [InlineData(ItemType.Refresh, false, 0, "Icon_Refresh")]
    public void A_prop_pops_up_with_its_picture_and_only_a_reward_tells_the_preview_with_its_ribbon_and_count(
        ItemType kind, bool reward, int count, string picture)
    {
        using var world = new ResultsWorld();
        var (icon, _) = Counter("");
        world.Step();
        int refreshed = 0;
        // A named handler, so that the same one can be removed at the end. The event is static and
        // would otherwise keep calling it in later tests.
        void OnRefresh(Game.Client.ClientEvent e, object[] a) => refreshed++;
        GameModule.EventRefreshGoldRewardIcon.Register(OnRefresh);
        bool done = false;
        EffectManager.Ins!.PlayEffect(kind, icon, () => done = true, reward, count);
        world.Step();
        var popup = FindActive("Prop")!.GetComponent<UpdatePropUI>()!;
        Assert.Same(ScreenArt.Ui(picture), popup.ImgIcon.Sprite);
        Assert.Equal(reward, popup.ImgScraf.GameObject.ActiveSelf);
        // The count is written for plain props too, as "0"; it is the ribbon that is hidden for
        // them.
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.TxtCount.Text);
        Assert.True(world.RunUntil(() => done, 2));
        Assert.Equal(reward ? 1 : 0, refreshed);
        GameModule.EventRefreshGoldRewardIcon.Remove(OnRefresh);
    }

    [Fact]
    public void An_effect_it_cannot_fly_still_ends_at_once()
    {
        using var world = new ResultsWorld();
        var (icon, label) = Counter("0");
        bool done = false;
        // 9 is a kind without a flight. The callback runs inside the call, before any step, so a
        // caller that waits for the end is not left hanging.
        EffectManager.Ins!.PlayEffect((EffectType)9, icon, label, 3, () => done = true);
        Assert.True(done);
    }

    [Fact]
    public void The_pool_reuses_what_it_handed_out_and_only_once()
    {
        using var world = new ResultsWorld();
        // The wrong returns below make the pool log this error, so it has to be announced before
        // they happen.
        world.ExpectError("REMOVE ERROR");
        var pool = EffectManager.Ins!.Pool;
        var template = EffectManager.Ins.TemplateHeart!;
        var first = pool.RequestInstance(template);
        pool.ReturnInstance(first);
        pool.ReturnInstance(first);
        // The second return must not park the object again, or two later requests would both
        // receive it.
        Assert.Equal(1, pool.ParkedCount(template));
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pool.RequestInstance(template));

        // An object the pool never handed out is switched off and put under the catch panel, but
        // it is not offered for the template. The parked count is 0 because the heart was taken
        // out again above.
        var stranger = new GameObject("Stranger");
        pool.ReturnInstance(stranger);
        Assert.False(stranger.ActiveSelf);
        Assert.Equal("CatchPanel", stranger.Parent!.Name);
        Assert.Equal(0, pool.ParkedCount(template));
        Assert.NotSame(stranger, pool.RequestInstance(template));
    }

    [Fact]
    public void A_flight_curve_has_90_points_from_the_start_short_of_the_end()
    {
        var path = BezierPath.GetBezierCurvePath(Vector2.Zero, new Vector2(100, 200), new Vector2(200, 0));
        Assert.Equal(90, path.Length);
        Assert.Equal(Vector2.Zero, path[0]);
        // Point i lies at i / 90 of the curve, so 45 is the middle: half the control point, (50,
        // 100), plus a quarter of the end, (50, 0). The last point is at 89 / 90 and stops short
        // of the target.
        Assert.Equal(new Vector2(100, 100), path[45]);
        Assert.NotEqual(new Vector2(200, 0), path[^1]);
    }

    /// <summary>
    /// A currency bar with nothing but the targets. The effect is given only the panel, so the
    /// icons and labels have to be reached through this component.
    /// </summary>
    private sealed class Bar : Component, IPurchaseFlightTargets
    {
        public RectTransform? GoldIcon { get; set; }
        public Label? GoldText { get; set; }
        public RectTransform? ShopIcon { get; set; }
        public RectTransform? StaminaIcon { get; set; }
        public Label? StaminaText { get; set; }
    }

    [Fact]
    public void Bought_goods_fly_to_the_currency_bar_in_order_and_the_actions_run_around_them()
    {
        using var world = new ResultsWorld();
        var (gold, goldText) = Counter("100");
        var (shop, _) = Counter("");
        var (heart, hearts) = Counter("5");
        var panel = new GameObject("TopPanel");
        var bar = panel.AddComponent<Bar>();
        bar.GoldIcon = gold;
        bar.GoldText = goldText;
        bar.ShopIcon = shop;
        bar.StaminaIcon = heart;
        bar.StaminaText = hearts;
        var log = new List<string>();
        double start = world.Now;
        // Two actions go in but three entries come out: the first runs at the start and again when
        // the coins have landed, after 1.8 s as in the coin test, and the second runs once all the
        // goods are through.
        EffectManager.Ins!.PlayPaySuccessfulEffect(panel, [(1000, 100), (2002, 1), (3000, 9), (5000, 1)],
            [() => log.Add("coins@" + Math.Round(world.Now - start, 1)), () => log.Add("end@" + Math.Round(world.Now - start, 1))]);

        Assert.Equal(["coins@0"], log);
        Assert.True(world.RunUntil(() => log.Count == 3, 6));
        Assert.Equal("coins@1.8", log[1]);
        Assert.Equal("end@4.4", log[2]);
        world.Run(1);
        Assert.Equal("6", hearts.Text);
    }

    [Fact]
    public void No_goods_fly_nothing()
    {
        using var world = new ResultsWorld();
        bool ran = false;
        EffectManager.Ins!.PlayPaySuccessfulEffect(new GameObject("TopPanel"), [], [() => ran = true, () => ran = true]);
        world.Run(0.5);
        // With an empty list neither action runs, not even the closing one, so a caller cannot
        // count on them as a sign of completion.
        Assert.False(ran);
    }
}
