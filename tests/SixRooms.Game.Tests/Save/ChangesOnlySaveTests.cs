using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Game.Tests.Save.Fixtures;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Store;

using static SixRooms.Game.Tests.Save.Fixtures.Node;

namespace SixRooms.Game.Tests.Save;

/// <summary>
/// A save that writes only what changed since the last one must leave exactly what a save of every object
/// leaves: the same keys, values and order in the store, the same bytes in the file.
/// </summary>
public sealed class ChangesOnlySaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sixrooms-changes-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Two copies of the shipped game play the same recorded walkthrough (reopenings, both endings' erase, the
    /// title's loads) frame for frame and are paused every few taps. The second writes every object through
    /// the save's own passes before each pause, as the save did before it kept track of changes.
    /// </summary>
    [Theory]
    [InlineData("true-end.replay")]
    [InlineData("normal-end.replay")]
    public void Pausing_through_the_walkthrough_gives_the_same_store_and_files_as_writing_every_object(string replayName)
    {
        var replay = ReplayFile.Load(ReplayPath(replayName));
        var changesOnly = new Copy(replay, Path.Combine(_folder, "changes-only"));
        var everyObject = new Copy(replay, Path.Combine(_folder, "every-object"));
        var pauses = 0;
        var savedInGame = 0;
        try
        {
            while (!changesOnly.Player.Done)
            {
                changesOnly.Player.Step();
                everyObject.Player.Step();
                if (changesOnly.Player.Frame % 10 != 0) continue;

                everyObject.WriteEveryObject();
                changesOnly.Runtime.Loop.Pause();
                everyObject.Runtime.Loop.Pause();
                pauses++;
                if (changesOnly.Runtime.Loop.Current?.Name == GameScenes.Game) savedInGame++;

                Assert.Equal(everyObject.Store.Snapshot().ToList(), changesOnly.Store.Snapshot().ToList());
                Assert.Equal(everyObject.Files(), changesOnly.Files());
            }
        }
        finally
        {
            changesOnly.Store.Dispose();
            everyObject.Store.Dispose();
        }
        Assert.True(savedInGame > 20, $"only {savedInGame} of {pauses} pauses were in the game scene");
    }

    /// <summary>Keys that two objects share, an item-list key a room key spells too, a room key spelling "Room_now".</summary>
    private static GameFixtureBuilder SharedKeys() =>
        new GameFixtureBuilder()
            .Items("driver", "key_A1")
            .Room(0, Shown("roomA", Shown("wall_front", Hidden("twin"), Shown("box", Hidden("twin")), Shown("lamp"))))
            .Room(1, Hidden("itemLis", Hidden("tdriver"), Shown("lamp")))
            .Room(2, Hidden("Room_", Shown("now")))
            .Room(3, Hidden("roomL1", Hidden("lamp_red"), Hidden("lamp_green")));

    /// <summary>A panel whose lamp shows a moment the save does not keep.</summary>
    private sealed class PassingLamp : Component, IPassingState
    {
        public SceneObject? Lamp { get; set; }

        public IEnumerable<SceneObject> PassingPictures => Lamp is null ? [] : [Lamp];
    }

    private static GameFixture WithPassingLamp(GameFixture game)
    {
        game.At("Rooms/roomL1").AddComponent(new PassingLamp { Lamp = game.At("Rooms/roomL1/lamp_red") });
        return game;
    }

    public static TheoryData<string> Changes => ["first twin shown", "second twin shown", "twins swapped", "item and the room key it shares",
        "room object spelling Room_now", "lamp hidden", "passing lamp lit", "the other lamp made the passing one"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Objects_sharing_a_key_come_out_as_if_every_object_were_written(string change)
    {
        var changesOnly = WithPassingLamp(SharedKeys().Build(new FakeServices()).Start());
        var everyObject = WithPassingLamp(SharedKeys().Build(new FakeServices()).Start());
        foreach (var game in new[] { changesOnly, everyObject })
        {
            game.Save.SaveAllData();
            Apply(game, change);
        }
        var hub = everyObject.Hub;
        everyObject.Services.Store.SetInt(SaveKeys.RoomNow, hub.room_now);
        everyObject.Services.Store.SetInt(SaveKeys.WallNo, hub.wallNo);
        everyObject.Save.SaveHaveItems();
        everyObject.Save.SaveAllActive();
        changesOnly.Save.SaveAllData();
        everyObject.Save.SaveAllData();

        var expected = ((MemorySettingsStore)everyObject.Services.Store).Snapshot().ToList();
        Assert.Equal(expected, ((MemorySettingsStore)changesOnly.Services.Store).Snapshot().ToList());
    }

    private static void Apply(GameFixture game, string change)
    {
        switch (change)
        {
            case "first twin shown": game.At("Rooms/roomA/wall_front/twin").Show(); break;
            case "second twin shown": game.At("Rooms/roomA/wall_front/box/twin").Show(); break;
            case "twins swapped":
                game.At("Rooms/roomA/wall_front/twin").Show();
                game.At("Rooms/roomA/wall_front/box").SetSiblingIndex(0);
                break;
            case "item and the room key it shares":
                game.At("Panel/itemList/driver").Show();
                game.At("Rooms/itemLis/tdriver").Show();
                break;
            case "room object spelling Room_now":
                game.At("Rooms/Room_/now").Hide();
                game.Hub.room_now = 3;
                break;
            case "passing lamp lit":
                game.At("Rooms/roomL1/lamp_red").Show();
                game.At("Rooms/roomL1/lamp_green").Show();
                break;
            case "the other lamp made the passing one":
                game.At("Rooms/roomL1/lamp_red").Show();
                game.At("Rooms/roomL1/lamp_green").Show();
                game.Save.SaveAllData();
                game.Scene.ComponentsOf<PassingLamp>().Single().Lamp = game.At("Rooms/roomL1/lamp_green");
                break;
            default: game.At("Rooms/roomA/wall_front/lamp").Hide(); break;
        }
    }

    [Fact]
    public void A_save_writes_the_objects_shown_or_hidden_since_the_last_and_nothing_else_of_the_scene()
    {
        var store = new CountingStore();
        var game = SixRooms.Game.Testing.SyntheticGameScene.Build(new FakeServices { Store = store }, objectCount: 800);
        game.SaveOnce();
        Assert.True(store.Sets > game.SavedObjectCount);

        game.ApplyPlayerStep(1);
        store.Sets = 0;
        game.SaveOnce();
        // The hub's own keys every time, then at most the three objects opened or closed and the item taken.
        Assert.InRange(store.Sets, SaveKeys.HubKeys().Count() + 1, SaveKeys.HubKeys().Count() + 4);

        // Anything written behind the save's back sends it through every object again.
        store.SetInt("SoundVolume", 3);
        store.Sets = 0;
        game.SaveOnce();
        Assert.True(store.Sets > game.SavedObjectCount);
    }

    /// <summary>One copy of the game on its own runtime and file store, driven by the replay.</summary>
    private sealed class Copy
    {
        public Copy(ReplayFile replay, string folder)
        {
            Store = FileSettingsStore.Open(folder);
            Folder = folder;
            var input = new ReplayInput();
            var host = new FakeServices { Store = Store }.Host() with { Clock = input, Pointer = input };
            Runtime = new GameRuntime(host, GameScenes.Build);
            Player = new ReplayPlayer(replay, Runtime.Loop, input);
            Player.Begin(Store);
        }

        public FileSettingsStore Store { get; }
        public string Folder { get; }
        public GameRuntime Runtime { get; }
        public ReplayPlayer Player { get; }

        /// <summary>What the save wrote before it kept track of changes: every key of the game, each object walked.</summary>
        public void WriteEveryObject()
        {
            if (Runtime.Loop.Current is not { Name: GameScenes.Game } scene) return;
            var save = scene.ComponentsOf<SaveGameData>().Single();
            var hub = scene.Find("GameManager")!.GetComponent<GameManager>()!;
            Store.SetInt(SaveKeys.RoomNow, hub.room_now);
            Store.SetInt(SaveKeys.WallNo, hub.wallNo);
            save.SaveHaveItems();
            save.SaveAllActive();
        }

        public List<(string Name, string Text)> Files() =>
            Directory.EnumerateFiles(Folder).Order(StringComparer.Ordinal)
                .Select(p => (Path.GetFileName(p), File.ReadAllText(p))).ToList();
    }

    [Fact]
    public void A_save_into_another_store_walks_every_object_even_when_that_stores_count_looks_the_same()
    {
        var services = new FakeServices();
        var game = new GameFixtureBuilder().Items("driver").Room(0, Shown("roomA", Hidden("lamp"), Shown("desk"))).Build(services).Start();
        game.Save.SaveAllData();
        var first = (MemorySettingsStore)services.Store;

        game.At("Rooms/roomA/lamp").Show();
        var other = new CountingStore { CountShown = first.ChangeCount };
        services.Store = other;
        game.Save.SaveAllData();

        Assert.Equal(first.Snapshot().Keys.Order(StringComparer.Ordinal), other.Keys().Order(StringComparer.Ordinal));
        Assert.Equal(SaveKeys.Shown, other.GetInt("roomAlamp", 0));
    }

    /// <summary>A memory store that counts every set that reaches it, whether it changes anything or not.</summary>
    private sealed class CountingStore : Platform.Services.ISettingsStore
    {
        private readonly MemorySettingsStore _store = new();

        public int Sets { get; set; }

        /// <summary>The change count it tells, when not its own.</summary>
        public long? CountShown { get; init; }

        public IEnumerable<string> Keys() => _store.Snapshot().Keys;
        public long ChangeCount => CountShown ?? _store.ChangeCount;
        public int GetInt(string key, int defaultValue) => _store.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue) => _store.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue) => _store.GetString(key, defaultValue);
        public void SetInt(string key, int value) { Sets++; _store.SetInt(key, value); }
        public void SetFloat(string key, float value) { Sets++; _store.SetFloat(key, value); }
        public void SetString(string key, string value) { Sets++; _store.SetString(key, value); }
        public bool HasKey(string key) => _store.HasKey(key);
        public void EraseAll() => _store.EraseAll();
        public void Flush() => _store.Flush();
    }

    private static string ReplayPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "tests", "fixtures", "replays", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("no tests/fixtures/replays above " + AppContext.BaseDirectory, name);
    }
}
