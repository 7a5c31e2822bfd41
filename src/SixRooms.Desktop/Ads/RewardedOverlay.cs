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
        foreach (var (words, box, size, color) in Words(_earned, SecondsLeft()))
            canvas.DrawText(words, box, size, color, TextAlign.Center);
        if (_earned) HouseAdDrawing.CloseButton(canvas);
    }

    /// <summary>
    /// The card's words while counting down and once the hint is earned: the heading says what comes next (the
    /// hint after the ad, then the hint behind the ×), and the plaque's words stand between its rounded ends.
    /// </summary>
    internal static IReadOnlyList<(string Words, RectF Box, float Size, ColorF Color)> Words(bool earned, int secondsLeft) =>
    [
        (earned ? EarnedHeading : Heading, PaperLine(230, 140), 72, Brown),
        (GameTitle, PaperLine(380, 100), 56, Brown),
        earned ? (EarnedStatus, PlaqueWords, 54, Amber) : ($"あと{secondsLeft}秒", PlaqueWords, 72, Amber),
    ];

    internal const string Heading = "広告のあとにヒントが出ます";
    internal const string EarnedHeading = "とじるとヒントが見られます";
    internal const string EarnedStatus = "ヒントを受け取りました";

    private int SecondsLeft() =>
        Math.Max(1, (int)Math.Ceiling((countdown - _sinceShown.Elapsed).TotalSeconds));
}
