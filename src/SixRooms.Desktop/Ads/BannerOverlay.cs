using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;
using static SixRooms.Desktop.Ads.HouseAdStyle;

namespace SixRooms.Desktop.Ads;

/// <summary>The banner strip: a small promo for the game itself, shown while a loaded banner is not destroyed.</summary>
internal sealed class BannerOverlay : IScreenOverlay
{
    public HouseBanner? Current { get; set; }

    public bool Visible => Current is not null;

    private RectF Strip => Current?.Position == AdPosition.Bottom
        ? Banner with { Y = CanvasHeight - Banner.Height }
        : Banner;

    /// <summary>A tap on the strip stops there, as it would on any banner; it opens nothing.</summary>
    public bool HandlePointer(float x, float y, bool pressed, bool released) => Takes(x, y);

    public bool Takes(float x, float y) => Visible && Strip.Contains(x, y);

    /// <summary>The strip opens nothing, so it offers no control and leaves Escape to what is beneath.</summary>
    public IReadOnlyList<RectF> Controls => [];

    public bool Cancel() => false;

    public void Draw(IOverlayCanvas canvas)
    {
        if (!Visible) return;
        var strip = Strip;
        canvas.FillRect(strip, Cream);
        canvas.DrawPicture(BannerArt, strip);
        // The words between the strip's small picture at the left and its key at the right.
        canvas.DrawText(GameTitle + " ― 遊んでくれてありがとう", strip with { X = 480, Width = strip.Width - 840 }, 56, Brown, TextAlign.Center);
    }
}
