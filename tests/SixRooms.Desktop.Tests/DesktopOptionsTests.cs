/*
 * Feeds command lines to DesktopOptions.TryParse and checks both its verdict and its error text,
 * then the values it yields for no arguments.
 */
namespace SixRooms.Desktop.Tests;

public class DesktopOptionsTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("--frames 3 --screenshot out/a.png --scene GameScene --size 1920x1080", true)]
    [InlineData("--frames 0", false)]
    [InlineData("--frames -1", false)]
    [InlineData("--frames", false)]
    [InlineData("--screenshot a.png", false)]                 // a screenshot needs a frame count
    [InlineData("--frames 2 --screenshot a.bmp", false)]
    [InlineData("--scene ../../etc/passwd", false)]           // a scene is a name, never a path
    [InlineData("--scene Title/Scene", false)]
    [InlineData("--size 10x10", false)]
    [InlineData("--size 1920", false)]
    [InlineData("--fullscreen", false)]
    [InlineData("--frames 2 --skip-tutorial --scene GameScene", true)]
    [InlineData("--skip-tutorial", false)]                    // only a run in memory may skip it, never the real save
    public void Only_well_formed_options_are_taken(string line, bool ok)
    {
        // Dropping empty entries turns the "" case into no arguments at all, not one empty
        // argument.
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(ok, DesktopOptions.TryParse(args, out _, out var error));
        // The error text must be empty exactly when parsing succeeds, so a refusal without a
        // message fails too.
        Assert.Equal(ok, error == "");
    }

    [Fact]
    public void The_defaults_open_the_title_in_a_window_half_the_design_size()
    {
        Assert.True(DesktopOptions.TryParse([], out var o, out _));
        // The canvas is 2688 by 1242 design pixels, and half of that is 1344 by 621. Frames stays
        // null, not zero, when no count is given.
        Assert.Equal(("TitleScene", 1344, 621, (int?)null), (o.Scene, o.Width, o.Height, o.Frames));
    }
}
