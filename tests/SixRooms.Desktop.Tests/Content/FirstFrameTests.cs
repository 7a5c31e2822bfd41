using System.Diagnostics;
using SixRooms.Desktop.Ads;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Game;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;
using SixRooms.Testing;
using SkiaSharp;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>
/// The real program on the shipped game scene, for a player who has played before: its first frame is room A's
/// front wall with the turn arrows at the edges, not a blank, dimmed or error screen.
/// </summary>
public class FirstFrameTests
{
    private const int Width = 1344, Height = 621;

    /// <summary>
    /// The program as the build left it in its own folder, where its native libraries lie beside it (the copy
    /// in the test's folder lacks them), in the same configuration as this test.
    /// </summary>
    private static string BuiltProgram()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "SixRooms.Desktop", "bin", configuration, "net10.0", "SixRooms.dll");
            if (File.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "SixRooms.dll");
    }

    /// <summary>Runs the built program in its own process, as a player starts it, and returns its screenshot.</summary>
    private static SKBitmap RunProgram(string shot)
    {
        var program = BuiltProgram();
        var start = new ProcessStartInfo(DotnetHost(), [program, "--frames", "3", "--screenshot", shot, "--scene", GameScenes.Game,
            "--skip-tutorial", "--size", $"{Width}x{Height}"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        RunDisplay.Give(start);
        using var run = Process.Start(start)!;
        var errors = run.StandardError.ReadToEndAsync();
        _ = run.StandardOutput.ReadToEndAsync();
        // Only so a broken build cannot hang the test run.
        if (!run.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            run.Kill(entireProcessTree: true);
            Assert.Fail("the program did not finish its three frames");
        }
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {errors.Result}");
        return SKBitmap.Decode(shot) ?? throw new Xunit.Sdk.XunitException("no screenshot was written");
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    [DisplayFact]
    public void The_first_frame_of_a_returning_game_is_room_A_with_the_turn_arrows()
    {
        var keep = Environment.GetEnvironmentVariable("SIXROOMS_TEST_SHOTS");
        var shot = Path.Combine(keep ?? Path.GetTempPath(), $"sixrooms-first-frame-{Environment.ProcessId}.png");
        using var frame = RunProgram(shot);
        if (keep is null) File.Delete(shot);
        Assert.Equal((Width, Height), (frame.Width, frame.Height));

        var scene = ShippedText.Scene(GameScenes.Game);
        var mapping = ScreenMapping.DesignFit(Width, Height);
        var content = ContentPaths.Find();
        using var rasterizer = new Rasterizer(content.Art, Path.Combine(content.Fonts, SixRoomsGame.FontFile));

        // Room A's wall picture wherever nothing else is drawn over it: the HUD, the banner, the wall's own parts.
        var wall = scene.FindPath("/Canvas/Rooms/roomA/wall_front")!;
        var covered = scene.FindPath("/Canvas/HUD")!.Descendants().Concat(wall.Descendants())
            .Where(o => o.ActiveInTree && o.GetComponent<ImageElement>() is not null)
            .Select(Layout.WorldRect)
            .Append(HouseAdStyle.Banner)
            .ToList();
        var wallRect = mapping.ToWindow(Layout.WorldRect(wall));
        var picture = rasterizer.RasterizePicture(wall.GetComponent<ImageElement>()!.Sprite!, (int)wallRect.Width, (int)wallRect.Height)!;
        var sampled = 0;
        var matching = 0;
        var colours = new HashSet<(int, int, int)>();
        for (var dy = 20f; dy < Design.Height; dy += 41)
        {
            for (var dx = 20f; dx < Design.Width; dx += 67)
            {
                if (covered.Any(r => r.Contains(dx, dy))) continue;
                var w = mapping.ToWindow(new RectF(dx, dy, 0, 0));
                var (x, y) = ((int)w.X, (int)w.Y);
                sampled++;
                var want = picture.At(x - (int)wallRect.X, y - (int)wallRect.Y);
                var got = frame.GetPixel(x, y);
                if (Near(got, want.R, want.G, want.B))
                {
                    matching++;
                    colours.Add((got.Red / 32, got.Green / 32, got.Blue / 32));
                }
            }
        }
        Assert.True(sampled > 200, $"only {sampled} points of the wall are free to look at");
        Assert.True(matching >= sampled * 9 / 10, $"{matching} of {sampled} points show room A's front wall");
        Assert.True(colours.Count >= 4, $"the wall shows only {colours.Count} colours");

        // Both turn arrows, drawn as their pictures where they stand.
        foreach (var path in new[] { "/Canvas/turnArrows/buttonLeft", "/Canvas/turnArrows/buttonRight" })
        {
            var arrow = scene.FindPath(path)!;
            var r = mapping.ToWindow(Layout.WorldRect(arrow));
            var art = rasterizer.RasterizePicture(arrow.GetComponent<ImageElement>()!.Sprite!, (int)MathF.Round(r.Width), (int)MathF.Round(r.Height))!;
            var solid = 0;
            var drawn = 0;
            for (var y = 2; y < art.Height - 2; y += 2)
            {
                for (var x = 2; x < art.Width - 2; x += 2)
                {
                    var a = art.At(x, y);
                    if (a.A < 250) continue;
                    solid++;
                    if (Near(frame.GetPixel((int)MathF.Round(r.X) + x, (int)MathF.Round(r.Y) + y), a.R, a.G, a.B)) drawn++;
                }
            }
            Assert.True(solid > 50, $"{path}'s picture has almost nothing solid in it");
            Assert.True(drawn >= solid * 9 / 10, $"{path}: {drawn} of {solid} of its solid pixels are on the screen");
        }
    }

    private static bool Near(SKColor c, byte r, byte g, byte b) =>
        Math.Abs(c.Red - r) <= 24 && Math.Abs(c.Green - g) <= 24 && Math.Abs(c.Blue - b) <= 24;
}
