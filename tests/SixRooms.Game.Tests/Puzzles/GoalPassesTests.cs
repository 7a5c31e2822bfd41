/*
 * Checks the two goal passes from single taps to the opening of the gate. Each test builds its own
 * GoalPassStage, taps tiles or switches, calls the hub's enter operation and reads pictures,
 * values and sounds. Tapping only sets up a pattern; the enter operation compares it and, when it
 * is right, shows a pillar: goalLockPillar 1 for the sky, 0 for the mountain. The light shows that
 * follow are recorded frame by frame with Watch and compared with a list of states and earliest
 * times.
 */
using SixRooms.Game.Tests.Puzzles.Fixtures;
using static SixRooms.Game.Tests.Puzzles.Fixtures.GoalPassStage;

namespace SixRooms.Game.Tests.Puzzles;

public class GoalPassesTests
{
    // ---- sky ----------------------------------------------------------------------------------------------

    [Fact]
    public void A_sky_tile_flips_its_light_and_never_tests_the_pass()
    {
        var stage = new GoalPassStage();

        stage.SetSkyByTaps();
        Assert.Equal(SkyPattern, PuzzleStage.Bits(stage.Hub.active_skyPass));
        // The full pattern is lit at this point, so a hidden pillar proves that tapping alone does
        // not solve the pass.
        Assert.False(stage.Shown("goalLockPillar:1"));

        // Two taps on one tile cancel out, which shows that a tap flips the light rather than only
        // switching it on.
        stage.Tiles[0].SwitchPass_GoalSky();
        stage.Tiles[0].SwitchPass_GoalSky();
        Assert.Equal(SkyPattern, PuzzleStage.Bits(stage.Hub.active_skyPass));
        Assert.All(stage.Events, e => Assert.Equal("SoundPushStairBoxKey", e));
    }

    [Fact]
    public void A_wrong_sky_pattern_only_sounds_and_swaps_the_enter_pictures_each_time()
    {
        var stage = new GoalPassStage();
        // Tile 3 is dark in the code, so lighting it alone gives a wrong pattern.
        stage.Tiles[3].SwitchPass_GoalSky();
        stage.ForgetEvents();

        stage.Hub.EnterSkyPass();
        stage.Hub.EnterSkyPass();

        // Two identical sounds and no unlock sound: each wrong entry gives only the key sound. The
        // second entry also leaves the off picture shown instead of switching back.
        Assert.Equal(["SoundPushStairBoxKey", "SoundPushStairBoxKey"], stage.Events);
        Assert.False(stage.Shown("image_enterSky_on"));
        Assert.True(stage.Shown("image_enterSky_off"));
        Assert.False(stage.Shown("goalLockPillar:1"));
        // Three seconds outlast the whole light show, which ends at about 2.0 and hides the enter
        // button; the button still being shown means no show was started.
        stage.Wait(3);
        Assert.True(stage.Shown("buttonEnterSkyPass"));
    }

    [Fact]
    public void The_solved_sky_shows_its_pillar_and_its_light_show_runs_the_two_halves()
    {
        var stage = new GoalPassStage();
        stage.SetSkyByTaps();
        stage.ForgetEvents();

        stage.Hub.EnterSkyPass();
        Assert.True(stage.Shown("goalLockPillar:1"));
        Assert.Equal(["SoundPushStairBoxKey", "SoundUnlockGoalPillar"], stage.Events);

        // The lights go dark, then two runs start at lights 0 and 8, the second one step behind:
        // at 0.5 lights 0, 1 and 8 are on, at 1.2 all sixteen. One blink follows, and the panel
        // goes in the same frame as the last darkening, so they form a single state.
        var show = stage.Watch(() => $"{PuzzleStage.Bits(stage.Hub.active_skyPass)} {(stage.Hub.allPass_sky.ActiveSelf ? "panel" : "gone")}", 3);

        (string State, double NotBefore)[] expected =
        [
            (SkyPattern + " panel", 0),
            ("0000000000000000 panel", 0.2),
            ("1000000000000000 panel", 0.4),
            ("1100000010000000 panel", 0.5),
            ("1110000011000000 panel", 0.6),
            ("1111000011100000 panel", 0.7),
            ("1111100011110000 panel", 0.8),
            ("1111110011111000 panel", 0.9),
            ("1111111011111100 panel", 1.0),
            ("1111111111111110 panel", 1.1),
            ("1111111111111111 panel", 1.2),
            ("0000000000000000 panel", 1.5),
            ("1111111111111111 panel", 1.7),
            ("0000000000000000 gone", 2.0),
        ];
        Assert.Equal(expected.Select(e => e.State), show.Select(c => c.State));
        // Times are lower bounds, since a change is only seen at the next 0.01 second frame; 1e-6
        // absorbs rounding in the summed clock. Zip stops at the shorter list, so the comparison
        // of states before it is what catches a missing or extra step.
        Assert.All(show.Zip(expected), p => Assert.True(p.First.At >= p.Second.NotBefore - 1e-6, p.Second.State));
        Assert.False(stage.Shown("buttonEnterSkyPass"));
    }

    // ---- mountain -----------------------------------------------------------------------------------------

    [Theory]
    [InlineData(1, "low", 1)]
    [InlineData(2, "middle", 2)]
    [InlineData(3, "high", 3)]
    [InlineData(4, "", 0)]
    [InlineData(5, "low", 1)]
    public void A_mountain_switch_cycles_through_the_heights_and_its_value_follows(int taps, string shown, int value)
    {
        var stage = new GoalPassStage();

        // Switch 3 is index 2 of the values. Five taps wrap past none to low, so the value is the
        // tap count modulo 4.
        stage.TapSwitch(3, taps);

        Assert.Equal(shown, stage.ShownHeights(3));
        Assert.Equal([0, 0, value, 0], stage.Hub.num_moutainPass);
        Assert.Equal(Enumerable.Repeat("SoundPushStairBoxKey", taps), stage.Events);
    }

    [Fact]
    public void A_switch_showing_two_heights_does_not_react()
    {
        var stage = new GoalPassStage();
        stage.Height(2, "low").Show();
        stage.Height(2, "high").Show();
        // The planted 1 is neither the starting value nor, with low and high both shown, an
        // obvious result, so a tap that recalculated it would more likely be noticed.
        stage.Hub.num_moutainPass[1] = 1;

        stage.TapSwitch(2);

        Assert.Equal("high+low", stage.ShownHeights(2));
        Assert.Equal(1, stage.Hub.num_moutainPass[1]);
        Assert.Empty(stage.Events);
    }

    [Fact]
    public void Heights_come_back_from_the_saved_game_as_pictures_only_so_a_switch_must_be_stepped_again()
    {
        // switch 1 shows middle after a restore, but its value starts from the scene's 0
        var stage = new GoalPassStage(s => s.Height(1, "middle").Show());
        // Switches 2 to 4 get their right values, leaving 0, 3, 1, 0 against the code 2, 3, 1, 0;
        // only switch 1 keeps the pass closed although its picture is right.
        for (var n = 2; n <= 4; n++) stage.TapSwitch(n, Heights[n - 1]);

        stage.Hub.EnterMoutainPass();
        Assert.False(stage.Shown("goalLockPillar:0"));

        // Four taps return to the same picture but now set the value to 2. A plain tap count from
        // 0 would give 4, or 0 after wrapping, so the value must follow the picture.
        stage.TapSwitch(1, 4); // high, none, low, middle
        Assert.Equal("middle", stage.ShownHeights(1));
        stage.Hub.EnterMoutainPass();
        Assert.True(stage.Shown("goalLockPillar:0"));
    }

    [Fact]
    public void The_solved_mountain_shows_its_pillar_and_its_heights_rise_before_the_panel_goes()
    {
        var stage = new GoalPassStage();
        stage.SetHeightsByTaps();
        stage.ForgetEvents();

        stage.Hub.EnterMoutainPass();
        Assert.True(stage.Shown("goalLockPillar:0"));
        Assert.False(stage.Shown("image_enterMountain_on"));
        Assert.True(stage.Shown("image_enterMountain_off"));
        Assert.Equal(["SoundPushStairBoxKey", "SoundUnlockGoalPillar"], stage.Events);

        // Reads each picture's own active flag, so the heights still appear in the last state
        // after their panel has been hidden.
        var show = stage.Watch(
            () => string.Join(" ", Enumerable.Range(1, 4).Select(n => stage.ShownHeights(n) is "" ? "-" : stage.ShownHeights(n)))
                  + (stage.Hub.allPass_mountain.ActiveSelf ? "" : " gone"),
            1.5);

        (string State, double NotBefore)[] expected =
        [
            ("middle high low -", 0),
            ("- - - -", 0.2),
            ("high high high high", 0.5),
            ("high+middle high+middle high+middle high+middle", 0.65),
            ("high+middle+low high+middle+low high+middle+low high+middle+low", 0.8),
            ("high+middle+low high+middle+low high+middle+low high+middle+low gone", 1.0),
        ];
        Assert.Equal(expected.Select(e => e.State), show.Select(c => c.State));
        Assert.All(show.Zip(expected), p => Assert.True(p.First.At >= p.Second.NotBefore - 1e-6, p.Second.State));
        Assert.False(stage.Shown("buttonEnterMountainPass"));
        // The show lights every height picture, yet the values stay at the entered code: pictures
        // and values are separate here.
        Assert.Equal(Heights, stage.Hub.num_moutainPass);
    }

    /// <summary>
    /// The gate is pushed after each pass, so the first push proves that one pass is not enough. No
    /// frames run in between, so opening does not depend on either light show having finished.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gate_opens_once_both_passes_are_solved_in_either_order(bool skyFirst)
    {
        var stage = new GoalPassStage();
        stage.SetSkyByTaps();
        stage.SetHeightsByTaps();
        Action sky = stage.Hub.EnterSkyPass, mountain = stage.Hub.EnterMoutainPass;

        (skyFirst ? sky : mountain)();
        stage.Hub.PushButtonGoalGate();
        Assert.False(stage.Shown("open_goalGate"));

        (skyFirst ? mountain : sky)();
        stage.Hub.PushButtonGoalGate();
        Assert.True(stage.Shown("open_goalGate"));
    }
}
