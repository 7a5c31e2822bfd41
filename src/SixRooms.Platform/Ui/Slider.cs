using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>A horizontal slider from 0 to 1; dragging across its rectangle sets the value.</summary>
public sealed class Slider : Component
{
    public float value;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (Math.Abs(v - this.value) < 1e-7f) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the value from a pointer position on the design canvas.</summary>
    public void DragTo(float x)
    {
        var r = Layout.WorldRect(Owner);
        if (r.Width <= 0) return;
        Value = (x - r.X) / r.Width;
    }
}
