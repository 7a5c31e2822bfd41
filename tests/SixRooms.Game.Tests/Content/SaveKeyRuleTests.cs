using System.Collections;
using System.Reflection;
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The saved game keeps one flag per key (room name + object name; an item-list object's parent name + its
/// name). Two objects on one key restore to one state, so every object whose state can change has a key of
/// its own.
/// </summary>
public class SaveKeyRuleTests
{
    [Fact]
    public void Every_object_whose_shown_state_can_change_has_its_own_save_key()
    {
        var shared = SharedKeys(GameScenes.Build(GameScenes.Game, new FakeServices()));
        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }

    [Fact]
    public void Two_changing_objects_of_one_room_under_one_name_are_found()
    {
        using var copy = new ContentCopy();
        copy.Edit("rooms/roomA.yaml", text => text.Replace("- name: set_leftDrawHundle\n", "- name: open_doorA\n"));

        var shared = SharedKeys(GameScenes.Build(GameScenes.Game, new FakeServices(), copy.Content));

        Assert.Equal(["roomAopen_doorA: /Canvas/Rooms/roomA/wall_front/open_doorA, /Canvas/Rooms/roomA/wall_left/open_doorA"], shared);
    }

    /// <summary>Each key that more than one saved object uses while one of them can change, with their paths.</summary>
    private static List<string> SharedKeys(GameScene scene)
    {
        var hub = scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;
        var changing = ChangingObjects(scene);

        var saved = hub.rooms.SelectMany(room => room.SelfAndDescendants().Select(o => (Key: SaveKeys.PerObject(room.Name, o.Name), Object: o)))
            .Concat(scene.FindPath("/Canvas/Items/itemList")!.SelfAndDescendants().Select(o => (Key: SaveKeys.PerObject(o.Parent!.Name, o.Name), Object: o)))
            .ToList();
        var shared = saved.GroupBy(s => s.Key)
            .Where(g => g.Count() > 1 && g.Any(s => changing.Contains(s.Object)))
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(s => s.Object.Path))}")
            .ToList();

        Assert.True(changing.Count > 100, "the walk found too few changing objects to mean anything");
        var fixedKeys = new[] { SaveKeys.RoomNow, SaveKeys.WallNo, SaveKeys.FirstPlay, SaveKeys.SoundVolume };
        return shared.Concat(saved.Select(s => s.Key).Intersect(fixedKeys).Select(k => $"{k}: also a key of the game's own")).ToList();
    }

    /// <summary>
    /// Objects that start hidden, every object a component refers to (its operations may show or hide it) and
    /// every object a binding shows or hides.
    /// </summary>
    private static HashSet<SceneObject> ChangingObjects(GameScene scene)
    {
        var found = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var o in scene.AllObjects())
        {
            if (!o.ActiveSelf) found.Add(o);
            foreach (var c in o.Components)
                foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    Collect(f.GetValue(c), found, depth: 0);
        }
        return found;
    }

    private static void Collect(object? value, HashSet<SceneObject> found, int depth)
    {
        switch (value)
        {
            case null or string or ValueType:
                return;
            case SceneObject o:
                found.Add(o);
                return;
            case Component c:
                found.Add(c.Owner);
                return;
            case Binding { ComponentType: null, Target: { } target }:
                found.Add(target);
                return;
            case Binding:
                return;
            case IEnumerable list:
                foreach (var item in list) Collect(item, found, depth);
                return;
        }
        if (depth > 3) return;
        // Data entries (animation tracks and events) hold references of their own.
        foreach (var f in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            Collect(f.GetValue(value), found, depth + 1);
    }
}
