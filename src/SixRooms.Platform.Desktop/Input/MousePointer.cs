using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// The mouse's primary button and position in design coordinates as the scene sees it. Presses and releases
/// reach the scene's dispatcher one by one as they come out of the input queue, so the per-frame press and
/// release flags stay off. Held is true through a frame whose input pressed the button, even when the press
/// was released again before the frame: what waits for "held" in its every-frame step sees the quick click.
/// </summary>
public sealed class MousePointer : IPointer
{
    private bool _down, _pressedThisFrame;

    public bool PrimaryHeld => _down || _pressedThisFrame;
    public bool PressedThisFrame => false;
    public bool ReleasedThisFrame => false;
    public float X { get; private set; }
    public float Y { get; private set; }

    /// <summary>Before a frame's input is drained.</summary>
    public void BeginFrame() => _pressedThisFrame = false;

    public void Set(bool held, float x, float y)
    {
        _down = held;
        _pressedThisFrame |= held;
        X = x;
        Y = y;
    }

    public void MoveTo(float x, float y) => (X, Y) = (x, y);
}
