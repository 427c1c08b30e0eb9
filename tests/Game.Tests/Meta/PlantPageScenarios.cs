/*
 * Drives the plant page on a started client in real frame steps and checks what it draws, records,
 * saves and reports. xUnit builds a new instance for each test case, so the constructor's world,
 * page and event counter start fresh, and Dispose takes them down. A scenario calls Draw, then Run
 * to let the page's timed work happen, and then reads the bar, the active stage images, the mask
 * value or the month's PlantInfo. Asserting before Run would see the page before its delayed
 * update.
 */
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Templates;
using Game.Meta.Plants;
using Game.Meta.Plants.Templates;
using Game.Tests.Client;

namespace Game.Tests.Meta;

// The plant page on a started client with a plant for every month; April 2024 has 30 days.
public sealed class PlantPageScenarios : IDisposable
{
    private const double FRAME = 1.0 / 60;
    private const int YEAR = 2024, APRIL = 4, DAYS = 30;

    /// <summary>
    /// One row per month on a single line, for April [4,"4/2024",...]. The trailing comma stays
    /// because the text replaces a whole line in the middle of the JSON object.
    /// </summary>
    private static readonly string PlantTable = "\"Plant\": {\"Columes\": [\"ID\",\"Date\",\"ShadowPos\",\"Pos\"], \"Values\": ["
        + string.Join(",", Enumerable.Range(1, 12).Select(m => "[" + m + ",\"" + m + "/2024\",\"0|-260\",\"0|-150,0|-90,0|-20,0|40\"]")) + "]},";

    private readonly TestWorld _world;
    private readonly PlantPage _page;
    private int _plantEvents;

    public PlantPageScenarios()
    {
        // The pattern swallows the rest of the line with its newline, so the newline is put back
        // here. It must run before the world is made, which reads the tables from this text.
        string data = System.Text.RegularExpressions.Regex.Replace(Fixtures.DATA_JSON, "\"Plant\": \\{[^\\n]*\\n", PlantTable + "\n");
        _world = new TestWorld(dataJson: data, startClient: true);
        _page = PlantPageTemplate.Build(UiNode.Root("DailyView").Node("PlantBase").At(0, 0, 1000, 560));
        GameModule.EventOnRefreshCollectPlant.Register(CountPlantEvent);
    }

    public void Dispose()
    {
        // The event is static and outlives this instance, so a handler left on it would go on
        // counting for later tests.
        GameModule.EventOnRefreshCollectPlant.Remove(CountPlantEvent);
        _world.Dispose();
    }

    private void CountPlantEvent(Game.Client.ClientEvent evt, object[] args) => _plantEvents++;

    private GameModule Game => _world.Client.Game;

    private PlantInfo April => Game.GetPlantInfoByDate(new DateTime(YEAR, APRIL, 1));

    private void Run(double seconds) => _world.Platform.StepSeconds(_world.Runtime, seconds, FRAME);

    private void Draw(int completed, bool anim, int month = APRIL)
    {
        // InitUI draws from what InitData stored, so the order matters. DAYS is passed for any
        // month, February included.
        _page.InitData(DAYS, YEAR, month, completed);
        _page.InitUI(anim);
    }

    private string Shown()
    {
        var shown = new List<int>();
        // Stage numbers are the array index plus one, so images 0 and 1 being active gives "1,2".
        for (int i = 0; i < _page.Plants.Length; i++)
            if (_page.Plants[i].GameObject.ActiveSelf) shown.Add(i + 1);
        return string.Join(",", shown);
    }

    private float BarWidth => _page.PlantProgress.Transform.Size.X;

    private static float Mask(Image image) => image.Material!.GetFloat(PlantPage.MASK_VALUE);

    /// <summary>
    /// The bar is linear between the stage marks at 3, 10 and 30 days. Five days give 185 + 2/7 *
    /// (397 - 185) = 245.571, and twelve give 397 + 2/20 * (640 - 397) = 421.3. With no day done
    /// the first image is still shown, but the recorded stage is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "1", 0)]
    [InlineData(3, 185f, "1,2", 2)]
    [InlineData(5, 245.571f, "1,2", 2)]
    [InlineData(10, 397f, "1,2,3", 3)]
    [InlineData(12, 421.3f, "1,2,3", 3)]
    [InlineData(30, 640f, "1,2,3,4", 4)]
    public void Completed_days_of_a_thirty_day_month_give_the_bar_the_stages_the_count_and_the_record(int completed, float width, string stages, int progress)
    {
        Draw(completed, anim: false);
        Run(0.1);
        Assert.Equal(width, BarWidth, 0.01f);
        Assert.Equal(PlantStages.BAR_HEIGHT, _page.PlantProgress.Transform.Size.Y);
        Assert.Equal(stages, Shown());
        Assert.Equal(completed + "/30", _page.PlantProgressTxt.Text);
        Assert.Equal(progress, April.Progress);
        Assert.Equal(completed > 0, April.IsUnlock);
        Assert.Equal(completed > 0 ? 1 : 0, _plantEvents);
        // The expected point is the first pair of the row's last column, "0|-150".
        Assert.Equal(new[] { 0f, -150f }, new[] { _page.Plants[0].Transform.AnchoredPosition.X, _page.Plants[0].Transform.AnchoredPosition.Y });
    }

    [Fact]
    public void The_page_s_template_binds_every_reference()
    {
        // The page sits below the nodes it was built under, so the climb makes the check cover the
        // whole tree.
        var root = _page.GameObject;
        while (root.Parent is not null) root = root.Parent;
        Assert.Empty(Screens.TemplateBindings.Unbound(root));
        Assert.Equal(PlantStages.COUNT, _page.Plants.Length);
    }

    [Fact]
    public void A_month_with_no_day_done_is_neither_recorded_nor_saved()
    {
        Draw(0, anim: true);
        Run(1.5);
        Assert.False(April.IsUnlock);
        // This has to come before SaveData below, which writes the file itself. The later check
        // then shows that the record is absent even from a forced save.
        Assert.False(File.Exists(_world.SavePath));
        Assert.Equal(0, _plantEvents);
        _world.Client.SaveData();
        Assert.DoesNotContain("\"Month\":4", _world.ReadSave()["ModGame"]["PlantInfo"].ToString());
    }

    [Fact]
    public void The_first_completed_day_is_recorded_at_once_without_the_reveal()
    {
        var stageOne = _page.Plants[0].Material;
        Draw(1, anim: true);
        // The text is still "0/0" after 0.75 s and the page is filled in by 0.85 s, which pins the
        // wait of an animated draw between the two.
        Run(0.75);
        Assert.Equal("0/0", _page.PlantProgressTxt.Text);
        Run(0.1);
        // No stage was recorded before, so the bar is set, not moved, and the sprout shows whole.
        Assert.Equal(1 / 3f * 185, BarWidth, 0.01f);
        Assert.Equal("1", Shown());
        // The same material object shows that no copy was made for a reveal.
        Assert.Same(stageOne, _page.Plants[0].Material);
        Assert.Equal(1f, Mask(_page.Plants[0]));
        Assert.Equal((true, 1), (April.IsUnlock, April.Progress));
        var saved = (JArray)_world.ReadSave()["ModGame"]["PlantInfo"];
        Assert.Equal("{\"Year\":2024,\"Month\":4,\"IsUnlock\":true,\"Progress\":1}", saved[0].ToString());
        // The analytics log holds one JSON object per line, and the last line is the newest event.
        // Its parameters are strings, hence "4" and "1".
        var sent = JObject.Parse(File.ReadAllLines(_world.Host.AnalyticsPath)[^1])!;
        Assert.Equal(("Stage_Plant", "4", "1"), (sent["event"].AsString(), sent["params"]["plantid"].AsString(), sent["params"]["plantstage"].AsString()));
    }

    [Fact]
    public void The_third_completed_day_moves_the_bar_then_reveals_stage_two_through_the_mask()
    {
        // This draw records stage one, which gives the next one an earlier stage to animate from.
        Draw(1, anim: false);
        Run(0.1);
        var stageOne = _page.Plants[0].Material;
        // Taken before the reveal, so that the swap to another material can be noticed below.
        var template = _page.Plants[1].Material;

        Draw(3, anim: true);
        // Past the wait and partway through the move from 61.67 (one day) to 185 (three days).
        // Stage two must still be hidden here.
        Run(0.8 + 0.25);
        Assert.InRange(BarWidth, 100f, 170f);
        Assert.Equal("1", Shown());
        Run(0.3);
        Assert.Equal(185f, BarWidth, 0.01f);
        Assert.Equal("1,2", Shown());
        var revealed = _page.Plants[1].Material!;
        Assert.NotSame(template, revealed);
        // The mask is animated on the new material only. A change to the template would show in
        // whatever else uses it.
        Assert.Equal(1f, template!.GetFloat(PlantPage.MASK_VALUE));
        Assert.InRange(Mask(_page.Plants[1]), 0f, 0.1f);
        Assert.Equal(2, April.Progress);
        // The mask is near 0 at 1.35 s, about half at 2.1 s and 1 at 2.9 s, counted from the draw.
        Run(0.75);
        Assert.InRange(Mask(_page.Plants[1]), 0.4f, 0.65f);
        Run(0.8);
        Assert.Equal(1f, Mask(_page.Plants[1]));
        Assert.Same(stageOne, _page.Plants[0].Material);
        Assert.Equal(1f, Mask(_page.Plants[0]));
    }

    [Fact]
    public void A_month_drawn_again_during_a_reveal_shows_its_stages_whole()
    {
        Draw(1, anim: false);
        Run(0.1);
        Draw(3, anim: true);
        Run(1.3 + 0.5);
        // Confirms that the reveal is really under way, otherwise the redraw would interrupt
        // nothing.
        Assert.InRange(Mask(_page.Plants[1]), 0.1f, 0.9f);
        Draw(3, anim: false);
        Run(0.1);
        Assert.Equal(1f, Mask(_page.Plants[1]));
        // Long enough for a reveal that was still running to change the mask again.
        Run(1.5);
        Assert.Equal(1f, Mask(_page.Plants[1]));
    }

    [Fact]
    public void A_past_month_with_twelve_days_records_its_own_plant_at_stage_three_and_never_lowers_a_stage()
    {
        Draw(12, anim: false, month: 2);
        Run(0.1);
        var february = Game.GetPlantInfoByDate(new DateTime(YEAR, 2, 1));
        // The data ID ties the record to February's own table row.
        Assert.Equal((true, 3, 2), (february.IsUnlock, february.Progress, february.Data!.ID));
        Assert.False(April.IsUnlock);

        // Three days alone would mean stage two, yet the recorded three has to stay.
        Draw(3, anim: false, month: 2);
        Run(0.1);
        Assert.Equal(3, february.Progress);
    }
}
