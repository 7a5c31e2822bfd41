using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>
/// The scene's camera: how much of the design it shows and where on the screen it draws.
/// The viewport is in normalised screen coordinates with the origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 6.21f;

    public RectF Viewport { get; set; } = new(0, 0, 1, 1);

    public ColorF clearColor = ColorF.Black;
}
