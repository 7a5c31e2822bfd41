/*
 * Exercises the radio (batteries, switch, tuning wheels, listening, removal) and the gun that
 * breaks the chain. Every test begins with a started PuzzleStage whose two radio codes are known.
 * Instant results are read straight after the hub call, while timed ones go through Watch, which
 * runs the stage for a given number of seconds and returns the state changes with their times.
 * Wheels and display text are separate state on the hub: a wheel step rewrites the display, and
 * listening reads the display.
 */
using SixRooms.Game.Tests.Puzzles.Fixtures;

namespace SixRooms.Game.Tests.Puzzles;

public class RadioAndGunTests
{
    /// <summary>
    /// The codes are in place before Start runs, and the display text is set after it, replacing
    /// whatever Start leaves there.
    /// </summary>
    private static PuzzleStage Started()
    {
        var stage = new PuzzleStage();
        stage.Hub.expected_radioPass1 = "3141";
        stage.Hub.expected_radioPass2 = "2718";
        stage.Start();
        stage.Hub.passText.Text = "0000";
        return stage;
    }

    [Theory]
    [InlineData("battery1", "battery2")]
    [InlineData("battery2", "battery1")]
    public void The_first_battery_in_takes_the_first_place_whichever_it_is(string first, string second)
    {
        var stage = Started();
        stage.Give(first, second);

        stage.Select(first);
        stage.Hub.CheckRadioBattery();
        Assert.True(stage.Shown("setBattery1"));
        Assert.False(stage.Shown("setBattery2"));

        stage.Select(second);
        stage.Hub.CheckRadioBattery();
        Assert.True(stage.Shown("setBattery2"));

        // The log keeps the order of use, so it follows the order of insertion, not the battery
        // numbers.
        Assert.Equal([first, second], stage.Log[..2]);
        Assert.Equal("item_empty", stage.Slots[0]);
        Assert.Equal(["SoundSetBattery", "SoundSetBattery"], stage.Events);
    }

    [Fact]
    public void With_both_batteries_the_switch_turns_the_radio_on()
    {
        var stage = Started();
        stage.SetShown("setBattery1,setBattery2");

        stage.Hub.CheckRadioSwitch();

        Assert.True(stage.Shown("radioPass"));
        Assert.True(stage.Shown("imageSwitchOn"));
        Assert.True(stage.Shown("buttonListen"));
        Assert.Equal(["SoundPlayRadio"], stage.Events);
    }

    [Fact]
    public void Without_both_batteries_the_switch_flicks_on_and_springs_back_silently()
    {
        var stage = Started();
        stage.SetShown("setBattery1");

        stage.Hub.CheckRadioSwitch();
        var flick = stage.Watch(() => stage.Shown("imageSwitchOn") ? "on" : "off", 0.5);

        Assert.Equal(["on", "off"], flick.Select(c => c.State));
        // The times are lower bounds, since a change lands on a frame at or after its due time;
        // 1e-6 absorbs rounding in the summed frame times.
        Assert.True(flick[1].At >= 0.1 - 1e-6);
        Assert.False(stage.Shown("radioPass"));
        Assert.Empty(stage.Events);
    }

    /// <summary>
    /// Wheels 1,2,0,3 with wheel 2 stepped give 0 + 1 = 1 and so "1213". With wheel 0 at 9 the step
    /// wraps to 0 and does not carry into its neighbour, giving "0999".
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 9 }, 3, "0000")]
    [InlineData(new[] { 1, 2, 0, 3 }, 2, "1213")]
    [InlineData(new[] { 9, 9, 9, 9 }, 0, "0999")]
    public void A_wheel_steps_by_one_from_9_back_to_0_and_the_display_shows_all_four_in_order(
        int[] wheels, int wheel, string display)
    {
        var stage = Started();
        wheels.CopyTo(stage.Hub.inputRadioPass, 0);

        stage.Hub.InputRadioPass(wheel);

        Assert.Equal(display, stage.Hub.passText.Text);
        Assert.Equal(["SoundButtonRadioPass"], stage.Events);
    }

    [Theory]
    [InlineData("3141", "SoundRadioPass1", 8.0)]
    [InlineData("2718", "SoundRadioPass2", 1.5)]
    [InlineData("0000", "SoundRadioNoise", 2.0)]
    public void Listening_plays_what_the_display_tunes_to_and_rests_the_button(string display, string sound, double pause)
    {
        var stage = Started();
        // The button has to be visible beforehand, otherwise the first "hidden" would say nothing
        // about listening.
        stage.SetShown("buttonListen");
        stage.Hub.passText.Text = display;

        stage.Hub.CheckRadioPass();
        // The window runs half a second past the pause, so it also limits lateness: for the first
        // code the button must return between 8.0 and 8.5 seconds.
        var button = stage.Watch(() => stage.Shown("buttonListen") ? "shown" : "hidden", pause + 0.5);

        Assert.Equal([sound], stage.Events);
        Assert.Equal(["hidden", "shown"], button.Select(c => c.State));
        Assert.True(button[1].At >= pause - 1e-6);
    }

    [Fact]
    public void Listening_compares_the_display_not_the_wheels()
    {
        var stage = Started();
        stage.Hub.passText.Text = "----"; // the scene's text, out of step with its wheels
        new[] { 3, 1, 4, 0 }.CopyTo(stage.Hub.inputRadioPass, 0);

        stage.Hub.CheckRadioPass();
        Assert.Equal(["SoundRadioNoise"], stage.Events);

        // Stepping wheel 3 from 0 to 1 makes the wheels 3,1,4,1 and rewrites the display as
        // "3141", the first code. The step raises its own sound, hence the look at the last event
        // alone.
        stage.Hub.InputRadioPass(3);
        stage.Hub.CheckRadioPass();
        Assert.Equal("SoundRadioPass1", stage.Events[^1]);
    }

    /// <summary>
    /// Carrying gun and bullet together does not count as loaded. The bullet must be selected and
    /// put in, then the gun selected again, since each step acts on the current selection.
    /// </summary>
    [Fact]
    public void The_chain_breaks_only_to_the_loaded_gun()
    {
        var stage = Started();
        stage.GiveSelected("gun");
        stage.Give("bullet");

        stage.Hub.CheckHaveBulletGun();
        Assert.False(stage.Shown("anim_breakChain"));
        Assert.True(stage.Holds("gun"));

        stage.Select("bullet");
        stage.Hub.PutBullet();
        Assert.True(stage.Shown("imageBulletGun"));
        Assert.False(stage.Holds("bullet"));

        stage.Select("gun");
        stage.Hub.CheckHaveBulletGun();
        Assert.True(stage.Shown("anim_breakChain"));
        Assert.False(stage.Holds("gun"));
        Assert.Equal(["bullet", "gun"], stage.Log[..2]);
        Assert.Equal(["SoundPutBullet"], stage.Events); // the shot is the animation's own
    }

    /// <summary>
    /// The gun counts as found whether it is still held or already used, as rows two and three
    /// show. Without the cleaner the radio stays, even with the gun in hand.
    /// </summary>
    [Theory]
    [InlineData("cleaner,radio", "", false)]
    [InlineData("cleaner,radio,gun", "", true)]
    [InlineData("cleaner,radio", "gun", true)]
    [InlineData("radio,gun", "", false)]
    public void The_radio_leaves_once_the_cleaner_is_held_and_the_gun_found(string held, string used, bool removed)
    {
        var stage = Started();
        stage.Give(held.Split(','));
        // The gun is not among the held items in this case, so the call leaves a record of its use
        // without it ever taking a slot.
        if (used != "") stage.Hub.DestroyItem(used);

        stage.Hub.DeleteRadio();

        Assert.Equal(!removed, stage.Holds("radio"));
    }
}
