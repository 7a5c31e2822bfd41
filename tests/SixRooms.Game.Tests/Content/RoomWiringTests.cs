/*
 * Guards the split between the hub's scene entry and the room files. One test scans GameScene.yaml
 * for room paths; the others spoil a fill in a disposable ContentCopy and build the scene from it.
 * A deleted fill surfaces as SceneCheckException at the hub's entry, a misnamed one as
 * SceneFileException in the room file. The expected positions come from copy.Spot, so the tests
 * hold when lines in the YAML move.
 */
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// Each room wires itself into the hub from its own file, so the hub's entry names none of a room's objects, and
/// a room that loses or misnames a fill is caught with the file and line to fix.
/// </summary>
public class RoomWiringTests
{
    [Fact]
    public void The_game_scene_file_names_no_object_inside_a_room()
    {
        var hub = File.ReadAllLines(Path.Combine(RepoPaths.Content, "scenes", "GameScene.yaml"));

        Assert.DoesNotContain(hub, line => line.Contains("/Canvas/Rooms/", StringComparison.Ordinal));
    }

    public static TheoryData<string, string, string> LostFills => new()
    {
        { "rooms/roomA.yaml", "fills: GameManager.keyA1_lock_image", "keyA1_lock_image is not set" },
        { "rooms/roomLS.yaml", "fills: GameManager.stairBoxPass[7]", "stairBoxPass has empty entries at 7" },
        { "rooms/roomK.yaml", "fills: GameManager.rooms[5]", "rooms has empty entries at 5" },
    };

    [Theory]
    [MemberData(nameof(LostFills))]
    public void A_room_that_no_longer_fills_a_hub_reference_fails_the_check_at_the_hub_entry(string room, string fill, string says)
    {
        using var copy = new ContentCopy();
        // Drops the lines whose trimmed text equals the fill, so a LostFills entry has to match a
        // whole line; otherwise nothing is removed and no exception comes.
        copy.Edit(room, text => string.Join('\n', text.Split('\n').Where(line => line.Trim() != fill)));

        var e = Assert.Throws<SceneCheckException>(() => GameScenes.Build(GameScenes.Game, new FakeServices(), copy.Content));

        Assert.Contains($"GameScene.yaml:{copy.Spot("GameScene.yaml", "- type: GameManager", "type")}: /Canvas/GameManager GameManager: {says}", e.Message);
    }

    [Fact]
    public void A_misnamed_fill_stops_the_load_at_its_line_in_the_room_file()
    {
        using var copy = new ContentCopy();
        // The newline in the search text keeps longer names that merely begin with open_doorA out
        // of the replacement.
        copy.Edit("rooms/roomA.yaml", text => text.Replace("fills: GameManager.open_doorA\n", "fills: GameManager.open_doorB\n"));

        var e = Assert.Throws<SceneFileException>(() => GameScenes.Build(GameScenes.Game, new FakeServices(), copy.Content));

        var spot = copy.Spot("rooms/roomA.yaml", "fills: GameManager.open_doorB", "GameManager");
        Assert.Equal($"rooms/roomA.yaml:{spot}: GameManager has no field 'open_doorB'; did you mean 'open_doorA'?", e.Message);
    }
}
