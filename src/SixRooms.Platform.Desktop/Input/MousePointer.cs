using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// The mouse's primary button and position in design coordinates as the scene sees it. Presses and releases
/// reach the scene's dispatcher one by one as they come out of the input queue, so the per-frame press and
/// release flags stay off; held and position follow each event and the pointer between them.
/// </summary>
public sealed class MousePointer : IPointer
{
    public bool PrimaryHeld { get; private set; }
    public bool PressedThisFrame => false;
    public bool ReleasedThisFrame => false;
    public float X { get; private set; }
    public float Y { get; private set; }

    public void Set(bool held, float x, float y)
    {
        PrimaryHeld = held;
        X = x;
        Y = y;
    }

    public void MoveTo(float x, float y) => (X, Y) = (x, y);
}
