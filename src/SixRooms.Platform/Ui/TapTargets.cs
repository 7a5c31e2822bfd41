using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>
/// The objects of a scene that take taps, each with where it lies, in the order the hit test weighs them (a
/// later one over an earlier). Taken once, it answers the hit test for many points of the same unchanged scene
/// without walking the tree each time, as a tool that looks for where each control can be tapped needs.
/// </summary>
public sealed class TapTargets
{
    private readonly List<(SceneObject Object, RectF Rect)> _targets = new();

    internal TapTargets(GameScene scene)
    {
        foreach (var root in scene.Roots) Collect(root);
    }

    /// <summary>The topmost object under the point that takes taps, as <see cref="PointerDispatcher.HitTest"/> finds it.</summary>
    public SceneObject? HitTest(float x, float y)
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
            if (_targets[i].Rect.Contains(x, y)) return _targets[i].Object;
        return null;
    }

    /// <summary>The button a tap at this point would reach, if any.</summary>
    public Button? ButtonAt(float x, float y) => HitTest(x, y)?.GetComponentInParent<Button>();

    private void Collect(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        if (PointerDispatcher.TakesTaps(o)) _targets.Add((o, Layout.WorldRect(o)));
        foreach (var child in o.Children) Collect(child);
    }
}
