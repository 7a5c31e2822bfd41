namespace SixRooms.Platform.Services;

/// <summary>The primary pointer (mouse button or first touch) in design coordinates, sampled once per frame.</summary>
public interface IPointer
{
    bool PrimaryHeld { get; }
    bool PressedThisFrame { get; }
    bool ReleasedThisFrame { get; }
    float X { get; }
    float Y { get; }
}

/// <summary>A pointer that tests move and press by hand.</summary>
public sealed class FakePointer : IPointer
{
    public bool PrimaryHeld { get; set; }
    public bool PressedThisFrame { get; set; }
    public bool ReleasedThisFrame { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
}
