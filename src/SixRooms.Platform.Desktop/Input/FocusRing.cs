using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// The visible keyboard focus, drawn over everything: a band in the game's colour with a dark edge around the
/// focused control of the scene, or around a full-screen ad's own control while one is in front.
/// </summary>
public sealed class FocusRing(Func<GameScene?> scene, ColorF color, ColorF edge) : IScreenOverlay
{
    private const float Gap = 10, Band = 10, Edge = 6;

    /// <summary>The ad control the keyboard is on while a full-screen ad is in front; null otherwise.</summary>
    public RectF? OverlayControl { get; set; }

    private RectF? Target => OverlayControl ?? scene()?.Focus.Ring;

    public bool Visible => Target is not null;

    public bool HandlePointer(float x, float y, bool pressed, bool released) => false;
    public bool Takes(float x, float y) => false;
    public IReadOnlyList<RectF> Controls => [];
    public bool Cancel() => false;

    public void Draw(IOverlayCanvas canvas)
    {
        if (Target is not { } r) return;
        Frame(canvas, Grow(r, Gap + Band + Edge), Band + 2 * Edge, edge);
        Frame(canvas, Grow(r, Gap + Band), Band, color);
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>Four bands along the inside of the rectangle.</summary>
    private static void Frame(IOverlayCanvas canvas, RectF r, float width, ColorF c)
    {
        canvas.FillRect(r with { Height = width }, c);
        canvas.FillRect(r with { Y = r.Bottom - width, Height = width }, c);
        canvas.FillRect(new RectF(r.X, r.Y + width, width, r.Height - 2 * width), c);
        canvas.FillRect(new RectF(r.Right - width, r.Y + width, width, r.Height - 2 * width), c);
    }
}
