using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Gives each press to the overlays first (topmost first) and otherwise to the scene; whoever took the press
/// also gets its release, so a button is never left half pressed.
/// </summary>
public sealed class PointerRouter
{
    private bool _overlayHasPress;

    /// <returns>True when the press is the scene's.</returns>
    public bool Down(IReadOnlyList<IScreenOverlay> overlays, float x, float y)
    {
        _overlayHasPress = Offer(overlays, x, y, pressed: true, released: false);
        return !_overlayHasPress;
    }

    /// <returns>True when the release is the scene's.</returns>
    public bool Up(IReadOnlyList<IScreenOverlay> overlays, float x, float y)
    {
        var toOverlay = _overlayHasPress;
        _overlayHasPress = false;
        if (toOverlay) Offer(overlays, x, y, pressed: false, released: true);
        return !toOverlay;
    }

    /// <summary>The topmost shown overlay that would take a press here, if any.</summary>
    public static IScreenOverlay? OverlayAt(IReadOnlyList<IScreenOverlay> overlays, float x, float y)
    {
        for (var i = overlays.Count - 1; i >= 0; i--)
            if (overlays[i].Visible && overlays[i].Takes(x, y)) return overlays[i];
        return null;
    }

    private static bool Offer(IReadOnlyList<IScreenOverlay> overlays, float x, float y, bool pressed, bool released)
    {
        for (var i = overlays.Count - 1; i >= 0; i--)
            if (overlays[i].Visible && overlays[i].HandlePointer(x, y, pressed, released)) return true;
        return false;
    }
}
