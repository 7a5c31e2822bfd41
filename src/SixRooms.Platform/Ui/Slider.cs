using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>A horizontal slider from 0 to 1; dragging across its rectangle sets the value.</summary>
public sealed class Slider : Component
{
    public float value;

    /// <summary>The knob picture, moved along the slider's width to show the value.</summary>
    public SceneObject? handle;

    public event Action<float>? ValueChanged;

    public override void OnCreated() => PlaceHandle();

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (Math.Abs(v - this.value) < 1e-7f) return;
            this.value = v;
            PlaceHandle();
            ValueChanged?.Invoke(v);
        }
    }

    private void PlaceHandle()
    {
        if (handle?.Rect is not { } knob || Owner.Rect is not { } track) return;
        handle.Rect = knob with { X = value * track.Width - knob.Width / 2 };
    }

    /// <summary>Sets the value from a pointer position on the design canvas.</summary>
    public void DragTo(float x)
    {
        var r = Layout.WorldRect(Owner);
        if (r.Width <= 0) return;
        Value = (x - r.X) / r.Width;
    }
}
