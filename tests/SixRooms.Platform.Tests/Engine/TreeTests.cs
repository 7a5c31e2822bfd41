/*
 * Checks finding objects in a scene tree and moving them among their siblings. Build makes a live
 * tree with hidden objects and two that share the name "x"; each case then runs one text query
 * against a new copy of it, so a move in one case can't affect another.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.Engine;

public class TreeTests
{
    /// <summary>
    /// /root: a (a1 hidden, x hidden), b hidden (b1), c (x)
    /// </summary>
    private static GameScene Build()
    {
        var scene = new GameScene("t", new FakeServices());
        var root = scene.AddRoot(new SceneObject("root"));
        var a = root.AddChild(new SceneObject("a"));
        a.AddChild(new SceneObject("a1", active: false));
        a.AddChild(new SceneObject("x", active: false));
        root.AddChild(new SceneObject("b", active: false)).AddChild(new SceneObject("b1"));
        root.AddChild(new SceneObject("c")).AddChild(new SceneObject("x"));
        scene.GoLive(0);
        return scene;
    }

    /// <summary>
    /// In "find x" the search meets /root/a/x first, passes over it because it is hidden and
    /// returns /root/c/x. The child and descendants queries do return hidden objects. For "front
    /// /root/a" the children a b c become b c a.
    /// </summary>
    [Theory]
    [InlineData("find c", "/root/c")]
    [InlineData("find a1", "none")]                  // hidden itself
    [InlineData("find b1", "none")]                  // shown, under a hidden parent
    [InlineData("find x", "/root/c/x")]              // the first active one, a hidden namesake earlier in the tree skipped
    [InlineData("find A", "none")]                   // names are case-sensitive
    [InlineData("child /root/a a1", "/root/a/a1")]   // a direct child, hidden
    [InlineData("child /root b1", "none")]           // not a grandchild
    [InlineData("descendants /root", "a a1 x b b1 c x")]
    [InlineData("front /root/a", "b c a")]           // sibling index 100 = last
    [InlineData("back /root/c", "c a b")]            // sibling index 0 = first
    [InlineData("index1 /root/a", "b a c")]
    public void Tree_lookups_and_sibling_order(string query, string expected)
    {
        var scene = Build();
        // The first word is the query, the second a name or path, and "child" has the child's name
        // as a third.
        var q = query.Split(' ');
        var root = scene.FindPath("/root")!;
        string result;
        switch (q[0])
        {
            case "find":
                result = scene.Find(q[1])?.Path ?? "none";
                break;
            case "child":
                result = scene.FindPath(q[1])!.FindChild(q[2])?.Path ?? "none";
                break;
            case "descendants":
                result = string.Join(" ", scene.FindPath(q[1])!.Descendants().Select(o => o.Name));
                break;
            default:
                var o = scene.FindPath(q[1])!;
                // "index1" falls to the last arm. An index of 100 is past the end and has to land
                // on the last place, which is 2 among three siblings.
                o.SetSiblingIndex(q[0] switch { "front" => 100, "back" => 0, _ => 1 });
                // Reads the children of root, so the moving queries only make sense for objects
                // directly below it.
                result = string.Join(" ", root.Children.Select(c => c.Name));
                break;
        }
        Assert.Equal(expected, result);
    }

    [Fact]
    public void Moving_an_object_among_its_siblings_changes_what_is_drawn_on_top()
    {
        var scene = Build();
        var a = scene.FindPath("/root/a")!;

        a.SetSiblingIndex(100);

        // SiblingIndex reports the place actually taken, not the 100 asked for.
        Assert.Equal(2, a.SiblingIndex);
        // Later in the draw order means on top. Only siblings are compared, because the order also
        // holds objects from other levels, such as the x below c.
        Assert.Same(a, Ui.DrawOrder.Visible(scene).Last(o => o.Parent == a.Parent));
    }
}
