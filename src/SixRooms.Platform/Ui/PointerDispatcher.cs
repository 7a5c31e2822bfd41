using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>
/// Hands the pointer to the scene: the topmost picture or button under it (in drawing order, later over earlier)
/// takes a press, and the nearest button on it or above it in the tree answers.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly GameScene _scene;
    private Button? _pressed;
    private Slider? _dragging;

    internal PointerDispatcher(GameScene scene) => _scene = scene;

    public void Dispatch()
    {
        var p = _scene.Services.Pointer;
        if (p.PressedThisFrame)
        {
            var hit = HitTest(p.X, p.Y);
            _dragging = hit?.GetComponentInParent<Slider>();
            if (_dragging is not null)
            {
                Drag(_dragging, p.X);
            }
            else
            {
                _pressed = hit?.GetComponentInParent<Button>();
                if (_pressed is { interactable: true }) _pressed.Press();
                else _pressed = null;
            }
        }
        else if (p.PrimaryHeld && _dragging is not null && _dragging.Owner.ActiveInTree)
        {
            Drag(_dragging, p.X);
        }
        if (p.ReleasedThisFrame)
        {
            var button = _pressed;
            _pressed = null;
            _dragging = null;
            if (button is null || !button.IsAttached || !button.Owner.ActiveInTree) return;
            button.Release();
            var over = HitTest(p.X, p.Y)?.GetComponentInParent<Button>();
            if (ReferenceEquals(over, button)) button.ClickBindings();
        }
    }

    // Its own method: a lambda in Dispatch would make its captured state at every call, pressed or not.
    private void Drag(Slider slider, float x) => _scene.RunGuarded(slider, "slider drag", () => slider.DragTo(x));

    /// <summary>The topmost object under the point that takes taps: a blocking picture, a button or a slider.</summary>
    public SceneObject? HitTest(float x, float y)
    {
        // Asked every frame for the cursor's shape, so it walks the tree without making garbage.
        SceneObject? top = null;
        var roots = _scene.Roots;
        for (var i = 0; i < roots.Count; i++) top = TopUnder(roots[i], x, y, top);
        return top;
    }

    private static SceneObject? TopUnder(SceneObject o, float x, float y, SceneObject? top)
    {
        if (!o.ActiveSelf) return top;
        if (TakesTaps(o) && Layout.WorldRect(o).Contains(x, y)) top = o;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) top = TopUnder(children[i], x, y, top);
        return top;
    }

    /// <summary>The button a tap at this point would reach, if any.</summary>
    public Button? ButtonAt(float x, float y) => HitTest(x, y)?.GetComponentInParent<Button>();

    private static bool TakesTaps(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button:
                case Slider:
                case ImageElement { blocksTaps: true }:
                    return true;
            }
        }
        return false;
    }
}
