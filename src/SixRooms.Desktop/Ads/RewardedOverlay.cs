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
        canvas.FillRect(Screen, Shade);
        canvas.FillRect(Card, Cream);
        canvas.DrawText("広告のあとにヒントが出ます", Card with { Y = Card.Y + 220, Height = 160 }, 100, Brown, TextAlign.Center);
        canvas.DrawText(GameTitle, Card with { Y = Card.Y + 420, Height = 120 }, 72, Brown, TextAlign.Center);
        var status = _earned ? "ヒントを受け取りました" : $"あと{SecondsLeft()}秒";
        canvas.DrawText(status, Card with { Y = Card.Y + 640, Height = 140 }, 88, Amber, TextAlign.Center);
        if (_earned) HouseAdDrawing.CloseButton(canvas);
    }

    private int SecondsLeft() =>
        Math.Max(1, (int)Math.Ceiling((countdown - _sinceShown.Elapsed).TotalSeconds));
}
