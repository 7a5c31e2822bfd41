using Raylib_cs;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>Puts the open window where it was left, and follows where the player puts it.</summary>
internal sealed class WindowPlacing(int minWidth, int minHeight)
{
    private WindowPlacement? _windowed;

    /// <summary>Before the window is shown: the remembered place, when it still lies on a screen.</summary>
    public void Restore(WindowPlacement placement)
    {
        var width = Math.Max(minWidth, placement.Width);
        var height = Math.Max(minHeight, placement.Height);
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
        // A screen that is gone (a monitor unplugged) leaves the window where the system puts it.
        if (OnAScreen(placement.X, placement.Y, width, height)) Raylib.SetWindowPosition(placement.X, placement.Y);
    }

    /// <summary>After the window is shown.</summary>
    public static void RestoreFullscreen(WindowPlacement placement)
    {
        if (placement.Fullscreen && !Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Every frame: where the window is while it is windowed (fullscreen keeps the windowed place).</summary>
    public void Follow()
    {
        if (Fullscreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>What to remember when the game quits.</summary>
    public WindowPlacement? Current => _windowed is { } w ? w with { Fullscreen = Fullscreen } : null;

    private static bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private static bool OnAScreen(int x, int y, int width, int height)
    {
        // At least a corner's worth of the title bar on some monitor, so the player can take hold of it.
        const int Grip = 48;
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            var (mx, my, mw, mh) = ((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            if (x + width - Grip >= mx && x + Grip <= mx + mw && y >= my && y + Grip <= my + mh) return true;
        }
        return false;
    }
}
