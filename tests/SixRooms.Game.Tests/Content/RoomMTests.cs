using System.Text.RegularExpressions;
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The attic played through the shipped scene by taps where things are drawn, from a saved game that stands in
/// room M facing north with key M and the cleaned ring in hand; the game is closed and reopened between steps.
/// </summary>
public class RoomMTests
{
    private const string M = "/Canvas/Rooms/roomM";
    private const string Hud = "/Canvas/HUD";
    private const string Front = M + "/wall_front";
    private const string Pad = Front + "/anim_unlockWinKey/windowPad_zoomed";
    private const string Sky = Front + "/zoomWallTop_zoomed";
    private const string Cabinet = M + "/wall_right/anim_keyM_unlock/cabinet_zoomed";
    private const string Safe = M + "/wall_back/safeM/safeM_zoomed";
    private const string MessageText = Hud + "/buttonMessage/buttonMessageText";
    private const string HintText = Hud + "/hintPanel/hintPanelBox/hintText";

    /// <summary>What the rooms before the attic have used up by the time key M is in hand.</summary>
    private static readonly string[] UsedBefore =
        ["leftDrawHundle", "key_A1", "driverAhead", "battery1", "shelfBoxKey", "battery2", "bullet", "driver", "radio", "key_A2", "stairBoxHundle"];

    [Fact]
    public void The_attic_from_lock_M_to_the_night_sky_the_plant_and_key_K_surviving_every_restart()
    {
        var game = InRoomM("cleaner", "key_M", "ring");

        // The plant is only withered while the skylight is shut.
        game.Tap($"{Front}/witheredPlant");
        Assert.Equal("植物が枯れている", game.Text(MessageText));
        Assert.DoesNotContain("alivePlant", game.Held);

        // East: lock M opens the cabinet.
        game.Tap($"/Canvas/turnArrows/buttonRight");
        Select(game, 1);
        game.Tap($"{M}/wall_right/lockM");
        Assert.True(game.Shown($"{M}/wall_right/anim_keyM_unlock"));
        Assert.Equal(new[] { "cleaner", "ring" }, game.Held);
        Assert.Contains("key_M", game.Hub.deletedItems);
        CloseItemBox(game);
        game.Hub.ShowHint();
        Assert.Equal("ヒント：長いモノを探そう", game.Text(HintText));

        // The cord comes free in two steps; the game may close between them.
        game.Tap($"{M}/wall_right/anim_keyM_unlock");
        game.Tap($"{Cabinet}/cordOutlet");
        Assert.True(game.Shown($"{Cabinet}/imageUnplugCord_outlet"));
        Assert.False(game.Shown($"{Cabinet}/GetExtensionCordSet"));

        AfterRestart(game, wall: 2, "cleaner", "ring");
        Assert.False(game.Shown(Cabinet));
        // The open cabinet on the wall shows the step taken: the plug out, the knot still on the lamp.
        Assert.True(game.Object($"{M}/wall_right/wallCabinetOpen").ActiveInTree);
        Assert.True(game.Object($"{M}/wall_right/wallCordUnplugged").ActiveInTree);
        Assert.False(game.Object($"{M}/wall_right/wallCordUntied").ActiveInTree);
        game.Tap($"{M}/wall_right/anim_keyM_unlock");
        Assert.True(game.Shown($"{Cabinet}/imageUnplugCord_outlet"));
        game.Tap($"{Cabinet}/cordLamp");
        Assert.True(game.Shown($"{Cabinet}/GetExtensionCordSet"));
        game.Tap($"{Cabinet}/GetExtensionCordSet/extensionCord_spot");
        Assert.Equal(new[] { "cleaner", "ring", "extensionCord" }, game.Held);
        Assert.True(game.Shown($"{Cabinet}/GetExtensionCordSet/extensionCord_spot_taken"));
        game.Tap($"{Cabinet}/cabinet_back");

        AfterRestart(game, wall: 2, "cleaner", "ring", "extensionCord");
        Assert.True(game.Object($"{M}/wall_right/wallCordTaken").ActiveInTree);

        // West: the round key is out of reach by hand, and comes down on the cord.
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"{M}/wall_left/winKey_onShelf");
        Assert.Equal("手が届かない", game.Text(MessageText));
        Select(game, 2);
        game.Tap($"{M}/wall_left/winKey_onShelf");
        Assert.True(game.Shown($"{M}/wall_left/animPullExtension"));
        Assert.False(game.Object($"{M}/wall_left/winKey_onShelf").ActiveSelf);
        Assert.Equal("手が届かない", game.Text(MessageText));
        game.Wait(1.0);
        Assert.Equal("丸い鍵を手に入れた", game.Text(MessageText));
        Assert.Equal(new[] { "cleaner", "ring", "extensionCord", "winKey" }, game.Held);
        Assert.Equal("items/winKey.svg", game.Icon(3));
        CloseItemBox(game);

        // Looking at the shelf again does not drop the key a second time.
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Wait(1.5);
        Assert.Equal(new[] { "cleaner", "ring", "extensionCord", "winKey" }, game.Held);

        AfterRestart(game, wall: 4, "cleaner", "ring", "extensionCord", "winKey");
        Assert.False(game.Shown($"{M}/wall_left/winKey_onShelf"));
        game.Wait(1.5);
        Assert.Equal(new[] { "cleaner", "ring", "extensionCord", "winKey" }, game.Held);

        // North: the round key opens the window box.
        game.Tap($"/Canvas/turnArrows/buttonRight");
        game.Hub.ShowHint();
        Assert.Equal("ヒント：丸い鍵で何かの箱を開けよう", game.Text(HintText));
        Select(game, 3);
        game.Tap($"{Front}/windowBoxLocked");
        Assert.True(game.Shown($"{Front}/anim_unlockWinKey"));
        Assert.Contains("winKey", game.Hub.deletedItems);
        CloseItemBox(game);
        game.Hub.ShowHint();
        Assert.Equal("ヒント：花の写真", game.Text(HintText));

        AfterRestart(game, wall: 1, "cleaner", "ring", "extensionCord");
        Assert.True(game.Object($"{Front}/wallBoxOpen").ActiveInTree);
        Assert.False(game.Object($"{Front}/wallLeverDown").ActiveInTree);

        // The flower photo's petals on the pad, then the lever: the skylight opens onto the night sky.
        game.Tap($"{Front}/anim_unlockWinKey");
        foreach (var key in "53864") game.Tap($"{Pad}/windowKeys/{key}");
        Assert.True(game.Shown($"{Pad}/passController/imagecontrollerButton8"));
        game.Tap($"{Pad}/lever");
        Assert.True(game.Shown($"{Front}/image_openTop"));
        Assert.True(game.Object(Sky).ActiveInTree);
        Assert.False(game.Shown(Pad));
        Assert.False(game.Shown($"{Sky}/backController"));
        Assert.False(game.Object($"/Canvas/turnArrows").ActiveSelf);
        Assert.True(game.Shown($"{Pad}/image_Done_leveDown"));
        Assert.False(game.Shown($"{Pad}/passController/imagecontrollerButton8"));
        game.Wait(5.5);
        Assert.True(game.Shown($"{Sky}/backController"));
        Assert.Equal("天窓が開いたようだ", game.Text(MessageText));
        Assert.False(game.Shown($"{Sky}/skyHatch"));
        game.Hub.ShowHint();
        Assert.Equal("ヒント：植物を外へ", game.Text(HintText));
        DismissMessage(game);
        game.Tap($"{Sky}/backController");
        Assert.True(game.Object($"/Canvas/turnArrows").ActiveSelf);

        AfterRestart(game, wall: 1, "cleaner", "ring", "extensionCord");
        Assert.False(game.Shown(Sky));
        Assert.True(game.Shown($"{Pad}/image_Done_leveDown"));
        Assert.True(game.Object($"{Front}/wallLeverDown").ActiveInTree);
        Assert.False(game.Object($"{Pad}/lever").ActiveSelf);

        // The open skylight shows the sky again; the plant has revived in its light and can be taken.
        game.Tap($"{Front}/image_openTop/skylight");
        Assert.True(game.Object(Sky).ActiveInTree);
        Assert.True(game.Shown($"{Sky}/skyPlant"));
        game.Tap($"{Sky}/backController");
        game.Tap($"{Front}/image_openTop/alivePlant_spot");
        Assert.Equal(new[] { "cleaner", "ring", "extensionCord", "alivePlant" }, game.Held);
        Assert.True(game.Shown($"{Front}/image_openTop/alivePlant_spot_taken"));
        game.Tap($"{Front}/image_openTop/skylight");
        Assert.False(game.Shown($"{Sky}/skyPlant"));
        game.Tap($"{Sky}/backController");

        AfterRestart(game, wall: 1, "cleaner", "ring", "extensionCord", "alivePlant");

        // South: safe M's code; the ring goes in as the door opens, key K comes out.
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"{M}/wall_back/safeM");
        foreach (var key in "58213046") game.Tap($"{Safe}/safeKeys/{key}");
        Assert.False(game.Shown($"{Safe}/buttonOpenSafeM"));
        game.Tap($"{Safe}/safeKeys/enter");
        Assert.True(game.Shown($"{Safe}/buttonOpenSafeM"));
        Assert.False(game.Shown($"{Safe}/safeKeys"));
        game.Tap($"{Safe}/buttonOpenSafeM");
        Assert.True(game.Shown($"{Safe}/anim_openSafeM"));
        Assert.Equal(new[] { "cleaner", "extensionCord", "alivePlant" }, game.Held);
        Assert.Contains("ring", game.Hub.deletedItems);
        game.Tap($"{Safe}/anim_openSafeM/key_K_spot/key_K_spot_tap");
        Assert.Equal(new[] { "cleaner", "extensionCord", "alivePlant", "key_K" }, game.Held);

        AfterRestart(game, wall: 3, "cleaner", "extensionCord", "alivePlant", "key_K");
        game.Tap($"{M}/wall_back/safeM");
        Assert.True(game.Shown($"{Safe}/anim_openSafeM/key_K_spot_taken"));
        game.Tap($"{Safe}/anim_openSafeM/safeM_door");
        Assert.False(game.Shown($"{Safe}/anim_openSafeM"));
        game.Tap($"{Safe}/buttonOpenSafeM");
        Assert.True(game.Shown($"{Safe}/anim_openSafeM"));
        game.Tap($"{Safe}/safeM_back");

        // Down the stairs into the TV room, still facing south.
        game.Tap($"{M}/wall_back/stairsDown");
        Assert.Equal(3, game.Hub.room_now);
        Assert.True(game.Object("/Canvas/Rooms/roomL1/wall_back").ActiveInTree);
        foreach (var wall in new[] { "wall_front", "wall_right", "wall_left" })
            Assert.False(game.Shown($"/Canvas/Rooms/roomL1/{wall}"));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Theory]
    [InlineData("5386")]
    [InlineData("538641")]
    [InlineData("35864")]
    [InlineData("")]
    public void A_wrong_window_code_only_clunks_and_the_pad_starts_empty_again(string typed)
    {
        var game = InRoomM("winKey");
        Select(game, 0);
        game.Tap($"{Front}/windowBoxLocked");
        CloseItemBox(game);
        game.Tap($"{Front}/anim_unlockWinKey");
        foreach (var key in typed) game.Tap($"{Pad}/windowKeys/{key}");
        game.Services.RecordingAudio.Played.Clear();

        game.Tap($"{Pad}/lever");

        Assert.Equal(new[] { "lockSmallDoor2.wav" }, game.Services.RecordingAudio.Played.Select(p => p.Clip));
        Assert.False(game.Shown($"{Front}/image_openTop"));
        Assert.False(game.Shown($"{Pad}/image_Done_leveDown"));
        Assert.All(game.Hub.input_WindowPass, entry => Assert.Equal(GameManager.WindowFree, entry));
        // The refused numbers stay on the display in red, and so do their keys: lit, tinted red, the rest dark.
        var untinted = ColorF.White;
        foreach (var n in Enumerable.Range(1, 9))
        {
            var light = game.Object($"{Pad}/passController/imagecontrollerButton{n}");
            Assert.Equal(typed.Contains((char)('0' + n)), light.ActiveSelf);
            if (light.ActiveSelf) Assert.NotEqual(untinted, light.GetComponent<ImageElement>()!.Color);
        }

        // The right code still opens it afterwards; its first key puts the refused keys out.
        game.Tap($"{Pad}/windowKeys/5");
        foreach (var n in Enumerable.Range(1, 9))
            Assert.Equal(n == 5, game.Shown($"{Pad}/passController/imagecontrollerButton{n}"));
        Assert.Equal(untinted, game.Object($"{Pad}/passController/imagecontrollerButton5").GetComponent<ImageElement>()!.Color);
        foreach (var key in "3864") game.Tap($"{Pad}/windowKeys/{key}");
        game.Tap($"{Pad}/lever");
        Assert.True(game.Shown($"{Front}/image_openTop"));
    }

    [Theory]
    [InlineData("5821304")]
    [InlineData("58213064")]
    [InlineData("85213046")]
    public void A_wrong_safe_code_keeps_the_safe_shut_until_cleared_and_typed_again(string typed)
    {
        var game = InRoomM();
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"{M}/wall_back/safeM");
        foreach (var key in typed) game.Tap($"{Safe}/safeKeys/{key}");
        game.Tap($"{Safe}/safeKeys/enter");
        Assert.False(game.Shown($"{Safe}/buttonOpenSafeM"));
        Assert.True(game.Shown($"{Safe}/safeKeys"));

        game.Tap($"{Safe}/safeKeys/clear");
        foreach (var key in "58213046") game.Tap($"{Safe}/safeKeys/{key}");
        game.Tap($"{Safe}/safeKeys/enter");
        Assert.True(game.Shown($"{Safe}/buttonOpenSafeM"));
    }

    /// <summary>The ring fits the safe's handle: without it the right code lights the handle but the door stays shut.</summary>
    [Fact]
    public void Safe_M_turns_only_with_the_ring_which_goes_in_as_the_door_opens()
    {
        var game = InRoomM("cleaner");
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        game.Tap($"{M}/wall_back/safeM");
        Assert.False(game.Shown($"{M}/wall_back/wallSafeLit"));
        foreach (var key in "58213046") game.Tap($"{Safe}/safeKeys/{key}");
        game.Tap($"{Safe}/safeKeys/enter");
        Assert.True(game.Shown($"{Safe}/buttonOpenSafeM"));
        game.Frames(1);
        Assert.True(game.Shown($"{M}/wall_back/wallSafeLit"));   // the wall's handle lights with the close-up's

        game.Tap($"{Safe}/buttonOpenSafeM/ringRecess");
        Assert.False(game.Shown($"{Safe}/anim_openSafeM"));
        Assert.Equal("ハンドルの真ん中に、指輪がはまりそうなくぼみがある", game.Text(MessageText));
        DismissMessage(game);

        // The ring comes to hand (as if fetched again); now the handle itself takes the tap.
        game.Hub.RecordItem("ring");
        game.Frames(1);
        game.Tap($"{Safe}/buttonOpenSafeM");
        Assert.True(game.Shown($"{Safe}/anim_openSafeM"));
        Assert.Equal(new[] { "cleaner" }, game.Held);
        Assert.Contains("ring", game.Hub.deletedItems);

        // Closed again, the door turns freely, the ring sitting in the handle.
        game.Tap($"{Safe}/anim_openSafeM/safeM_door");
        Assert.False(game.Shown($"{Safe}/anim_openSafeM"));
        Assert.True(game.Shown($"{Safe}/buttonOpenSafeM/ringInRecess"));
        Assert.False(game.Shown($"{Safe}/buttonOpenSafeM/ringRecess"));
        game.Tap($"{Safe}/safeM_back");
        Assert.True(game.Shown($"{M}/wall_back/wallSafeRing"));
        Assert.False(game.Shown($"{M}/wall_back/wallSafeOpen"));
        AfterRestart(game, wall: 3, "cleaner");
        Assert.True(game.Shown($"{M}/wall_back/wallSafeRing"));
        game.Tap($"{M}/wall_back/safeM");
        game.Tap($"{Safe}/buttonOpenSafeM");
        Assert.True(game.Shown($"{Safe}/anim_openSafeM"));
    }

    /// <summary>The ceiling view's stars, read from its picture, are the sky pass the final room asks for.</summary>
    [Fact]
    public void The_night_sky_shows_the_sky_pass_pattern()
    {
        var game = InRoomM();
        var sprite = game.Object(Sky).GetComponent<ImageElement>()!.Sprite!;
        var svg = File.ReadAllText(Path.Combine(ContentRoot(), "art", sprite));
        var lit = new bool[16];
        foreach (Match star in Regex.Matches(svg, @"<path d=""M(?<x>[\d.]+),(?<y>[\d.]+)[^""]*"" fill=""#fffbe6"""))
        {
            var x = double.Parse(star.Groups["x"].Value, System.Globalization.CultureInfo.InvariantCulture);
            var y = double.Parse(star.Groups["y"].Value, System.Globalization.CultureInfo.InvariantCulture);
            for (var t = 0; t < 16; t++)
            {
                var (cx, cy) = (644 + 200 * (t % 8), t < 8 ? 300 : 500);
                if (Math.Abs(x - cx) < 1 && Math.Abs(y + 38 - cy) < 1) lit[t] = true;
            }
        }
        Assert.Equal(game.Hub.expected_skyPass, lit);

        // A faint grid marks the eight columns and two rows, its lines half-way between the stars' places.
        for (var k = 0; k <= 8; k++)
            Assert.Contains($"<rect x=\"{542 + 200 * k}\" y=\"200\" width=\"4\" height=\"400\"", svg);
        for (var k = 0; k <= 2; k++)
            Assert.Contains($"<rect x=\"544\" y=\"{198 + 200 * k}\" width=\"1600\" height=\"4\"", svg);
    }

    /// <summary>
    /// The revived plant is one pick-up seen in two pictures, the wall's and the skylight view's: taken from either,
    /// both show it gone, then and after a restart; with the bag full it stays in both.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_revived_plant_is_taken_from_the_skylight_view_or_the_wall_and_both_pictures_agree(bool fromTheSky, bool bagFull)
    {
        string[] held = bagFull
            ? ["cleaner", "ring", "extensionCord", "key_K", "winKey", "key_M"]
            : ["cleaner", "extensionCord"];
        var game = InRoomM(SkylightOpen, held);
        var spot = $"{Front}/image_openTop/alivePlant_spot";

        if (fromTheSky)
        {
            game.Tap($"{Front}/image_openTop/skylight");
            game.Tap($"{Sky}/skyPlant");
            if (bagFull)
            {
                Assert.Equal(getItem.BoxFullMessage, game.Text(MessageText));
                Assert.Equal(held, game.Held);
                Assert.True(game.Shown($"{Sky}/skyPlant"));
                DismissMessage(game);
            }
            game.Tap($"{Sky}/backController");
        }
        else game.Tap(spot);
        if (bagFull)
        {
            Assert.True(game.Shown(spot));
            return;
        }
        string[] after = [.. held, "alivePlant"];
        Assert.Equal(after, game.Held);
        Assert.False(game.Shown(spot));
        Assert.True(game.Shown($"{spot}_taken"));
        game.Tap($"{Front}/image_openTop/skylight");
        Assert.False(game.Shown($"{Sky}/skyPlant"));
        game.Tap($"{Sky}/backController");

        AfterRestart(game, wall: 1, after);
        Assert.True(game.Shown($"{spot}_taken"));
        game.Tap($"{Front}/image_openTop/skylight");
        Assert.False(game.Shown($"{Sky}/skyPlant"));
        Assert.Equal(after, game.Held);
    }

    /// <summary>The window code done and its lever down: the skylight stands open and the plant has revived.</summary>
    private static void SkylightOpen(MemorySettingsStore store)
    {
        store.SetInt(SaveKeys.PerObject("roomM", "anim_unlockWinKey"), SaveKeys.Shown);
        store.SetInt(SaveKeys.PerObject("roomM", "anim_leverDown"), SaveKeys.Shown);
        store.SetInt(SaveKeys.PerObject("roomM", "image_Done_leveDown"), SaveKeys.Shown);
        store.SetInt(SaveKeys.PerObject("roomM", "lever"), SaveKeys.Hidden);
        store.SetInt(SaveKeys.PerObject("roomM", "image_openTop"), SaveKeys.Shown);
        store.SetInt(SaveKeys.PerObject("roomM", "skyHatch"), SaveKeys.Hidden);
    }

    /// <summary>A saved game standing in room M facing north, holding the given items, the earlier rooms done
    /// (power on, TV on).</summary>
    private static GamePlayer InRoomM(params string[] held) => InRoomM(_ => { }, held);

    /// <summary>The same, with more of the attic's own state set first.</summary>
    private static GamePlayer InRoomM(Action<MemorySettingsStore> setUp, params string[] held)
    {
        var store = new MemorySettingsStore();
        setUp(store);
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, 4);
        store.SetInt(SaveKeys.WallNo, GameManager.WALL_FRONT);
        store.SetInt(SaveKeys.PerObject("roomA", "roomA"), SaveKeys.Hidden);
        store.SetInt(SaveKeys.PerObject("roomM", "roomM"), SaveKeys.Shown);
        for (var i = 0; i < held.Length; i++) store.SetString(SaveKeys.HaveItems(i), held[i]);
        for (var i = 0; i < UsedBefore.Length; i++) store.SetString(SaveKeys.DeletedItems(i), UsedBefore[i]);
        store.SetInt(SaveKeys.PerObject("roomL1", "imageDownBreaker"), SaveKeys.Shown);
        store.SetInt(SaveKeys.PerObject("roomL1", "imageTV_on"), SaveKeys.Shown);
        // The ring was cleaned in room A.
        store.SetInt(SaveKeys.PerObject("ring_panel", "imageRingDirt"), SaveKeys.Hidden);
        store.SetInt(SaveKeys.PerObject("ring_panel", "animRingClear"), SaveKeys.Shown);
        var game = new GamePlayer(store).Start(GameScenes.Game);
        Assert.True(game.Object($"{Front}").ActiveInTree);
        return game;
    }

    private static void AfterRestart(GamePlayer game, int wall, params string[] held)
    {
        game.CloseAndReopenGame();
        Assert.Equal(4, game.Hub.room_now);
        Assert.Equal(wall, game.Hub.wallNo);
        Assert.Equal(held, game.Held);
        for (var i = 0; i < held.Length; i++) Assert.Equal($"items/{held[i]}.svg", game.Icon(i));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    /// <summary>Opens the item box if needed and selects the slot, unless it is selected already; the box stays open.</summary>
    private static void Select(GamePlayer game, int slot)
    {
        if (!game.Shown($"{Hud}/itembox")) game.Tap($"{Hud}/buttonItemBox");
        if (!game.Shown($"{Hud}/itembox/slot{slot}/selected{slot}")) game.Tap($"{Hud}/itembox/slot{slot}");
    }

    /// <summary>The message box goes away at the first press anywhere; this one lands on the box itself.</summary>
    private static void DismissMessage(GamePlayer game)
    {
        var p = game.Services.FakePointer;
        (p.X, p.Y) = (1344, 1100);
        p.PrimaryHeld = true;
        p.PressedThisFrame = true;
        game.Frames(1);
        p.PressedThisFrame = false;
        p.PrimaryHeld = false;
        p.ReleasedThisFrame = true;
        game.Frames(1);
        p.ReleasedThisFrame = false;
        Assert.False(game.Shown($"{Hud}/buttonMessage"));
    }

    /// <summary>Closing the item box lets go of the selection.</summary>
    private static void CloseItemBox(GamePlayer game)
    {
        if (game.Shown($"{Hud}/itembox")) game.Tap($"{Hud}/buttonItemBox");
    }

    private static string ContentRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "art"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("content folder"), "content");
    }
}
