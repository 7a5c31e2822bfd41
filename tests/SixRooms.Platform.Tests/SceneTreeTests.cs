/*
 * Exercises GameScene and SceneObject without a scene file: how search treats hidden objects, and
 * which signals a change gives. The second test makes one change per case on a live scene and
 * compares the ActiveSelfChanged event, TreeVersion and OrderVersion with the values in Changes. A
 * case also fails when a signal it does not expect moves, so the table pins down silence as well
 * as notice.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests;

public class SceneTreeTests
{
    [Fact]
    public void Scene_wide_search_finds_only_objects_active_in_the_tree_but_child_lookup_finds_hidden_ones()
    {
        var scene = new GameScene("t", new FakeServices());
        var root = scene.AddRoot(new SceneObject("root"));
        var hiddenRoom = root.AddChild(new SceneObject("room", active: false));
        hiddenRoom.AddChild(new SceneObject("lamp"));
        scene.GoLive(0);

        // The lamp's own flag is on, but its parent is hidden, which is enough to keep it out of
        // the scene-wide search.
        Assert.Null(scene.Find("lamp"));
        Assert.NotNull(hiddenRoom.FindChild("lamp"));
        // Descendants leaves out the object it starts from, includes hidden ones and gives a
        // parent before its child.
        Assert.Equal(new[] { "room", "lamp" }, root.Descendants().Select(o => o.Name));
    }

    public static TheoryData<string, bool, bool, bool> Changes => new()
    {
        // change, own flags heard, tree version moves, order version moves
        { "hide", true, false, false },
        { "show the shown", false, false, false },
        { "rename", false, true, false },
        { "same name", false, false, false },
        { "add child", false, true, false },
        { "add component", false, true, false },
        { "move to the front", false, false, true },
        { "move to where it is", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_scene_tells_what_changed_its_objects_flags_its_tree_or_their_order(string change, bool heard, bool tree, bool order)
    {
        var scene = new GameScene("t", new FakeServices());
        var root = scene.AddRoot(new SceneObject("root"));
        var first = root.AddChild(new SceneObject("first"));
        root.AddChild(new SceneObject("second"));
        scene.GoLive(0);
        var flags = new List<SceneObject>();
        scene.ActiveSelfChanged += flags.Add;
        // The versions are read after GoLive, and only compared for being different, so neither
        // the building of the scene nor the size of a step matters.
        var (treeBefore, orderBefore) = (scene.TreeVersion, scene.OrderVersion);

        switch (change)
        {
            case "hide": first.Hide(); break;
            case "show the shown": first.Show(); break;
            case "rename": first.Name = "renamed"; break;
            case "same name": first.Name = "first"; break;
            case "add child": first.AddChild(new SceneObject("child")); break;
            case "add component": first.AddComponent(new Ui.ImageElement()); break;
            // An index past the end means the last place: with two children, 100 moves the first
            // behind the second. The default case does the same to the child that is already last,
            // so nothing changes.
            case "move to the front": first.SetSiblingIndex(100); break;
            default: root.Children[1].SetSiblingIndex(100); break;
        }

        Assert.Equal(heard ? [first] : [], flags);
        Assert.Equal(tree, scene.TreeVersion != treeBefore);
        Assert.Equal(order, scene.OrderVersion != orderBefore);
        // The renamed child is mapped back to its old name, so this compares order alone.
        Assert.Equal(change == "move to the front" ? ["second", "first"] : ["first", "second"], root.Children.Take(2).Select(o => o.Name == "renamed" ? "first" : o.Name));
    }
}
