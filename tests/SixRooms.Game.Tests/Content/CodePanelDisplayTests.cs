using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The code panels of the shipped game scene show what has been typed, position by position, and show a refused
/// try (red lamp, the key that starts again lit, the tried entries kept on the display in red) until the entries
/// change or the panel is cleared; played by taps from a saved game.
/// </summary>
public class CodePanelDisplayTests
{
    private const string SafeM = "/Canvas/Rooms/roomM/wall_back/safeM/safeM_zoomed";
    private const string Window = "/Canvas/Rooms/roomM/wall_front/anim_unlockWinKey/windowPad_zoomed";
    private const string StoreBox = "/Canvas/Rooms/roomLS/wall_front/storeBox/imageStoreBox_zoomed";
    private const string SafeL = "/Canvas/Rooms/roomL1/wall_back/safeL/safeL_zoomed";

    /// <summary>A panel: where it is, how it is opened, its display, and the taps of its keys.</summary>
    private sealed record Panel(int Room, int Wall, string Open, string Display, Func<char, string> Key, string? Try, string? StartAgain,
        string? Clear = null);

    private static readonly Dictionary<string, Panel> Panels = new()
    {
        ["safeM"] = new(4, GameManager.WALL_BACK, "/Canvas/Rooms/roomM/wall_back/safeM", $"{SafeM}/safeMDisplay",
            k => $"{SafeM}/safeKeys/{k}", $"{SafeM}/safeKeys/enter", $"{SafeM}/safeMDisplay/clearLit", $"{SafeM}/safeKeys/clear"),
        ["window"] = new(4, GameManager.WALL_FRONT, "/Canvas/Rooms/roomM/wall_front/anim_unlockWinKey", $"{Window}/windowDisplay",
            k => $"{Window}/windowKeys/{k}", $"{Window}/lever", $"{Window}/windowDisplay/windowClearLit", $"{Window}/clearKey"),
        ["storeBox"] = new(2, GameManager.WALL_FRONT, "/Canvas/Rooms/roomLS/wall_front/storeBox", $"{StoreBox}/storeBoxDisplay",
            k => $"{StoreBox}/storeBoxKeys/{k}", $"{StoreBox}/storeBoxUnlockKey", null),
        ["safeL"] = new(3, GameManager.WALL_BACK, "/Canvas/Rooms/roomL1/wall_back/safeL", $"{SafeL}/safeLDisplay",
            k => k == 'R' ? $"{SafeL}/SafeLRbutton/safeLButtonRight" : $"{SafeL}/SafeLRbutton/safeLButtonLeft", null,
            $"{SafeL}/safeLDisplay/resetLit"),
    };

    [Theory]
    [InlineData("safeM", "582", "5 8 2 _ _ _ _ _")]
    [InlineData("safeM", "582130469", "5 8 2 1 3 0 4 6")]
    [InlineData("window", "53", "5 3 _ _ _ _")]
    [InlineData("window", "9999999", "9 9 9 9 9 9")]
    [InlineData("storeBox", "BIR", "B I R _ _ _")]
    [InlineData("safeL", "RRL", "→ → ← _ _ _")]
    public void Each_key_shows_in_the_next_cell_of_the_display(string panel, string keys, string cells)
    {
        var (game, p) = Opened(panel);
        Assert.Equal("_ _ _ _ _ _ _ _"[..(cells.Length)], Cells(game, p));
        foreach (var key in keys) game.Tap(p.Key(key));
        Assert.Equal(cells, Cells(game, p));
        Assert.False(game.Shown(Lamp(game, p)));
    }

    /// <summary>The wrong try, the state shown after it, the key that clears the red lamp, and what is shown then.</summary>
    [Theory]
    [InlineData("safeM", "5821304", "5 8 2 1 3 0 4 _", "clear", "_ _ _ _ _ _ _ _")]
    [InlineData("safeM", "58213064", "5 8 2 1 3 0 6 4", "clear", "_ _ _ _ _ _ _ _")]
    [InlineData("window", "53846", "5 3 8 4 6 _", "5", "5 _ _ _ _ _")]
    [InlineData("window", "53846", "5 3 8 4 6 _", "clear", "_ _ _ _ _ _")]
    [InlineData("storeBox", "OCEANS", "O C E A N S", "B", "B _ _ _ _ _")]
    public void A_refused_code_lights_the_red_lamp_until_the_entries_change(string panel, string keys, string after, string next, string cleared)
    {
        var (game, p) = Opened(panel);
        foreach (var key in keys) game.Tap(p.Key(key));
        game.Tap(p.Try!);
        Assert.Equal(after, Cells(game, p));
        Assert.True(game.Shown(Lamp(game, p)));
        if (p.StartAgain is not null) Assert.True(game.Shown(p.StartAgain));
        var typed = FirstCell(game, p).Color;

        // With all eight entries filled, tapping on without clearing records nothing, and the lamp stays on.
        if (panel == "safeM" && keys.Length == 8)
        {
            game.Tap(p.Key('9'));
            Assert.Equal(after, Cells(game, p));
            Assert.True(game.Shown(Lamp(game, p)));
        }

        game.Tap(next.Length == 1 ? p.Key(next[0]) : p.Clear!);
        Assert.Equal(cleared, Cells(game, p));
        if (cleared[0] != '_') Assert.NotEqual(typed, FirstCell(game, p).Color);
        Assert.False(game.Shown(Lamp(game, p)));
        if (p.StartAgain is not null) Assert.False(game.Shown(p.StartAgain));
    }

    /// <summary>Entries are not saved, so a game reopened after a refused try shows no red lamp and no lit key.</summary>
    [Theory]
    [InlineData("safeM", "5821304")]
    [InlineData("window", "53846")]
    [InlineData("storeBox", "OCEANS")]
    public void A_reopened_game_shows_no_refused_try(string panel, string keys)
    {
        var (game, p) = Opened(panel);
        foreach (var key in keys) game.Tap(p.Key(key));
        game.Tap(p.Try!);
        Assert.True(game.Shown(Lamp(game, p)));
        game.CloseAndReopenGame();
        Assert.False(game.Shown(Lamp(game, p)));
        if (p.StartAgain is not null) Assert.False(game.Shown(p.StartAgain));
        game.Tap(p.Open);
        Assert.Equal("_ _ _ _ _ _ _ _"[..(Cells(game, p).Length)], Cells(game, p));
        Assert.False(game.Shown(Lamp(game, p)));
    }

    [Theory]
    [InlineData("safeM", "58213046")]
    [InlineData("window", "53864")]
    [InlineData("storeBox", "OCEAN")]
    [InlineData("storeBox", "BIRD")]
    public void The_right_code_lights_no_red_lamp(string panel, string keys)
    {
        var (game, p) = Opened(panel);
        foreach (var key in keys) game.Tap(p.Key(key));
        game.Tap(p.Try!);
        Assert.False(game.Shown(Lamp(game, p)));
    }

    /// <summary>
    /// Once a panel has taken its code (safe M's handle lit, the window's lever down) the display keeps the code in
    /// the typed colour, with the window's keys lit for it, also in a reopened game, though the entries are not saved.
    /// </summary>
    [Theory]
    [InlineData("safeM", "58213046", "5 8 2 1 3 0 4 6", SafeM + "/buttonOpenSafeM")]
    [InlineData("window", "53864", "5 3 8 6 4 _", Window + "/image_Done_leveDown")]
    public void A_panel_keeps_its_accepted_code_on_the_display(string panel, string keys, string code, string accepted)
    {
        var (game, p) = Opened(panel);
        game.Tap(p.Key(keys[0]));
        var typed = FirstCell(game, p).Color;
        foreach (var key in keys[1..]) game.Tap(p.Key(key));
        game.Tap(p.Try!);
        game.Wait(6);
        Assert.True(game.Shown(accepted));
        if (!game.Object(p.Display).ActiveInTree)
        {
            // The window's pull shows the night sky instead; the player comes back to the pad.
            DismissMessage(game);
            game.Tap("/Canvas/Rooms/roomM/wall_front/zoomWallTop_zoomed/backController");
            game.Tap(p.Open);
        }
        AssertKept();

        game.CloseAndReopenGame();
        game.Tap(p.Open);
        Assert.True(game.Shown(accepted));
        AssertKept();

        void AssertKept()
        {
            Assert.Equal(code, Cells(game, p));
            Assert.Equal(typed, FirstCell(game, p).Color);
            Assert.False(game.Shown(Lamp(game, p)));
            var display = Display(game, p);
            for (var k = 0; k < display.keyLights.Length; k++)
                Assert.Equal(keys.Contains(display.keyValues[k]), display.keyLights[k].ActiveSelf);
        }
    }

    [Fact]
    public void Six_turns_that_do_not_open_safe_L_light_it_red_and_the_reset_button_until_it_is_pressed()
    {
        var (game, p) = Opened("safeL");
        foreach (var turn in "RRLRL") game.Tap(p.Key(turn));
        Assert.False(game.Shown(Lamp(game, p)));
        game.Tap(p.Key('R'));
        Assert.Equal("→ → ← → ← →", Cells(game, p));
        Assert.True(game.Shown(Lamp(game, p)));
        Assert.True(game.Shown(p.StartAgain!));

        // More turns change nothing: the entries are used up.
        game.Tap(p.Key('L'));
        Assert.Equal("→ → ← → ← →", Cells(game, p));
        Assert.True(game.Shown(Lamp(game, p)));

        game.Tap($"{SafeL}/SafeLRbutton/safeLButtonReset");
        Assert.Equal("_ _ _ _ _ _", Cells(game, p));
        Assert.False(game.Shown(Lamp(game, p)));
        Assert.False(game.Shown(p.StartAgain!));

        foreach (var turn in "RRLRLL") game.Tap(p.Key(turn));
        Assert.True(game.Shown($"{SafeL}/button_open_safeL"));
        Assert.Equal("→ → ← → ← ←", Cells(game, p));
        Assert.False(game.Shown(Lamp(game, p)));
    }

    private static void DismissMessage(GamePlayer game)
    {
        if (!game.Shown("/Canvas/HUD/buttonMessage")) return;
        var pointer = game.Services.FakePointer;
        (pointer.X, pointer.Y) = (500, 1150);
        (pointer.PrimaryHeld, pointer.PressedThisFrame) = (true, true);
        game.Frames(1);
        (pointer.PrimaryHeld, pointer.PressedThisFrame, pointer.ReleasedThisFrame) = (false, false, true);
        game.Frames(1);
        pointer.ReleasedThisFrame = false;
        game.Frames(1);
        Assert.False(game.Shown("/Canvas/HUD/buttonMessage"));
    }

    private static SixRooms.Game.Puzzles.CodeEntryDisplay Display(GamePlayer game, Panel p) =>
        game.Object(p.Display).GetComponent<SixRooms.Game.Puzzles.CodeEntryDisplay>()!;

    private static string Lamp(GamePlayer game, Panel p) => Display(game, p).wrongLamp!.Path;

    private static SixRooms.Platform.Ui.TextLabel FirstCell(GamePlayer game, Panel p) =>
        Display(game, p).cells[0].GetComponent<SixRooms.Platform.Ui.TextLabel>()!;

    private static string Cells(GamePlayer game, Panel p)
    {
        var cells = Display(game, p).cells
            .Select(c => c.GetComponent<SixRooms.Platform.Ui.TextLabel>()!.Text)
            .Select(t => t.Length == 0 ? "_" : t);
        return string.Join(' ', cells);
    }

    /// <summary>A saved game standing before the panel, which is open, with its lock (if any) already undone.</summary>
    private static (GamePlayer, Panel) Opened(string name)
    {
        var p = Panels[name];
        string[] rooms = ["roomA", "roomL2", "roomLS", "roomL1", "roomM", "roomK"];
        string[] walls = ["wall_front", "wall_right", "wall_back", "wall_left"];
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, p.Room);
        store.SetInt(SaveKeys.WallNo, p.Wall);
        foreach (var r in rooms) store.SetInt(SaveKeys.PerObject(r, r), r == rooms[p.Room] ? SaveKeys.Shown : SaveKeys.Hidden);
        for (var w = 0; w < 4; w++)
            store.SetInt(SaveKeys.PerObject(rooms[p.Room], walls[w]), w == p.Wall - 1 ? SaveKeys.Shown : SaveKeys.Hidden);
        if (name == "window") store.SetInt(SaveKeys.PerObject("roomM", "anim_unlockWinKey"), SaveKeys.Shown);
        var game = new GamePlayer(store).Start(GameScenes.Game);
        game.Tap(p.Open);
        Assert.True(game.Object(p.Display).ActiveInTree);
        return (game, p);
    }
}
