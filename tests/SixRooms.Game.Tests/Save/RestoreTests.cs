/*
 * Starts a small game scene from a store that is empty, was erased, or names an item the scene
 * lacks, and checks what the load leaves in the hub and the objects. Where a game is played first,
 * it and the next one are built from the same Scene() description and share only the store.
 * TitleScene supplies just enough of the title scene to run its reset.
 */
using SixRooms.Game.Flow;
using SixRooms.Game.Tests.Save.Fixtures;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;
using static SixRooms.Game.Tests.Save.Fixtures.Node;

namespace SixRooms.Game.Tests.Save;

/// <summary>Starting the game scene from an empty, erased or damaged store.</summary>
public class RestoreTests
{
    /// <summary>
    /// drawer_open starts hidden and lamp shown, so a stored flag can be seen to turn each the
    /// other way. Rooms 1 to 4 keep the builder's defaults.
    /// </summary>
    private static GameFixtureBuilder Scene() =>
        new GameFixtureBuilder()
            .Items("key_A1", "driver", "alivePlant", "radio")
            .Room(0, Shown("roomA", Shown("wall_front", Hidden("drawer_open"), Shown("lamp")), Hidden("wall_right")))
            .Room(5, Hidden("roomK", Shown("roomK_front")));

    public enum Erase { NothingSaved, TitleReset, TrueEnding }

    [Theory]
    [InlineData(Erase.NothingSaved)]
    [InlineData(Erase.TitleReset)]
    [InlineData(Erase.TrueEnding)]
    public void With_no_saved_game_the_scene_starts_as_authored(Erase erase)
    {
        var store = new MemorySettingsStore();
        // Without this play the two erasing cases would prove nothing: the store must first hold a
        // saved game that differs from a new one.
        if (erase != Erase.NothingSaved)
        {
            var played = Scene().Build(new FakeServices { Store = store }).Start();
            played.At("Rooms/roomA/wall_front/drawer_open").Show();
            played.Hold(0, "key_A1");
            played.Hub.room_now = 5;
            played.Hub.wallNo = 2;
            // These two values are put in the store directly, so the erase must remove settings as
            // well as the saved game.
            store.SetInt("firstPlay", 3);
            store.SetFloat("SoundVolume", 0.2f);
            played.Scene.Pause();

            if (erase == Erase.TitleReset) TitleScene(new FakeServices { Store = store }).ResetAllData();
            else played.Hub.ResetDataForTrueEnd();

            Assert.Empty(store.Snapshot());
            // One flush comes from the pause and one from the erase.
            Assert.Equal(2, store.FlushCount);
        }

        var services = new FakeServices { Store = store };
        // Starting at 1 shows that the 0.5 checked at the end was set by the scene start, and is
        // neither this value nor the 0.2 stored earlier.
        services.RecordingAudio.MasterVolume = 1f;
        var game = Scene().Build(services);
        // With no saved keys the room and wall must fall back to 0 and 1, so they are given other
        // values first. A log entry without a key keeps what the scene had, which is why
        // "fromTheScene" survives at 19.
        game.Hub.room_now = 2;
        game.Hub.wallNo = 4;
        game.Hub.deletedItems[19] = "fromTheScene";
        // The flags have to be read before Start, since the load runs inside it.
        var authored = game.Flags();
        game.Start();

        Assert.Equal(0, game.Hub.room_now);
        Assert.Equal(1, game.Hub.wallNo);
        Assert.All(game.SlotNames(), n => Assert.Equal("item_empty", n));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(GameFixture.EmptySprite, game.IconSprite(i)));
        Assert.Equal([.. Enumerable.Repeat("0", 19), "fromTheScene"], game.Hub.deletedItems);
        Assert.Equal(authored, game.Flags());
        Assert.True(game.At("buttonLeft").ActiveSelf);
        Assert.False(game.At("buttonRight_K").ActiveSelf);
        Assert.Equal(0.5f, services.RecordingAudio.MasterVolume);
    }

    /// <summary>
    /// Items after an unknown name move up: in the first row "driver" is saved in slot 2 and comes
    /// back in slot 1. The last row fills all six slots, keeps key_A1 twice and loses only the
    /// unknown sixth.
    /// </summary>
    [Theory]
    [InlineData("key_A1,oldKey,driver", "key_A1,driver")]
    [InlineData("oldKey,key_A1", "key_A1")]
    [InlineData("oldKey,", "")]
    [InlineData("key_A1,driver,alivePlant,radio,key_A1,oldKey", "key_A1,driver,alivePlant,radio,key_A1")]
    public void A_saved_slot_that_names_no_item_is_passed_over_and_everything_else_is_restored(string saved, string held)
    {
        var services = new FakeServices();
        var store = services.Store;
        var names = saved.Split(',');
        for (var i = 0; i < names.Length; i++) store.SetString("have_items" + i, names[i]);
        // This log entry is what gives the driver its connected sprite in the icon check below.
        store.SetString("deleted_items0", "driverAhead");
        // A key is the room's name followed by the object's, with no wall between them; 2 means
        // hidden and 1 shown. Lamp is therefore turned off, and drawer_open and the radio on.
        store.SetInt("roomAlamp", 2);
        store.SetInt("roomAdrawer_open", 1);
        store.SetInt("itemListradio", 1);
        store.SetInt("Room_now", 5);

        var game = Scene().Build(services).Start();

        var expected = held.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Held items are packed from slot 0, and each slot past the last one must hold item_empty.
        for (var i = 0; i < 6; i++)
        {
            var item = i < expected.Length ? expected[i] : "item_empty";
            var icon = item switch
            {
                "item_empty" => GameFixture.EmptySprite,
                "driver" => GameFixture.DriverConnectedSprite,
                _ => GameFixture.ItemSprite(item),
            };
            Assert.Equal(item, game.Hub.have_items[i].Name);
            Assert.Equal(icon, game.IconSprite(i));
        }
        Assert.False(game.At("Rooms/roomA/wall_front/lamp").ActiveSelf);
        Assert.True(game.At("Rooms/roomA/wall_front/drawer_open").ActiveSelf);
        Assert.True(game.At("Panel/itemList/radio").ActiveSelf);
        Assert.True(game.At("buttonRight_K").ActiveSelf);
        Assert.False(game.At("buttonLeft").ActiveSelf);
        Assert.Equal("driverAhead", game.Hub.deletedItems[0]);
        Assert.Empty(services.RecordingLog.Errors);
    }

    private static TitleManager TitleScene(FakeServices services)
    {
        var scene = new GameScene(GameScenes.Title, services);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var label = canvas.AddChild(new SceneObject("StartText"));
        label.AddComponent(new TextLabel { Text = "はじめから" });
        // startText is set as the component is created, so it is in place before GoLive starts the
        // scene.
        var title = canvas.AddChild(new SceneObject("Title")).AddComponent(new TitleManager { startText = label });
        scene.GoLive(0);
        return title;
    }
}
