using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>The mouse's primary button and position in design coordinates, as sampled at the start of the frame.</summary>
public sealed class MousePointer : IPointer
{
    public bool PrimaryHeld { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public float X { get; private set; }
    public float Y { get; private set; }

    public void Set(bool held, bool pressed, bool released, float x, float y)
    {
        PrimaryHeld = held;
        PressedThisFrame = pressed;
        ReleasedThisFrame = released;
        X = x;
        Y = y;
    }
}
