using SixRooms.Platform.Services;

namespace SixRooms.Platform.Replay;

/// <summary>The clock and pointer a replay plays on: time moves 1/60 s per frame, the pointer as the file says.</summary>
public sealed class ReplayInput : IClock, IPointer
{
    private bool _tapHeld, _down, _downThisFrame;

    public double Now { get; private set; }

    /// <summary>
    /// Held through a tap's frame; for a press handed over before the frame (down), from then until its
    /// release, and through the whole frame it came in even when released in it, as the window's pointer is.
    /// </summary>
    public bool PrimaryHeld => _tapHeld || _down || _downThisFrame;
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public float X { get; private set; }
    public float Y { get; private set; }

    /// <summary>One frame of time: the only way the clock moves, the same additions live and replayed.</summary>
    public void Tick() => Now += ReplayPlayer.FrameSeconds;

    internal void BeginFrame(bool releaseTap)
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        _downThisFrame = false;
        if (releaseTap)
        {
            _tapHeld = false;
            ReleasedThisFrame = true;
        }
    }

    internal void Tap(float x, float y)
    {
        (X, Y) = (x, y);
        _tapHeld = true;
        PressedThisFrame = true;
    }

    internal void Set(bool down, float x, float y)
    {
        (X, Y) = (x, y);
        _down = down;
        _downThisFrame |= down;
    }

    internal void MoveTo(float x, float y) => (X, Y) = (x, y);

    internal void LetGo() => _tapHeld = _down = _downThisFrame = PressedThisFrame = ReleasedThisFrame = false;
}
