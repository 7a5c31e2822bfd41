/*
 * Checks when the tutorial runs at scene start and when its fourth assist appears. Start writes
 * the firstPlay value, if there is one, before building the scene and bringing it live, because
 * the tutorial makes its choice during that start. The fourth assist depends on the item slots,
 * the drawer and the item box, so those tests set up the state and then run a frame for it to be
 * noticed.
 */
using SixRooms.Game.Tests.Save.Fixtures;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Flow;

public class TutorialTests
{
    private static GameFixture Start(int? firstPlay)
    {
        var services = new FakeServices();
        if (firstPlay is { } f) services.Store.SetInt("firstPlay", f);
        return new GameFixtureBuilder().Items("leftDrawHundle", "key_A1", "driver").WithTutorial().Build(services).Start();
    }

    /// <summary>
    /// A missing value and 1 start the tutorial, while 2 and 3 do not. The logged text is the value
    /// found at the start, with 0 for a missing one, not the 3 stored afterwards.
    /// </summary>
    [Theory]
    [InlineData(null, true, "0")]
    [InlineData(1, true, "1")]
    [InlineData(3, false, "3")]
    [InlineData(2, false, "2")]
    public void The_tutorial_runs_only_when_the_game_has_not_been_started_before(int? firstPlay, bool runs, string logged)
    {
        var game = Start(firstPlay);
        var store = (MemorySettingsStore)game.Services.Store;

        Assert.Equal([logged], game.Services.RecordingLog.DebugLines);
        Assert.Equal(runs, game.At("TutorialSet/assist1").ActiveSelf);
        Assert.Equal(!runs, game.At("buttonLeft").ActiveSelf);
        Assert.Equal(!runs, game.At("buttonRight").ActiveSelf);
        Assert.Equal(runs, game.At("TutorialSet").ActiveSelf);
        // A run stores 3 and flushes once, so the next start skips the tutorial. Without a run the
        // old value stays and nothing is flushed.
        Assert.Equal(runs ? 3 : firstPlay, store.GetInt("firstPlay", 0));
        Assert.Equal(runs ? 1 : 0, store.FlushCount);
    }

    /// <summary>
    /// The first two rows meet all the conditions; each of the others breaks exactly one: the
    /// handle in the third slot, the drawer open, or the item box closed.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, true)]
    [InlineData(1, true, true, true)]
    [InlineData(2, true, true, false)]
    [InlineData(0, false, true, false)]
    [InlineData(0, true, false, false)]
    public void The_fourth_assist_needs_the_handle_in_the_first_two_slots_the_closed_drawer_and_the_open_item_box(
        int handleSlot, bool drawerClosed, bool itemBoxOpen, bool shown)
    {
        var game = Start(null);
        // Fills the slots before the handle with other items. For slot 2 they are key_A1 and
        // driver, which leaves the handle third.
        for (var i = 0; i < handleSlot; i++) game.Hold(i, i == 0 ? "key_A1" : "driver");
        game.Hold(handleSlot, "leftDrawHundle");
        if (!drawerClosed) game.At("imageLeftDrawClosed").Hide();
        if (itemBoxOpen) game.Hub.TapItemBox();

        game.Frame();

        Assert.Equal(shown, game.At("TutorialSet/assist4").ActiveSelf);
        // The flag stays true while the assist is still waiting to be shown and turns false once
        // it has appeared.
        Assert.Equal(!shown, game.Tutorial!.assist4_check);
    }

    [Fact]
    public void The_fourth_assist_shows_once_per_visit()
    {
        var game = Start(null);
        game.Hold(0, "leftDrawHundle");
        game.Hub.TapItemBox();
        game.Frame();
        Assert.True(game.At("TutorialSet/assist4").ActiveSelf);

        game.At("TutorialSet/assist4").Hide();
        // This tap closes the box and the later one opens it again with the handle in slot 0. The
        // conditions are met a second time, yet the assist must stay hidden.
        game.Hub.TapItemBox();
        game.Frame();
        game.Hold(0, "leftDrawHundle");
        game.Hub.TapItemBox();
        game.Frame();

        Assert.False(game.At("TutorialSet/assist4").ActiveSelf);
    }

    [Fact]
    public void The_assist_controls_hide_the_tap_marker_and_show_the_third_assist()
    {
        var game = Start(null);

        game.Tutorial!.InActiveTapAssist1();
        game.Tutorial.ActiveAssist3();

        Assert.False(game.At("TutorialSet/animTapAssist1").ActiveSelf);
        Assert.True(game.At("TutorialSet/assist3").ActiveSelf);
    }
}
