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
