using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>The order things are drawn in: tree order, depth first, skipping whatever is not active in the tree.</summary>
public static class DrawOrder
{
    public static IEnumerable<SceneObject> Visible(GameScene scene)
    {
        foreach (var r in scene.Roots)
            foreach (var o in Walk(r))
                yield return o;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        if (!o.ActiveSelf) yield break;
        yield return o;
        foreach (var c in o.Children)
            foreach (var d in Walk(c))
                yield return d;
    }
}
