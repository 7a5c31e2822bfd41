using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Something drawn over the scene outside its tree (the house ads). Overlays get the pointer first; while one
/// takes it, the scene does not.
/// </summary>
public interface IScreenOverlay
{
    bool Visible { get; }

    /// <summary>The pointer in design coordinates; returns true when the overlay took it.</summary>
    bool HandlePointer(float x, float y, bool pressed, bool released);

    /// <summary>Whether a press here is the overlay's (the scene beneath does not get it).</summary>
    bool Takes(float x, float y);

    /// <summary>The overlay's own controls that a tap would work now, in reading order (design coordinates).</summary>
    IReadOnlyList<RectF> Controls { get; }

    /// <summary>Escape: closes the overlay when it can be closed now. True when the overlay took the key.</summary>
    bool Cancel();

    /// <summary>Draws in design coordinates (2688 x 1242).</summary>
    void Draw(IOverlayCanvas canvas);
}

/// <summary>What an overlay may draw with.</summary>
public interface IOverlayCanvas
{
    void FillRect(RectF rect, ColorF color);
    void DrawText(string text, RectF rect, float fontSize, ColorF color, TextAlign align);
    void DrawPicture(string artPath, RectF rect);
}

/// <summary>Advertising that shows its ads as overlays over the scene.</summary>
public interface IScreenAds : IAdvertisingSdk
{
    /// <summary>
    /// What the renderer draws over the scene for the ads, in drawing order: later ones are drawn over earlier
    /// ones and get the pointer first. Drawn and given the pointer on the frame-loop thread.
    /// </summary>
    IReadOnlyList<IScreenOverlay> Overlays { get; }
}
