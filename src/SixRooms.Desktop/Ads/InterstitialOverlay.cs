/*
 * Shows one interstitial at a time over the whole screen, with _shown as its only state. The ad's
 * Present sets it, and a release on the × or a Cancel clears it and tells the ad it was dismissed.
 */
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using static SixRooms.Desktop.Ads.HouseAdStyle;

namespace SixRooms.Desktop.Ads;

/// <summary>The full-screen house ad between rooms; the × closes it.</summary>
internal sealed class InterstitialOverlay : IScreenOverlay
{
    private HouseInterstitial? _shown;

    public bool Visible => _shown is not null;

    public void Present(HouseInterstitial ad) => _shown = ad;

    /// <summary>While shown it takes every tap; a release on the × closes it.</summary>
    public bool HandlePointer(float x, float y, bool pressed, bool released)
    {
        if (_shown is not { } ad) return false;
        if (released && CloseButton.Contains(x, y)) Close(ad);
        return true;
    }

    public bool Takes(float x, float y) => Visible;

    public IReadOnlyList<RectF> Controls => Visible ? [CloseButton] : [];

    public bool Cancel()
    {
        if (_shown is not { } ad) return false;
        Close(ad);
        return true;
    }

    private void Close(HouseInterstitial ad)
    {
        // Cleared first, so the overlay is already hidden when the Closed handlers run on a worker
        // thread.
        _shown = null;
        ad.Dismissed();
    }

    public void Draw(IOverlayCanvas canvas)
    {
        if (!Visible) return;
        HouseAdDrawing.CardBehindWords(canvas, InterstitialArt);
        // Drawn after the card so the words lie on top; 250 is measured from the card's top at
        // 121, so this line starts at 371 on the canvas.
        HouseAdDrawing.Line(canvas, GameTitle, 250, 160, 88, Brown);
        HouseAdDrawing.Line(canvas, "遊んでくれてありがとう。", 520, 100, 60, Brown);
        HouseAdDrawing.Line(canvas, "ひと息ついたら、謎解きの続きへ。", 620, 100, 60, Brown);
        HouseAdDrawing.CloseButton(canvas);
    }
}
