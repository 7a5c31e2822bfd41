using System.Numerics;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// How the design canvas (2688 x 1242, origin top left) lies in the window: the camera's viewport turned
/// into window pixels, and the scale from design pixels to window pixels.
/// </summary>
public readonly record struct ScreenMapping(float OffsetX, float OffsetY, float ScaleX, float ScaleY)
{
    /// <summary>The viewport in window pixels (top left origin).</summary>
    public RectF Viewport => new(OffsetX, OffsetY, Design.Width * ScaleX, Design.Height * ScaleY);

    /// <param name="viewport">Normalised screen rectangle, origin bottom left, as the camera keeps it.</param>
    public static ScreenMapping FromViewport(RectF viewport, int windowWidth, int windowHeight)
    {
        var w = viewport.Width * windowWidth;
        var h = viewport.Height * windowHeight;
        var x = viewport.X * windowWidth;
        // The camera counts from the bottom of the screen; the window from the top.
        var y = (1 - viewport.Y - viewport.Height) * windowHeight;
        return new ScreenMapping(x, y, w / Design.Width, h / Design.Height);
    }

    /// <summary>A window without a camera shows the whole design at its own aspect, bars outside.</summary>
    public static ScreenMapping DesignFit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new ScreenMapping(0, 0, 0, 0);
        var viewport = AspectFit.Viewport(windowWidth, windowHeight, Design.Width, Design.Height);
        return FromViewport(viewport, windowWidth, windowHeight);
    }

    public Vector2 ToDesign(Vector2 window) =>
        new(ScaleX > 0 ? (window.X - OffsetX) / ScaleX : -1, ScaleY > 0 ? (window.Y - OffsetY) / ScaleY : -1);

    public RectF ToWindow(RectF design) =>
        new(OffsetX + design.X * ScaleX, OffsetY + design.Y * ScaleY, design.Width * ScaleX, design.Height * ScaleY);

    public bool IsInside(Vector2 window)
    {
        var v = Viewport;
        return window.X >= v.X && window.X < v.Right && window.Y >= v.Y && window.Y < v.Bottom;
    }
}
