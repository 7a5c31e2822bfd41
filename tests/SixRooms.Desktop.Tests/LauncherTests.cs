/*
 * Parses an empty argument list over the game's default options and checks scene, window size and
 * unset frame count.
 */
using SixRooms.Platform.Desktop;

namespace SixRooms.Desktop.Tests;

public class LauncherTests
{
    [Fact]
    public void A_run_without_options_opens_the_title_in_a_window_half_the_design_size()
    {
        Assert.True(DesktopOptions.TryParse([], SixRoomsGame.DefaultOptions, out var o, out _));
        Assert.Equal(("TitleScene", 1344, 621, (int?)null), (o.Scene, o.Width, o.Height, o.Frames));
    }
}
