using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>A horizontal slider from 0 to 1; dragging across its rectangle sets the value.</summary>
public sealed class Slider : Component
{
    private float _value;

    /// <summary>The knob picture, moved along the slider's width to show the value.</summary>
    public SceneObject? handle;

    public event Action<float>? ValueChanged;

    public override void OnCreated() => PlaceHandle();

    /// <summary>From 0 to 1; a new value moves the knob and is announced to <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (Math.Abs(v - _value) < 1e-7f) return;
            _value = v;
            PlaceHandle();
            ValueChanged?.Invoke(v);
        }
    }

    private void PlaceHandle()
    {
        if (handle?.Rect is not { } knob || Owner.Rect is not { } track) return;
        handle.Rect = knob with { X = _value * track.Width - knob.Width / 2 };
    }

    /// <summary>Sets the value from a pointer position on the design canvas.</summary>
    public void DragTo(float x)
    {
        var r = Layout.WorldRect(Owner);
        if (r.Width <= 0) return;
        Value = (x - r.X) / r.Width;
    }
}
