/*
 * Plays the study and the TV room through GamePlayer from a store that SavedStore fills to look
 * like a game left in a given room at a given wall. Taps address scene objects by path, and the
 * results are read back from what is shown, from game.Held and from the hub. Slot numbers are
 * positions, not items: when an item is used up the later ones move down, so the order of pick-ups
 * and uses decides which slot a test must select. AfterRestart closes and reopens the same game,
 * so the checks after it rest on saved state.
 */
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The study and the TV room played through the shipped game scene from a saved game: taps where things are
/// drawn, the item box and inspect views as the player uses them, and the game closed and reopened between steps.
/// </summary>
public class RoomsLSL1Tests
{
    private const string LS = "/Canvas/Rooms/roomLS";
    private const string L1 = "/Canvas/Rooms/roomL1";
    private const string Hud = "/Canvas/HUD";
    private const string StoreBox = LS + "/wall_front/storeBox/imageStoreBox_zoomed";
    private const string StairBox = LS + "/wall_left/stairBox/stairBox_zoomed";
    private const string Safe = L1 + "/wall_back/safeL/safeL_zoomed";
    private const string Breaker = L1 + "/wall_right/breaker/breaker_zoomed";
    private const string Outlet = L1 + "/wall_front/outletL1/outletL1_zoomed";
    private const string TvShelf = L1 + "/wall_front/tvShelf/tvShelf_zoomed";
    private const string Sand = L1 + "/wall_left/sandL1/imageSandL1_zoomed";
    private const string Radio = "/Canvas/Items/itemList/radio/radio_panel";

    /// <summary>
    /// Both numbers index the rooms array in SavedStore and are compared with the hub's room_now,
    /// so the two orders have to agree: 2 picks "roomLS" and 3 picks "roomL1". By the same order,
    /// the bare 1 and 4 used further down are roomL2 and roomM.
    /// </summary>
    private const int RoomLS = 2;
    private const int RoomL1 = 3;

    /// <summary>
    /// The last three rows are near misses: one letter too many, one too few, and BIRD backwards.
    /// They fail a check that compares just the beginning of the word or ignores the order of its
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("OCEAN", true, false)]
    [InlineData("BIRD", false, true)]
    [InlineData("OCEANS", false, false)]
    [InlineData("BIR", false, false)]
    [InlineData("DRIB", false, false)]
    public void The_letter_pad_opens_a_drawer_only_for_its_own_word(string word, bool left, bool right)
    {
        var game = Saved(RoomLS, GameManager.WALL_FRONT);
        game.Tap($"{LS}/wall_front/storeBox");
        Type(game, word);

        // A drawer and its light are opposites, the light being on while the drawer is shut. OCEAN
        // therefore expects the left drawer shown, StoreBoxLight0 off, the right drawer hidden and
        // StoreBoxLight1 still on.
        Assert.Equal(left, game.Shown($"{StoreBox}/openStore_LeftDraw"));
        Assert.Equal(!left, game.Shown($"{StoreBox}/StoreBoxLight0"));
        Assert.Equal(right, game.Shown($"{StoreBox}/openStore_RightDraw"));
        Assert.Equal(!right, game.Shown($"{StoreBox}/StoreBoxLight1"));
        // Holds for right and wrong words alike: the pictures under allImage are off again once
        // the unlock key is pressed. The study test counts on such a fresh start when it types
        // BIRD straight after OCEAN.
        Assert.All(game.Object($"{StoreBox}/allImage").Children, p => Assert.False(p.ActiveSelf));
    }

    [Theory]
    [InlineData("OCEAN", "openStore_LeftDraw/shelfBoxKey_spot", "wallLeftOpen", "wallLeftKey", "shelfBoxKey")]
    [InlineData("BIRD", "openStore_RightDraw/battery2_spot", "wallRightOpen", "wallRightBattery", "battery2")]
    public void An_opened_drawer_stands_out_on_the_wall_with_what_lies_in_it_until_that_is_taken(
        string word, string spot, string wallDrawer, string wallContent, string item)
    {
        // The wall picture of the content is a child of the wall picture of the drawer, so the two
        // are checked apart: taking the item must put out the child and leave the drawer standing
        // open, before and after the restart.
        var game = Saved(RoomLS, GameManager.WALL_FRONT);
        var drawer = $"{LS}/wall_front/{wallDrawer}";
        game.Tap($"{LS}/wall_front/storeBox");
        Type(game, word);
        game.Tap($"{StoreBox}/imageStoreBox_back");
        Assert.True(game.Object(drawer).ActiveInTree);
        Assert.True(game.Object($"{drawer}/{wallContent}").ActiveInTree);

        game.Tap($"{LS}/wall_front/storeBox");
        game.Tap($"{StoreBox}/{spot}");
        game.Tap($"{StoreBox}/imageStoreBox_back");
        Assert.Equal(new[] { item }, game.Held);
        Assert.True(game.Object(drawer).ActiveInTree);
        Assert.False(game.Object($"{drawer}/{wallContent}").ActiveInTree);

        AfterRestart(game, RoomLS, GameManager.WALL_FRONT, item);
        Assert.True(game.Object(drawer).ActiveInTree);
        Assert.False(game.Object($"{drawer}/{wallContent}").ActiveInTree);
    }

    [Fact]
    public void The_study_gives_the_shelf_key_the_battery_the_note_and_the_bullet()
    {
        var game = Saved(RoomLS, GameManager.WALL_FRONT);
        game.Tap($"{LS}/wall_front/storeBox");
        Type(game, "OCEAN");
        game.Tap($"{StoreBox}/openStore_LeftDraw/shelfBoxKey_spot");
        Type(game, "BIRD");
        game.Tap($"{StoreBox}/openStore_RightDraw/battery2_spot");
        Assert.Equal(new[] { "shelfBoxKey", "battery2" }, game.Held);

        AfterRestart(game, RoomLS, GameManager.WALL_FRONT, "shelfBoxKey", "battery2");
        game.Tap($"{LS}/wall_front/storeBox");
        Assert.True(game.Shown($"{StoreBox}/openStore_LeftDraw/shelfBoxKey_spot_taken"));
        Assert.True(game.Shown($"{StoreBox}/openStore_RightDraw/battery2_spot_taken"));
        game.Tap($"{StoreBox}/imageStoreBox_back");

        // South: the shelf box opens with its key and shows the note, close up and on the wall.
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"/Canvas/turnArrows/buttonRight");
        // Two right turns lead from front over right to back, and the third one below leads on to
        // left.
        game.Tap($"{LS}/wall_back/shelfBox");
        // Tapped first with nothing selected, to show that merely holding the key does not open
        // the box; the key has to be selected when the lock is tapped.
        game.Tap($"{LS}/wall_back/shelfBox/shelfBox_zoomed/shelfBoxLock");
        Assert.False(game.Shown($"{LS}/wall_back/shelfBox/shelfBox_zoomed/anim_unlockShelfKey"));
        // The shelf key was picked up first and so sits in slot 0. Once the lock has used it up,
        // battery2 moves into that slot.
        SelectSlot(game, 0);
        game.Tap($"{LS}/wall_back/shelfBox/shelfBox_zoomed/shelfBoxLock");
        Assert.True(game.Shown($"{LS}/wall_back/shelfBox/shelfBox_zoomed/anim_unlockShelfKey"));
        Assert.True(game.Shown($"{LS}/wall_back/shelfBoxOpen_wall"));
        Assert.Equal(new[] { "battery2" }, game.Held);
        CloseBox(game);
        game.Tap($"{LS}/wall_back/shelfBox/shelfBox_zoomed/shelfBox_back");

        // West: the bullet on top of the cupboard.
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"{LS}/wall_left/cupboardTop");
        game.Tap($"{LS}/wall_left/cupboardTop/cupboardTop_zoomed/bullet_spot");
        Assert.Equal(new[] { "battery2", "bullet" }, game.Held);

        AfterRestart(game, RoomLS, GameManager.WALL_LEFT, "battery2", "bullet");
        Assert.True(game.Shown($"{LS}/wall_left/cupboardTop/cupboardTop_zoomed/bullet_spot_taken"));
        // Shown is true here although the player faces west and wall_back is switched off, so it
        // speaks for the object's own state. ActiveInTree, used elsewhere, also needs the parents
        // to be on.
        Assert.True(game.Shown($"{LS}/wall_back/shelfBoxOpen_wall"));
        // A used item leaves game.Held and is listed in deletedItems; seen after the restart, this
        // shows that the list is saved too.
        Assert.Contains("shelfBoxKey", game.Hub.deletedItems);
    }

    [Fact]
    public void The_stair_box_takes_its_handle_and_the_piano_pattern_and_gives_key_M()
    {
        var game = Saved(RoomLS, GameManager.WALL_LEFT, "stairBoxHundle");
        game.Tap($"{LS}/wall_left/stairBox");
        SelectSlot(game, 0);
        game.Tap($"{StairBox}/stairHandleHoles");
        CloseBox(game);
        Assert.True(game.Shown($"{StairBox}/anim_unlockStairHundle"));
        Assert.Empty(game.Held);

        AfterRestart(game, RoomLS, GameManager.WALL_LEFT);
        Assert.True(game.Object($"{LS}/wall_left/wallStairHandle").ActiveInTree);
        // The handle alone must not pull the drawer out: wallStairOpen is a child of the handle's
        // picture and stays off until the pattern is keyed as well.
        Assert.False(game.Object($"{LS}/wall_left/wallStairHandle/wallStairOpen").ActiveInTree);
        game.Tap($"{LS}/wall_left/stairBox");
        // A wrong key lit and put out again, then the pattern: rows 1001 / 0110 / 1100 / 0011.
        game.Tap($"{StairBox}/stairBoxPassSet/stairBoxKey1");
        game.Tap($"{StairBox}/stairBoxPassSet/stairBoxKey1");
        // Keys are numbered row * 4 + column from 0, so 1001 gives 0 and 3, 0110 gives 5 and 6,
        // 1100 gives 8 and 9, and 0011 gives 14 and 15. Key 15 is held back so that the check
        // after the loop sees seven correct keys fail to open the drawer.
        foreach (var key in new[] { 0, 3, 5, 6, 8, 9, 14 }) game.Tap($"{StairBox}/stairBoxPassSet/stairBoxKey{key}");
        Assert.False(game.Shown($"{StairBox}/anim_unlockStairHundle/openUnlcokStair"));
        game.Tap($"{StairBox}/stairBoxPassSet/stairBoxKey15");
        Assert.True(game.Shown($"{StairBox}/anim_unlockStairHundle/openUnlcokStair"));
        // The drawer is expected at once on the last key, but the key set is checked for having
        // gone only after this wait.
        game.Wait(1.5);
        Assert.False(game.Shown($"{StairBox}/stairBoxPassSet"));
        // The open box keeps the accepted pattern lit with its lamp, in the close-up and on the wall.
        Assert.True(game.Shown($"{StairBox}/stairBoxPassDone"));
        // Stepped back, the wall shows the drawer pulled out with key M in it.
        game.Tap($"{StairBox}/stairBox_back");
        Assert.True(game.Object($"{LS}/wall_left/wallStairHandle/wallStairOpen/wallStairKey").ActiveInTree);
        Assert.True(game.Object($"{LS}/wall_left/wallStairDone").ActiveInTree);
        game.Tap($"{LS}/wall_left/stairBox");
        game.Tap($"{StairBox}/anim_unlockStairHundle/openUnlcokStair/key_M_spot/key_M_spot_tap");
        Assert.Equal(new[] { "key_M" }, game.Held);

        AfterRestart(game, RoomLS, GameManager.WALL_LEFT, "key_M");
        Assert.True(game.Shown($"{StairBox}/anim_unlockStairHundle/openUnlcokStair/key_M_spot_taken"));
        Assert.True(game.Object($"{LS}/wall_left/wallStairHandle/wallStairOpen").ActiveInTree);
        Assert.False(game.Object($"{LS}/wall_left/wallStairHandle/wallStairOpen/wallStairKey").ActiveInTree);
        Assert.True(game.Object($"{LS}/wall_left/wallStairDone").ActiveInTree);

        // From L2 the study's doorway shows the drawer pulled out and empty too.
        game.Tap("/Canvas/turnArrows/buttonRight");
        game.Tap("/Canvas/turnArrows/buttonRight");
        // Two right turns from west face east, where the door to L2 is. Doorways keep the facing,
        // so two more right turns are needed in L2 to look west at the doorway back into the
        // study.
        game.Tap($"{LS}/wall_right/doorToL2");
        game.Tap("/Canvas/turnArrows/buttonRight");
        game.Tap("/Canvas/turnArrows/buttonRight");
        AssertFarStairBox(game, drawerOpen: true, keyInside: false);
        AfterRestart(game, 1, GameManager.WALL_LEFT, "key_M");
        AssertFarStairBox(game, drawerOpen: true, keyInside: false);
    }

    /// <summary>
    /// Reads the stair box as drawn in L2's doorway, where key, drawer and handle are nested in one
    /// another. The handle is expected in either case, so this suits only states in which it has
    /// been fitted.
    /// </summary>
    private static void AssertFarStairBox(GamePlayer game, bool drawerOpen, bool keyInside)
    {
        var handle = "/Canvas/Rooms/roomL2/wall_left/doorToLS/farStairHandle";
        Assert.True(game.Shown(handle));
        Assert.Equal(drawerOpen, game.Shown($"{handle}/farStairOpen"));
        Assert.Equal(keyInside, game.Shown($"{handle}/farStairOpen/farStairKey"));
    }

    /// <summary>
    /// Keyed before the handle is fitted, the right pattern is kept and says so: its keys stay lit with the lamp
    /// beside them, and the drawer stays shut in the close-up and on the wall alike, then and after a restart,
    /// until the handle goes in and the drawer opens at once; the pattern stays lit, on the wall too.
    /// </summary>
    [Fact]
    public void The_right_pattern_before_the_handle_stays_lit_and_the_wall_keeps_the_drawer_shut_with_the_close_up()
    {
        var game = Saved(RoomLS, GameManager.WALL_LEFT, "stairBoxHundle");
        var done = $"{StairBox}/stairBoxPassDone";
        var wallHandle = $"{LS}/wall_left/wallStairHandle";
        var wallDone = $"{LS}/wall_left/wallStairDone";
        Assert.False(game.Object(wallDone).ActiveInTree);
        game.Tap($"{LS}/wall_left/stairBox");
        // The same eight keys as in the test above, but with the handle still in the bag, so the
        // pattern is completed first and the handle comes last.
        foreach (var key in new[] { 0, 3, 5, 6, 8, 9, 14, 15 }) game.Tap($"{StairBox}/stairBoxPassSet/stairBoxKey{key}");
        game.Wait(1.5);
        Assert.False(game.Shown($"{StairBox}/stairBoxPassSet"));
        Assert.True(game.Shown($"{done}/stairBoxPassDoneLamp"));
        // The keys left lit are the pattern the box asks for.
        var lit = game.Object(done).Children
            .Select(c => c.GetComponent<ImageElement>()!.Sprite!)
            .Where(s => s.Contains("_key", StringComparison.Ordinal))
            .Select(s => int.Parse(s.Substring(s.IndexOf("_key", StringComparison.Ordinal) + 4, 2)))
            .Order();
        // Each lit key's number is read from its sprite name, from the two digits after "_key":
        // "_key05" would give 5. The + 4 skips the mark itself, and pictures without it are left
        // out. Every child of stairBoxPassDone must carry an ImageElement with a sprite. The
        // sorted numbers must equal the indices that are true in expected_StairBoxPass, so a
        // changed pattern without changed pictures fails here.
        Assert.Equal(Enumerable.Range(0, 16).Where(i => game.Hub.expected_StairBoxPass[i]), lit);
        Assert.False(game.Shown($"{StairBox}/anim_unlockStairHundle"));
        game.Tap($"{StairBox}/stairBox_back");
        Assert.False(game.Object(wallHandle).ActiveInTree);
        Assert.False(game.Object($"{wallHandle}/wallStairOpen").ActiveInTree);
        Assert.True(game.Object(wallDone).ActiveInTree);

        AfterRestart(game, RoomLS, GameManager.WALL_LEFT, "stairBoxHundle");
        Assert.False(game.Object(wallHandle).ActiveInTree);
        Assert.False(game.Object($"{wallHandle}/wallStairOpen").ActiveInTree);
        Assert.True(game.Object(wallDone).ActiveInTree);
        game.Tap($"{LS}/wall_left/stairBox");
        Assert.True(game.Shown(done));
        // ActiveInTree is asked because the drawer hangs under anim_unlockStairHundle, which stays
        // hidden until the handle goes in; what the drawer's own switch says is not checked.
        Assert.False(game.Object($"{StairBox}/anim_unlockStairHundle/openUnlcokStair").ActiveInTree);
        SelectSlot(game, 0);
        game.Tap($"{StairBox}/stairHandleHoles");
        CloseBox(game);
        Assert.True(game.Shown($"{StairBox}/anim_unlockStairHundle/openUnlcokStair/key_M_spot"));
        Assert.True(game.Shown(done));
        game.Tap($"{StairBox}/stairBox_back");
        Assert.True(game.Object($"{wallHandle}/wallStairOpen/wallStairKey").ActiveInTree);
        Assert.True(game.Object(wallDone).ActiveInTree);
    }

    /// <summary>
    /// The steps are taps per wheel. A wheel comes round after ten taps, so 11, 2, 10, 4 must sound
    /// like 1, 2, 0, 4. The last row has the right numbers with the final two swapped and must give
    /// noise.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 0, 4 }, "radioPassSound1.wav", GameManager.RadioPass1Pause)]
    [InlineData(new[] { 11, 2, 10, 4 }, "radioPassSound1.wav", GameManager.RadioPass1Pause)]
    [InlineData(new[] { 7, 7, 7, 7 }, "radioPassSound2.wav", GameManager.RadioPass2Pause)]
    [InlineData(new[] { 1, 2, 4, 0 }, "radioNoise.wav", GameManager.RadioNoisePause)]
    public void The_radio_answers_the_wheels_with_its_sound_and_rests_its_listen_button(int[] steps, string clip, double pause)
    {
        var game = Saved(RoomLS, GameManager.WALL_FRONT, "radio", "battery1", "battery2");
        OpenView(game, 0);
        // Switched on without batteries, the radio must not offer its wheels; the same tap is
        // repeated after the restart, when both batteries are in.
        game.Tap($"{Radio}/radioSwitch");
        Assert.False(game.Shown($"{Radio}/radioPass"));

        // Slot 1 is tapped for both batteries: when battery1 goes into the radio, battery2 moves
        // from slot 2 into slot 1. The radio stays in slot 0 with its view open throughout.
        game.Tap($"{Hud}/itembox/slot1");
        game.Tap($"{Radio}/radioBack");
        game.Tap($"{Hud}/itembox/slot1");
        game.Tap($"{Radio}/radioBack");
        Assert.Equal(new[] { "radio" }, game.Held);
        Assert.True(game.Shown($"{Radio}/setBattery1") && game.Shown($"{Radio}/setBattery2"));
        CloseBox(game);

        AfterRestart(game, RoomLS, GameManager.WALL_FRONT, "radio");
        OpenView(game, 0);
        game.Tap($"{Radio}/radioSwitch");
        Assert.True(game.Object($"{Radio}/radioPass/buttonListen").ActiveInTree);
        for (var wheel = 0; wheel < 4; wheel++)
            for (var i = 0; i < steps[wheel]; i++) game.Tap($"{Radio}/radioPass/radioWheel{wheel}");
        // Counted after the wheels are set and just before listening, so the entry at this index
        // is the first sound that follows, whatever was played earlier.
        var heard = game.Services.RecordingAudio.Played.Count;
        game.Tap($"{Radio}/radioPass/buttonListen");

        Assert.Equal(clip, game.Services.RecordingAudio.Played[heard].Clip);
        Assert.False(game.Shown($"{Radio}/radioPass/buttonListen"));
        // Brackets the rest period from both sides: still hidden 0.2 seconds before the pause
        // ends, shown again 0.2 seconds after it. Changing either wait shifts this tolerance.
        game.Wait(pause - 0.2);
        Assert.False(game.Shown($"{Radio}/radioPass/buttonListen"));
        game.Wait(0.4);
        Assert.True(game.Shown($"{Radio}/radioPass/buttonListen"));
    }

    /// <summary>The radio shows each direction tone as it sounds, so the clue reads with the sound off.</summary>
    [Theory]
    [InlineData(new[] { 1, 2, 0, 4 }, "↑↑↓↑↓↓")]
    [InlineData(new[] { 1, 2, 4, 0 }, "")]
    [InlineData(new[] { 7, 7, 7, 7 }, "")]
    public void The_radio_display_shows_each_tone_high_or_low_as_it_sounds(int[] steps, string shown)
    {
        var game = Saved(RoomLS, GameManager.WALL_FRONT, "radio");
        // Puts the batteries in directly instead of by taps, which the test above covers. The
        // hub's list of used items and the two battery pictures are set together, so that the
        // state matches what inserting them leaves behind.
        game.Hub.deletedItems[0] = "battery1";
        game.Hub.deletedItems[1] = "battery2";
        game.Object($"{Radio}/setBattery1").Show();
        game.Object($"{Radio}/setBattery2").Show();
        OpenView(game, 0);
        game.Tap($"{Radio}/radioSwitch");
        for (var wheel = 0; wheel < 4; wheel++)
            for (var i = 0; i < steps[wheel]; i++) game.Tap($"{Radio}/radioPass/radioWheel{wheel}");
        var arrow = $"{Radio}/radioPass/radioToneCue/radioToneArrow";
        // The timings are read from the component itself, so the test follows along when the
        // arrows are moved to fit a sound.
        var cue = game.Object($"{Radio}/radioPass/radioToneCue").GetComponent<SixRooms.Game.Presentation.ToneCue>()!;
        game.Tap($"{Radio}/radioPass/buttonListen");

        // Half-way through each tone, and half-way through the silence after it.
        var seen = "";
        var clock = 0.0;
        for (var i = 0; i < 6; i++)
        {
            // Tone i runs from firstAt + i * every for lasts seconds, and this is its middle. If
            // firstAt were 1, every 0.5 and lasts 0.3, tone 2 would be read here at 2.15 and the
            // silence after it, from 2.3 to 2.5, at 2.4.
            var during = cue.firstAt + i * cue.every + cue.lasts / 2;
            // Each wait is the gap between two planned moments less one frame, and clock carries
            // the last planned moment over to the next tone.
            game.Wait(during - clock - GamePlayer.FrameSeconds);
            seen += game.Text(arrow);
            var after = cue.firstAt + i * cue.every + (cue.lasts + cue.every) / 2;
            game.Wait(after - during - GamePlayer.FrameSeconds);
            Assert.Equal("", game.Text(arrow));
            clock = after;
        }
        // Text gathered over six tones, so an empty expectation means that no arrow came up at any
        // of those moments. The arrows of the first row run like the turns of safe L in the next
        // test, ↑ where it turns right and ↓ where it turns left.
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void Safe_L_gives_the_gun_which_breaks_the_chain_and_the_power_lights_the_TV()
    {
        var game = Saved(RoomL1, GameManager.WALL_BACK, "bullet");
        game.Tap($"{L1}/wall_back/safeL");
        // A wrong start, put right with the reset button, then right, right, left, right, left, left.
        game.Tap($"{Safe}/SafeLRbutton/safeLButtonLeft");
        game.Tap($"{Safe}/SafeLRbutton/safeLButtonReset");
        Assert.True(game.Shown($"{Safe}/safeL1_Pass0"));
        foreach (var turn in new[] { "Right", "Right", "Left", "Right", "Left" })
            game.Tap($"{Safe}/SafeLRbutton/safeLButton{turn}");
        // Five correct turns are not enough; the sixth, below, takes the turn buttons away and
        // puts the display back to safeL1_Pass0, the picture that the reset also gave.
        Assert.False(game.Shown($"{Safe}/button_open_safeL"));
        game.Tap($"{Safe}/SafeLRbutton/safeLButtonLeft");
        Assert.False(game.Shown($"{Safe}/SafeLRbutton"));
        Assert.True(game.Shown($"{Safe}/safeL1_Pass0"));

        // Opened, closed and opened again before taking it: the gun is still there.
        game.Tap($"{Safe}/button_open_safeL");
        // One button both opens and closes the door, so the three taps leave it open and the gun
        // within reach.
        game.Tap($"{Safe}/button_open_safeL");
        Assert.False(game.Shown($"{Safe}/openSafeL"));
        game.Tap($"{Safe}/button_open_safeL");
        game.Tap($"{Safe}/openSafeL/getGunSet/gun_spot");
        Assert.Equal(new[] { "bullet", "gun" }, game.Held);

        AfterRestart(game, RoomL1, GameManager.WALL_BACK, "bullet", "gun");
        Assert.True(game.Shown($"{Safe}/openSafeL/getGunSet/gun_spot_taken"));

        // The bullet into the gun in its inspect view.
        OpenView(game, 1);
        // With the gun's view open, a tap on slot 0 selects the bullet and the tap on the picture
        // loads it. The bullet is used up and the gun moves from slot 1 to slot 0, which is why
        // slot 0 is selected at the breaker.
        game.Tap($"{Hud}/itembox/slot0");
        game.Tap("/Canvas/Items/itemList/gun/gun_panel/gun_picture");
        Assert.True(game.Shown("/Canvas/Items/itemList/gun/gun_panel/imageBulletGun"));
        Assert.Equal(new[] { "gun" }, game.Held);
        CloseBox(game);

        // East: the loaded gun breaks the chain with one shot.
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"{L1}/wall_right/breaker");
        // Taken as a baseline, so that the later checks ask for exactly one more shot and not for
        // a total.
        var shots = Played(game, "gunShot_se.wav");
        SelectSlot(game, 0);
        game.Tap($"{Breaker}/breakerChain");
        CloseBox(game);
        Assert.Empty(game.Held);
        Assert.Equal(shots + 1, Played(game, "gunShot_se.wav"));
        // The shot's picture must already be gone at this point, while the broken chain stays on
        // the wall.
        Assert.False(game.Shown($"{Breaker}/anim_breakChain/breakChainShot"));
        Assert.True(game.Shown($"{L1}/wall_right/breakerChainBroken_wall"));
        Assert.False(game.Shown($"{L1}/wall_right/breakerChain_wall"));
        game.Tap($"{Breaker}/breaker_back");

        // North: the TV cord in, but no power yet.
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        // The cord goes in before the switch is tried, so the refusal that follows can only be
        // about the power, which the breaker lever gives later on.
        game.Tap($"{L1}/wall_front/buttonCheckTVCord");
        game.Tap($"{L1}/wall_front/tvSwitch");
        Assert.Equal(GameManager.NoPowerMessage, game.Text($"{Hud}/buttonMessage/buttonMessageText"));
        Assert.False(game.Shown($"{L1}/wall_front/imageTV_on"));

        AfterRestart(game, RoomL1, GameManager.WALL_FRONT);
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"{L1}/wall_right/breaker");
        // The count is unchanged from before the restart, so coming back to a chain already broken
        // must not fire the shot again.
        Assert.Equal(shots + 1, Played(game, "gunShot_se.wav"));
        game.Tap($"{Breaker}/breakerLever");
        Assert.True(game.Shown($"{Breaker}/imageDownBreaker"));
        Assert.True(game.Shown($"{L1}/wall_right/breakerLeverDown_wall"));
        game.Tap($"{Breaker}/breaker_back");
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"{L1}/wall_front/tvSwitch");
        Assert.True(game.Shown($"{L1}/wall_front/imageTV_on"));

        AfterRestart(game, RoomL1, GameManager.WALL_FRONT);
        Assert.True(game.Shown($"{L1}/wall_front/imageTV_on"));
        Assert.True(game.Shown($"{L1}/wall_front/insertedTVcord"));
    }

    [Fact]
    public void The_driver_opens_the_TV_shelf_and_outlet_L1_then_retires_and_the_cleaner_clears_the_sand()
    {
        var store = SavedStore(RoomL1, GameManager.WALL_FRONT, "driver", "cleaner");
        // Sets the driver up as already joined, with driverAhead used up, the connected picture on
        // and the handle picture off. Outlet A stands open with its screws gone, and the breaker
        // is down. The keys are the owner's name followed directly by the object's, so
        // "roomL1imageDownBreaker" belongs to roomL1.
        store.SetString(SaveKeys.DeletedItems(0), "driverAhead");
        store.SetInt("driver_panelimageDriverConnected", SaveKeys.Shown);
        store.SetInt("driver_panelimage_driverHandle", SaveKeys.Hidden);
        store.SetInt("roomAopenOutlet_setA", SaveKeys.Shown);
        store.SetInt("roomAopenScrewSetA", SaveKeys.Hidden);
        store.SetInt("roomL1imageDownBreaker", SaveKeys.Shown);
        var game = new GamePlayer(store).Start(GameScenes.Game);

        game.Tap($"{L1}/wall_front/tvShelf");
        SelectSlot(game, 0);
        game.Tap($"{TvShelf}/tvShelfLock");
        CloseBox(game);
        game.Tap($"{TvShelf}/anim_tvShelfUnlock/radio_spot");
        Assert.Equal(new[] { "driver", "cleaner", "radio" }, game.Held);
        Assert.True(game.Shown($"{L1}/wall_front/image_unlocked_tvShelf"));
        Assert.False(game.Shown($"{L1}/wall_front/image_unlocked_tvShelf/tvShelfRadio_wall"));
        game.Tap($"{TvShelf}/tvShelf_back");

        AfterRestart(game, RoomL1, GameManager.WALL_FRONT, "driver", "cleaner", "radio");
        game.Tap($"{L1}/wall_front/outletL1");
        SelectSlot(game, 0);
        // The driver stays selected through all four screws, and the cover is tapped after the
        // last of them.
        for (var screw = 0; screw < 4; screw++) game.Tap($"{Outlet}/openScrewSet/outletScrew{screw}");
        game.Tap($"{Outlet}/openScrewSet/outletCover");
        Assert.True(game.Shown($"{Outlet}/openOutlet_set"));
        Assert.True(game.Shown($"{L1}/wall_front/image_OpenOutlet"));
        // The driver was still held after opening the TV shelf and leaves the bag here, once
        // outlet L1 is open too.
        Assert.Equal(new[] { "cleaner", "radio" }, game.Held);

        // Slot 0 now holds the cleaner, which moved up when the driver went. The item box is still
        // open from the screws, so SelectSlot goes straight to the slot.
        SelectSlot(game, 0);
        game.Tap($"{Outlet}/openOutlet_set/outletSocketUpper");
        Assert.True(game.Shown($"{Outlet}/openOutlet_set/image_insertVacuumCord"));
        CloseBox(game);
        game.Tap($"{Outlet}/outletL1_back");

        // West: the plugged cleaner sucks up the sand; key A2 lies under it.
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"{L1}/wall_left/sandL1");
        SelectSlot(game, 0);
        game.Tap($"{Sand}/sandPileL1");
        CloseBox(game);
        // The sand goes with a delay; the cleared picture and the key beneath it are looked for
        // after this wait. Unlike the driver, the cleaner is still held afterwards.
        game.Wait(1.5);
        Assert.True(game.Shown($"{Sand}/imageL1Sand_lost"));
        Assert.False(game.Shown($"{L1}/wall_left/sandL1_wall"));
        game.Tap($"{Sand}/imageL1Sand_lost/key_A2_spot");
        Assert.Equal(new[] { "cleaner", "radio", "key_A2" }, game.Held);

        AfterRestart(game, RoomL1, GameManager.WALL_LEFT, "cleaner", "radio", "key_A2");
        game.Tap($"{L1}/wall_left/sandL1");
        Assert.True(game.Shown($"{Sand}/imageL1Sand_lost/key_A2_spot_taken"));
        Assert.False(game.Shown($"{Sand}/sandPileL1"));
        Assert.Contains("driver", game.Hub.deletedItems);
    }

    [Theory]
    [InlineData(RoomLS, GameManager.WALL_RGIHT, LS + "/wall_right/doorToL2", 1, "/Canvas/Rooms/roomL2/wall_right")]
    [InlineData(RoomLS, GameManager.WALL_LEFT, LS + "/wall_left/doorToL1", RoomL1, L1 + "/wall_left")]
    [InlineData(RoomL1, GameManager.WALL_RGIHT, L1 + "/wall_right/doorToLS", RoomLS, LS + "/wall_right")]
    [InlineData(RoomL1, GameManager.WALL_FRONT, L1 + "/wall_front/doorToM", 4, "/Canvas/Rooms/roomM/wall_front")]
    public void Each_doorway_leads_on_keeping_the_facing(int room, int wall, string door, int entered, string shownWall)
    {
        var game = Saved(room, wall);
        game.Tap(door);

        Assert.Equal(entered, game.Hub.room_now);
        Assert.Equal(wall, game.Hub.wallNo);
        Assert.True(game.Object(shownWall).ActiveInTree);
        // Takes the other walls from the entered room's own children by their "wall_" prefix, so a
        // room's other objects do not count. They must be off themselves, or two walls would be
        // drawn at once.
        var otherWalls = game.Object(shownWall).Parent!.Children.Where(w => w.Name.StartsWith("wall_") && w.Name != game.Object(shownWall).Name);
        Assert.All(otherWalls, w => Assert.False(w.ActiveSelf));

        AfterRestart(game, entered, wall);
        Assert.True(game.Object(shownWall).ActiveInTree);
    }

    /// <summary>
    /// Writes the least a saved game needs: played before, room, wall, visibility and bag. The held
    /// items fill the slots from 0 in the order given, which is the order the tests' slot numbers
    /// refer to.
    /// </summary>
    private static MemorySettingsStore SavedStore(int room, int wall, params string[] held)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, room);
        store.SetInt(SaveKeys.WallNo, wall);
        // The saved game shows the room it was left in, facing the wall it was left at.
        string[] rooms = ["roomA", "roomL2", "roomLS", "roomL1", "roomM", "roomK"];
        string[] walls = ["wall_front", "wall_right", "wall_back", "wall_left"];
        // A room's own visibility is saved under its name written twice, such as "roomLSroomLS".
        // The other rooms are hidden explicitly, so that a single room shows on loading.
        foreach (var r in rooms) store.SetInt(r + r, r == rooms[room] ? SaveKeys.Shown : SaveKeys.Hidden);
        // Wall numbers start at 1 and the array at 0, hence wall - 1: WALL_LEFT is 4, so in the
        // study w = 3 shows "roomLSwall_left" and the other three are hidden.
        for (var w = 0; w < 4; w++) store.SetInt(rooms[room] + walls[w], w == wall - 1 ? SaveKeys.Shown : SaveKeys.Hidden);
        for (var i = 0; i < held.Length; i++) store.SetString(SaveKeys.HaveItems(i), held[i]);
        return store;
    }

    private static GamePlayer Saved(int room, int wall, params string[] held) =>
        new GamePlayer(SavedStore(room, wall, held)).Start(GameScenes.Game);

    /// <summary>Types a word on the store box's letter pad and presses the unlock key.</summary>
    private static void Type(GamePlayer game, string word)
    {
        // Needs the store box close-up open and a key object named after each letter, so words are
        // given in capitals as the pad has them.
        foreach (var letter in word) game.Tap($"{StoreBox}/storeBoxKeys/{letter}");
        game.Tap($"{StoreBox}/storeBoxUnlockKey");
    }

    /// <summary>Opens the item box and selects the item in that slot.</summary>
    private static void SelectSlot(GamePlayer game, int slot)
    {
        if (!game.Shown($"{Hud}/itembox")) game.Tap($"{Hud}/buttonItemBox");
        // Expects the slot not to be selected yet, since a second tap on a selected slot opens the
        // item's view instead, which is how OpenView works. Closing the box between two uses of
        // the same slot avoids that.
        game.Tap($"{Hud}/itembox/slot{slot}");
        Assert.True(game.Shown($"{Hud}/itembox/slot{slot}/selected{slot}"));
    }

    private static void OpenView(GamePlayer game, int slot)
    {
        // The first tap selects the slot and the second opens the inspect view; the view is then
        // checked through the hub's have_items at the same slot.
        SelectSlot(game, slot);
        game.Tap($"{Hud}/itembox/slot{slot}");
        Assert.True(game.Hub.have_items[slot].ActiveSelf);
    }

    /// <summary>
    /// The button that closes the box is the one that opens it, so this must be called with the box
    /// open.
    /// </summary>
    private static void CloseBox(GamePlayer game) => game.Tap($"{Hud}/buttonItemBox");

    /// <summary>
    /// Expects the whole bag in slot order; with no items given, the bag must be empty. Room and
    /// facing must also have come back, and nothing may have been logged as an error during play or
    /// reopening.
    /// </summary>
    private static void AfterRestart(GamePlayer game, int room, int wall, params string[] held)
    {
        game.CloseAndReopenGame();
        var hub = game.Hub;
        Assert.Equal(room, hub.room_now);
        Assert.Equal(wall, hub.wallNo);
        Assert.Equal(held, game.Held);
        // Icons are named after their items except for the driver, which is expected in its joined
        // form in these tests.
        for (var i = 0; i < held.Length; i++)
            Assert.Equal(held[i] == "driver" ? "items/driver_connected.svg" : $"items/{held[i]}.svg",
                hub.item_icons[i].GetComponent<ImageElement>()!.Sprite);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    /// <summary>
    /// Counts over everything recorded so far, so callers compare two counts to learn what a step
    /// played.
    /// </summary>
    private static int Played(GamePlayer game, string clip) =>
        game.Services.RecordingAudio.Played.Count(p => p.Clip == clip);
}
