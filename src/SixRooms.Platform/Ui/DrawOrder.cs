using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>The order things are drawn in: tree order, depth first, skipping whatever is not active in the tree.</summary>
public static class DrawOrder
{
    public static IEnumerable<SceneObject> Visible(GameScene scene)
    {
        var into = new List<SceneObject>();
        VisibleInto(scene, into);
        return into;
    }

    /// <summary>The visible objects in drawing order, into a list the caller reuses: no garbage per frame.</summary>
    public static void VisibleInto(GameScene scene, List<SceneObject> into)
    {
        into.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], into);
    }

    private static void Walk(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveSelf) return;
        into.Add(o);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], into);
    }
}
