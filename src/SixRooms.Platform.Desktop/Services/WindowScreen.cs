using Raylib_cs;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Services;

/// <summary>The window's drawing area, read when asked so a resize shows at once.</summary>
public sealed class WindowScreen : IScreen
{
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
}
