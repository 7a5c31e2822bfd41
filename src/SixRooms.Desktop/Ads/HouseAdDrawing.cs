using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using static SixRooms.Desktop.Ads.HouseAdStyle;

namespace SixRooms.Desktop.Ads;

internal static class HouseAdDrawing
{
    /// <summary>
    /// The screen dimmed and the card's picture over it. The cream under it, inside the card's rounded corners,
    /// shows until the picture is ready.
    /// </summary>
    public static void CardBehindWords(IOverlayCanvas canvas, string picture)
    {
        canvas.FillRect(Screen, Shade);
        canvas.FillRect(new RectF(Card.X + CardCorner, Card.Y + CardCorner, Card.Width - 2 * CardCorner, Card.Height - 2 * CardCorner), Cream);
        canvas.DrawPicture(picture, Card);
    }

    private const float CardCorner = 48;

    /// <summary>The × in the card's corner: the game's own round close button, large enough to find at once.</summary>
    public static void CloseButton(IOverlayCanvas canvas) => canvas.DrawPicture(CloseArt, HouseAdStyle.CloseButton);

    /// <summary>A line of words on the card's paper side, its top at y below the card's top.</summary>
    public static void Line(IOverlayCanvas canvas, string words, float y, float height, float size, ColorF color) =>
        canvas.DrawText(words, PaperLine(y, height), size, color, TextAlign.Center);
}
