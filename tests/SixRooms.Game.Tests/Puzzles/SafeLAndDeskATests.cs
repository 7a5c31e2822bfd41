/*
 * Exercises the dial safe and the desk's row of light buttons. The safe's turns move a 14-position
 * dial and are recorded in six entries, which a later left press checks against the code. The
 * desk's buttons toggle lights, and a matching pattern unlocks at once and then starts a timed
 * light show. Tests clear earlier events with ForgetEvents where just the last action's sounds
 * matter, and step through time with Wait or Watch.
 */
using SixRooms.Game.Tests.Puzzles.Fixtures;
using static SixRooms.Game.Tests.Puzzles.Fixtures.SafeLAndDeskStage;

namespace SixRooms.Game.Tests.Puzzles;

public class SafeLAndDeskATests
{
    /// <summary>
    /// Direction 1 lowers the position and 2 raises it, over positions 0 to 13: 0 turned by 1 gives
    /// 13, and 13 turned by 2 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 13)]
    [InlineData(13, 2, 0)]
    [InlineData(5, 1, 4)]
    [InlineData(5, 2, 6)]
    public void The_dial_turns_one_position_and_wraps_around(int from, int direction, int to)
    {
        var stage = new SafeLAndDeskStage();
        stage.DialAt(from);

        stage.Turn(direction);

        Assert.Equal([to], stage.DialShown);
        Assert.Equal(to, stage.Hub.SafeL1_key);
        // The turn is stored as its direction in the first free entry, 0 marking a free one; the
        // position reached is not recorded.
        Assert.Equal([direction, 0, 0, 0, 0, 0], stage.Hub.input_SafeLPass);
        Assert.Equal(["SoundInputSafeL"], stage.Events);
    }

    /// <summary>
    /// The code is a sequence of directions, so the starting position must not matter.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(13)]
    public void The_six_turns_open_the_safe_from_any_position_once_a_left_press_checks_them(int start)
    {
        var stage = new SafeLAndDeskStage();
        stage.DialAt(start);
        foreach (var turn in SafeLCode) stage.Turn(turn);
        Assert.True(stage.Hub.SafeLRbutton.ActiveSelf); // the sixth turn was a right one: nothing checked yet
        var position = stage.Hub.SafeL1_key;
        stage.ForgetEvents();

        stage.Hub.ButtonLeft_SafeL();

        Assert.Equal(SafeLCode, stage.Hub.input_SafeLPass); // nothing more recorded
        Assert.Equal(["SoundInputSafeL", "SoundUnlockSafeL"], stage.Events);
        Assert.Equal([0], stage.DialShown);
        // The checking press still advances the key by one, 13 going to 0, while the dial picture
        // is put at 0. After unlocking, the two can therefore differ.
        Assert.Equal((position + 1) % 14, stage.Hub.SafeL1_key);
        Assert.False(stage.Hub.SafeLRbutton.ActiveSelf);
        Assert.True(stage.Hub.button_open_safeL.ActiveSelf);
    }

    [Fact]
    public void Six_wrong_turns_fill_the_entries_until_the_reset()
    {
        var stage = new SafeLAndDeskStage();
        // Eight turns for six entries: the last two, 1 and 2, find no room and are dropped, so the
        // wrong six stay and block the code until a reset.
        foreach (var turn in new[] { 2, 2, 2, 2, 2, 2, 1, 2 }) stage.Turn(turn);
        Assert.Equal([2, 2, 2, 2, 2, 2], stage.Hub.input_SafeLPass);
        Assert.True(stage.Hub.SafeLRbutton.ActiveSelf);

        stage.Hub.ResetSafeLPass();
        foreach (var turn in SafeLCode) stage.Turn(turn);
        stage.Hub.ButtonLeft_SafeL();

        Assert.True(stage.Hub.button_open_safeL.ActiveSelf);
    }

    /// <summary>
    /// Position 0 covers a reset with the dial already home. In both cases one picture remains
    /// shown and no sound is raised.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Reset_brings_the_dial_to_0_and_frees_the_entries(int position)
    {
        var stage = new SafeLAndDeskStage();
        stage.DialAt(position);
        stage.Hub.input_SafeLPass[0] = 1;

        stage.Hub.ResetSafeLPass();

        Assert.Equal([0], stage.DialShown);
        Assert.Equal(0, stage.Hub.SafeL1_key);
        Assert.All(stage.Hub.input_SafeLPass, e => Assert.Equal(0, e));
        Assert.Empty(stage.Events);
    }

    [Fact]
    public void The_safe_door_comes_to_the_front_when_opened_and_closing_it_puts_the_gun_set_away()
    {
        var stage = new SafeLAndDeskStage();
        // Showing the button directly skips the code, which this test does not need.
        stage.Hub.button_open_safeL.Show();

        stage.Hub.OpenSafeL();
        Assert.True(stage.Hub.openSafeL.ActiveSelf);
        Assert.Same(stage.Hub.button_open_safeL, stage.Safe.Children[^1]);
        Assert.True(stage.Hub.getGunSet.ActiveSelf);

        stage.Hub.OpenSafeL();
        Assert.False(stage.Hub.openSafeL.ActiveSelf);
        Assert.False(stage.Hub.getGunSet.ActiveSelf);

        // Reopening must not bring the gun set back: it appears with the first opening, and
        // closing the door puts it away for good.
        stage.Hub.OpenSafeL();
        Assert.True(stage.Hub.openSafeL.ActiveSelf);
        Assert.False(stage.Hub.getGunSet.ActiveSelf);
        Assert.Equal(["SoundOpenSafeL", "SoundCloseSafeL", "SoundOpenSafeL"], stage.Events);
    }

    /// <summary>
    /// Taps each button marked '1' once, with upTo exclusive. A second tap would switch the light
    /// off again, so callers must start from an unlit row.
    /// </summary>
    private static void PressDeskPattern(SafeLAndDeskStage stage, int upTo)
    {
        for (var i = 0; i < upTo; i++)
            if (DeskPattern[i] == '1') stage.DeskButtons[i].SwtichPass();
    }

    [Fact]
    public void The_desk_door_button_shows_on_the_tap_that_completes_the_pattern()
    {
        var stage = new SafeLAndDeskStage();
        // With the pattern 100110 this is index 4, so the helper taps buttons 0 and 3 and leaves
        // the completing tap to the test.
        var last = DeskPattern.LastIndexOf('1');
        PressDeskPattern(stage, last);
        Assert.False(stage.Shown("button_buttomDeskDoor"));
        stage.ForgetEvents();

        stage.DeskButtons[last].SwtichPass();

        Assert.True(stage.Shown("button_buttomDeskDoor"));
        Assert.Equal(["SoundDeskAPassButton", "SoundUnlockSafeL"], stage.Events);
        Assert.Equal(DeskPattern, PuzzleStage.Bits(stage.Hub.deskA_password_on)); // the lights follow 0.5 s later
    }

    [Fact]
    public void The_desk_lights_flash_then_fill_one_by_one_and_the_row_goes()
    {
        var stage = new SafeLAndDeskStage();
        PressDeskPattern(stage, 6);
        // Lights and row visibility are joined in one string, so a change in either counts as a
        // new state and their relative order is checked too.
        var row = () => $"{PuzzleStage.Bits(stage.Hub.deskA_password_on)} {(stage.Hub.deskA_Buttom_allPass.ActiveSelf ? "row" : "gone")}";

        var show = stage.Watch(row, 2.5);

        (string State, double NotBefore)[] expected =
        [
            ("100110 row", 0), ("111111 row", 0.5), ("000000 row", 0.7), ("100000 row", 0.9), ("110000 row", 1.0),
            ("111000 row", 1.1), ("111100 row", 1.2), ("111110 row", 1.3), ("111111 row", 1.4), ("111111 gone", 1.8),
        ];
        // The sequence of states must match exactly, with none extra or missing, whereas the times
        // are checked as earliest moments.
        Assert.Equal(expected.Select(e => e.State), show.Select(c => c.State));
        Assert.All(show.Zip(expected), p => Assert.True(p.First.At >= p.Second.NotBefore - 1e-6, p.Second.State));
    }

    [Fact]
    public void A_desk_button_tapped_during_the_light_show_toggles_and_checks_as_usual()
    {
        var stage = new SafeLAndDeskStage();
        PressDeskPattern(stage, 6);
        // At 0.1 s the flash due at 0.5 s has not come, so the lights still read 100110 and button
        // 1 is off.
        stage.Wait(0.1);
        stage.ForgetEvents();

        stage.DeskButtons[1].SwtichPass();

        Assert.True(stage.Hub.deskA_password_on[1].ActiveSelf);
        // The tap makes the row 110110, which no longer matches, so the tap sound comes without
        // the unlock sound.
        Assert.Equal(["SoundDeskAPassButton"], stage.Events);
    }
}
