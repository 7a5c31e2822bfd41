using SixRooms.Desktop.Rendering;

namespace SixRooms.Desktop.Input;

/// <summary>
/// Gives each press to the overlays first (topmost first) and otherwise to the scene; whoever took the press
/// also gets its release, so a button is never left half pressed.
/// </summary>
public sealed class PointerRouter(MousePointer scenePointer)
{
    private bool _overlayHasPress;

    public void Route(IReadOnlyList<IScreenOverlay> overlays, bool held, bool pressed, bool released, float x, float y)
    {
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
