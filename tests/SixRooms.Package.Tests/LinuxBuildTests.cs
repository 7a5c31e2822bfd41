using System.Formats.Tar;
using System.IO.Compression;
using SixRooms.Game.Flow;
using SkiaSharp;

namespace SixRooms.Package.Tests;

/// <summary>
/// The Linux build unpacked into an empty folder runs as a player's download would: no .NET on the path, no
/// DOTNET_ROOT, nothing but the system's own programs and the display.
/// </summary>
[Collection(PlayerBuildsCollection.Name)]
public sealed class LinuxBuildTests(PlayerBuilds builds) : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("sixrooms-player-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    private string Unpack()
    {
        var folder = Path.Combine(_home, "Downloads");
        Directory.CreateDirectory(folder);
        using (var file = File.OpenRead(builds.Archive("linux-x64")))
        using (var gzip = new GZipStream(file, CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
        return Path.Combine(folder, "SixRooms");
    }

    /// <summary>A scrubbed environment: the system's programs, a home of its own, and the display of this run.</summary>
    private Dictionary<string, string> PlayerEnvironment()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "the player-build tests need a display (./test.sh runs them under xvfb-run)");
        var env = new Dictionary<string, string>
        {
            ["PATH"] = "/usr/bin:/bin",
            ["HOME"] = _home,
            ["XDG_DATA_HOME"] = Path.Combine(_home, ".local", "share"),
            ["DISPLAY"] = display!,
        };
        // The display's key, as a desktop session hands it to every program it starts.
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } key) env["XAUTHORITY"] = key;
        return env;
    }

    [Fact]
    public void The_unpacked_game_starts_without_dotnet_and_draws_the_title()
    {
        var app = Unpack();
        var env = PlayerEnvironment();
        Assert.DoesNotContain(env, e => e.Key.StartsWith("DOTNET", StringComparison.Ordinal));
        var screenshot = Path.Combine(_home, "title.png");

        var run = PlayerBuilds.Run(Path.Combine(app, "SixRooms"), ["--frames", "45", "--screenshot", screenshot], _home, env, 120);

        Assert.True(run.ExitCode == 0, run.Output);
        using var picture = SKBitmap.Decode(screenshot);
        Assert.Equal((1344, 621), (picture.Width, picture.Height));
        // The title is a picture, not an empty window: its night sky at the top, its lit start button at the foot.
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < picture.Height; y += 7)
            for (var x = 0; x < picture.Width; x += 7) colours.Add(picture.GetPixel(x, y));
        Assert.True(colours.Count > 500, $"only {colours.Count} colours on the title");
        var sky = picture.GetPixel(picture.Width / 2, 8);
        Assert.True(sky.Blue > sky.Red && sky.Blue > sky.Green, $"the sky at the top is {sky}");
    }

    [Fact]
    public void The_program_names_its_version()
    {
        var app = Unpack();
        var run = PlayerBuilds.Run(Path.Combine(app, "SixRooms"), ["--version"], _home, PlayerEnvironment(), 60);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"SixRooms {GameVersion.Text}", run.Output.Trim());
    }

    [Fact]
    public void The_running_game_opens_no_diagnostic_socket()
    {
        var app = Unpack();
        var start = new System.Diagnostics.ProcessStartInfo(Path.Combine(app, "SixRooms"), ["--frames", "100000", "--mark-first-frame"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = _home,
        };
        start.Environment.Clear();
        foreach (var (k, v) in PlayerEnvironment()) start.Environment[k] = v;
        var startedAt = DateTime.UtcNow.AddSeconds(-1);
        using var game = System.Diagnostics.Process.Start(start)!;
        try
        {
            _ = game.StandardError.ReadToEndAsync();
            // Once the first frame is up the runtime has long made its socket, were it going to.
            string? line;
            do line = game.StandardOutput.ReadLine();
            while (line is not null && line != "first frame");
            Assert.Equal("first frame", line);
            Assert.False(game.HasExited);
            // Sockets of earlier processes that had the same number and were killed may lie there still.
            var sockets = Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{game.Id}-*")
                .Where(f => File.GetLastWriteTimeUtc(f) >= startedAt);
            Assert.Empty(sockets);
        }
        finally
        {
            game.Kill();
            game.WaitForExit(10_000);
        }
    }

    [Fact]
    public void The_menu_entry_installs_into_the_players_own_folders_and_goes_again()
    {
        var app = Unpack();
        var env = PlayerEnvironment();
        var data = env["XDG_DATA_HOME"];
        const string id = "jp.sixrooms.SixRooms";

        var install = PlayerBuilds.Run(Path.Combine(app, "install-desktop.sh"), [], _home, env, 60);
        Assert.True(install.ExitCode == 0, install.Output);
        var entry = File.ReadAllLines(Path.Combine(data, "applications", id + ".desktop"));
        Assert.Contains($"Exec=\"{Path.Combine(app, "SixRooms")}\"", entry);
        Assert.Contains($"Icon={id}", entry);
        Assert.Contains("StartupWMClass=SixRooms", entry);
        foreach (var size in new[] { 48, 128, 256 })
        {
            using var icon = SKBitmap.Decode(Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", id + ".png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }
        Assert.Contains($"<release version=\"{GameVersion.Text}\"/>", File.ReadAllText(Path.Combine(data, "metainfo", id + ".metainfo.xml")));

        var uninstall = PlayerBuilds.Run(Path.Combine(app, "uninstall-desktop.sh"), [], _home, env, 60);
        Assert.True(uninstall.ExitCode == 0, uninstall.Output);
        Assert.False(File.Exists(Path.Combine(data, "applications", id + ".desktop")));
        Assert.False(File.Exists(Path.Combine(data, "icons", "hicolor", "48x48", "apps", id + ".png")));
    }
}
