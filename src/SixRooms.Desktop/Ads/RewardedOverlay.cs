using System.Diagnostics;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using static SixRooms.Desktop.Ads.HouseAdStyle;

namespace SixRooms.Desktop.Ads;

/// <summary>
/// The rewarded house ad: a short countdown, after which the reward is earned and the × appears.
/// Until then it cannot be closed.
/// </summary>
internal sealed class RewardedOverlay(HouseAdsSdk sdk, TimeSpan countdown) : IScreenOverlay
{
    private readonly Stopwatch _sinceShown = new();
    private HouseRewarded? _shown;
    private bool _earned;

    public bool Visible => _shown is not null;

    /// <summary>True once the countdown is over; read on the frame-loop thread.</summary>
    public bool CanClose => Visible && _earned;

    public void Present(HouseRewarded ad)
    {
        _shown = ad;
        _earned = false;
        _sinceShown.Restart();
        sdk.After(countdown, () =>
        {
            ad.RewardEarned();
            sdk.PostToFrameLoop(() =>
            {
                if (_shown == ad) _earned = true;
            });
        });
    }

    public bool HandlePointer(float x, float y, bool pressed, bool released)
    {
        if (_shown is not { } ad) return false;
        if (_earned && released && CloseButton.Contains(x, y)) Close(ad);
        return true;
    }

    public bool Takes(float x, float y) => Visible;

    /// <summary>The × only once the reward is earned; until then nothing on the card can be tapped.</summary>
    public IReadOnlyList<RectF> Controls => CanClose ? [CloseButton] : [];

    /// <summary>Escape closes the ad once the reward is earned; before that it is swallowed, as a tap would be.</summary>
    public bool Cancel()
    {
        if (_shown is not { } ad) return false;
        if (_earned) Close(ad);
        return true;
    }

    private void Close(HouseRewarded ad)
    {
        _shown = null;
        ad.Dismissed();
    }

    public void Draw(IOverlayCanvas canvas)
    {
        if (!Visible) return;
        HouseAdDrawing.CardBehindWords(canvas, RewardedArt);
        HouseAdDrawing.Line(canvas, "広告のあとにヒントが出ます", 230, 140, 72, Brown);
        HouseAdDrawing.Line(canvas, GameTitle, 380, 100, 56, Brown);
        var status = _earned ? "ヒントを受け取りました" : $"あと{SecondsLeft()}秒";
        HouseAdDrawing.Line(canvas, status, 610, 140, 72, Amber);
        if (_earned) HouseAdDrawing.CloseButton(canvas);
    }

    private int SecondsLeft() =>
        Math.Max(1, (int)Math.Ceiling((countdown - _sinceShown.Elapsed).TotalSeconds));
}
