using SixRooms.Platform.Scene;

namespace SixRooms.Desktop.Ads;

/// <summary>The house ads' look: the game's warm flat colours on the 2688 x 1242 design canvas.</summary>
internal static class HouseAdStyle
{
    public const float CanvasWidth = Design.Width, CanvasHeight = Design.Height;

    public static readonly ColorF Cream = Hex("#f6ecd9");
    public static readonly ColorF Brown = Hex("#3a2a1a");
    public static readonly ColorF Amber = Hex("#d9822b");
    public static readonly ColorF Shade = Hex("#1a120bc0");

    public const string GameTitle = SixRoomsGame.Title;

    /// <summary>The banner strip across the top of the screen.</summary>
    public static readonly RectF Banner = new(0, 0, CanvasWidth, 110);

    public static readonly RectF Screen = new(0, 0, CanvasWidth, CanvasHeight);
    public static readonly RectF Card = new(344, 121, 2000, 1000);

    /// <summary>The card's paper side, right of its picture, where the words stand.</summary>
    public static readonly RectF Paper = new(Card.X + 900, Card.Y, Card.Width - 900, Card.Height);

    // The ads' pictures (content/art/ads, made by the art generator); the words are drawn over them.
    public const string BannerArt = "ads/banner.svg";
    public const string InterstitialArt = "ads/interstitial.svg";
    public const string RewardedArt = "ads/rewarded.svg";
    public const string CloseArt = "ui/close.svg";

    /// <summary>The close button in the card's top right corner, large enough to find at once.</summary>
    public static readonly RectF CloseButton = new(Card.Right - 190, Card.Y + 30, 160, 160);

    private static ColorF Hex(string text) => ColorF.TryParse(text, out var c) ? c : ColorF.White;
}
