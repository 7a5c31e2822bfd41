namespace SixRooms.Platform.Scene;

/// <summary>An axis-aligned rectangle in design pixels, origin top left, y pointing down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    public override string ToString() => $"[{X}, {Y}, {Width}, {Height}]";
}
