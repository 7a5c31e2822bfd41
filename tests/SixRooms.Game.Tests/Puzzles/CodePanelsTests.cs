/*
 * Plays four code panels through their keys and checks the recorded entries, the pictures shown
 * and the order of events. Safe M, the store box and the window collect entries in arrays on the
 * Hub and test them on a separate action; the stair box has no such action and tests its lit keys
 * on every press. After a failed test safe M keeps its entries, while the store box and the window
 * empty theirs. Events pile up during typing, so tests that care only about the later action call
 * ForgetEvents first. Timed sequences are read with Watch, which lists the successive states and
 * when they began.
 */
using SixRooms.Game.Tests.Puzzles.Fixtures;
using static SixRooms.Game.Tests.Puzzles.Fixtures.CodePanelStage;

namespace SixRooms.Game.Tests.Puzzles;

public class CodePanelsTests
{
    // ---- safe M -------------------------------------------------------------------------------------------

    [Fact]
    public void Safe_M_records_eight_symbols_and_a_ninth_press_only_lights_and_sounds()
    {
        var stage = new CodePanelStage();

        stage.TypeSafeM("12345678");
        // Pressed but not released, so its picture stays lit, while TypeSafeM has released the
        // eight before it.
        stage.SafeMKeys["9"].PushDown_SafeMPass();

        Assert.Equal("12345678".Select(c => c.ToString()), stage.Hub.input_SafeMpass);
        Assert.True(stage.KeyPicture("safeM", "passSet", "image9").ActiveSelf);
        Assert.False(stage.KeyPicture("safeM", "passSet", "image8").ActiveSelf); // released
        // The sound belongs to the press, not to the recording: nine presses sound although eight
        // were recorded.
        Assert.Equal(9, stage.Events.Count(e => e == "SoundStoreBoxButton"));
    }

    /// <summary>
    /// A free entry counts as a mismatch, so seven right symbols fail. Surplus presses do no harm
    /// here, unlike on the store box and the window, because a full pad ignores them.
    /// </summary>
    [Theory]
    [InlineData(SafeMCode, true)]
    [InlineData("3141592", false)] // seven right symbols and a free eighth entry
    [InlineData("31415927", false)]
    [InlineData(SafeMCode + "5", true)] // a ninth press records nothing
    public void Safe_M_opens_only_when_all_eight_entries_match(string typed, bool opens)
    {
        var stage = new CodePanelStage();
        stage.TypeSafeM(typed);

        stage.SafeMKeys["enter"].EnterSafeMpass();

        Assert.Equal(opens, stage.Shown("buttonOpenSafeM"));
        // The keys vanish when the safe opens and stay for another try when it doesn't.
        Assert.Equal(!opens, stage.Room.FindChild("safeM")!.FindChild("keys")!.ActiveSelf);
        Assert.True(stage.KeyPicture("safeM", "passSet", "imageenter").ActiveSelf);
        // Typing gives one button sound per press, the ninth included, so skipping that many
        // leaves the events of the enter key alone.
        var enterSounds = stage.Events.Skip(Math.Min(typed.Length, 9)).ToArray();
        Assert.Equal(opens ? ["SoundStoreBoxButton", "SoundUnlockSafeM"] : ["SoundStoreBoxButton"], enterSounds);
    }

    [Fact]
    public void A_wrong_code_on_safe_M_is_kept_until_the_clear_key()
    {
        var stage = new CodePanelStage();
        stage.TypeSafeM("11111111");
        stage.SafeMKeys["enter"].EnterSafeMpass();

        // The eight entries are still filled with 1, so the right code finds no free entry and the
        // second enter fails like the first.
        stage.TypeSafeM(SafeMCode);
        stage.SafeMKeys["enter"].EnterSafeMpass();
        Assert.All(stage.Hub.input_SafeMpass, e => Assert.Equal("1", e));
        Assert.False(stage.Shown("buttonOpenSafeM"));

        stage.SafeMKeys["clear"].ClearSafeMpass();
        // A free entry reads "empty" on this panel; the store box uses "0" and the window the
        // number 0.
        Assert.All(stage.Hub.input_SafeMpass, e => Assert.Equal("empty", e));
        Assert.True(stage.KeyPicture("safeM", "passSet", "imageclear").ActiveSelf);
        stage.SafeMKeys["clear"].PushUp_safeMpass();
        Assert.False(stage.KeyPicture("safeM", "passSet", "imageclear").ActiveSelf);

        stage.TypeSafeM(SafeMCode);
        stage.SafeMKeys["enter"].EnterSafeMpass();
        Assert.True(stage.Shown("buttonOpenSafeM"));
    }

    // ---- store box ----------------------------------------------------------------------------------------

    [Theory]
    [InlineData(LeftDrawerCode, true, false)]
    [InlineData(RightDrawerCode, false, true)]
    [InlineData(LeftDrawerCode + "X", false, false)] // the sixth entry must stay free
    [InlineData(RightDrawerCode + "X", false, false)]
    [InlineData("LEMO", false, false)]
    [InlineData("", false, false)]
    public void The_unlock_key_tests_both_drawers_and_empties_the_pad(string typed, bool left, bool right)
    {
        var stage = new CodePanelStage();
        stage.TypeStoreBox(typed);
        // Drops the key sounds from typing so that the list below holds only what the unlock key
        // causes.
        stage.ForgetEvents();

        stage.Hub.Down_Unlock_storeBoxKey();

        Assert.Equal(left, stage.Shown("openStore_LeftDraw"));
        Assert.Equal(!left, stage.Shown("StoreBoxLight:0"));
        Assert.Equal(right, stage.Shown("openStore_RightDraw"));
        Assert.Equal(!right, stage.Shown("StoreBoxLight:1"));
        // The pad is emptied on success and failure alike, so the next attempt starts at the first
        // entry.
        Assert.All(stage.Hub.input_StoreBoxPass, e => Assert.Equal("0", e));
        // On success the light's sound comes before the button's own; on failure only the button
        // is heard.
        Assert.Equal(left || right ? ["SoundStoreLight_on", "SoundStoreBoxButton"] : ["SoundStoreBoxButton"], stage.Events);
        Assert.True(stage.Shown("Unlock_storeBoxButton"));
        stage.Hub.Up_Unlock_storeBoxKey();
        Assert.False(stage.Shown("Unlock_storeBoxButton"));
    }

    [Fact]
    public void After_one_drawer_the_pad_still_opens_the_other()
    {
        var stage = new CodePanelStage();
        stage.TypeStoreBox(LeftDrawerCode);
        stage.Hub.Down_Unlock_storeBoxKey();

        // The first unlock emptied the pad, so this code is recorded from the first entry. Testing
        // it must not shut the left drawer or relight its lamp.
        stage.TypeStoreBox(RightDrawerCode);
        stage.Hub.Down_Unlock_storeBoxKey();

        Assert.True(stage.Shown("openStore_LeftDraw"));
        Assert.True(stage.Shown("openStore_RightDraw"));
        Assert.False(stage.Shown("StoreBoxLight:0"));
        Assert.False(stage.Shown("StoreBoxLight:1"));
    }

    // ---- window -------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(WindowCode, true)]
    [InlineData(WindowCode + "1", false)] // a sixth number
    [InlineData("2718", false)]
    [InlineData("", false)] // the lever with no entry
    public void The_lever_tests_five_numbers_then_empties_the_pad(string typed, bool opens)
    {
        var stage = new CodePanelStage();
        stage.TypeWindow(typed);
        stage.ForgetEvents();

        stage.Hub.OpenWindow();

        Assert.Equal(opens, stage.Shown("anim_leverDown"));
        Assert.Equal(opens, stage.Shown("image_openTop"));
        Assert.Equal(opens, stage.Shown("zoomWallTop"));
        // The way back is taken away only when the lever works, for as long as the opening lasts.
        Assert.Equal(!opens, stage.Shown("backController"));
        Assert.Equal(opens ? ["SoundLeverDown"] : ["SoundLockSmallDoor2"], stage.Events);
        Assert.All(stage.Hub.input_WindowPass, e => Assert.Equal(0, e));
    }

    [Fact]
    public void A_number_key_records_its_number_and_lights_and_a_key_without_a_number_does_nothing()
    {
        var stage = new CodePanelStage();

        stage.TypeWindow("93");
        // This key carries no number: it records no entry, lights no picture and makes no sound.
        stage.WindowKeys["x"].Button_windowPass();

        Assert.Equal([9, 3, 0, 0, 0, 0], stage.Hub.input_WindowPass);
        Assert.True(stage.KeyPicture("window", "passController", "imagecontrollerButton9").ActiveSelf);
        Assert.False(stage.KeyPicture("window", "passController", "imagecontrollerButtonx").ActiveSelf);
        Assert.Equal(["SoundWindowPass", "SoundWindowPass"], stage.Events);
    }

    [Fact]
    public void The_window_opens_over_five_and_a_half_seconds_with_the_way_back_closed()
    {
        var stage = new CodePanelStage();
        stage.TypeWindow(WindowCode);
        stage.ForgetEvents();

        stage.Hub.OpenWindow();
        // Each state joins the events so far with the flag of the way back, so the list also
        // proves that the way back returns together with the message. Watching for 6.5 seconds
        // leaves a second after the last expected change to catch an extra one.
        var opening = stage.Watch(() => $"{string.Join(",", stage.Events)}|back {stage.Shown("backController")}", 6.5);

        Assert.Equal(
            [
                "SoundLeverDown|back False",
                "SoundLeverDown,SoundOpenWindow_se|back False",
                "SoundLeverDown,SoundOpenWindow_se,message|back True",
            ],
            opening.Select(c => c.State));
        // Only lower bounds are checked, since a step takes effect on a frame at or after its
        // time; 1e-6 absorbs rounding in the summed frame times.
        Assert.True(opening[1].At >= 0.5 - 1e-6);
        Assert.True(opening[2].At >= 5.5 - 1e-6);
        Assert.Equal("天窓が開いたようだ", stage.MessageText);
    }

    // ---- stair box ----------------------------------------------------------------------------------------

    private static void PressPattern(CodePanelStage stage, int upTo)
    {
        // Presses the keys marked '1' among the first upTo positions, in order. The bound is
        // exclusive, so passing the index of the last '1' leaves just that key to press.
        for (var i = 0; i < upTo; i++)
            if (StairPattern[i] == '1') stage.StairKeys[i].PushStairBoxPass();
    }

    [Fact]
    public void The_stair_box_opens_on_the_press_that_completes_the_pattern()
    {
        var stage = new CodePanelStage();
        var last = StairPattern.LastIndexOf('1');
        PressPattern(stage, last);
        Assert.False(stage.Shown("openUnlcokStair"));

        stage.ForgetEvents();
        stage.StairKeys[last].PushStairBoxPass();

        Assert.True(stage.Shown("openUnlcokStair"));
        // The key's own sound comes first, then the unlocking, both within the same call.
        Assert.Equal(["SoundPushStairBoxKey", "SoundUnlockSafeL"], stage.Events);
    }

    [Fact]
    public void A_stair_key_pressed_twice_is_back_as_it_was()
    {
        var stage = new CodePanelStage();

        stage.StairKeys[4].PushStairBoxPass();
        // The lit object is the panel's record of the key, so a second press undoes the entry.
        Assert.True(stage.Hub.stairBoxPass[4].ActiveSelf);
        stage.StairKeys[4].PushStairBoxPass();

        Assert.False(stage.Hub.stairBoxPass[4].ActiveSelf);
        Assert.Equal(["SoundPushStairBoxKey", "SoundPushStairBoxKey"], stage.Events);
        Assert.False(stage.Shown("openUnlcokStair"));
    }

    [Fact]
    public void After_success_the_stair_keys_all_light_then_go_dark_with_the_panel_and_still_take_taps()
    {
        var stage = new CodePanelStage();
        PressPattern(stage, 16);
        // Sixteen digits for the keys plus the panel's flag, so one string catches a change in
        // either.
        var lights = () => $"{PuzzleStage.Bits(stage.Hub.stairBoxPass)} panel {stage.Hub.stairBoxPassSet.ActiveSelf}";

        // Key 1 isn't part of the pattern, so the tap lights it and the lights no longer match the
        // code. The show must carry on regardless: all lit after half a second, then dark and
        // hidden at least half a second later.
        stage.StairKeys[1].PushStairBoxPass(); // a tap during the show is handled as usual
        Assert.True(stage.Hub.stairBoxPass[1].ActiveSelf);
        var show = stage.Watch(lights, 2);

        Assert.Equal(
            [
                "1110011000010001 panel True",
                "1111111111111111 panel True",
                "0000000000000000 panel False",
            ],
            show.Select(c => c.State));
        Assert.True(show[1].At >= 0.5 - 1e-6);
        Assert.True(show[2].At - show[1].At >= 0.5 - 1e-6);
    }
}
