using SixRooms.Desktop.Ads;
using SixRooms.Game;
using SixRooms.Game.Ads;
using SixRooms.Game.Save;
using SixRooms.Platform.Desktop;
using SixRooms.Platform.Scene;

namespace SixRooms.Desktop;

/// <summary>The game's own choices for the desktop: its name, font, first scene, window, ads stand-in and links.</summary>
public static class SixRoomsGame
{
    public const string Title = "六つの部屋からの脱出";
    public const string FontFile = "MTLmr3m.ttf";

    /// <summary>The window opens at half the design size.</summary>
    public const int WindowWidth = (int)(Design.Width / 2), WindowHeight = (int)(Design.Height / 2);

    public static DesktopGame Desktop { get; } = new()
    {
        Title = Title,
        WindowClass = "SixRooms",
        IconArt = "ui/window_icon.svg",
        FocusColor = HouseAdStyle.Amber,
        FocusEdge = HouseAdStyle.Brown,
        FontFile = FontFile,
        BuildScene = GameScenes.Build,
        Ads = frames => new HouseAdsSdk(frames.Post),
        LinkSchemes = [OutsideLinks.StoreScheme],
        ReturningPlayer = store => store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore),
    };

    /// <summary>A run without options: the title scene in a window of the game's own size.</summary>
    public static DesktopOptions DefaultOptions { get; } = new() { Scene = GameScenes.Title, Width = WindowWidth, Height = WindowHeight };
}
