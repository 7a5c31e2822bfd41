using SixRooms.Platform.Services;

namespace SixRooms.Platform.Replay;

/// <summary>The clock and pointer a replay plays on: time moves 1/60 s per frame, the pointer as the file says.</summary>
public sealed class ReplayInput : IClock, IPointer
{
    public double Now { get; private set; }
    public bool PrimaryHeld { get; internal set; }
    public bool PressedThisFrame { get; internal set; }
    public bool ReleasedThisFrame { get; internal set; }
    public float X { get; internal set; }
    public float Y { get; internal set; }

    internal void Tick(double seconds) => Now += seconds;
}
