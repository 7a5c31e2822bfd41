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
    private ModalView? _backdrop;

    internal PointerDispatcher(GameScene scene) => _scene = scene;

    /// <summary>A pointer sampled once a frame (as tests drive it): its press, hold and release of this frame.</summary>
    public void Dispatch()
    {
        var p = _scene.Services.Pointer;
        if (p.PressedThisFrame) Press(p.X, p.Y);
        else if (p.PrimaryHeld) Hold(p.X);
        if (p.ReleasedThisFrame) Release(p.X, p.Y);
    }

    /// <summary>The primary button goes down here: the topmost control under it takes the press.</summary>
    public void Press(float x, float y)
    {
        var hit = HitTest(x, y);
        _backdrop = Backdrop(hit);
        _dragging = hit?.GetComponentInParent<Slider>();
        if (_dragging is not null)
        {
            var slider = _dragging;
            _scene.RunGuarded(slider, "slider drag", () => slider.DragTo(x));
            _pressed = null;
            return;
        }
        _pressed = hit?.GetComponentInParent<Button>();
        if (_pressed is { interactable: true }) _pressed.Press();
        else _pressed = null;
    }

    /// <summary>While the button is held, a slider that took the press follows the pointer.</summary>
    public void Hold(float x)
    {
        if (_dragging is { } slider && slider.Owner.ActiveInTree)
            _scene.RunGuarded(slider, "slider drag", () => slider.DragTo(x));
    }

    /// <summary>The button comes up here: the pressed button clicks when the pointer is still over it.</summary>
    public void Release(float x, float y)
    {
        var button = _pressed;
        var backdrop = _backdrop;
        _pressed = null;
        _dragging = null;
        _backdrop = null;
        if (backdrop is not null)
        {
            if (backdrop.Owner.ActiveInTree && ReferenceEquals(Backdrop(HitTest(x, y)), backdrop))
                _scene.RunGuarded(backdrop, "close", backdrop.Close);
            return;
        }
        if (button is null || !button.IsAttached || !button.Owner.ActiveInTree) return;
        button.Release();
        var over = HitTest(x, y)?.GetComponentInParent<Button>();
        if (ReferenceEquals(over, button)) button.ClickBindings();
    }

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

    /// <summary>What takes taps where, as the scene stands now, for asking about many points at once.</summary>
    public TapTargets Targets() => new(_scene);

    /// <summary>Whether a tap here would do something: a working button, a slider, or a view's backdrop that closes it.</summary>
    public bool TakesTapAt(float x, float y)
    {
        var hit = HitTest(x, y);
        if (hit is null) return false;
        if (Backdrop(hit) is not null || hit.GetComponentInParent<Slider>() is not null) return true;
        return hit.GetComponentInParent<Button>() is { interactable: true };
    }

    /// <summary>A tap on a view's own backdrop picture (not on its content) is a tap outside it.</summary>
    private static ModalView? Backdrop(SceneObject? hit) =>
        hit is not null && hit.GetComponentInParent<Button>() is null ? hit.GetComponent<ModalView>() : null;

    internal static bool TakesTaps(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button:
                case Slider:
                case ImageElement { blocksTaps: true }:
                case ModalView:
                    return true;
            }
        }
        return false;
    }
}
