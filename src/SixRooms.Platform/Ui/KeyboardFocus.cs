using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>
/// Play without a mouse: Tab and Shift+Tab move the focus through the controls a tap could reach now (the
/// buttons and sliders of the topmost layer, not those covered by a view or panel), in reading order; Enter or
/// Space taps the focused button. The focus shows once a key moved it and hides when the pointer is used.
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>Controls whose middles lie within this many design pixels of each other read as one row.</summary>
    private const float RowHeight = 150;

    private readonly GameScene _scene;

    internal KeyboardFocus(GameScene scene) => _scene = scene;

    /// <summary>The focused button or slider, while it can still be reached; null otherwise.</summary>
    public Component? Current => _current is { } c && Reachable(c) ? c : null;
    private Component? _current;

    /// <summary>Whether the focus is to be shown: a key moved it and the pointer has not been used since.</summary>
    public bool Shown { get; private set; }

    /// <summary>Where the focus ring goes, in design coordinates; null when none is to be shown.</summary>
    public RectF? Ring => Shown && Current is { } c ? Layout.WorldRect(c.Owner) : null;

    /// <summary>The controls a tap could reach now, in reading order: rows top to bottom, each left to right.</summary>
    public IReadOnlyList<Component> Order()
    {
        var controls = new List<(Component Control, RectF Rect)>();
        foreach (var o in DrawOrder.Visible(_scene))
        {
            var control = Control(o);
            if (control is not null && Reachable(control)) controls.Add((control, Layout.WorldRect(o)));
        }
        return controls
            .OrderBy(c => (int)((c.Rect.Y + c.Rect.Height / 2) / RowHeight))
            .ThenBy(c => c.Rect.X + c.Rect.Width / 2)
            .Select(c => c.Control)
            .ToList();
    }

    /// <summary>Tab (or Shift+Tab): the next (previous) control, round the end; from the start when none has it.</summary>
    public void Move(bool backwards)
    {
        Shown = true;
        var order = Order();
        if (order.Count == 0)
        {
            _current = null;
            return;
        }
        var at = _current is null ? -1 : IndexOf(order, _current);
        var next = at < 0 ? (backwards ? order.Count - 1 : 0) : (at + (backwards ? order.Count - 1 : 1)) % order.Count;
        _current = order[next];
    }

    /// <summary>Enter or Space: taps the focused button as a tap would. False when nothing shown has the focus.</summary>
    public bool Activate()
    {
        if (!Shown || Current is not Button button) return false;
        button.Tap();
        return true;
    }

    /// <summary>The arrow keys on a focused slider move its value; false when no slider has the focus.</summary>
    public bool Adjust(float step)
    {
        if (!Shown || Current is not Slider slider) return false;
        _scene.RunGuarded(slider, "slider step", () => slider.Value = slider.Value + step);
        return true;
    }

    /// <summary>The pointer was used: the ring goes until a key moves the focus again.</summary>
    public void Hide() => Shown = false;

    private static int IndexOf(IReadOnlyList<Component> order, Component c)
    {
        for (var i = 0; i < order.Count; i++)
            if (ReferenceEquals(order[i], c)) return i;
        return -1;
    }

    private static Component? Control(SceneObject o)
    {
        foreach (var c in o.Components)
        {
            if (c is Button { interactable: true } or Slider) return c;
        }
        return null;
    }

    /// <summary>Whether a tap somewhere on the control would reach it: its middle or a point towards a corner.</summary>
    private bool Reachable(Component control)
    {
        if (!control.IsAttached || !control.Owner.ActiveInTree || control is Button { interactable: false }) return false;
        var r = Layout.WorldRect(control.Owner);
        if (r.Width <= 0 || r.Height <= 0) return false;
        ReadOnlySpan<(float X, float Y)> points = [(0.5f, 0.5f), (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f)];
        foreach (var (fx, fy) in points)
        {
            var hit = _scene.Input.HitTest(r.X + r.Width * fx, r.Y + r.Height * fy);
            if (hit is null) continue;
            Component? reached = control is Slider ? hit.GetComponentInParent<Slider>() : hit.GetComponentInParent<Button>();
            if (ReferenceEquals(reached, control)) return true;
        }
        return false;
    }
}
