/*
 * Pictures walls and close-ups of the game scene in set puzzle states, driven by a table of views
 * instead of by playing. The scene is loaded once and the table is walked in order: each view
 * picks a room and a wall, writes used-up items into the hub's log, switches objects on and off by
 * path, lets the frames settle and hands the picture to the view taker. Since all views share that
 * one running scene, each pass first records the states it is about to disturb and restores them
 * before the next. The paths are resolved from the view's wall, and one that leads nowhere stops
 * the run with an exception.
 */
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;

namespace SixRooms.Gallery;

/// <summary>
/// Walls and close-ups in the states their puzzles give them: each view shows the objects a player's progress
/// shows (paths from the wall) and hides the ones it hides, over a freshly loaded game, and is put back after.
/// A close-up named in the view is opened first, as a tap opens it. Every object of the rooms is put back as it
/// was, also those a shown state hid or showed by itself, so no view carries over into the next.
/// </summary>
internal static class WallStates
{
    /// <param name="UsedUp">Items the player has used up by then, for the pictures that show where they went.</param>
    private sealed record View(string Name, int Room, string Wall, string? CloseUp, string[] Show, string[] Hide, string[]? UsedUp = null);

    /// <summary>
    /// These ten paths lead from a wall to the zoomed image of one of its close-ups, and their
    /// first part is the name a view gives as its CloseUp. They resolve only from the wall that
    /// holds the object; other walls reach it with a "../" prefix, as PowerOn does. Views without a
    /// CloseUp use them as well, setting the objects inside while the close-up stays unopened.
    /// </summary>
    private const string Desk = "desk/ImageDesk_zoomed";
    private const string Corner = "corner/imageCorner_zoomed";
    private const string SideTable = "sideTable/ImageSideTable_zoomed";
    /// <summary>
    /// The first part, anim_unlockWinKey, is itself a state: box_open shows it on the wall. Wall
    /// views that use this path therefore list anim_unlockWinKey in Show too, while pad_lever_down
    /// names it as its close-up instead.
    /// </summary>
    private const string WindowPad = "anim_unlockWinKey/windowPad_zoomed";
    /// <summary>
    /// Works like WindowPad: wall views add anim_keyM_unlock to Show, and the zoom views open it as
    /// their close-up. Both kinds hide lockM.
    /// </summary>
    private const string Cabinet = "anim_keyM_unlock/cabinet_zoomed";
    private const string StoreBox = "storeBox/imageStoreBox_zoomed";
    /// <summary>
    /// Used straight from wall_left in room 2, and from room 1 behind "../../roomLS/wall_left/", so
    /// renaming an object here affects the views of both rooms.
    /// </summary>
    private const string StairBox = "stairBox/stairBox_zoomed";
    /// <summary>
    /// Reached from four other walls besides its own: rooms 1 and 2 go through
    /// "../../roomL1/wall_front/", and room 3's wall_right goes through "../wall_front/". A changed
    /// path has to hold for all of them.
    /// </summary>
    private const string Outlet = "outletL1/outletL1_zoomed";
    /// <summary>
    /// Holds the lever and chain of the close-up only. The wall has separate objects for them,
    /// ending in _wall, which the power_on view of room 3 switches instead.
    /// </summary>
    private const string Breaker = "breaker/breaker_zoomed";
    private const string SafeL = "safeL/safeL_zoomed";

    /// <summary>
    /// One path per screw, for screws 0 to 3, relative to the wall with the outlet. Three views
    /// pass this same array as their Show list, so it must only be read; a change to it would reach
    /// all three.
    /// </summary>
    private static readonly string[] ScrewsOut =
    [
        $"{Outlet}/openScrewSet/outletScrew0/open_outletL1_screw0", $"{Outlet}/openScrewSet/outletScrew1/open_outletL1_screw1",
        $"{Outlet}/openScrewSet/outletScrew2/open_outletL1_screw2", $"{Outlet}/openScrewSet/outletScrew3/open_outletL1_screw3",
    ];

    /// <summary>
    /// Names the cleared sand and also the taken mark beneath it, since the mark is a child of
    /// animClearSandA. Both views that spread this list hide ring_spot as well, so the ring and its
    /// taken mark are not switched on together.
    /// </summary>
    private static readonly string[] RingTaken = [$"{Corner}/animClearSandA", $"{Corner}/animClearSandA/ring_spot_taken"];

    // The end of the lights' solve: all six lamps lit, the row put away (the close-up's own lit lamps take its
    // place), and the lower door's button out.
    private const string DeskRow = $"{Desk}/deskA_Buttom_allPass";

    // The breaker's lever down, as it is before the lights can be solved: the table lamp lit.
    private const string PowerOn = $"../../roomL1/wall_right/{Breaker}/imageDownBreaker";

    /// <summary>
    /// The six lamps are children of DeskRow, and each view that uses this list also puts DeskRow
    /// in Hide. The lamps then keep their own lit state under a row that is switched off. PowerOn
    /// belongs to another room's wall, so this list works only from a wall whose grandparent holds
    /// roomL1.
    /// </summary>
    private static readonly string[] DeskSolved =
    [
        $"{DeskRow}/deskA_button0/deskA_password_on0", $"{DeskRow}/deskA_button1/deskA_password_on1",
        $"{DeskRow}/deskA_button2/deskA_password_on2", $"{DeskRow}/deskA_button3/deskA_password_on3",
        $"{DeskRow}/deskA_button4/deskA_password_on4", $"{DeskRow}/deskA_button5/deskA_password_on5",
        $"{Desk}/button_buttomDeskDoor", PowerOn,
    ];

    /// <summary>
    /// Must stay below ScrewsOut, RingTaken and DeskSolved: static fields are initialised in the
    /// order they are written, so placed above them this table would read null lists. Room is an
    /// index into the hub's rooms. A Name need not be unique by itself, as cleaner_plugged appears
    /// six times, but room, wall and name together form the picture's name and should not repeat.
    /// When adding a view, pair each object with the one it replaces, for example
    /// battery1_spot_taken in Show with battery1_spot in Hide.
    /// </summary>
    private static readonly View[] All =
    [
        new("lock_open", 0, "wall_front", null, ["keyA1_unlock_image"], ["keyA1_lock_image"]),
        new("door_open", 0, "wall_front", null, ["keyA1_unlock_image", "open_doorA"], ["keyA1_lock_image"]),
        new("flowerpot_taken", 0, "wall_front", "flowerPot", ["flowerPot/flowerpot_zoomed/leftDrawHundle_spot_taken"],
            ["flowerPot/flowerpot_zoomed/leftDrawHundle_spot"]),
        new("power_on", 0, "wall_right", null, [PowerOn], []),
        new("zoom_power_on", 0, "wall_right", "desk", [PowerOn], []),
        new("lights_on", 0, "wall_right", null, DeskSolved, [DeskRow]),
        new("desk_open", 0, "wall_right", null, [.. DeskSolved, $"{Desk}/anim_unlock_key_A2", $"{Desk}/deskLowerOpen"], [DeskRow]),
        new("zoom_desk_open", 0, "wall_right", "desk", [.. DeskSolved, $"{Desk}/anim_unlock_key_A2", $"{Desk}/deskLowerOpen"],
            [$"{Desk}/deskTopDrawer", DeskRow]),
        new("zoom_lights_on", 0, "wall_right", "desk", DeskSolved, [DeskRow]),
        new("zoom_desk_emptied", 0, "wall_right", "desk",
            [.. DeskSolved, $"{Desk}/anim_unlock_key_A2", $"{Desk}/anim_unlock_key_A2/stairBoxHundle_spot_taken",
             $"{Desk}/deskLowerOpen", $"{Desk}/deskLowerOpen/cleaner_spot_taken"],
            [$"{Desk}/deskTopDrawer", DeskRow, $"{Desk}/anim_unlock_key_A2/stairBoxHundle_spot", $"{Desk}/deskLowerOpen/cleaner_spot"]),
        new("outlet_open", 0, "wall_back", null, [$"{Corner}/openOutlet_setA"], []),
        new("zoom_outlet_open", 0, "wall_back", "corner", [$"{Corner}/openOutlet_setA"], [$"{Corner}/openScrewSetA"]),
        new("cleaner_plugged", 0, "wall_back", null, [$"{Corner}/openOutlet_setA", $"{Corner}/openOutlet_setA/image_insertVacuumCordA"], []),
        new("sand_cleared", 0, "wall_back", null, [$"{Corner}/openOutlet_setA", $"{Corner}/openOutlet_setA/image_insertVacuumCordA",
            $"{Corner}/animClearSandA"], []),
        new("zoom_corner_ring", 0, "wall_back", "corner", [$"{Corner}/openOutlet_setA", $"{Corner}/openOutlet_setA/image_insertVacuumCordA",
            $"{Corner}/animClearSandA"], [$"{Corner}/sandA_zoom", $"{Corner}/openScrewSetA"]),
        // The extension comes long after the sand was cleared here and the ring taken.
        new("extension_plugged", 0, "wall_back", null, [$"{Corner}/openOutlet_setA", $"{Corner}/openOutlet_setA/image_insertExtensionCleaner_A", .. RingTaken],
            [$"{Corner}/animClearSandA/ring_spot"]),
        new("zoom_extension_plugged", 0, "wall_back", "corner", [$"{Corner}/openOutlet_setA", $"{Corner}/openOutlet_setA/image_insertExtensionCleaner_A", .. RingTaken],
            [$"{Corner}/openScrewSetA", $"{Corner}/sandA_zoom", $"{Corner}/animClearSandA/ring_spot"]),
        new("drawer_open", 0, "wall_left", null, ["set_leftDrawHundle", $"{SideTable}/leftDrawOpen"], []),
        new("zoom_handle_fitted", 0, "wall_left", "sideTable", [$"{SideTable}/on_leftDrawImage_z0"], []),
        new("zoom_drawer_open", 0, "wall_left", "sideTable", [$"{SideTable}/leftDrawOpen"], []),
        new("box_open", 1, "wall_back", null, ["animUnlockWallBoxKey"], []),
        new("battery_taken", 1, "wall_back", null, ["animUnlockWallBoxKey", "animUnlockWallBoxKey/battery1_spot_taken"],
            ["animUnlockWallBoxKey/battery1_spot"]),
        new("sand_cleared", 1, "wall_left", null, ["animClearSandL2"], []),
        new("cleaner_plugged", 1, "wall_left", null, [$"../../roomL1/wall_front/{Outlet}/openOutlet_set/image_insertExtensionCleaner"], []),
        // The study's stair box as its close-up left it, seen through the doorway.
        new("study_handle_fitted", 1, "wall_left", null, [$"../../roomLS/wall_left/{StairBox}/anim_unlockStairHundle"], []),
        new("study_stairbox_open", 1, "wall_left", null, [$"../../roomLS/wall_left/{StairBox}/anim_unlockStairHundle",
            $"../../roomLS/wall_left/{StairBox}/anim_unlockStairHundle/openUnlcokStair"], [$"../../roomLS/wall_left/{StairBox}/stairBoxPassSet"]),
        new("zoom_tip_taken", 1, "wall_front", "piano", ["piano/imagePiano_zoomed/driverAhead_spot_taken"], ["piano/imagePiano_zoomed/driverAhead_spot"]),
        new("left_drawer_open", 2, "wall_front", null, [$"{StoreBox}/openStore_LeftDraw"], [$"{StoreBox}/StoreBoxLight0"]),
        new("both_drawers_open", 2, "wall_front", null, [$"{StoreBox}/openStore_LeftDraw", $"{StoreBox}/openStore_RightDraw"],
            [$"{StoreBox}/StoreBoxLight0", $"{StoreBox}/StoreBoxLight1"]),
        new("zoom_left_drawer_open", 2, "wall_front", "storeBox", [$"{StoreBox}/openStore_LeftDraw"], [$"{StoreBox}/StoreBoxLight0"]),
        new("left_drawer_key_taken", 2, "wall_front", null, [$"{StoreBox}/openStore_LeftDraw", $"{StoreBox}/openStore_LeftDraw/shelfBoxKey_spot_taken"],
            [$"{StoreBox}/StoreBoxLight0", $"{StoreBox}/openStore_LeftDraw/shelfBoxKey_spot"]),
        new("shelfbox_open", 2, "wall_back", null, ["shelfBoxOpen_wall"], []),
        new("zoom_shelfbox_open", 2, "wall_back", "shelfBox", ["shelfBox/shelfBox_zoomed/anim_unlockShelfKey"], []),
        new("zoom_bullet_taken", 2, "wall_left", "cupboardTop", ["cupboardTop/cupboardTop_zoomed/bullet_spot_taken"],
            ["cupboardTop/cupboardTop_zoomed/bullet_spot"]),
        new("zoom_handle_fitted", 2, "wall_left", "stairBox", [$"{StairBox}/anim_unlockStairHundle"], []),
        new("stairbox_open", 2, "wall_left", null, [$"{StairBox}/anim_unlockStairHundle", $"{StairBox}/anim_unlockStairHundle/openUnlcokStair"], [$"{StairBox}/stairBoxPassSet"]),
        new("zoom_stairbox_open", 2, "wall_left", "stairBox", [$"{StairBox}/anim_unlockStairHundle", $"{StairBox}/anim_unlockStairHundle/openUnlcokStair"], [$"{StairBox}/stairBoxPassSet"]),
        new("zoom_stairbox_keyed_no_handle", 2, "wall_left", "stairBox", [$"{StairBox}/anim_unlockStairHundle/openUnlcokStair"], [$"{StairBox}/stairBoxPassSet"]),
        new("stairbox_keyed_no_handle", 2, "wall_left", null, [$"{StairBox}/anim_unlockStairHundle/openUnlcokStair"], [$"{StairBox}/stairBoxPassSet"]),
        new("cleaner_plugged", 2, "wall_left", null, [$"../../roomL1/wall_front/{Outlet}/openOutlet_set/image_insertExtensionCleaner"], []),
        new("cleaner_plugged", 2, "wall_right", null, [$"../../roomL1/wall_front/{Outlet}/openOutlet_set/image_insertExtensionCleaner"], []),
        new("tv_on", 3, "wall_front", null, ["insertedTVcord", "imageTV_on"], ["tvCordUnplugged"]),
        new("shelf_open", 3, "wall_front", null, ["image_unlocked_tvShelf", "insertedTVcord", "imageTV_on"], ["tvCordUnplugged"]),
        new("zoom_shelf_open", 3, "wall_front", "tvShelf", ["tvShelf/tvShelf_zoomed/anim_tvShelfUnlock", "insertedTVcord", "imageTV_on"], ["tvCordUnplugged"]),
        new("zoom_shelf_radio_taken", 3, "wall_front", "tvShelf",
            ["tvShelf/tvShelf_zoomed/anim_tvShelfUnlock", "tvShelf/tvShelf_zoomed/anim_tvShelfUnlock/radio_spot_taken", "insertedTVcord", "imageTV_on"],
            ["tvShelf/tvShelf_zoomed/anim_tvShelfUnlock/radio_spot", "tvCordUnplugged"]),
        // The outlet's cover off and the extension in, seen from the TV shelf's close-up beside the shelf: by the
        // time the extension comes the TV has long been on and the shelf opened and emptied of its radio.
        new("zoom_shelf_cleaner_plugged", 3, "wall_front", "tvShelf",
            ["image_OpenOutlet", $"{Outlet}/openOutlet_set", $"{Outlet}/openOutlet_set/image_insertExtensionCleaner", "insertedTVcord", "imageTV_on",
             "image_unlocked_tvShelf", "tvShelf/tvShelf_zoomed/anim_tvShelfUnlock", "tvShelf/tvShelf_zoomed/anim_tvShelfUnlock/radio_spot_taken"],
            [$"{Outlet}/openScrewSet", "tvCordUnplugged", "tvShelf/tvShelf_zoomed/anim_tvShelfUnlock/radio_spot"]),
        new("zoom_shelf_screws_out", 3, "wall_front", "tvShelf", ScrewsOut, []),
        new("screws_out", 3, "wall_front", null, ScrewsOut, []),
        new("zoom_screws_out", 3, "wall_front", "outletL1", ScrewsOut, []),
        new("cleaner_plugged", 3, "wall_front", null, ["image_OpenOutlet", $"{Outlet}/openOutlet_set", $"{Outlet}/openOutlet_set/image_insertExtensionCleaner",
            "insertedTVcord", "imageTV_on", "image_unlocked_tvShelf"],
            // the radio taken and L1's own sand cleared with the cleaner's own cord, long before the extension
            [$"{Outlet}/openScrewSet", "tvCordUnplugged", "image_unlocked_tvShelf/tvShelfRadio_wall", "sand_edge"]),
        new("zoom_cleaner_plugged", 3, "wall_front", "outletL1", [$"{Outlet}/openOutlet_set", $"{Outlet}/openOutlet_set/image_insertExtensionCleaner"],
            [$"{Outlet}/openScrewSet"]),
        new("cleaner_own_cord", 3, "wall_front", null, ["image_OpenOutlet", $"{Outlet}/openOutlet_set", $"{Outlet}/openOutlet_set/image_insertVacuumCord"],
            [$"{Outlet}/openScrewSet"]),
        new("zoom_cleaner_own_cord", 3, "wall_front", "outletL1", [$"{Outlet}/openOutlet_set", $"{Outlet}/openOutlet_set/image_insertVacuumCord"],
            [$"{Outlet}/openScrewSet"]),
        new("cleaner_plugged", 3, "wall_right", null, [$"../wall_front/{Outlet}/openOutlet_set/image_insertExtensionCleaner"], []),
        new("power_on", 3, "wall_right", null, ["breakerChainBroken_wall", "breakerLeverDown_wall"], ["breakerChain_wall", "breakerLeverUp_wall"]),
        new("zoom_lever_down", 3, "wall_right", "breaker", [$"{Breaker}/imageDownBreaker", $"{Breaker}/anim_breakChain"],
            [$"{Breaker}/breakerChain", $"{Breaker}/breakerLever", $"{Breaker}/anim_breakChain/breakChainShot"]),
        new("safe_open", 3, "wall_back", null, [$"{SafeL}/openSafeL"], []),
        new("zoom_safe_open", 3, "wall_back", "safeL", [$"{SafeL}/openSafeL"], []),
        new("zoom_sand_cleared", 3, "wall_left", "sandL1", ["sandL1/imageSandL1_zoomed/imageL1Sand_lost"], ["sandL1/imageSandL1_zoomed/sandPileL1"]),
        new("box_open", 4, "wall_front", null, ["anim_unlockWinKey"], []),
        // The lever opens the skylight as it goes down, so the wall with the lever down is the skylight_open view.
        new("pad_lever_down", 4, "wall_front", "anim_unlockWinKey", [$"{WindowPad}/anim_leverDown"], [$"{WindowPad}/lever"]),
        new("skylight_open", 4, "wall_front", null, ["anim_unlockWinKey", $"{WindowPad}/anim_leverDown", "image_openTop"], []),
        new("plant_taken", 4, "wall_front", null,
            ["anim_unlockWinKey", $"{WindowPad}/anim_leverDown", "image_openTop", "image_openTop/alivePlant_spot_taken"], ["image_openTop/alivePlant_spot"]),
        new("ceiling_view", 4, "wall_front", null, ["image_openTop", "zoomWallTop_zoomed"], ["zoomWallTop_zoomed/skyHatch"]),
        new("cabinet_open", 4, "wall_right", null, ["anim_keyM_unlock"], ["lockM"]),
        new("cord_unplugged", 4, "wall_right", null, ["anim_keyM_unlock", $"{Cabinet}/imageUnplugCord_outlet"], ["lockM"]),
        new("cord_untied", 4, "wall_right", null, ["anim_keyM_unlock", $"{Cabinet}/imageUnplug_ExtensionCord"], ["lockM"]),
        new("cord_ready", 4, "wall_right", null,
            ["anim_keyM_unlock", $"{Cabinet}/imageUnplugCord_outlet", $"{Cabinet}/imageUnplug_ExtensionCord", $"{Cabinet}/GetExtensionCordSet"], ["lockM"]),
        new("cord_taken", 4, "wall_right", null,
            ["anim_keyM_unlock", $"{Cabinet}/imageUnplugCord_outlet", $"{Cabinet}/imageUnplug_ExtensionCord", $"{Cabinet}/GetExtensionCordSet",
             $"{Cabinet}/GetExtensionCordSet/extensionCord_spot_taken"], ["lockM", $"{Cabinet}/GetExtensionCordSet/extensionCord_spot"]),
        new("zoom_unplugged", 4, "wall_right", "anim_keyM_unlock", [$"{Cabinet}/imageUnplugCord_outlet"], ["lockM"]),
        new("zoom_untied", 4, "wall_right", "anim_keyM_unlock", [$"{Cabinet}/imageUnplug_ExtensionCord"], ["lockM"]),
        new("zoom_cord_ready", 4, "wall_right", "anim_keyM_unlock",
            [$"{Cabinet}/imageUnplugCord_outlet", $"{Cabinet}/imageUnplug_ExtensionCord", $"{Cabinet}/GetExtensionCordSet"], ["lockM"]),
        new("zoom_cord_taken", 4, "wall_right", "anim_keyM_unlock",
            [$"{Cabinet}/imageUnplugCord_outlet", $"{Cabinet}/imageUnplug_ExtensionCord", $"{Cabinet}/GetExtensionCordSet",
             $"{Cabinet}/GetExtensionCordSet/extensionCord_spot_taken"], ["lockM", $"{Cabinet}/GetExtensionCordSet/extensionCord_spot"]),
        new("safe_open", 4, "wall_back", null, ["safeM/safeM_zoomed/anim_openSafeM"], []),
        new("code_right", 4, "wall_back", null, ["safeM/safeM_zoomed/buttonOpenSafeM"], []),
        new("zoom_safe_button", 4, "wall_back", "safeM", ["safeM/safeM_zoomed/buttonOpenSafeM"], []),
        new("zoom_safe_open", 4, "wall_back", "safeM", ["safeM/safeM_zoomed/anim_openSafeM"], []),
        new("zoom_safe_empty", 4, "wall_back", "safeM",
            ["safeM/safeM_zoomed/anim_openSafeM", "safeM/safeM_zoomed/anim_openSafeM/key_K_spot_taken"], ["safeM/safeM_zoomed/anim_openSafeM/key_K_spot"]),
        // Shut again after opening: the ring sits in the handle, in the close-up and on the wall.
        new("zoom_safe_shut_ring", 4, "wall_back", "safeM", ["safeM/safeM_zoomed/buttonOpenSafeM"], [], ["ring"]),
        new("safe_shut_ring", 4, "wall_back", null, ["safeM/safeM_zoomed/buttonOpenSafeM", "safeM/safeM_zoomed/buttonOpenSafeM/ringInRecess"], [], ["ring"]),
        // The key falls to the floor and is in hand as it lands: after the pull the wall shows it neither on top nor below.
        new("key_taken", 4, "wall_left", null, ["animPullExtension", "animPullExtension/winKey_fall_taken"], ["winKey_onShelf", "animPullExtension/winKey_fall"]),
        new("doorK_open", 1, "wall_right", null, ["imageUnlockedKey_K", "anim_openDoorK"], []),
        // Room K's gate and pillars through the open door, as room K shows them.
        new("doorK_open_pillars_lit", 1, "wall_right", null, ["imageUnlockedKey_K", "anim_openDoorK",
            "../../roomK/roomK_front/goalLockPillar0", "../../roomK/roomK_front/goalLockPillar1"], []),
        new("doorK_open_gate_open", 1, "wall_right", null, ["imageUnlockedKey_K", "anim_openDoorK",
            "../../roomK/roomK_front/goalLockPillar0", "../../roomK/roomK_front/goalLockPillar1", "../../roomK/roomK_front/open_goalGate"], []),
        new("pass_lit", 5, "roomK_front", null,
            ["goalLockPillar0", "goalLockPillar1", "allPass_mountain/ButtonPass_1/pass1Image_middle", "allPass_mountain/ButtonPass_2/pass2Image_high",
             "allPass_mountain/ButtonPass_3/pass3Image_low", "allPass_mountain/ButtonPass_4/pass4Image_middle"], []),
        new("tiles_lit", 5, "roomK_back", null,
            ["allPass_sky/allImage/skyTile1", "allPass_sky/allImage/skyTile4", "allPass_sky/allImage/skyTile6", "allPass_sky/allImage/skyTile8",
             "allPass_sky/allImage/skyTile11", "allPass_sky/allImage/skyTile15"], []),
        new("pass_solved", 5, "roomK_back", null, ["../roomK_front/goalLockPillar1"], ["allPass_sky", "buttonEnterSkyPass"]),
        // Last: once open, the gate asks which ending to offer, and that question stays on the screen.
        new("gate_open", 5, "roomK_front", null, ["goalLockPillar0", "goalLockPillar1", "open_goalGate"], ["allPass_mountain", "buttonEnterMountainPass"]),
    ];

    /// <summary>Frames for what was shown to finish its own animation (a lever's slide, the gate's fade).</summary>
    private const int Settle = 70;

    /// <summary>
    /// Loads the game once and takes one picture per entry of All, in that order. An exception in
    /// the middle of a view skips its put-back steps and leaves Take, so the stage needs a fresh
    /// Load before it is used again. The caller's warnings list only grows; errors the scene logged
    /// are added to it at the end.
    /// </summary>
    public static void Take(Stage stage, IViewTaker shots, List<string> warnings)
    {
        var scene = stage.Load(SixRooms.Game.GameScenes.Game, GameViews.PlayedBefore());
        // Gives the ads up to five real seconds to appear. The result is not used: if none shows
        // in time, the pictures are taken all the same.
        stage.WaitForAds(TimeSpan.FromSeconds(5));
        var hub = scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;
        foreach (var view in All)
        {
            // Comes before the states are recorded, so what is put back later is the room as
            // ShowRoom left it, not the previous view's room.
            GameViews.ShowRoom(hub, view.Room);
            var room = hub.rooms[view.Room];
            var walls = GameViews.Walls(room).ToList();
            // The walls get a record of their own because they are set once more at the very end
            // of the pass, after the frames that follow the put-back.
            var before = walls.ToDictionary(w => w, w => w.ActiveSelf);
            // What a shown state switches on its own (a cleared pile hiding the wall's sand) is put back too.
            var rooms = hub.rooms.SelectMany(r => r.SelfAndDescendants()).ToDictionary(o => o, o => o.ActiveSelf);
            // Leaves just the view's wall on. The name is compared exactly, and the same name
            // finds the wall on the next line.
            foreach (var w in walls) w.SetActive(w.Name == view.Wall);
            var wall = room.FindChild(view.Wall)!;
            var changed = new List<(SceneObject, bool)>();
            // The log is filled before any object is switched, so that whatever looks at it when
            // shown already finds the items used up. Most views have no UsedUp and pass an empty
            // list.
            var used = UseUp(hub, view.UsedUp ?? []);
            // Show runs in full before Hide, so a path listed in both ends up hidden, and Hide can
            // also switch off something that a shown object turned on in the same step.
            foreach (var path in view.Show) Set(wall, path, true, changed);
            foreach (var path in view.Hide) Set(wall, path, false, changed);
            // The label is for reading and gets spaces, so lock_open becomes "lock open"; the
            // picture's name further down keeps the underscores.
            var label = $"{room.Name} / {view.Wall} / {view.Name.Replace('_', ' ')}";
            if (view.CloseUp is { } closeUp)
            {
                // The close-up opens on a wall that is already in its state. The picture has to be
                // taken inside this block, because leaving it disposes what Open returned, before
                // the objects are put back.
                using (CloseUps.Open(wall, Find(wall, closeUp), out _))
                {
                    // 70 frames of 1/60 s are about 1.17 s on the scene's clock, which is advanced
                    // by hand and does not wait for real time.
                    stage.Frames(Settle);
                    shots.Take($"{room.Name}-{view.Wall}-{view.Name}", label);
                }
            }
            else
            {
                stage.Frames(Settle);
                shots.Take($"{room.Name}-{view.Wall}-{view.Name}", label);
            }
            // Goes backwards so the oldest record wins. If an object that was off is shown and
            // then hidden, the records are off, on: backwards they end at off, forwards they would
            // end at on.
            foreach (var (o, was) in Enumerable.Reverse(changed)) o.SetActive(was);
            // Frees exactly the entries this view filled; entries that were in use before it are
            // left alone.
            foreach (var entry in used) hub.deletedItems[entry] = GameManager.FreeLogEntry;
            // The filter runs lazily, so each object is compared when its turn comes, after the
            // ones before it were set. Objects already back in their recorded state are not
            // switched again.
            foreach (var (o, was) in rooms.Where(e => e.Key.ActiveSelf != e.Value)) o.SetActive(was);
            stage.Frames(2);
            // Done after the two frames, so that the walls end the pass in their recorded state
            // even if those frames changed one.
            foreach (var (w, was) in before) w.SetActive(was);
        }
        GameViews.ShowRoom(hub, 0);
        // Once is enough here, as the scene was loaded only once and its log covers all the views.
        // Calling it per view would add earlier errors again.
        stage.ReportErrors(warnings);
    }

    /// <summary>Writes the items into free entries of the hub's used-up log; returns the entries taken.</summary>
    private static List<int> UseUp(GameManager hub, string[] items)
    {
        // Collects the indexes in the log, not the items, because the caller frees the entries by
        // index.
        var taken = new List<int>();
        foreach (var item in items)
        {
            // Each write makes its entry no longer free, so the next search moves on to another
            // one. The log must have a free entry for every item: IndexOf gives -1 when there is
            // none, and the write below then throws.
            var entry = Array.IndexOf(hub.deletedItems, GameManager.FreeLogEntry);
            hub.deletedItems[entry] = item;
            taken.Add(entry);
        }
        return taken;
    }

    /// <summary>
    /// Walks the path one part at a time from the wall, so it can leave the wall and even the room.
    /// Hidden views' targets are looked up the same way as a close-up's name.
    /// </summary>
    private static SceneObject Find(SceneObject wall, string path)
    {
        var o = wall;
        // With PowerOn from a wall of room 0, the first ".." gives the room, the second the parent
        // of the rooms, then roomL1, its wall_right and so on down to imageDownBreaker. A missing
        // parent or child throws at once, naming the wall and the whole path, so a misspelt view
        // cannot pass as a picture of the wrong state.
        foreach (var part in path.Split('/')) o = (part == ".." ? o.Parent : o.FindChild(part)) ?? throw new InvalidOperationException($"{wall.Path} has no {path}");
        return o;
    }

    /// <summary>
    /// Records the object's own state before switching it, and does so even if it is already as
    /// wanted. The caller relies on the list being in the order of the calls.
    /// </summary>
    private static void Set(SceneObject wall, string path, bool shown, List<(SceneObject, bool)> changed)
    {
        var o = Find(wall, path);
        changed.Add((o, o.ActiveSelf));
        o.SetActive(shown);
    }
}
