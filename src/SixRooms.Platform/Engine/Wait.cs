namespace SixRooms.Platform.Engine;

/// <summary>Yielded by a timed sequence: resume at the first frame after this many seconds have elapsed.</summary>
public sealed record WaitSeconds(double Seconds);
