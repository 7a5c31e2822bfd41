/*
 * Plays a scene, pauses it to save, then builds the same scene again on the store and compares the
 * two. RoundTrip does this for whichever store its delegate opens, and the two tests run it with
 * the memory store and the file store. Expected flags are those of the played game, corrected for
 * the objects that by rule do not come back as they were.
 */
using SixRooms.Game.Tests.Save.Fixtures;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using static SixRooms.Game.Tests.Save.Fixtures.Node;

namespace SixRooms.Game.Tests.Save;

/// <summary>A game played, paused, and started again from the store.</summary>
public sealed class RoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own folder and Dispose removes
    /// it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sixrooms-save-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The layout covers the special cases: close-ups in a room and in an item, two objects named
    /// "twin" in one room, and the same wall name, "wall_front", in two rooms.
    /// </summary>
    private static GameFixtureBuilder Scene() =>
        new GameFixtureBuilder()
            .Items("key_A1", "driver", "alivePlant")
            .Item("radio", shown: false, Hidden("radio_zoomed"))
            .Room(0, Shown("roomA",
                Shown("wall_front",
                    Hidden("drawer_open"), Shown("lamp"), Hidden("sideTable_zoomed"),
                    Shown("twin"), Shown("box", Hidden("twin"))),
                Hidden("wall_right", Shown("poster")),
                Hidden("wall_back"),
                Hidden("wall_left")))
            .Room(1, Hidden("roomL2", Shown("wall_front", Hidden("lamp_on"))))
            .Room(5, Hidden("roomK", Shown("roomK_front"), Hidden("roomK_back")));

    /// <summary>Play that touches every rule of the save, ending in room K.</summary>
    private static void Play(GameFixture game)
    {
        game.At("Rooms/roomA/wall_front/drawer_open").Show();
        game.At("Rooms/roomA/wall_front/lamp").Hide();
        game.At("Rooms/roomA/wall_front/sideTable_zoomed").Show();
        // The poster's parent is hidden too, so this checks that an object's own flag is saved,
        // not whether it can be seen.
        game.At("Rooms/roomA/wall_right/poster").Hide();
        game.At("Rooms/roomL2/wall_front/lamp_on").Show();
        game.At("Rooms/roomK/roomK_front").Hide();
        game.At("Rooms/roomK/roomK_back").Show();
        game.At("Rooms/roomA").Hide();
        game.At("Rooms/roomK").Show();
        game.Hub.room_now = 5;
        game.Hub.wallNo = 3;
        game.Hold(0, "key_A1");
        game.Hold(1, "driver");
        game.Hub.deletedItems[0] = "key_A2";
        game.At("Panel/itemList/radio").Show();
        game.At("Panel/itemList/radio/radio_zoomed").Show();
    }

    /// <summary>
    /// The delegate is called once per game, so the file store is opened afresh and the second game
    /// sees only what the first one saved.
    /// </summary>
    private void RoundTrip(Func<ISettingsStore> openStore)
    {
        var played = Scene().Build(new FakeServices { Store = openStore() }).Start();
        Play(played);
        // Taken before the pause, so any change the save itself made to the scene would show up as
        // a difference.
        var expected = played.Flags();
        played.Scene.Pause();

        var services = new FakeServices { Store = openStore() };
        var resumed = Scene().Build(services).Start();

        // Close-up views of a room come back closed; the two objects named "twin" share one key and the
        // later one in the walk ("box/twin", hidden) is what both get.
        expected["/Canvas/Rooms/roomA/wall_front/sideTable_zoomed#2"] = false;
        // Both twins use the key "roomAtwin": this one writes 1 (shown), then the one in the box
        // writes 2 (hidden) over it.
        expected["/Canvas/Rooms/roomA/wall_front/twin#3"] = false;
        Assert.Equal(expected, resumed.Flags());
        // The rule that closes close-ups applies to rooms; one inside an item keeps its flag.
        Assert.True(resumed.At("Panel/itemList/radio/radio_zoomed").ActiveSelf);

        Assert.Equal(5, resumed.Hub.room_now);
        Assert.Equal(3, resumed.Hub.wallNo);
        Assert.Equal(["key_A1", "driver", "item_empty", "item_empty", "item_empty", "item_empty"], resumed.SlotNames());
        // The driver has its plain sprite because the log holds "key_A2" and not "driverAhead".
        Assert.Equal(["items/key_A1.svg", "items/driver.svg", GameFixture.EmptySprite], Enumerable.Range(0, 3).Select(resumed.IconSprite));
        Assert.Equal(["key_A2", .. Enumerable.Repeat("0", 19)], resumed.Hub.deletedItems);
        Assert.False(resumed.At("buttonLeft").ActiveSelf);
        Assert.False(resumed.At("buttonRight").ActiveSelf);
        Assert.True(resumed.At("buttonRight_K").ActiveSelf);
        Assert.Empty(services.RecordingLog.Errors);
    }

    [Fact]
    public void Every_objects_own_flag_and_the_hubs_fields_survive_a_pause_in_the_memory_store()
    {
        var store = new MemorySettingsStore();
        // Both calls must return the same object, since a new memory store would start empty.
        RoundTrip(() => store);
    }

    [FileStoreFact]
    public void Every_objects_own_flag_and_the_hubs_fields_survive_a_pause_in_the_file_store() =>
        RoundTrip(() => FileSettingsStore.Open(_folder));
}
