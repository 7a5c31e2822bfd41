/*
 * Holds a screen size that changes only when set.
 */
using SixRooms.Platform.Services;

namespace SixRooms.Testing;

public sealed class FixedScreen(int width, int height) : IScreen
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
}
