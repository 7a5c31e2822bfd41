using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Gives each press to the overlays first (topmost first) and otherwise to the scene; whoever took the press
/// also gets its release, so a button is never left half pressed.
/// </summary>
public sealed class PointerRouter(MousePointer scenePointer)
{
    private bool _overlayHasPress;
    private bool _down;

    public void Route(IReadOnlyList<IScreenOverlay> overlays, bool held, bool pressed, bool released, float x, float y)
    {
        // A touchpad tap can press and release between two frames: the window then reports only the release.
        // It is still a whole tap, so it is handed on as a press and a release in this one frame.
        if (released && !pressed && !_down) pressed = held = true;
        if (pressed) _down = true;
        if (released) _down = false;
        if (pressed) _overlayHasPress = Offer(overlays, x, y, pressed: true, released: false);
        var toOverlay = _overlayHasPress;
        if (released && toOverlay) Offer(overlays, x, y, pressed: false, released: true);
        scenePointer.Set(held && !toOverlay, pressed && !toOverlay, released && !toOverlay, x, y);
        if (released) _overlayHasPress = false;
    }

    private static bool Offer(IReadOnlyList<IScreenOverlay> overlays, float x, float y, bool pressed, bool released)
    {
        for (var i = overlays.Count - 1; i >= 0; i--)
            if (overlays[i].Visible && overlays[i].HandlePointer(x, y, pressed, released)) return true;
        return false;
    }
}
