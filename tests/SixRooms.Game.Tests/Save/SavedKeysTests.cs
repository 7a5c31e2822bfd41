/*
 * Pins down the keys and values a pause writes, and the cases around saving: which icon the driver
 * gets on load, that unloading a scene writes nothing, and that a failed flush ends up in the log.
 * The tests build the same AlphaPanel scene, each on services of its own. Renaming a key or
 * changing a value's kind breaks the first test, as it would break existing saves.
 */
using SixRooms.Game.Tests.Save.Fixtures;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using static SixRooms.Game.Tests.Save.Fixtures.Node;

namespace SixRooms.Game.Tests.Save;

/// <summary>What a save writes, key by key, and the driver's icon it brings back.</summary>
public class SavedKeysTests
{
    /// <summary>
    /// Desk_zoomed is shown on purpose: it must still be saved as hidden, because close-ups in a
    /// room are stored closed.
    /// </summary>
    private static GameFixtureBuilder AlphaPanel() =>
        new GameFixtureBuilder()
            .ItemListUnder("Panel")
            .Item("driver", shown: false)
            .Room(0, Shown("Alpha",
                Shown("wall_front", Hidden("Drawer_open"), Shown("Desk_zoomed")),
                Hidden("wall_right")));

    [Fact]
    public void The_save_writes_one_key_per_object_and_the_hubs_fields_and_the_load_shows_the_connected_driver()
    {
        var services = new FakeServices();
        var game = AlphaPanel().Build(services).Start();
        game.Hold(0, "driver");
        game.Hub.deletedItems[0] = "driverAhead";

        game.Scene.Pause();

        var store = (MemorySettingsStore)services.Store;
        var saved = store.Snapshot();
        // A room's objects are keyed by room name plus own name, so Alpha/wall_front/Drawer_open
        // becomes "AlphaDrawer_open" and the room itself "AlphaAlpha". The item list is keyed by
        // its parent, an item by "itemList", and an item's part by the item. Flags are 1 for shown
        // and 2 for hidden.
        var expected = new Dictionary<string, object>
        {
            ["AlphaAlpha"] = 1, ["Alphawall_front"] = 1, ["AlphaDrawer_open"] = 2, ["AlphaDesk_zoomed"] = 2,
            ["Alphawall_right"] = 2,
            ["PanelitemList"] = 1, ["itemListdriver"] = 2, ["driverImage_driver"] = 1,
            ["Room_now"] = 0, ["wallNo"] = 1,
            ["have_items0"] = "driver", ["deleted_items0"] = "driverAhead",
        };
        // Unused slots and log entries are written too, which gives 6 slot keys and 20 log keys.
        for (var i = 1; i < 6; i++) expected["have_items" + i] = "item_empty";
        for (var i = 1; i < 20; i++) expected["deleted_items" + i] = "0";
        // Only the listed keys are checked, so the store may hold others, such as those of the
        // default rooms.
        foreach (var (key, value) in expected)
        {
            Assert.True(saved.ContainsKey(key), $"{key} was not written");
            Assert.Equal(value, value is int ? saved[key].Int : saved[key].String);
            Assert.Equal(value is int ? SettingKind.Int : SettingKind.String, saved[key].Kind);
        }
        Assert.Equal(1, store.FlushCount);

        // Built on the same services, so this game loads what the pause above has just stored.
        var next = AlphaPanel().Build(services).Start();
        Assert.Equal("driver", next.Hub.have_items[0].Name);
        Assert.Equal(GameFixture.DriverConnectedSprite, next.IconSprite(0));
        Assert.Equal(GameFixture.EmptySprite, next.IconSprite(1));
    }

    /// <summary>
    /// The item is the same in both rows; only the log entry decides between the connected and the
    /// plain sprite.
    /// </summary>
    [Theory]
    [InlineData("driverAhead", GameFixture.DriverConnectedSprite)]
    [InlineData("key_A1", "items/driver.svg")]
    public void The_driver_comes_back_with_its_tip_joined_only_when_the_tip_was_used(string logged, string icon)
    {
        var services = new FakeServices();
        services.Store.SetString("have_items0", "driver");
        // The entry is at 3 while the driver is in slot 0, so the load cannot rely on matching
        // positions or on the first entry.
        services.Store.SetString("deleted_items3", logged);

        var game = AlphaPanel().Build(services).Start();

        Assert.Equal(icon, game.IconSprite(0));
        Assert.Equal(logged, game.Hub.deletedItems[3]);
    }

    [Fact]
    public void Leaving_the_scene_does_not_save_only_a_pause_or_a_quit_does()
    {
        var services = new FakeServices();
        var game = AlphaPanel().Build(services).Start();
        // Gives the scene a change worth saving, so an empty store afterwards means that unloading
        // wrote nothing.
        game.At("Rooms/Alpha/wall_front/Drawer_open").Show();

        game.Scene.Unload();

        Assert.Empty(((MemorySettingsStore)services.Store).Snapshot());
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void A_flush_that_fails_is_reported_and_the_game_goes_on(string notification)
    {
        var services = new FakeServices { Store = new FailingFlushStore() };
        var game = AlphaPanel().Build(services).Start();

        // The handlers are called directly and any exception is caught here, so the test can
        // assert that none came out.
        var thrown = Record.Exception(() =>
        {
            if (notification == "pause") game.Save.OnPause();
            else game.Save.OnQuit();
        });

        Assert.Null(thrown);
        // Exactly one error is expected, so a failure that is logged twice fails the test as well.
        var error = Assert.Single(services.RecordingLog.Errors);
        Assert.Contains("no space left", error);
    }
}
