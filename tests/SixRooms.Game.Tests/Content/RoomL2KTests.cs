/*
 * Starts its tests from saves written by Saved instead of playing up to that point, then acts
 * mostly by taps and checks both what is shown and what the hub holds. Small helpers make the
 * player's moves, and the Assert helpers describe a whole place at once. AfterRestart reopens the
 * game in the middle of a test and later steps go on from the reloaded state, so their order
 * matters. Room K is room 5 and has two views, front and back; its wall number stays 2 in both,
 * unlike the four numbered walls of L2.
 */
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The living room and the final room played through the shipped game scene from a saved game: the piano, the
/// driver tip, the wall box, lock K and door K, both passes of the goal gate and the two endings, with the game
/// closed and reopened between steps.
/// </summary>
public class RoomL2KTests
{
    private const string L2 = "/Canvas/Rooms/roomL2";
    private const string K = "/Canvas/Rooms/roomK";
    private const string Hud = "/Canvas/HUD";
    private const string Piano = L2 + "/wall_front/piano/imagePiano_zoomed";
    private const string Locked = "鍵がかかっている";

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_piano_key_shows_its_pressed_picture_while_held_and_plays_its_own_note(int key)
    {
        var game = Saved(room: 1, wall: 1);
        game.Tap($"{L2}/wall_front/piano");
        Assert.True(game.Shown(Piano));
        var keyPath = $"{Piano}/pianoKey{key}";
        // Sounds played before this point, such as on the way to the piano, are counted so that
        // the check below sees only what the key itself plays.
        var played = game.Services.RecordingAudio.Played.Count;

        // Press and Release are used in place of Tap because the pressed picture has to be seen
        // while the pointer is still down.
        Press(game, keyPath);
        Assert.True(game.Shown($"{keyPath}/pianoKey{key}_down"));
        Assert.Equal([$"piano_{key}.wav"], game.Services.RecordingAudio.Played.Skip(played).Select(p => p.Clip));

        Release(game);
        Assert.False(game.Shown($"{keyPath}/pianoKey{key}_down"));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Fact]
    public void The_sheet_of_music_on_the_piano_is_the_stair_box_pattern_the_hub_expects()
    {
        // The close-up draws the rows 1001 / 0110 / 1100 / 0011 as filled and empty note heads.
        var game = Saved(room: 1, wall: 1);
        // The four rows are joined from top to bottom into 16 flags, row by row, so the first four
        // are true, false, false, true.
        bool[] drawn = "1001011011000011".Select(c => c == '1').ToArray();
        Assert.Equal(drawn, game.Hub.expected_StairBoxPass);
    }

    [Fact]
    public void Driver_tip_wall_box_lock_K_and_door_K_lead_into_room_K_and_back_surviving_every_restart()
    {
        var game = Saved(room: 1, wall: 1, held: ["driver", "key_K"]);

        // Under the piano: the driver tip.
        game.Tap($"{L2}/wall_front/piano");
        game.Tap($"{Piano}/driverAhead_spot");
        Assert.Equal(["driver", "key_K", "driverAhead"], game.Held);
        game.Tap($"{Piano}/piano_back");
        Assert.True(game.Object($"/Canvas/turnArrows").ActiveSelf);

        AfterRestart(game, room: 1, wall: 1, held: ["driver", "key_K", "driverAhead"]);
        Assert.False(game.Shown(Piano));
        Assert.False(game.Shown($"{Piano}/driverAhead_spot"));

        // The wall box opens with the tip, which stays; battery1 lies inside.
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        Assert.Equal(3, game.Hub.wallNo);
        game.Tap($"{L2}/wall_back/wallBox");
        // Nothing is selected yet, so the first tap must leave the box shut. The same tap works
        // once the tip in slot 2 is selected.
        Assert.False(game.Shown($"{L2}/wall_back/animUnlockWallBoxKey"));
        Select(game, 2);
        game.Tap($"{L2}/wall_back/wallBox");
        Assert.True(game.Shown($"{L2}/wall_back/animUnlockWallBoxKey"));
        // Unlike key K further on, the tip is not used up, so the slot numbers stay as they were.
        Assert.Equal(["driver", "key_K", "driverAhead"], game.Held);
        game.Tap($"{L2}/wall_back/animUnlockWallBoxKey/battery1_spot");
        Assert.Equal(["driver", "key_K", "driverAhead", "battery1"], game.Held);

        AfterRestart(game, room: 1, wall: 3, held: ["driver", "key_K", "driverAhead", "battery1"]);
        Assert.True(game.Shown($"{L2}/wall_back/animUnlockWallBoxKey"));
        // The box stays open after loading but its battery must not lie there again, as it is
        // already held.
        Assert.False(game.Shown($"{L2}/wall_back/animUnlockWallBoxKey/battery1_spot"));

        // Door K is locked until key K has turned in lock K.
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        Assert.True(game.Object($"{L2}/wall_right").ActiveInTree);
        game.Tap($"{L2}/wall_right/doorK");
        Assert.Equal(Locked, game.Text($"{Hud}/buttonMessage/buttonMessageText"));
        Assert.False(game.Shown($"{L2}/wall_right/anim_openDoorK"));
        // Slot 1 holds key_K. Once it has turned, it leaves the box and the items behind it move
        // up.
        Select(game, 1);
        game.Tap($"{L2}/wall_right/lockK");
        Assert.True(game.Shown($"{L2}/wall_right/animUnlockKeyK"));
        Assert.Equal(["driver", "driverAhead", "battery1"], game.Held);
        // The turning animation has to run out before the picture of the unlocked key takes its
        // place. Checked at once, the animation would still be the one shown.
        game.Wait(1);
        Assert.True(game.Shown($"{L2}/wall_right/imageUnlockedKey_K"));
        Assert.False(game.Shown($"{L2}/wall_right/animUnlockKeyK"));

        AfterRestart(game, room: 1, wall: 2, held: ["driver", "driverAhead", "battery1"]);
        Assert.True(game.Shown($"{L2}/wall_right/imageUnlockedKey_K"));
        game.Tap($"{L2}/wall_right/doorK");
        Assert.True(game.Shown($"{L2}/wall_right/anim_openDoorK"));

        // Through door K, facing east: the gate side, and room K's own turn button.
        game.Tap($"{L2}/wall_right/anim_openDoorK");
        AssertInRoomK(game, frontShown: true);

        AfterRestart(game, room: 5, wall: 2, held: ["driver", "driverAhead", "battery1"]);
        AssertInRoomK(game, frontShown: true);

        // Turning in room K swaps its two views, while room and wall number stay 5 and 2.
        game.Tap($"/Canvas/turnArrows/buttonRight_K");
        AssertInRoomK(game, frontShown: false);
        game.Tap($"{K}/roomK_back/doorToL2");
        AssertBackInL2FacingDoorK(game);

        AfterRestart(game, room: 1, wall: 2, held: ["driver", "driverAhead", "battery1"]);
        AssertBackInL2FacingDoorK(game);
        Assert.True(game.Shown($"{L2}/wall_right/anim_openDoorK"));
        // This gives the state before any pass is solved, against which the lit pillar is compared
        // later.
        AssertFarGateWall(game, mountainLit: false, gateOpen: false);

        // Seen through the open door, room K's gate wall stands as it does in room K: the mountain pillar lit.
        game.Tap($"{L2}/wall_right/anim_openDoorK");
        // This is the solution: 2 stands for middle, 3 for high and 1 for low.
        SetHeights(game, [2, 3, 1, 2]);
        EnterMountain(game);
        Assert.True(game.Shown($"{K}/roomK_front/goalLockPillar0"));
        game.Tap($"/Canvas/turnArrows/buttonRight_K");
        game.Tap($"{K}/roomK_back/doorToL2");
        AssertBackInL2FacingDoorK(game);
        // The wall seen through L2's door consists of other objects than the one in room K, so
        // solving the pass must change both. It is checked again after a restart because either
        // could be restored without the other.
        AssertFarGateWall(game, mountainLit: true, gateOpen: false);

        AfterRestart(game, room: 1, wall: 2, held: ["driver", "driverAhead", "battery1"]);
        AssertFarGateWall(game, mountainLit: true, gateOpen: false);
    }

    /// <summary>
    /// Expects the sky pillar to be dark in any case, so it fits only games in which the sky pass
    /// is unsolved.
    /// </summary>
    private static void AssertFarGateWall(GamePlayer game, bool mountainLit, bool gateOpen)
    {
        var door = $"{L2}/wall_right/anim_openDoorK";
        Assert.Equal(mountainLit, game.Shown($"{door}/farPillarMountain"));
        Assert.False(game.Shown($"{door}/farPillarSky"));
        Assert.Equal(gateOpen, game.Shown($"{door}/farGateOpen"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_sand_of_L2_goes_only_with_the_extended_cleaner_plugged_in_with_power_and_shows_the_mountains(
        bool powerOn, bool cleared)
    {
        var game = Saved(room: 1, wall: 4, held: ["cleaner"]);
        var hub = game.Hub;
        // The hub's objects are set directly to stand for steps not played here: the cleaner is
        // extended and plugged into outlet A. Power is the one thing that differs between the two
        // cases.
        hub.imageCleaner.Hide();
        hub.imageExtensionCleaner.Show();
        hub.image_insertExtensionCleaner_A.Show();
        hub.imageDownBreaker.SetActive(powerOn);

        Select(game, 0);
        game.Tap($"{L2}/wall_left/sandL2");
        Assert.Equal(cleared, game.Shown($"{L2}/wall_left/animClearSandL2"));
        // The cleaner stays in the box whether or not the sand went.
        Assert.Equal(["cleaner"], game.Held);

        game.CloseAndReopenGame();
        Assert.Equal(cleared, game.Shown($"{L2}/wall_left/animClearSandL2"));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    /// <summary>
    /// The states of the cleaner a player may try. In the last one it is extended but neither
    /// plugged in nor selected, so the silence expected there comes from having nothing selected.
    /// </summary>
    public enum Cleaner { Plain, ExtendedUnplugged, ExtendedInOutletA, ExtendedNotSelected }

    /// <summary>
    /// The messages say that the cord does not reach and that it is not plugged into the outlet. A
    /// null message means that the message box must not appear.
    /// </summary>
    [Theory]
    [InlineData(Cleaner.Plain, "コードが届かない", false)]
    [InlineData(Cleaner.ExtendedUnplugged, "コンセントにさしていない", false)]
    [InlineData(Cleaner.ExtendedInOutletA, null, true)]
    [InlineData(Cleaner.ExtendedNotSelected, null, false)]
    public void The_sand_of_L2_says_why_the_cleaner_at_hand_cannot_work_there(Cleaner cleaner, string? said, bool cleared)
    {
        var game = Saved(room: 1, wall: 4, held: ["cleaner"]);
        var hub = game.Hub;
        // The power is on in each case, so a refusal can only come from the cleaner's own state or
        // from its not being selected.
        hub.imageDownBreaker.Show();
        if (cleaner != Cleaner.Plain)
        {
            hub.imageCleaner.Hide();
            hub.imageExtensionCleaner.Show();
        }
        if (cleaner == Cleaner.ExtendedInOutletA) hub.image_insertExtensionCleaner_A.Show();

        if (cleaner != Cleaner.ExtendedNotSelected) Select(game, 0);
        game.Tap($"{L2}/wall_left/sandL2");
        Assert.Equal(cleared, game.Shown($"{L2}/wall_left/animClearSandL2"));
        Assert.Equal(said is not null, game.Shown($"{Hud}/buttonMessage"));
        if (said is not null) Assert.Equal(said, game.Text($"{Hud}/buttonMessage/buttonMessageText"));
        Assert.Equal(["cleaner"], game.Held);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Fact]
    public void The_doorway_to_the_study_keeps_the_facing_west()
    {
        // Wall 4 is the left wall, which holds the door. The same number has to show the left wall
        // of room 2, not its front.
        var game = Saved(room: 1, wall: 4);
        game.Tap($"{L2}/wall_left/doorToLS");
        Assert.Equal(2, game.Hub.room_now);
        Assert.Equal(4, game.Hub.wallNo);
        Assert.True(game.Object("/Canvas/Rooms/roomLS/wall_left").ActiveInTree);
        Assert.False(game.Shown("/Canvas/Rooms/roomLS/wall_front"));
    }

    [Theory]
    [InlineData(false, "buttonNormalEnd", GameScenes.NormalEnd)]
    [InlineData(true, "buttonTrueEnd", GameScenes.TrueEnd)]
    public void Both_passes_open_the_gate_and_the_plant_decides_the_ending(bool withPlant, string button, string ending)
    {
        // The battery is held in both cases, so the plant alone makes the difference.
        string[] held = withPlant ? ["battery1", "alivePlant"] : ["battery1"];
        var game = Saved(room: 5, wall: 2, held: held);
        AssertInRoomK(game, frontShown: true);
        var front = $"{K}/roomK_front";

        game.Tap($"{front}/goalGate");
        Assert.Equal(Locked, game.Text($"{Hud}/buttonMessage/buttonMessageText"));
        Assert.False(game.Shown($"{front}/open_goalGate"));

        // Mountains: middle, high, low, middle; a wrong try first.
        SetHeights(game, [2, 3, 1, 1]);
        EnterMountain(game);
        Assert.False(game.Shown($"{front}/goalLockPillar0"));
        Assert.True(game.Shown($"{front}/buttonEnterMountainPass/image_enterMountain_on"));
        game.Tap($"{front}/allPass_mountain/ButtonPass_4");
        Assert.True(game.Shown($"{front}/allPass_mountain/ButtonPass_4/pass4Image_middle"));
        EnterMountain(game);
        Assert.True(game.Shown($"{front}/goalLockPillar0"));
        // The solved panel and its button stay for their ending first, so their absence can only
        // be checked after a wait.
        game.Wait(1.5);
        Assert.False(game.Shown($"{front}/allPass_mountain"));
        Assert.False(game.Shown($"{front}/buttonEnterMountainPass"));

        AfterRestart(game, room: 5, wall: 2, held: held);
        Assert.True(game.Shown($"{front}/goalLockPillar0"));
        Assert.False(game.Shown($"{front}/allPass_mountain"));
        game.Tap($"{front}/goalGate");
        // One lit pillar is not enough: the gate still refuses with the mountain pass alone.
        Assert.False(game.Shown($"{front}/open_goalGate"));

        // Sky: 01001010 / 10010001, one star missing at first.
        game.Tap($"/Canvas/turnArrows/buttonRight_K");
        // Both rows of eight in one string, indexed like the tiles. The lit ones are 1, 4, 6, 8,
        // 11 and 15, and the loop leaves out 15 so that the first try fails.
        const string lit = "0100101010010001";
        for (var t = 0; t < 16; t++)
            if (lit[t] == '1' && t != 15) game.Tap($"{K}/roomK_back/allPass_sky/tiles/Tile{t}");
        EnterSky(game);
        Assert.False(game.Shown($"{front}/goalLockPillar1"));
        game.Tap($"{K}/roomK_back/allPass_sky/tiles/Tile15");
        Assert.True(game.Shown($"{K}/roomK_back/allPass_sky/allImage/skyTile15"));
        EnterSky(game);
        // The player still faces the back view here, so Shown tells the pillar's own state even
        // though the front view is turned away. ActiveInTree is used where the view itself has to
        // be active as well.
        Assert.True(game.Shown($"{front}/goalLockPillar1"));
        game.Wait(2.5);
        Assert.False(game.Shown($"{K}/roomK_back/allPass_sky"));
        Assert.False(game.Shown($"{K}/roomK_back/buttonEnterSkyPass"));

        AfterRestart(game, room: 5, wall: 2, held: held);
        // The view in sight survives the restart too, although the wall number is 2 for both
        // views.
        Assert.True(game.Shown($"{K}/roomK_back"));
        Assert.True(game.Shown($"{front}/goalLockPillar1"));

        // The gate opens, and once its light is up the ending button appears.
        game.Tap($"/Canvas/turnArrows/buttonRight_K");
        game.Tap($"{front}/goalGate");
        Assert.True(game.Shown($"{front}/open_goalGate"));
        game.Wait(1.2);
        Assert.True(game.Shown($"{front}/{button}"));
        // The name is switched round on purpose: with the plant the normal ending's button must be
        // absent, without it the true ending's.
        Assert.False(game.Shown($"{front}/{(withPlant ? "buttonNormalEnd" : "buttonTrueEnd")}"));

        AfterRestart(game, room: 5, wall: 2, held: held);
        Assert.True(game.Shown($"{front}/open_goalGate"));
        // After loading, the open gate is there at once, but the ending button is given the same
        // time to appear as before.
        game.Wait(1.2);
        Assert.True(game.Shown($"{front}/{button}"));

        game.Tap($"{front}/{button}");
        Assert.Equal(ending, game.Scene.Name);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Theory]
    [InlineData("mountain")]
    [InlineData("sky")]
    public void A_solved_pass_stays_lit_where_its_panel_stood_when_turning_back_and_after_a_restart(string pass)
    {
        var game = Saved(room: 5, wall: 2);
        var (view, other) = pass == "mountain" ? ("roomK_front", "roomK_back") : ("roomK_back", "roomK_front");
        // The mountain picture hangs under the pillar and comes with it, while the sky picture
        // sits directly in the back view.
        var solved = pass == "mountain" ? $"{K}/roomK_front/goalLockPillar0/mountainPassSolved" : $"{K}/roomK_back/skyPassSolved";
        var panel = $"{K}/{view}/allPass_{pass}";
        var face = $"{panel}/{pass}PassUnsolved";
        // A save in room K opens on the front view, so the sky case has to turn round first.
        if (pass == "sky") game.Tap($"/Canvas/turnArrows/buttonRight_K");
        Assert.False(game.Object(solved).ActiveInTree);
        Assert.True(game.Shown(face));

        Solve(game, pass);
        // While the panel plays its ending its own dark face lies over the solved picture.
        Assert.True(game.Shown(panel));
        Assert.True(game.Object(solved).ActiveInTree);
        var drawn = DrawOrder.Visible(game.Scene).ToList();
        // A lower index means drawn earlier and so underneath: the dark face covers the solved
        // picture until the panel is gone.
        Assert.True(drawn.IndexOf(game.Object(solved)) < drawn.IndexOf(game.Object(face)));

        // Long enough for either pass: the sky panel's ending is given 2.5 seconds elsewhere, the
        // mountain's 1.5.
        game.Wait(2.5);
        Assert.False(game.Shown(panel));
        AssertLitAtOnce(game, solved, pass);

        // Turned away and back, the pass is lit from the first frame, not faded in again.
        game.Tap($"/Canvas/turnArrows/buttonRight_K");
        Assert.True(game.Object($"{K}/{other}").ActiveInTree);
        game.Tap($"/Canvas/turnArrows/buttonRight_K");
        AssertLitAtOnce(game, solved, pass);

        AfterRestart(game, room: 5, wall: 2, held: []);
        // The turn button toggles the views, so it is tapped only if the game did not reopen on
        // the wanted one. An unconditional tap could turn away from it.
        if (!game.Object($"{K}/{view}").ActiveInTree) game.Tap($"/Canvas/turnArrows/buttonRight_K");
        Assert.False(game.Shown(panel));
        AssertLitAtOnce(game, solved, pass);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    private static void AssertLitAtOnce(GamePlayer game, string solved, string pass)
    {
        var picture = game.Object(solved);
        Assert.True(picture.ActiveInTree);
        // Full opacity is asked for without a wait, so a picture that was still fading in would
        // fail here.
        Assert.Equal(1f, picture.GetComponent<ImageElement>()!.Color.A);
        Assert.Equal($"roomK/{(pass == "mountain" ? "roomK_front" : "roomK_back")}_pass_solved.svg", picture.GetComponent<ImageElement>()!.Sprite);
    }

    /// <summary>
    /// Enters the whole solution at once, from untouched switches or tiles. The sky branch relies
    /// on the back view being in sight, since taps go where things are drawn.
    /// </summary>
    private static void Solve(GamePlayer game, string pass)
    {
        if (pass == "mountain")
        {
            SetHeights(game, [2, 3, 1, 2]);
            EnterMountain(game);
            return;
        }
        const string lit = "0100101010010001";
        for (var t = 0; t < 16; t++)
            if (lit[t] == '1') game.Tap($"{K}/roomK_back/allPass_sky/tiles/Tile{t}");
        EnterSky(game);
    }

    [Fact]
    public void Mountain_heights_are_not_saved_so_a_switch_shown_from_the_saved_game_counts_again_once_stepped_round()
    {
        var game = Saved(room: 5, wall: 2);
        var front = $"{K}/roomK_front";
        SetHeights(game, [2, 3, 1, 2]);

        AfterRestart(game, room: 5, wall: 2, held: []);
        // The switch still shows its saved height, but the number behind it is gone. The right
        // pictures are therefore refused when entered.
        Assert.True(game.Shown($"{front}/allPass_mountain/ButtonPass_2/pass2Image_high"));
        EnterMountain(game);
        Assert.False(game.Shown($"{front}/goalLockPillar0"));

        // Each switch stepped once round (four taps) is back at its height with its value set again.
        for (var n = 1; n <= 4; n++)
            for (var tap = 0; tap < 4; tap++) game.Tap($"{front}/allPass_mountain/ButtonPass_{n}");
        EnterMountain(game);
        Assert.True(game.Shown($"{front}/goalLockPillar0"));
    }

    // ------------------------------------------------------------------ the player's moves

    private static void SetHeights(GamePlayer game, int[] heights)
    {
        // Counts the taps from the hub's current number, going round through four states: from 3
        // to 1 it is (1 - 3 + 4) % 4 = 2 taps. The numbers are not saved, so after a restart with
        // changed switches this count would no longer match the pictures.
        for (var n = 1; n <= 4; n++)
        {
            var now = game.Hub.num_moutainPass[n - 1];
            for (var tap = 0; tap < (heights[n - 1] - now + 4) % 4; tap++)
                game.Tap($"{K}/roomK_front/allPass_mountain/ButtonPass_{n}");
        }
    }

    private static void EnterMountain(GamePlayer game)
    {
        game.Tap($"{K}/roomK_front/buttonEnterMountainPass");
        // Callers check the outcome right after this method, so the time the entry needs is waited
        // for here. It is shorter than the ending of a solved panel, which is still in place
        // afterwards.
        game.Wait(0.4);
    }

    private static void EnterSky(GamePlayer game)
    {
        game.Tap($"{K}/roomK_back/buttonEnterSkyPass");
        game.Wait(0.4);
    }

    private static void Select(GamePlayer game, int slot)
    {
        // The box button is tapped only while the box is closed, since the slots have to be in
        // view for the next tap.
        if (!game.Shown($"{Hud}/itembox")) game.Tap($"{Hud}/buttonItemBox");
        game.Tap($"{Hud}/itembox/slot{slot}");
        // Makes a failed selection show up here, not later as a lock or box that does not react.
        Assert.True(game.Shown($"{Hud}/itembox/slot{slot}/selected{slot}"));
    }

    private static void Press(GamePlayer game, string path)
    {
        var r = Layout.WorldRect(game.Object(path));
        var (x, y) = (r.X + r.Width / 2, r.Y + r.Height / 2);
        // Confirms that the button itself is what the pointer hits at its centre, so a press on
        // something lying over it cannot pass for a press on the key.
        Assert.Same(game.Object(path).GetComponent<Button>(), game.Scene.Input.ButtonAt(x, y));
        var p = game.Services.FakePointer;
        (p.X, p.Y, p.PrimaryHeld, p.PressedThisFrame) = (x, y, true, true);
        game.Frames(1);
        // The press counts for one frame only, while PrimaryHeld stays true. The pointer therefore
        // remains down until Release is called.
        p.PressedThisFrame = false;
        game.Frames(1);
    }

    private static void Release(GamePlayer game)
    {
        // Lets go at the position where Press left the pointer, then clears the one-frame flag in
        // the same way.
        var p = game.Services.FakePointer;
        (p.PrimaryHeld, p.ReleasedThisFrame) = (false, true);
        game.Frames(1);
        p.ReleasedThisFrame = false;
        game.Frames(1);
    }

    // ------------------------------------------------------------------ what the player sees

    private static void AssertInRoomK(GamePlayer game, bool frontShown)
    {
        Assert.Equal(5, game.Hub.room_now);
        Assert.Equal(2, game.Hub.wallNo);
        Assert.Equal(frontShown, game.Object($"{K}/roomK_front").ActiveInTree);
        Assert.Equal(!frontShown, game.Object($"{K}/roomK_back").ActiveInTree);
        Assert.False(game.Shown($"{L2}"));
        // Room K has no four walls to turn through, so the two ordinary arrows give way to its own
        // button.
        Assert.False(game.Shown($"/Canvas/turnArrows/buttonLeft"));
        Assert.False(game.Shown($"/Canvas/turnArrows/buttonRight"));
        Assert.True(game.Shown($"/Canvas/turnArrows/buttonRight_K"));
    }

    private static void AssertBackInL2FacingDoorK(GamePlayer game)
    {
        Assert.Equal(1, game.Hub.room_now);
        Assert.Equal(2, game.Hub.wallNo);
        Assert.True(game.Object($"{L2}/wall_right").ActiveInTree);
        // The wall in sight has to be the only one shown, since a second one left on would be
        // drawn along with it.
        foreach (var wall in new[] { "wall_front", "wall_back", "wall_left" }) Assert.False(game.Shown($"{L2}/{wall}"));
        Assert.False(game.Shown(K));
        Assert.True(game.Shown($"/Canvas/turnArrows/buttonLeft"));
        Assert.True(game.Shown($"/Canvas/turnArrows/buttonRight"));
        Assert.False(game.Shown($"/Canvas/turnArrows/buttonRight_K"));
    }

    // ------------------------------------------------------------------ the saved game the tests start from

    /// <summary>A saved game standing in room L2 (1) or K (5) facing the given wall, holding the given items.</summary>
    private static GamePlayer Saved(int room, int wall, string[]? held = null)
    {
        var store = new Platform.Store.MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, room);
        store.SetInt(SaveKeys.WallNo, wall);
        held ??= [];
        for (var i = 0; i < held.Length; i++) store.SetString(SaveKeys.HaveItems(i), held[i]);

        // These keys join a room's name with an object's name, and a room counts as an object of
        // itself: roomK gives roomKroomK. Room A is stored as hidden so that the chosen room is
        // the one in sight.
        store.SetInt("roomAroomA", SaveKeys.Hidden);
        // Any number but 5 is taken as L2, so the method fits rooms 1 and 5 only.
        var name = room == 5 ? "roomK" : "roomL2";
        store.SetInt(name + name, SaveKeys.Shown);
        if (room == 1)
        {
            string[] walls = ["wall_front", "wall_right", "wall_back", "wall_left"];
            // Wall numbers start at 1 and the array at 0: wall 4 shows walls[3], the left wall,
            // and hides the other three.
            for (var w = 1; w <= 4; w++) store.SetInt("roomL2" + walls[w - 1], w == wall ? SaveKeys.Shown : SaveKeys.Hidden);
        }
        var game = new GamePlayer(store).Start(GameScenes.Game);
        // Fails at once if the prepared save itself led to errors, before a test could blame its
        // own steps for them.
        Assert.Empty(game.Services.RecordingLog.Errors);
        return game;
    }

    private static void AfterRestart(GamePlayer game, int room, int wall, string[] held)
    {
        game.CloseAndReopenGame();
        // Fetched after the reopening, so that the checks read the hub of the game now running.
        var hub = game.Hub;
        Assert.Equal(room, hub.room_now);
        Assert.Equal(wall, hub.wallNo);
        Assert.Equal(held, game.Held);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }
}
