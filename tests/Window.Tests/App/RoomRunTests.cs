/*
 * Checks what the room runs logged, saved and photographed. The RoomRun fixture is shared by the
 * tests, which look up a run by its key: a language, or COMPLETING for the one that finishes room
 * 1.
 */
namespace Window.Tests.App;

/// <summary>One item of room 1 decorated through the room page in a real window, in Chinese and in English.</summary>
public sealed class RoomRunTests(RoomRun run) : IClassFixture<RoomRun>
{
    // What the run logs, in order.
    private static readonly string[] Steps =
    [
        "the main board", "pressing the room tab", "looking at the room before decorating", "tapping the Window",
        "the swatches of the Window", "pressing swatch 2", "looking at the swatches shown", "pressing the confirm button",
        "looking at the decorated room", "done, the Window shows Window2Room1 for 10 crystals,",
    ];

    public static TheoryData<string> Languages => new(AutoplayShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_first_look_of_the_window_is_paid_recorded_and_saved(string lang)
    {
        run.AssertStepsInOrder(lang, Steps);
        var save = run[lang].Save();
        // The save starts with no room decorated, so the item bought is entry "0". Its useID of 2
        // matches the swatch 2 pressed in the steps.
        var look = save["RoomData"]!["AllRoomData"]!["0"]!;
        Assert.Equal(("Room1", "Window", 2), ((string)look["nowRoom"]!, (string)look["nowName"]!, (int)look["useID"]!));
        // The ten starting crystals (item 3) are spent.
        Assert.Equal(0, (int)save["ModBag"]!["3"]!["Amount"]!);
    }

    [Fact]
    public void Decorating_the_last_item_completes_the_room_and_room_two_follows()
    {
        // Only the steps from the decorated room onwards are listed, since this run differs from
        // the language runs there.
        run.AssertStepsInOrder(RoomRun.COMPLETING, ["looking at the decorated room", "pressing the complete button", "looking at the completed room", "pressing the collect button", "looking at room 2"]);
        var rooms = run[RoomRun.COMPLETING].Save()["RoomData"]!;
        // The prepared save began with room 1 current and 0 rooms complete, so finishing it gives
        // 2 and 1.
        Assert.Equal((2, 1), ((int)rooms["CurrentRoomID"]!, (int)rooms["CompleteRoomCount"]!));
    }

    public static TheoryData<string> Runs => new([.. AutoplayShots.Languages, RoomRun.COMPLETING]);

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_screenshot_is_the_window_s_size_not_blank_and_within_its_look(string lang) => run.AssertScreenshots(lang);
}
