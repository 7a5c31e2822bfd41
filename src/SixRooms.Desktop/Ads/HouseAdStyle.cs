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

    /// <summary>A line on the card's paper side, its top at y below the card's top.</summary>
    public static RectF PaperLine(float y, float height) => Paper with { Y = Card.Y + y, Height = height };

    /// <summary>The rewarded card's plaque for the countdown, as its picture draws it (a pill, its ends half its height round).</summary>
    public static readonly RectF Plaque = new(Card.X + 1050, Card.Y + 580, 800, 200);

    /// <summary>Where words on the plaque stand: its straight middle, clear of the rounded ends.</summary>
    public static readonly RectF PlaqueWords = new(Plaque.X + Plaque.Height / 2, Plaque.Y + 30, Plaque.Width - Plaque.Height, 140);

    /// <summary>The close button in the card's top right corner, large enough to find at once.</summary>
    public static readonly RectF CloseButton = new(Card.Right - 190, Card.Y + 30, 160, 160);

    private static ColorF Hex(string text) => ColorF.TryParse(text, out var c) ? c : ColorF.White;
}
