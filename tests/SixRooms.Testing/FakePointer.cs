using SixRooms.Platform.Services;

namespace SixRooms.Testing;

/// <summary>A pointer that tests move and press by hand.</summary>
public sealed class FakePointer : IPointer
{
    public bool PrimaryHeld { get; set; }
    public bool PressedThisFrame { get; set; }
    public bool ReleasedThisFrame { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
}
