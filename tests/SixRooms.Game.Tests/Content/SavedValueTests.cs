using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// A save whose checksum is right but whose values the hub cannot use (edited by hand, or from another build):
/// the shipped game starts from the real file store, that value is passed over with its default, everything
/// else comes back, and the player can turn around the room without a fault.
/// </summary>
public sealed class SavedValueTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sixrooms-values-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public enum Kind { Int, Float, Text }

    public static TheoryData<string, Kind, string> BadValues => new()
    {
        { "Room_now", Kind.Int, "2147483647" },
        { "Room_now", Kind.Int, "-1" },
        { "Room_now", Kind.Int, "6" },
        { "Room_now", Kind.Text, "1" },
        { "wallNo", Kind.Int, "1000" },
        { "wallNo", Kind.Int, "-7" },
        { "wallNo", Kind.Int, "0" },
        { "wallNo", Kind.Float, "3" },
        { "have_items0", Kind.Int, "4" },
        { "have_items1", Kind.Text, "no_such_item" },
        { "deleted_items0", Kind.Float, "1.5" },
        { "/Canvas/Rooms/roomA" + "wall_front", Kind.Text, "1" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_the_hub_cannot_use_is_passed_over_and_the_rest_of_the_save_loads(string key, Kind kind, string value)
    {
        // A returning player in room A, facing the right wall, holding one item.
        using (var store = FileSettingsStore.Open(_folder))
        {
            store.SetInt("firstPlay", 3);
            var game = new GamePlayer(store).Start(GameScenes.Game);
            game.Tap($"/Canvas/turnArrows/buttonRight");
            Assert.Equal(2, game.Hub.wallNo);
            game.Loop.Pause();
            store.SetString("have_items0", game.Scene.Find("itemList")!.Children[0].Name);
            var expectRoom = key == "Room_now" ? 0 : store.GetInt("Room_now", -9);
            var expectWall = key == "wallNo" ? 1 : 2;
            switch (kind)
            {
                case Kind.Int: store.SetInt(key, int.Parse(value)); break;
                case Kind.Float: store.SetFloat(key, float.Parse(value)); break;
                default: store.SetString(key, value); break;
            }
            store.Flush();

            using var reopened = ReopenAfter(store);
            var again = new GamePlayer(reopened).Start(GameScenes.Game);
            Assert.Equal(expectRoom, again.Hub.room_now);
            Assert.Equal(expectWall, again.Hub.wallNo);
            if (!key.StartsWith("have_items", StringComparison.Ordinal)) Assert.Single(again.Held);

            // All the way round, both ways, with nothing going wrong.
            for (var i = 0; i < 4; i++) again.Tap($"/Canvas/turnArrows/buttonRight");
            for (var i = 0; i < 4; i++) again.Tap($"/Canvas/turnArrows/buttonLeft");
            Assert.Equal(expectWall, again.Hub.wallNo);
            Assert.Empty(again.Services.RecordingLog.Errors);
        }
    }

    private FileSettingsStore ReopenAfter(FileSettingsStore store)
    {
        store.Dispose();
        return FileSettingsStore.Open(_folder);
    }
}
