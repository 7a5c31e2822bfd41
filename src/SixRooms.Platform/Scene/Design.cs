namespace SixRooms.Platform.Scene;

/// <summary>The design canvas every scene is laid out on.</summary>
public static class Design
{
    public const float Width = 2688f;
    public const float Height = 1242f;
    public static readonly RectF Canvas = new(0, 0, Width, Height);
}
