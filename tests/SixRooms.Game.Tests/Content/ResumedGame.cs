using SixRooms.Game.Save;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Content;

/// <summary>A game resumed from a save made for the test, by a player who has had the tutorial.</summary>
internal static class ResumedGame
{
    public static readonly string[] RoomNames = ["roomA", "roomL2", "roomLS", "roomL1", "roomM", "roomK"];
    public static readonly string[] WallNames = ["wall_front", "wall_right", "wall_back", "wall_left"];

    /// <param name="room">Where the player stands (room K's views are not walls: give its wall as 2).</param>
    /// <param name="held">The items in the box, slot by slot.</param>
    /// <param name="shown">Objects of that room, by name, that the save has shown (a puzzle already solved).</param>
    /// <param name="hidden">Objects of that room, by name, that the save has hidden (an item already taken).</param>
    public static GamePlayer At(int room, int wall, string[]? held = null, string[]? shown = null, string[]? hidden = null)
    {
        var game = new GamePlayer(Save(room, wall, held, shown, hidden)).Start(GameScenes.Game);
        Assert.Empty(game.Services.RecordingLog.Errors);
        return game;
    }

    /// <summary>The save <see cref="At"/> starts from, for a test that adds to it first.</summary>
    public static MemorySettingsStore Save(int room, int wall, string[]? held = null, string[]? shown = null, string[]? hidden = null)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, room);
        store.SetInt(SaveKeys.WallNo, wall);
        held ??= [];
        for (var i = 0; i < held.Length; i++) store.SetString(SaveKeys.HaveItems(i), held[i]);
        var name = RoomNames[room];
        store.SetInt(SaveKeys.PerObject("roomA", "roomA"), room == 0 ? SaveKeys.Shown : SaveKeys.Hidden);
        store.SetInt(SaveKeys.PerObject(name, name), SaveKeys.Shown);
        if (room != 5)
            for (var w = 1; w <= 4; w++)
                store.SetInt(SaveKeys.PerObject(name, WallNames[w - 1]), w == wall ? SaveKeys.Shown : SaveKeys.Hidden);
        foreach (var o in shown ?? []) store.SetInt(SaveKeys.PerObject(name, o), SaveKeys.Shown);
        foreach (var o in hidden ?? []) store.SetInt(SaveKeys.PerObject(name, o), SaveKeys.Hidden);
        return store;
    }

    /// <summary>Opens the item box if it is closed and selects the item in the given slot.</summary>
    public static void Select(GamePlayer game, int slot)
    {
        if (!game.Shown("/Canvas/HUD/itembox")) game.Tap("/Canvas/HUD/buttonItemBox");
        game.Tap($"/Canvas/HUD/itembox/slot{slot}");
    }
}
