/*
 * Plays the game twice from an empty store, once to each ending. PlayToTheOpenGate runs the step
 * methods in a fixed order: each one starts in the room, facing the wall and holding the items the
 * one before left, so a step can't be moved or dropped alone. The steps are built from small moves
 * such as Face, Select and Use, while Hint and Restart check the hint text and the saved state
 * between them. Restart also numbers the saves through the static _fixtureStop, which
 * PlayToTheOpenGate sets at the start of each run.
 */
using SixRooms.Game.Core;
using SixRooms.Game.Flow;
using SixRooms.Game.Save;
using SixRooms.Game.Tests.Save.OldSaves;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The whole game played as a new player plays it: from the title through the tutorial and all six rooms to
/// the goal gate and each ending, only by taps where the controls are drawn, with the game closed and reopened
/// between the big steps and the hint asked for along the way.
/// </summary>
public class FullGameWalkthroughTests
{
    private const string A = "/Canvas/Rooms/roomA";
    private const string L2 = "/Canvas/Rooms/roomL2";
    private const string LS = "/Canvas/Rooms/roomLS";
    private const string L1 = "/Canvas/Rooms/roomL1";
    private const string M = "/Canvas/Rooms/roomM";
    private const string K = "/Canvas/Rooms/roomK";
    private const string Hud = "/Canvas/HUD";
    private const string Items = "/Canvas/Items/itemList";

    /// <summary>
    /// These are the values of the hub's room_now, and they also index RoomNames at the end of the
    /// class.
    /// </summary>
    private const int RoomA = 0, RoomL2 = 1, RoomLS = 2, RoomL1 = 3, RoomM = 4, RoomK = 5;
    /// <summary>
    /// Compass names for the hub's wall numbers. Listed clockwise, as Face relies on a right turn
    /// going from North to East, South, West and back to North.
    /// </summary>
    private const int North = GameManager.WALL_FRONT, East = GameManager.WALL_RGIHT;
    private const int South = GameManager.WALL_BACK, West = GameManager.WALL_LEFT;

    /// <summary>The hint list by rule number, as the course of play reaches each rule.</summary>
    private static readonly string[] Hints =
    [
        "",
        "ヒント：植木鉢の裏を調べてみよう",
        "ヒント：ゴミ箱、ベッド、サイドテーブルを調べてみよう。",
        "ヒント：ピアノの下に何かあるようだ",
        "ヒント：ドライバーの先で何か開けられないか",
        "ヒント：ドライバーで開けられるものを探そう",
        "ヒント：ラジオの裏を見てみよう",
        "ヒント：雑誌の名前",
        "ヒント：どこかで数字を見たような",
        "ヒント：物置の上を探してみよう",
        "ヒント：アイテムの銃を調べてみよう",
        "ヒント：銃で何か壊せないか",
        "ヒント：電化製品が使えそうだ",
        "ヒント：テレビの数字",
        "ヒント：掃除機はコードを挿さないと使えない",
        "ヒント：どこかの机に鍵がかかっていたような",
        "ヒント：変なパーツで何かを開けられないか",
        "ヒント：ピアノの音",
        "ヒント：長いモノを探そう",
        "ヒント：丸い鍵で何かの箱を開けよう",
        "ヒント：花の写真",
        "ヒント：植物を外へ",
    ];

    [Fact]
    public void Without_the_plant_the_gate_leads_to_the_normal_ending_and_the_title_offers_to_load()
    {
        var game = PlayToTheOpenGate(takePlant: false);
        // The gate offers one ending at a time, chosen by whether the plant is held; the other
        // test checks the opposite button.
        Assert.False(game.Shown($"{K}/roomK_front/buttonTrueEnd"));

        game.Tap($"{K}/roomK_front/buttonNormalEnd");
        Assert.Equal(GameScenes.NormalEnd, game.Scene.Name);
        WatchTheEndRoll(game);
        WalkthroughReplays.WriteIfAsked(game, WalkthroughReplays.NormalEnd);
        Assert.Equal("タイトルへ", game.Text("/Canvas/EndRollSet/BackButton/BackText"));

        game.Tap("/Canvas/EndRollSet/BackButton");
        Assert.Equal(GameScenes.Title, game.Scene.Name);
        // The save outlives the normal ending, so the title offers to load it; after the true
        // ending the same button offers a new start.
        Assert.Equal(TitleManager.LoadGameLabel, game.Text("/Canvas/StartButton/StartText"));
        Assert.Empty(game.Services.RecordingLog.Errors);
        ReplayedWalkthrough.AssertSame(game);
    }

    [Fact]
    public void With_the_revived_plant_the_gate_leads_to_the_true_ending_which_starts_the_game_over()
    {
        var game = PlayToTheOpenGate(takePlant: true);
        Assert.False(game.Shown($"{K}/roomK_front/buttonNormalEnd"));

        game.Tap($"{K}/roomK_front/buttonTrueEnd");
        Assert.Equal(GameScenes.TrueEnd, game.Scene.Name);
        WatchTheEndRoll(game);
        WalkthroughReplays.WriteIfAsked(game, WalkthroughReplays.TrueEnd);
        Assert.Equal("タイトルへ", game.Text("/Canvas/EndRollSet/BackButton/BackText"));

        game.Tap("/Canvas/EndRollSet/BackButton");
        Assert.Equal(GameScenes.Title, game.Scene.Name);
        Assert.Equal(TitleManager.StartGameLabel, game.Text("/Canvas/StartButton/StartText"));
        // Two keys stand for the wiped save here. The new game started below shows the rest:
        // tutorial, first room, empty slots and log.
        Assert.False(game.Services.Store.HasKey(SaveKeys.FirstPlay));
        Assert.False(game.Services.Store.HasKey(SaveKeys.RoomNow));

        game.Tap("/Canvas/StartButton");
        Assert.Equal(GameScenes.Game, game.Scene.Name);
        Assert.True(game.Shown("/Canvas/Tutorial/assist1"));
        Assert.Equal(RoomA, game.Hub.room_now);
        Assert.Equal(North, game.Hub.wallNo);
        Assert.Empty(game.Held);
        Assert.All(game.Hub.deletedItems, e => Assert.Equal(GameManager.FreeLogEntry, e));
        // The earlier run opened this door, so a flag left over from it would show up here.
        Assert.False(game.Shown($"{A}/wall_front/open_doorA"));
        Assert.Empty(game.Services.RecordingLog.Errors);
        ReplayedWalkthrough.AssertSame(game);
    }

    private static void WatchTheEndRoll(GamePlayer game)
    {
        Assert.True(game.Shown("/Canvas/TrueEndSet"));
        Assert.False(game.Shown("/Canvas/EndRollSet"));
        // The ending picture gives way to the end roll by time alone, without a tap, so the wait
        // is the length the game itself uses.
        game.Wait(LoadEndRoll.EndingSeconds);
        Assert.False(game.Shown("/Canvas/TrueEndSet"));
        Assert.True(game.Shown("/Canvas/EndRollSet"));
    }

    // ------------------------------------------------------------------ the course of play

    /// <summary>From a fresh store to the open goal gate with its ending button up; the plant is taken or left in the attic.</summary>
    private static GamePlayer PlayToTheOpenGate(bool takePlant)
    {
        // The old-save fixtures are the saves of this course: every stop of the normal run, and both gates.
        _fixtureStop = takePlant ? -1 : 0;
        // The empty store is what makes this a first game: the title says start instead of load,
        // and the tutorial boxes come up.
        var game = new GamePlayer(new MemorySettingsStore()).Start();
        Assert.Equal(TitleManager.StartGameLabel, game.Text("/Canvas/StartButton/StartText"));
        game.Tap("/Canvas/StartButton");
        Assert.Equal(GameScenes.Game, game.Scene.Name);
        game.Tap("/Canvas/Tutorial/assist1/assist1Box/assist1Next");
        game.Tap("/Canvas/Tutorial/assist2/assist2Box/assist2Next");
        game.Tap("/Canvas/Tutorial/assist3/assist3Box/assist3Next");
        Hint(game, 1);
        OldSaveFixture.WriteIfAsked(game, "00-fresh");

        // Where one step ends the next begins. The first, for example, ends in L2 facing North,
        // and the second starts by tapping the piano on that wall without turning.
        BedroomFirstVisit(game);
        LivingRoomAndTheDriver(game);
        DriverJobs(game);
        StudyAndTheRadio(game);
        SafeLGunAndPower(game);
        DeskLightsAndCleaner(game);
        SandKeyA2AndRing(game);
        StairBoxAndKeyM(game);
        SafeMAndDoorK(game);
        AtticToTheSkylight(game, takePlant);
        ExtendedCleanerAndTheMountains(game);
        FinalRoom(game);
        // Both runs write this last save, each under its own name, while the numbered ones come
        // from the normal run alone.
        OldSaveFixture.WriteIfAsked(game, takePlant ? "99-before-true-end" : "99-before-normal-end");
        return game;
    }

    /// <summary>The number of the next stop whose save becomes a fixture; -1 while no fixtures are taken.</summary>
    private static int _fixtureStop = -1;

    /// <summary>Steps 1 and 2: the handle behind the pot, the side table, the bed, the bin, lock A1, door A.</summary>
    private static void BedroomFirstVisit(GamePlayer game)
    {
        game.Tap($"{A}/wall_front/flowerPot");
        game.Tap($"{A}/wall_front/flowerPot/flowerpot_zoomed/leftDrawHundle_spot");
        game.Tap($"{A}/wall_front/flowerPot/flowerpot_zoomed/flowerpot_back");
        Hint(game, 2);
        // Opening the box for the first time with the handle in it brings up the fourth assist,
        // and closing the box takes it away again.
        game.Tap($"{Hud}/buttonItemBox");
        Assert.True(game.Shown("/Canvas/Tutorial/assist4"));
        CloseItemBox(game);
        Assert.False(game.Shown("/Canvas/Tutorial/assist4"));

        Face(game, West);
        game.Tap($"{A}/wall_left/sideTable");
        // The handle is used up here, which is why it is missing from the held items checked
        // below.
        Use(game, "leftDrawHundle", $"{A}/wall_left/sideTable/ImageSideTable_zoomed/buttonPush_leftDraw");
        game.Tap($"{A}/wall_left/sideTable/ImageSideTable_zoomed/setImageLeftDraw");
        game.Tap($"{A}/wall_left/sideTable/ImageSideTable_zoomed/leftDrawOpen/key_A1_spot/key_A1_spot_tap");
        game.Tap($"{A}/wall_left/sideTable/ImageSideTable_zoomed/ImageSideTable_back");

        Face(game, South);
        game.Tap($"{A}/wall_back/bed");
        game.Tap($"{A}/wall_back/bed/bed_zoomed/driver_spot");
        game.Tap($"{A}/wall_back/bed/bed_zoomed/bed_back");
        game.Tap($"{A}/wall_back/wasteBin");
        game.Tap($"{A}/wall_back/wasteBin/bin_zoomed/clearCloth_spot");
        game.Tap($"{A}/wall_back/wasteBin/bin_zoomed/bin_back");
        // Held lists the items in the order they were picked up, and the tests compare that order
        // too.
        Assert.Equal(["key_A1", "driver", "clearCloth"], game.Held);
        // Finding the key does not move the hint on; rule 2 stands until the key has been used on
        // lock A1.
        Hint(game, 2);
        Restart(game, RoomA, South);

        Face(game, North);
        Use(game, "key_A1", $"{A}/wall_front/keyA1_lock_image");
        Hint(game, 3);
        game.Tap($"{A}/wall_front/doorA");
        game.Tap($"{A}/wall_front/open_doorA");
        // Asks for the wall of the next room to be active, so the tap on the open door must have
        // changed the room and not just the door's picture.
        Assert.True(game.Object($"{L2}/wall_front").ActiveInTree);
        Restart(game, RoomL2, North);
    }

    /// <summary>Step 3: the driver tip under the piano opens the wall box, then joins the handle.</summary>
    private static void LivingRoomAndTheDriver(GamePlayer game)
    {
        const string piano = L2 + "/wall_front/piano/imagePiano_zoomed";
        game.Tap($"{L2}/wall_front/piano");
        game.Tap($"{piano}/driverAhead_spot");
        game.Tap($"{piano}/piano_back");
        Hint(game, 4);

        Face(game, South);
        // The tip works as a tool on the wall box and stays in hand, since it is needed again to
        // complete the driver.
        Use(game, "driverAhead", $"{L2}/wall_back/wallBox");
        game.Tap($"{L2}/wall_back/animUnlockWallBoxKey/battery1_spot");
        Assert.Equal(["driver", "clearCloth", "driverAhead", "battery1"], game.Held);

        Inspect(game, "driver");
        Assert.Equal("ドライバーの持ち手。先がない。", game.Text($"{Items}/driver/driver_panel/driver_caption"));
        // Joining the two parts uses up the tip; the driver keeps its name and its slot and only
        // its picture and caption change.
        Use(game, "driverAhead", $"{Items}/driver/driver_panel/driver_connect");
        Assert.True(game.Shown($"{Items}/driver/driver_panel/imageDriverConnected"));
        // The caption is read one frame later, to give the inspect view a chance to refresh it
        // after the tap.
        game.Frames(1);
        Assert.Equal("ドライバー。先がしっかりついた。", game.Text($"{Items}/driver/driver_panel/driver_caption"));
        Assert.Equal(["driver", "clearCloth", "battery1"], game.Held);
        Hint(game, 5);
        Restart(game, RoomL2, South);
    }

    /// <summary>Step 4: the driver opens the TV shelf box (the radio), outlet L1 and outlet A, then retires.</summary>
    private static void DriverJobs(GamePlayer game)
    {
        Face(game, West);
        game.Tap($"{L2}/wall_left/doorToLS");
        game.Tap($"{LS}/wall_left/doorToL1");
        Face(game, North);
        const string shelf = L1 + "/wall_front/tvShelf/tvShelf_zoomed";
        game.Tap($"{L1}/wall_front/tvShelf");
        Use(game, "driver", $"{shelf}/tvShelfLock");
        game.Tap($"{shelf}/anim_tvShelfUnlock/radio_spot");
        game.Tap($"{shelf}/tvShelf_back");
        Hint(game, 6);

        const string outlet = L1 + "/wall_front/outletL1/outletL1_zoomed";
        game.Tap($"{L1}/wall_front/outletL1");
        // One selection serves all four screws, since a tap on the scene leaves the item selected.
        // The cover comes last, when the screws are out.
        Select(game, "driver");
        for (var screw = 0; screw < 4; screw++) game.Tap($"{outlet}/openScrewSet/outletScrew{screw}");
        game.Tap($"{outlet}/openScrewSet/outletCover");
        Assert.True(game.Shown($"{outlet}/openOutlet_set"));
        CloseItemBox(game);
        game.Tap($"{outlet}/outletL1_back");
        // This outlet stays open in the save: the cleaner is plugged into it several steps later
        // without the driver.
        Restart(game, RoomL1, North);

        // Back through the study and the living room to room A's corner.
        Face(game, East);
        game.Tap($"{L1}/wall_right/doorToLS");
        game.Tap($"{LS}/wall_right/doorToL2");
        Face(game, South);
        game.Tap($"{L2}/wall_back/doorToA");
        const string corner = A + "/wall_back/corner/imageCorner_zoomed";
        game.Tap($"{A}/wall_back/corner");
        // Outlet A is the driver's last job. Had it been opened before the other two, the driver
        // would still be held at this point.
        Select(game, "driver");
        for (var screw = 0; screw < 4; screw++) game.Tap($"{corner}/openScrewSetA/outletScrewA{screw}");
        game.Tap($"{corner}/openScrewSetA");
        Assert.True(game.Shown($"{corner}/openOutlet_setA"));
        Assert.Equal(["clearCloth", "battery1", "radio"], game.Held);
        // An item with no use left moves from the slots to the hub's deletedItems, which Restart
        // compares as well.
        Assert.Contains("driver", game.Hub.deletedItems);
        CloseItemBox(game);
        game.Tap($"{corner}/imageCorner_back");
        Restart(game, RoomA, South);
    }

    /// <summary>Step 5: both batteries in the radio, the magazine words on the store box, the shelf box note.</summary>
    private static void StudyAndTheRadio(GamePlayer game)
    {
        const string radio = Items + "/radio/radio_panel";
        Inspect(game, "radio");
        // One battery goes in here and the second only after the store box is open, so the radio
        // has to keep its half-filled state across the restart in between.
        Use(game, "battery1", $"{radio}/radioBack");
        game.Frames(1);
        Assert.Equal("ラジオ。電池が足りない。", game.Text($"{radio}/radio_caption"));
        CloseItemBox(game);
        Hint(game, 7);

        Face(game, North);
        game.Tap($"{A}/wall_front/open_doorA");
        Face(game, West);
        game.Tap($"{L2}/wall_left/doorToLS");
        Face(game, East);
        // Nothing is taken from the rack; it is opened for the magazine names that serve as the
        // words typed below.
        game.Tap($"{LS}/wall_right/magazineRack");
        game.Tap($"{LS}/wall_right/magazineRack/magazines_zoomed/magazines_back");

        const string store = LS + "/wall_front/storeBox/imageStoreBox_zoomed";
        Face(game, North);
        game.Tap($"{LS}/wall_front/storeBox");
        // Each word opens its own drawer of the same box: OCEAN the left one with the key, BIRD
        // the right one with the battery.
        Type(game, store, "OCEAN");
        game.Tap($"{store}/openStore_LeftDraw/shelfBoxKey_spot");
        Type(game, store, "BIRD");
        game.Tap($"{store}/openStore_RightDraw/battery2_spot");
        game.Tap($"{store}/imageStoreBox_back");
        Restart(game, RoomLS, North);

        Face(game, South);
        game.Tap($"{LS}/wall_back/shelfBox");
        Use(game, "shelfBoxKey", $"{LS}/wall_back/shelfBox/shelfBox_zoomed/shelfBoxLock");
        Assert.True(game.Shown($"{LS}/wall_back/shelfBoxOpen_wall"));
        CloseItemBox(game);
        game.Tap($"{LS}/wall_back/shelfBox/shelfBox_zoomed/shelfBox_back");

        Inspect(game, "radio");
        Use(game, "battery2", $"{radio}/radioBack");
        // Both batteries and the shelf box key are used up, which leaves two items.
        Assert.Equal(["clearCloth", "radio"], game.Held);
        game.Frames(1);
        Assert.Equal("ラジオ。電池は入っている。", game.Text($"{radio}/radio_caption"));
        CloseItemBox(game);
        Hint(game, 8);
        Restart(game, RoomLS, South);
    }

    /// <summary>Steps 6 and 7: the radio's tones open safe L, the bullet loads the gun, the chain breaks, the TV lights.</summary>
    private static void SafeLGunAndPower(GamePlayer game)
    {
        const string radio = Items + "/radio/radio_panel";
        Inspect(game, "radio");
        game.Tap($"{radio}/radioSwitch");
        game.Frames(1);
        Assert.Equal("ラジオ。シールに「高い音は右、低い音は左」", game.Text($"{radio}/radio_caption"));
        // Taps for each wheel, counted from 0: one, two, none and four taps make the wheels read
        // 1204, as the text below confirms.
        int[] steps = [1, 2, 0, 4];
        for (var wheel = 0; wheel < 4; wheel++)
            for (var i = 0; i < steps[wheel]; i++) game.Tap($"{radio}/radioPass/radioWheel{wheel}");
        Assert.Equal("1204", game.Text($"{radio}/radioPass/passText"));
        game.Tap($"{radio}/radioPass/buttonListen");
        Assert.Equal("radioPassSound1.wav", game.Services.RecordingAudio.Played[^1].Clip);
        // Lets the tones play out before the box, and with it the radio's inspect view, is closed.
        game.Wait(GameManager.RadioPass1Pause);
        CloseItemBox(game);

        Face(game, West);
        game.Tap($"{LS}/wall_left/doorToL1");
        Face(game, South);
        const string safe = L1 + "/wall_back/safeL/safeL_zoomed";
        game.Tap($"{L1}/wall_back/safeL");
        // The radio's sticker says high is right and low is left, so these turns stand for high,
        // high, low, high, low, low.
        foreach (var turn in new[] { "Right", "Right", "Left", "Right", "Left", "Left" })
            game.Tap($"{safe}/SafeLRbutton/safeLButton{turn}");
        game.Tap($"{safe}/button_open_safeL");
        game.Tap($"{safe}/openSafeL/getGunSet/gun_spot");
        game.Tap($"{safe}/safeL_back");
        // The table is only looked at and left again; the hint is asked for after that.
        game.Tap($"{L1}/wall_back/tableL");
        game.Tap($"{L1}/wall_back/tableL/imageTableL_zoomed/imageTableL_back");
        Hint(game, 9);
        Restart(game, RoomL1, South);

        Face(game, East);
        game.Tap($"{L1}/wall_right/doorToLS");
        Face(game, West);
        game.Tap($"{LS}/wall_left/cupboardTop");
        game.Tap($"{LS}/wall_left/cupboardTop/cupboardTop_zoomed/bullet_spot");
        game.Tap($"{LS}/wall_left/cupboardTop/cupboardTop_zoomed/cupboardTop_back");
        Hint(game, 10);
        Inspect(game, "gun");
        Assert.Equal("銃。弾は入っていない。", game.Text($"{Items}/gun/gun_panel/gun_caption"));
        // The bullet goes into the gun's picture in the inspect view, just as the battery went
        // into the radio. It leaves the slots, and the gun stays.
        Use(game, "bullet", $"{Items}/gun/gun_panel/gun_picture");
        Assert.True(game.Shown($"{Items}/gun/gun_panel/imageBulletGun"));
        game.Frames(1);
        Assert.Equal("銃。弾が入っている。", game.Text($"{Items}/gun/gun_panel/gun_caption"));
        CloseItemBox(game);
        Hint(game, 11);

        game.Tap($"{LS}/wall_left/doorToL1");
        Face(game, East);
        const string breaker = L1 + "/wall_right/breaker/breaker_zoomed";
        game.Tap($"{L1}/wall_right/breaker");
        Use(game, "gun", $"{breaker}/breakerChain");
        CloseItemBox(game);
        // The shot chain takes a moment to fall; the broken one on the wall shows that the change
        // also reaches the view outside the close-up.
        game.Wait(0.5);
        Assert.True(game.Shown($"{L1}/wall_right/breakerChainBroken_wall"));
        game.Tap($"{breaker}/breakerLever");
        game.Tap($"{breaker}/breaker_back");
        Hint(game, 12);

        Face(game, North);
        // The cord is dealt with before the switch, and both come after the lever because the TV
        // needs the house power.
        game.Tap($"{L1}/wall_front/buttonCheckTVCord");
        game.Tap($"{L1}/wall_front/tvSwitch");
        Assert.True(game.Shown($"{L1}/wall_front/imageTV_on"));
        // Gun and bullet are both gone after the shot.
        Assert.Equal(["clearCloth", "radio"], game.Held);
        Hint(game, 13);
        Restart(game, RoomL1, North);
    }

    /// <summary>Step 8: the TV's digits on desk A's lights open the lower door: the cleaner, and the radio retires.</summary>
    private static void DeskLightsAndCleaner(GamePlayer game)
    {
        Face(game, East);
        game.Tap($"{L1}/wall_right/doorToLS");
        game.Tap($"{LS}/wall_right/doorToL2");
        Face(game, South);
        game.Tap($"{L2}/wall_back/doorToA");
        Face(game, East);
        const string desk = A + "/wall_right/desk/ImageDesk_zoomed";
        game.Tap($"{A}/wall_right/desk");
        // Lights are numbered from 0. The row hides itself a little after the fourth one, and only
        // then is the lower door's button tapped.
        foreach (var light in new[] { 0, 2, 3, 5 }) game.Tap($"{desk}/deskA_Buttom_allPass/deskA_button{light}");
        game.Wait(2);
        Assert.False(game.Shown($"{desk}/deskA_Buttom_allPass"));
        game.Tap($"{desk}/button_buttomDeskDoor");
        game.Tap($"{desk}/deskLowerOpen/cleaner_spot/cleaner_spot_tap");
        Assert.Equal(["clearCloth", "cleaner"], game.Held);
        // The radio was still held at the last restart; it retires within this step, while the
        // cleaner joins the slots.
        Assert.Contains("radio", game.Hub.deletedItems);
        game.Tap($"{desk}/ImageDesk_back");
        Hint(game, 14);
        Restart(game, RoomA, East);
    }

    /// <summary>Step 9: the cleaner plugged into outlet L1 clears the sand (key A2), then outlet A's (the ring, cleaned).</summary>
    private static void SandKeyA2AndRing(GamePlayer game)
    {
        Face(game, North);
        game.Tap($"{A}/wall_front/open_doorA");
        Face(game, West);
        game.Tap($"{L2}/wall_left/doorToLS");
        game.Tap($"{LS}/wall_left/doorToL1");
        Face(game, North);
        const string outlet = L1 + "/wall_front/outletL1/outletL1_zoomed";
        game.Tap($"{L1}/wall_front/outletL1");
        // The short cord goes into the upper socket; the lower one is used later, for the cleaner
        // with its extension.
        Use(game, "cleaner", $"{outlet}/openOutlet_set/outletSocketUpper");
        CloseItemBox(game);
        game.Tap($"{outlet}/outletL1_back");

        // The sand spilled round the corner at the left edge leads to the pile in one step, and back.
        const string sand = L1 + "/wall_left/sandL1/imageSandL1_zoomed";
        game.Tap($"{L1}/wall_front/sand_edge/sand_edge_tap");
        Assert.Equal(West, game.Hub.wallNo);
        // Works because the cleaner was plugged in just before, in the same room. The wait below
        // lets the sand clear before the key in it is tapped.
        Use(game, "cleaner", $"{sand}/sandPileL1");
        CloseItemBox(game);
        game.Wait(1.5);
        game.Tap($"{sand}/imageL1Sand_lost/key_A2_spot");
        game.Tap($"{sand}/imageSandL1_turnRight");
        // The close-up's own arrow closes it and turns the player in one tap, so no Face call is
        // needed here.
        Assert.Equal(North, game.Hub.wallNo);
        Assert.False(game.Shown($"{L1}/wall_front/sand_edge"));
        Hint(game, 15);
        Restart(game, RoomL1, North);
        // Checked again after the restart, since the edge on this wall has to be hidden by the
        // save as well as by the play just done.
        Assert.False(game.Shown($"{L1}/wall_front/sand_edge"));

        Face(game, East);
        game.Tap($"{L1}/wall_right/doorToLS");
        game.Tap($"{LS}/wall_right/doorToL2");
        Face(game, South);
        game.Tap($"{L2}/wall_back/doorToA");
        const string corner = A + "/wall_back/corner/imageCorner_zoomed";
        game.Tap($"{A}/wall_back/corner");
        // The plug in outlet L1 does not reach room A, so the cleaner is plugged in again here
        // before it is used on the second pile.
        Use(game, "cleaner", $"{corner}/openOutlet_setA/outletSocketA");
        Assert.True(game.Shown($"{corner}/openOutlet_setA/image_insertVacuumCordA"));
        Use(game, "cleaner", $"{corner}/sandA_zoom");
        CloseItemBox(game);
        // Stepped back before picking it up, the ring lies on the wall's floor where the sand was.
        game.Tap($"{corner}/imageCorner_back");
        Assert.False(game.Shown($"{A}/wall_back/sandA_wall"));
        Assert.True(game.Object($"{A}/wall_back/wallSandCleared/wallRing").ActiveInTree);
        Restart(game, RoomA, South);
        Assert.True(game.Object($"{A}/wall_back/wallSandCleared/wallRing").ActiveInTree);
        game.Tap($"{A}/wall_back/corner");
        // The same ring can be reached in two views: taking it from the close-up must also remove
        // it from the wall, as the lines below check.
        game.Tap($"{corner}/animClearSandA/ring_spot/ring_spot_tap");
        game.Tap($"{corner}/imageCorner_back");
        Assert.False(game.Shown($"{A}/wall_back/sandA_wall"));
        Assert.True(game.Object($"{A}/wall_back/wallSandCleared").ActiveInTree);
        Assert.False(game.Shown($"{A}/wall_back/wallSandCleared/wallRing"));
        // The edge of this pile seen from the neighbouring wall goes with it, as sand_edge did in
        // L1.
        Assert.False(game.Shown($"{A}/wall_left/corner_edge"));
        Assert.Equal(["clearCloth", "cleaner", "key_A2", "ring"], game.Held);
        // The dirt hides the code, in the slot as in the close-up, until the cloth has cleaned it.
        Assert.Equal("items/ring_dirty.svg", game.Icon(3));

        Inspect(game, "ring");
        Assert.Equal("指輪。汚れていて、刻まれたものがよく見えない。", game.Text($"{Items}/ring/ring_panel/ring_caption"));
        Use(game, "clearCloth", $"{Items}/ring/ring_panel/imageRingDirt");
        Assert.False(game.Shown($"{Items}/ring/ring_panel/imageRingDirt"));
        game.Frames(1);
        Assert.Equal("指輪。内側に数字が刻まれている。", game.Text($"{Items}/ring/ring_panel/ring_caption"));
        CloseItemBox(game);
        Assert.Equal(["cleaner", "key_A2", "ring"], game.Held);
        // Slots close up when an item goes. With the cloth gone from slot 0 the ring moves from
        // slot 3 to slot 2, now with the clean picture.
        Assert.Equal("items/ring.svg", game.Icon(2));
        Hint(game, 15);
        Restart(game, RoomA, South);
        Assert.False(game.Shown($"{A}/wall_back/sandA_wall"));
        Assert.False(game.Shown($"{A}/wall_back/wallSandCleared/wallRing"));
        // The cleaned state is saved too, not just the fact that the ring is held.
        Assert.Equal("items/ring.svg", game.Icon(2));
    }

    /// <summary>Step 10: lock A2 gives the stair box handle; the piano's sheet opens the stair box: key M.</summary>
    private static void StairBoxAndKeyM(GamePlayer game)
    {
        Face(game, East);
        const string desk = A + "/wall_right/desk/ImageDesk_zoomed";
        game.Tap($"{A}/wall_right/desk");
        Use(game, "key_A2", $"{desk}/deskTopDrawer");
        CloseItemBox(game);
        game.Tap($"{desk}/anim_unlock_key_A2/stairBoxHundle_spot/stairBoxHundle_spot_tap");
        game.Tap($"{desk}/ImageDesk_back");
        Hint(game, 16);

        Face(game, North);
        game.Tap($"{A}/wall_front/open_doorA");
        // Opened and closed only to see the sheet that gives the pattern for the stair box.
        game.Tap($"{L2}/wall_front/piano");
        game.Tap($"{L2}/wall_front/piano/imagePiano_zoomed/piano_back");
        Face(game, West);
        game.Tap($"{L2}/wall_left/doorToLS");
        const string stair = LS + "/wall_left/stairBox/stairBox_zoomed";
        game.Tap($"{LS}/wall_left/stairBox");
        Use(game, "stairBoxHundle", $"{stair}/stairHandleHoles");
        CloseItemBox(game);
        Hint(game, 17);
        // One character for each of the sixteen keys, with 1 for a key to press. This one presses
        // keys 0, 3, 5, 6, 8, 9, 14 and 15.
        const string sheet = "1001011011000011";
        for (var key = 0; key < 16; key++)
            if (sheet[key] == '1') game.Tap($"{stair}/stairBoxPassSet/stairBoxKey{key}");
        game.Wait(1.5);
        game.Tap($"{stair}/anim_unlockStairHundle/openUnlcokStair/key_M_spot/key_M_spot_tap");
        game.Tap($"{stair}/stairBox_back");
        // The drawer key and the stair box handle have been used up, and key M takes the next free
        // slot after the ring.
        Assert.Equal(["cleaner", "ring", "key_M"], game.Held);
        Restart(game, RoomLS, West);
    }

    /// <summary>Step 11: the ring's digits open safe M (the ring stays inside): key K turns in lock K, door K opens.</summary>
    private static void SafeMAndDoorK(GamePlayer game)
    {
        game.Tap($"{LS}/wall_left/doorToL1");
        Face(game, North);
        game.Tap($"{L1}/wall_front/doorToM");
        Face(game, South);
        const string safe = M + "/wall_back/safeM/safeM_zoomed";
        game.Tap($"{M}/wall_back/safeM");
        // Each character names a key object under safeKeys, so the eight digits are tapped one by
        // one and then confirmed with enter.
        foreach (var key in "58213046") game.Tap($"{safe}/safeKeys/{key}");
        game.Tap($"{safe}/safeKeys/enter");
        game.Tap($"{safe}/buttonOpenSafeM");
        game.Tap($"{safe}/anim_openSafeM/key_K_spot/key_K_spot_tap");
        game.Tap($"{safe}/safeM_back");
        // The ring leaves the slots in this step although it is not used on anything by hand.
        Assert.Equal(["cleaner", "key_M", "key_K"], game.Held);
        Restart(game, RoomM, South);

        game.Tap($"{M}/wall_back/stairsDown");
        Face(game, East);
        game.Tap($"{L1}/wall_right/doorToLS");
        game.Tap($"{LS}/wall_right/doorToL2");
        // Coming from LS the player already faces East, so the lock can be tapped without a turn;
        // the restart below confirms the wall.
        Use(game, "key_K", $"{L2}/wall_right/lockK");
        CloseItemBox(game);
        game.Wait(1);
        game.Tap($"{L2}/wall_right/doorK");
        Assert.True(game.Shown($"{L2}/wall_right/anim_openDoorK"));
        Restart(game, RoomL2, East);
    }

    /// <summary>Step 12: lock M, the extension cord, the round key pulled down, the window code: the skylight opens.</summary>
    private static void AtticToTheSkylight(GamePlayer game, bool takePlant)
    {
        Face(game, West);
        game.Tap($"{L2}/wall_left/doorToLS");
        game.Tap($"{LS}/wall_left/doorToL1");
        Face(game, North);
        game.Tap($"{L1}/wall_front/doorToM");

        Face(game, East);
        Use(game, "key_M", $"{M}/wall_right/lockM");
        CloseItemBox(game);
        Hint(game, 18);
        const string cabinet = M + "/wall_right/anim_keyM_unlock/cabinet_zoomed";
        game.Tap($"{M}/wall_right/anim_keyM_unlock");
        // The cord is freed at both ends, outlet and lamp, before the spot that hands it over is
        // tapped.
        game.Tap($"{cabinet}/cordOutlet");
        game.Tap($"{cabinet}/cordLamp");
        game.Tap($"{cabinet}/GetExtensionCordSet/extensionCord_spot");
        game.Tap($"{cabinet}/cabinet_back");
        Restart(game, RoomM, East);

        Face(game, West);
        Use(game, "extensionCord", $"{M}/wall_left/winKey_onShelf");
        // The message about the pull comes with a delay. Waiting a little longer than that makes
        // sure it is up, so the next Face can dismiss it instead of being surprised by it.
        game.Wait(GameManager.PullMessageDelay + 0.1);
        CloseItemBox(game);
        // The cord only pulls the key down and stays in hand, since the cleaner needs it later.
        // Key M is used up.
        Assert.Equal(["cleaner", "extensionCord", "winKey"], game.Held);
        Hint(game, 19);

        Face(game, South);
        game.Tap($"{M}/wall_back/stairsDown");
        Face(game, South);
        // The second look at the table, this time for the flower picture; after it the player goes
        // back up with the round key.
        game.Tap($"{L1}/wall_back/tableL");
        game.Tap($"{L1}/wall_back/tableL/imageTableL_zoomed/imageTableL_back");
        Face(game, North);
        game.Tap($"{L1}/wall_front/doorToM");

        const string front = M + "/wall_front";
        const string pad = front + "/anim_unlockWinKey/windowPad_zoomed";
        Use(game, "winKey", $"{front}/windowBoxLocked");
        CloseItemBox(game);
        Hint(game, 20);
        Restart(game, RoomM, North);

        game.Tap($"{front}/anim_unlockWinKey");
        // The five digits go in one at a time, and the lever then does what enter does on safe M.
        foreach (var key in "53864") game.Tap($"{pad}/windowKeys/{key}");
        game.Tap($"{pad}/lever");
        Assert.True(game.Shown($"{front}/image_openTop"));
        game.Wait(5.6);
        Hint(game, 21);
        Assert.Equal("天窓が開いたようだ", game.Text($"{Hud}/buttonMessage/buttonMessageText"));
        // Dismissed by hand, because the next move is a plain Tap; Face and Select do this
        // themselves.
        DismissMessage(game);
        game.Tap($"{front}/zoomWallTop_zoomed/backController");

        if (takePlant)
        {
            game.Tap($"{front}/image_openTop/alivePlant_spot");
            // The plant takes the slot left by the round key. Without it the slots hold only the
            // cleaner and the cord, and the gate later offers the normal ending.
            Assert.Equal(["cleaner", "extensionCord", "alivePlant"], game.Held);
        }
        Restart(game, RoomM, North);
    }

    /// <summary>Step 13: the extension cord on the cleaner, plugged into outlet L1: the sand of L2 goes, the mountains show.</summary>
    private static void ExtendedCleanerAndTheMountains(GamePlayer game)
    {
        Inspect(game, "cleaner");
        Assert.Equal("掃除機。コードは短い。", game.Text($"{Items}/cleaner/cleaner_panel/cleaner_caption"));
        // The extension is used up and the cleaner keeps its name, so from here on the same item
        // behaves differently.
        Use(game, "extensionCord", $"{Items}/cleaner/cleaner_panel/cleaner_picture");
        Assert.True(game.Shown($"{Items}/cleaner/cleaner_panel/imageExtensionCleaner"));
        game.Frames(1);
        Assert.Equal("掃除機。延長コードで遠くまで届く。", game.Text($"{Items}/cleaner/cleaner_panel/cleaner_caption"));
        CloseItemBox(game);

        Face(game, South);
        game.Tap($"{M}/wall_back/stairsDown");
        Face(game, North);
        const string outlet = L1 + "/wall_front/outletL1/outletL1_zoomed";
        game.Tap($"{L1}/wall_front/outletL1");
        // With the extension the cleaner goes into the lower socket of L1 and reaches as far as
        // L2, two rooms away, which the short cord in the upper one did not.
        Use(game, "cleaner", $"{outlet}/openOutlet_set/outletSocketLower");
        Assert.True(game.Shown($"{outlet}/openOutlet_set/image_insertExtensionCleaner"));
        CloseItemBox(game);
        game.Tap($"{outlet}/outletL1_back");
        Restart(game, RoomL1, North);

        Face(game, East);
        game.Tap($"{L1}/wall_right/doorToLS");
        game.Tap($"{LS}/wall_right/doorToL2");
        Face(game, West);
        Use(game, "cleaner", $"{L2}/wall_left/sandL2");
        CloseItemBox(game);
        Assert.True(game.Shown($"{L2}/wall_left/animClearSandL2"));
        // Three piles are gone and the cleaner has no use left, so it retires like the driver and
        // the radio.
        Assert.Contains("cleaner", game.Hub.deletedItems);
        Restart(game, RoomL2, West);
    }

    /// <summary>Step 14: the mountain heights and the sky tiles light both pillars, and the gate opens.</summary>
    private static void FinalRoom(GamePlayer game)
    {
        Face(game, East);
        game.Tap($"{L2}/wall_right/anim_openDoorK");
        Assert.True(game.Object($"{K}/roomK_front").ActiveInTree);

        const string front = K + "/roomK_front";
        string[] heights = ["middle", "high", "low", "middle"];
        for (var n = 1; n <= 4; n++)
        {
            var wanted = $"{front}/allPass_mountain/ButtonPass_{n}/pass{n}Image_{heights[n - 1]}";
            // Each tap shows the next height of that mountain. The loop stops as soon as the
            // wanted one is up and gives up after four taps, leaving the assertion below to fail.
            for (var tap = 0; tap < 4 && !game.Shown(wanted); tap++) game.Tap($"{front}/allPass_mountain/ButtonPass_{n}");
            Assert.True(game.Shown(wanted));
        }
        game.Tap($"{front}/buttonEnterMountainPass");
        game.Wait(1.5);
        Assert.True(game.Shown($"{front}/goalLockPillar0"));
        Restart(game, RoomK, East);

        // Room K has only a front and a back and its own arrow, so Face is not used. One tap goes
        // to the back, and the same arrow tapped again below returns to the front.
        game.Tap($"/Canvas/turnArrows/buttonRight_K");
        // One character for each tile, with 1 for a tile to tap: 1, 4, 6, 8, 11 and 15.
        const string sky = "0100101010010001";
        for (var t = 0; t < 16; t++)
            if (sky[t] == '1') game.Tap($"{K}/roomK_back/allPass_sky/tiles/Tile{t}");
        game.Tap($"{K}/roomK_back/buttonEnterSkyPass");
        game.Wait(2.5);
        Assert.True(game.Shown($"{front}/goalLockPillar1"));
        game.Tap($"/Canvas/turnArrows/buttonRight_K");
        Restart(game, RoomK, East);

        game.Tap($"{front}/goalGate");
        Assert.True(game.Shown($"{front}/open_goalGate"));
        // Gives the gate time to open, so that the ending button is there when the caller looks
        // for it.
        game.Wait(1.2);
    }

    // ------------------------------------------------------------------ the player's moves

    /// <summary>Turns with the arrows, the shorter way round, until the given wall faces the player.</summary>
    private static void Face(GamePlayer game, int wall)
    {
        DismissMessage(game);
        // Right turns needed, from 0 to 3. From wall 4 to wall 1 this gives 1, so the right arrow;
        // from wall 1 to wall 4 it gives 3, so the left arrow, which gets there in one tap.
        var right = (wall - game.Hub.wallNo + 4) % 4;
        var arrow = right <= 2 ? "buttonRight" : "buttonLeft";
        for (var turns = 0; turns < 4 && game.Hub.wallNo != wall; turns++) game.Tap($"/Canvas/turnArrows/{arrow}");
        Assert.Equal(wall, game.Hub.wallNo);
    }

    /// <summary>Opens the item box if needed and selects the item, unless it is selected already; the box stays open.</summary>
    private static void Select(GamePlayer game, string item)
    {
        DismissMessage(game);
        if (!game.Shown($"{Hud}/itembox")) game.Tap($"{Hud}/buttonItemBox");
        var slot = Array.FindIndex(game.Hub.have_items, o => o.Name == item);
        Assert.True(slot >= 0, $"{item} is not held");
        // A second tap on a selected slot would open the inspect view, as Inspect does on purpose,
        // so a slot already selected is left alone.
        if (!game.Shown($"{Hud}/itembox/slot{slot}/selected{slot}")) game.Tap($"{Hud}/itembox/slot{slot}");
    }

    /// <summary>
    /// Leaves the box open, so callers close it themselves when the next control lies under it or
    /// the selection must go.
    /// </summary>
    private static void Use(GamePlayer game, string item, string on)
    {
        Select(game, item);
        game.Tap(on);
    }

    /// <summary>A second tap on the selected item opens its inspect view.</summary>
    private static void Inspect(GamePlayer game, string item)
    {
        Select(game, item);
        var slot = Array.FindIndex(game.Hub.have_items, o => o.Name == item);
        game.Tap($"{Hud}/itembox/slot{slot}");
        Assert.True(game.Shown($"{Items}/{item}"));
    }

    /// <summary>Closing the item box lets go of the selection and closes an inspect view.</summary>
    private static void CloseItemBox(GamePlayer game)
    {
        // Does nothing when the box is already closed, since the same button would open it.
        if (game.Shown($"{Hud}/itembox")) game.Tap($"{Hud}/buttonItemBox");
    }

    private static void Type(GamePlayer game, string storeBox, string word)
    {
        foreach (var letter in word) game.Tap($"{storeBox}/storeBoxKeys/{letter}");
        game.Tap($"{storeBox}/storeBoxUnlockKey");
    }

    /// <summary>The message box goes away at the first press anywhere; this press lands on the box away from any control.</summary>
    private static void DismissMessage(GamePlayer game)
    {
        // Returns without running a frame, so Face and Select can call this each time at no cost
        // in game time.
        if (!game.Shown($"{Hud}/buttonMessage")) return;
        // Drives the pointer by hand because there is no control to name. The press lasts one
        // frame and the release another, and the flag is then cleared so that later frames do not
        // see it again.
        var p = game.Services.FakePointer;
        (p.X, p.Y) = (500, 1150);
        (p.PrimaryHeld, p.PressedThisFrame) = (true, true);
        game.Frames(1);
        (p.PrimaryHeld, p.PressedThisFrame, p.ReleasedThisFrame) = (false, false, true);
        game.Frames(1);
        p.ReleasedThisFrame = false;
        Assert.False(game.Shown($"{Hud}/buttonMessage"));
    }

    // ------------------------------------------------------------------ what the player sees

    /// <summary>The hint the game gives at this point of the course is the rule with that number.</summary>
    private static void Hint(GamePlayer game, int rule)
    {
        // Asks the hub directly and puts the panel away at once, as an open panel would take the
        // taps meant for the scene below it.
        game.Hub.ShowHint();
        Assert.Equal(Hints[rule], game.Text($"{Hud}/hintPanel/hintPanelBox/hintText"));
        game.Hub.DeleteHint();
    }

    /// <summary>The player leaves and comes back: room, wall, slots and log are as they were.</summary>
    private static void Restart(GamePlayer game, int room, int wall)
    {
        CloseItemBox(game);
        var held = game.Held;
        // Copied before closing, so the comparison is with the entries as they were and not with
        // an array that may have changed since.
        var log = game.Hub.deletedItems.ToArray();
        // Checked before closing as well, so a wrong turn in the course is told apart from a
        // position lost in the save.
        Assert.Equal(room, game.Hub.room_now);
        Assert.Equal(wall, game.Hub.wallNo);

        game.CloseAndReopenGame();
        Assert.Equal(room, game.Hub.room_now);
        Assert.Equal(wall, game.Hub.wallNo);
        Assert.Equal(held, game.Held);
        Assert.Equal(log, game.Hub.deletedItems);
        Assert.Empty(game.Services.RecordingLog.Errors);
        if (_fixtureStop >= 0)
        {
            // Counts up before writing, because 00 is the fresh save: the first restart is 01 and
            // lies in room A. A run that starts at -1 skips this block, so the counter stays
            // there.
            _fixtureStop++;
            OldSaveFixture.WriteIfAsked(game, $"{_fixtureStop:00}-{RoomNames[room]}-wall{wall}");
        }
    }

    private static readonly string[] RoomNames = ["A", "L2", "LS", "L1", "M", "K"];
}
