/*
 * Checks how objects in included room files put themselves into the fields of a WiredHub component
 * through their "fills" keys. The Hub, RoomA and RoomB texts together form a whole, valid scene;
 * Files writes them to a temporary content folder, with either room replaceable, and Load runs the
 * real loader over it. A test breaks one piece by string replacement and then looks in one of two
 * places. A fill that is wrong in itself makes the load throw at the fill's line, while a field
 * left without any fill loads and is reported afterwards by SceneValidator at the hub's entry.
 */
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Tests.SceneFiles;

/// <summary>Rooms in their own files fill the hub's references; the hub names none of their objects.</summary>
public class FieldFillTests
{
    private const string Hub = """
        scene: main
        objects:
          - name: Canvas
            children:
              - name: Hub
                components:
                  - type: WiredHub
                    count: 2
              - name: Rooms
                children:
                  - include: rooms/a.yaml
                  - include: rooms/b.yaml
        """;

    private const string RoomA = """
        name: a
        fills: WiredHub.rooms[0]
        children:
          - name: wall
            children:
              - name: door
                fills: WiredHub.door
              - name: sign
                fills:
                  - WiredHub.label
                  - WiredHub.extras[1]
                components:
                  - { type: TextLabel, text: A }
        """;

    /// <summary>
    /// Fills extras[0] although room a, included earlier, fills extras[1], so entries have to land
    /// by index and not in the order the files are read.
    /// </summary>
    private const string RoomB = """
        name: b
        fills:
          - WiredHub.rooms[1]
          - WiredHub.extras[0]
        children:
          - name: c
            fills: WiredHub.rooms[2]
        """;

    /// <summary>
    /// The caller must keep the TempContent undisposed until this returns, since disposing it
    /// deletes the folder being read.
    /// </summary>
    private static LoadedScene Load(TempContent content) =>
        SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices());

    /// <summary>
    /// A null argument means the valid text of that room, so a test passes just the room it breaks.
    /// </summary>
    private static TempContent Files(string? roomA = null, string? roomB = null) => new(new Dictionary<string, string>
    {
        ["main.yaml"] = Hub,
        ["rooms/a.yaml"] = roomA ?? RoomA,
        ["rooms/b.yaml"] = roomB ?? RoomB,
    });

    [Fact]
    public void Objects_in_the_room_files_become_the_hub_fields_and_list_entries_they_name()
    {
        using var content = Files();
        var loaded = Load(content);
        var scene = loaded.Scene;
        var hub = scene.FindPath("/Canvas/Hub")!.GetComponent<WiredHub>()!;

        Assert.Same(scene.FindPath("/Canvas/Rooms/a/wall/door"), hub.door);
        Assert.Same(scene.FindPath("/Canvas/Rooms/a/wall/sign")!.GetComponent<TextLabel>(), hub.label);
        // Room b supplies entries 1 and 2 from two different objects, itself and its child c.
        Assert.Equal(["/Canvas/Rooms/a", "/Canvas/Rooms/b", "/Canvas/Rooms/b/c"], hub.rooms.Select(r => r.Path));
        Assert.Equal(["/Canvas/Rooms/b", "/Canvas/Rooms/a/wall/sign"], hub.extras.Select(r => r.Path));
        // The value written in the hub's own entry has to survive next to the fields filled from
        // outside.
        Assert.Equal(2, hub.count);
        Assert.Empty(SceneValidator.Check(loaded));
    }

    /// <summary>
    /// The replacements put a harmless "active" key where the fill was, so the room stays valid and
    /// the missing reference is the one thing wrong.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        // A room's object that fills the hub is gone: the hub's entry is where the gap shows.
        { RoomA.Replace("fills: WiredHub.door", "active: false"), "main.yaml:7:13", "door is not set: neither its entry nor any object's fills gives it" },
        { RoomB.Replace("fills: WiredHub.rooms[2]", "active: true"), "main.yaml:7:13", "rooms has empty entries at 2" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_reference_no_room_fills_any_more_is_reported_at_the_hub_entry(string roomA, string origin, string says)
    {
        // The case data doesn't say which room it holds, so the first line tells: text starting
        // with "name: a" replaces room a, anything else replaces room b.
        var isA = roomA.StartsWith("name: a", StringComparison.Ordinal);
        using var content = Files(isA ? roomA : null, isA ? null : roomA);

        // Single also proves that the fills left in place raise no problems of their own.
        var problem = Assert.Single(SceneValidator.Check(Load(content)));

        Assert.Equal(origin, problem.Origin);
        Assert.Equal("/Canvas/Hub", problem.ObjectPath);
        Assert.Equal(says, problem.Message);
    }

    /// <summary>Each case replaces a line of room a; the error must point at that line of rooms/a.yaml.</summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "fills: WiredHub.door", "fills: WiredHub.dor", "WiredHub has no field 'dor'; did you mean 'door'?" },
        { "fills: WiredHub.door", "fills: WiredHb.door", "unknown component 'WiredHb'" },
        { "fills: WiredHub.door", "fills: Tally.door", "the scene has no Tally to fill" },
        { "fills: WiredHub.door", "fills: door", "expected Component.field or Component.field[index]" },
        { "fills: WiredHub.door", "fills: WiredHub.door[0]", "WiredHub.door is not a list" },
        { "fills: WiredHub.door", "fills: WiredHub.extras", "WiredHub.extras is a list; fill one entry, WiredHub.extras[0]" },
        { "fills: WiredHub.door", "fills: WiredHub.rooms[3]", "WiredHub.rooms has 3 entries; [3] is past its end" },
        { "fills: WiredHub.door", "fills: WiredHub.count", "a fill gives an object or a component; WiredHub.count holds Int32" },
        { "fills: WiredHub.door", "fills: WiredHub.rooms[0]", "WiredHub.rooms[0] is already filled at rooms/a.yaml:2:8" },
        { "fills: WiredHub.door", "fills: [WiredHub.door, WiredHub.door]", "WiredHub.door is already filled at rooms/a.yaml:7:17" },
        { "fills: WiredHub.rooms[0]", "fills: WiredHub.label", "/Canvas/Rooms/a has no TextLabel" },
    };

    /// <summary>
    /// The replacement must itself appear in the changed text, because the expected line is found
    /// by searching for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_fill_stops_the_load_at_its_own_line(string line, string replacement, string says)
    {
        var roomA = RoomA.Replace(line, replacement);
        var expectedLine = Array.FindLastIndex(roomA.Split('\n'), l => l.Contains(replacement)) + 1;
        using var content = Files(roomA);

        var e = Assert.Throws<SceneFileException>(() => Load(content));

        Assert.Equal("rooms/a.yaml", e.File);
        // Compared through Assert.True so that a failure shows the loader's whole message instead
        // of two bare numbers.
        Assert.True(expectedLine == e.Line, e.Message);
        Assert.StartsWith($"rooms/a.yaml:{e.Line}:{e.Column}: ", e.Message);
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void Two_rooms_that_fill_one_entry_are_refused_where_the_second_does_it()
    {
        using var content = Files(RoomA.Replace("fills: WiredHub.door", "fills: WiredHub.rooms[2]"));

        var e = Assert.Throws<SceneFileException>(() => Load(content));

        // Room a is included first, so its fill at 7:16 stands and room b's claim on the same
        // entry, at 7:12, is the one refused.
        Assert.Equal("rooms/b.yaml:7:12: WiredHub.rooms[2] is already filled at rooms/a.yaml:7:16", e.Message);
    }

    [Fact]
    public void A_field_the_hub_entry_gives_cannot_also_be_filled()
    {
        using var content = new TempContent(new Dictionary<string, string>
        {
            ["main.yaml"] = Hub.Replace("count: 2", "door: /Canvas/Rooms"),
            ["rooms/a.yaml"] = RoomA,
            ["rooms/b.yaml"] = RoomB,
        });

        var e = Assert.Throws<SceneFileException>(() => Load(content));

        Assert.Equal("rooms/a.yaml", e.File);
        Assert.Contains("WiredHub.door is already given at main.yaml:8:19", e.Message);
    }

    [Fact]
    public void A_fill_needs_exactly_one_component_of_its_class()
    {
        using var content = new TempContent(new Dictionary<string, string>
        {
            ["main.yaml"] = Hub + "\n      - { name: Second, components: [ { type: WiredHub } ] }\n",
            ["rooms/a.yaml"] = RoomA,
            ["rooms/b.yaml"] = RoomB,
        });

        var e = Assert.Throws<SceneFileException>(() => Load(content));

        Assert.Contains("the scene has 2 WiredHub components (/Canvas/Hub, /Canvas/Second); a fill needs exactly one", e.Message);
    }
}
