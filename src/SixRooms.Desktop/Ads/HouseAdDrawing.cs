using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Ui;
using static SixRooms.Desktop.Ads.HouseAdStyle;

namespace SixRooms.Desktop.Ads;

internal static class HouseAdDrawing
{
    /// <summary>The × in the card's corner: a dark disc-like square with a light cross, easy to spot.</summary>
    public static void CloseButton(IOverlayCanvas canvas)
    {
        canvas.FillRect(HouseAdStyle.CloseButton, Brown);
        canvas.DrawText("×", HouseAdStyle.CloseButton, 120, Paper, TextAlign.Center);
    }
}
