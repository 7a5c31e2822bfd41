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

        Assert.Null(scene.Find("lamp"));
        Assert.NotNull(hiddenRoom.FindChild("lamp"));
        Assert.Equal(new[] { "room", "lamp" }, root.Descendants().Select(o => o.Name));
    }
}
