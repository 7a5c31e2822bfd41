/*
 * Checks which objects of a small tree hear which lifecycle event, and in what order. Build makes
 * the tree and hangs a recorder on each object through Recorded; a test then takes the scene live,
 * acts on it and compares the shared _log. The log is cleared after GoLive where only later events
 * matter.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.Engine;

public class LifecycleTests
{
    private readonly FakeServices _services = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// room (active)        door (hidden)
    ///   lamp (active)        handle (active)
    ///     glow (hidden)
    /// </summary>
    private GameScene Build()
    {
        var scene = new GameScene("t", _services);
        var room = scene.AddRoot(Recorded(new SceneObject("room")));
        var lamp = room.AddChild(Recorded(new SceneObject("lamp")));
        lamp.AddChild(Recorded(new SceneObject("glow", active: false)));
        var door = scene.AddRoot(Recorded(new SceneObject("door", active: false)));
        door.AddChild(Recorded(new SceneObject("handle")));
        return scene;
    }

    /// <summary>
    /// Hands back the object it was given, so the call can sit inside AddRoot or AddChild while the
    /// tree is built.
    /// </summary>
    private SceneObject Recorded(SceneObject o)
    {
        o.AddComponent(new Recorder { log = _log });
        return o;
    }

    private List<string> Events() => _log.Where(l => !l.EndsWith(":frame")).ToList();

    [Fact]
    public void Going_live_creates_everything_then_activates_active_objects_before_any_scene_start()
    {
        var scene = Build();
        scene.GoLive(0);

        // Creation reaches hidden objects too, parents before children. The handle is active
        // itself but hears neither "active" nor "start", because its parent door is hidden.
        Assert.Equal(
        [
            "room:created", "lamp:created", "glow:created", "door:created", "handle:created",
            "room:active", "lamp:active",
            "room:start", "lamp:start",
        ], Events());
    }

    /// <summary>
    /// Events left of "| frame |" are heard while the actions run, those right of it during the
    /// frame that follows. In "show glow" the glow becomes active at once but starts only in the
    /// frame. In "hide room, show room" nothing follows the frame, because room and lamp had
    /// already started at load.
    /// </summary>
    [Theory]
    [InlineData("show glow", "glow:active | frame | glow:start")]
    [InlineData("hide room", "room:inactive lamp:inactive | frame |")]
    [InlineData("hide room, show glow", "room:inactive lamp:inactive | frame |")]
    [InlineData("hide room, show room", "room:inactive lamp:inactive room:active lamp:active | frame |")]
    [InlineData("show door", "door:active handle:active | frame | door:start handle:start")]
    [InlineData("hide handle, show door", "door:active | frame | door:start")]
    [InlineData("show door, hide door", "door:active handle:active door:inactive handle:inactive | frame |")]
    [InlineData("hide lamp, hide lamp", "lamp:inactive | frame |")]
    [InlineData("unload", "room:inactive lamp:inactive room:end lamp:end glow:end door:end handle:end | frame |")]
    [InlineData("show glow, unload", "glow:active room:inactive lamp:inactive glow:inactive room:end lamp:end glow:end door:end handle:end | frame |")]
    [InlineData("hide room, unload", "room:inactive lamp:inactive room:end lamp:end glow:end door:end handle:end | frame |")]
    public void Becoming_active_or_inactive_follows_the_tree_an_object_hidden_at_load_starts_when_first_shown_and_all_hear_the_end(
        string actions, string expected)
    {
        var scene = Build();
        scene.GoLive(0);
        _log.Clear();

        foreach (var action in actions.Split(", "))
        {
            // Unload names no object, so it has to be handled before the action is split into verb
            // and name.
            if (action == "unload") { scene.Unload(); continue; }
            var (verb, name) = (action.Split(' ')[0], action.Split(' ')[1]);
            // Searches the whole list of objects, since a lookup by Find passes over hidden ones
            // and "show" needs exactly those. Single requires each name to occur once in the tree.
            var target = scene.AllObjects().Single(o => o.Name == name);
            if (verb == "show") target.Show(); else target.Hide();
        }
        // The marker ends in ":frame" like a recorder's entry but has "|" for a name, so the
        // filter below can keep it while dropping the real frame events.
        _log.Add("|:frame");
        scene.Frame(1);

        var seen = string.Join(" ", _log.Where(l => !l.EndsWith(":frame") || l == "|:frame")).Replace("|:frame", "| frame |");
        Assert.Equal(expected, seen.Trim());
    }

    [Fact]
    public void Only_components_on_objects_active_in_the_tree_run_their_frame_step_and_hear_pause_and_quit()
    {
        var scene = Build();
        scene.GoLive(0);
        _log.Clear();

        scene.Frame(1);
        scene.Pause();
        scene.Quit();

        // Compares the raw log rather than Events(), because the frame entries are part of what is
        // checked. Glow, door and handle must be missing from it.
        Assert.Equal(["room:frame", "lamp:frame", "room:pause", "lamp:pause", "room:quit", "lamp:quit"], _log);
    }
}
