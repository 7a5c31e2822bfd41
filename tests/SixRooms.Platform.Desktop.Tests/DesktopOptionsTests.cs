namespace SixRooms.Platform.Desktop.Tests;

public class DesktopOptionsTests
{
    private static readonly DesktopOptions Defaults = new() { Scene = "Start", Width = 800, Height = 600 };

    [Theory]
    [InlineData("", true)]
    [InlineData("--frames 3 --screenshot out/a.png --scene GameScene --size 1920x1080", true)]
    [InlineData("--frames 0", false)]
    [InlineData("--frames -1", false)]
    [InlineData("--frames", false)]
    [InlineData("--frames 1000000", true)]
    [InlineData("--frames 1000001", false)]
    [InlineData("--frames 99999999999", false)]               // too long to be a frame count, not wrapped round
    [InlineData("--frames +3", false)]                        // digits only: no sign, space, point or other script's digits
    [InlineData("--frames 3.0", false)]
    [InlineData("--frames ３", false)]
    [InlineData("--size 0640x0480", true)]
    [InlineData("--size 640x480x2", false)]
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
        var args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(ok, DesktopOptions.TryParse(args, Defaults, out _, out var error));
        Assert.Equal(ok, error == "");
    }

    [Theory]
    [InlineData("", "Start", 800, 600)]
    [InlineData("--scene GameScene --size 1920x1080", "GameScene", 1920, 1080)]
    public void A_run_opens_on_the_games_own_scene_and_size_unless_told_otherwise(string line, string scene, int width, int height)
    {
        Assert.True(DesktopOptions.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), Defaults, out var o, out _));
        Assert.Equal((scene, width, height, (int?)null), (o.Scene, o.Width, o.Height, o.Frames));
    }
}
