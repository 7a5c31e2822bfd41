using SixRooms.Game;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>What window managers and task bars read off the real window: its class, its title and its icon.</summary>
[Collection(WindowCollection.Name)]
public class WindowIdentityTests
{
    [DisplayFact]
    public void The_window_is_named_in_ASCII_and_titled_in_UTF_8_with_the_game_s_icon()
    {
        using var game = new LiveGame(GameScenes.Title);

        var properties = game.Properties("WM_CLASS", "_NET_WM_NAME", "_NET_WM_ICON");

        Assert.Contains("WM_CLASS(STRING) = \"SixRooms\", \"SixRooms\"", properties);
        Assert.Contains($"_NET_WM_NAME(UTF8_STRING) = \"{SixRoomsGame.Title}\"", properties);
        foreach (var size in new[] { 16, 32, 48 })
            Assert.Contains($"Icon ({size} x {size}):", properties);
    }
}
