namespace SixRooms.Platform.Desktop;

/// <summary>
/// The few command-line options, for tests and tools:
/// --frames N (run N frames, then exit), --screenshot out.png (the last drawn frame), --scene Name, --size WxH,
/// --skip-tutorial (with --frames: the run's store in memory starts as a returning player's, without the assists).
/// </summary>
public sealed record DesktopOptions
{
    public static string Usage(string program) =>
        $"usage: {program} [--frames N [--screenshot out.png] [--skip-tutorial]] [--scene Name] [--size WxH]";

    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }

    /// <summary>The scene the run opens on; the game names its first.</summary>
    public required string Scene { get; init; }

    /// <summary>The window's size when it opens; the game names its own.</summary>
    public required int Width { get; init; }
    public required int Height { get; init; }

    /// <summary>
    /// A frame run's store in memory starts as after a first visit, so the game scene opens without its
    /// first-play assists. Only with --frames: the saved game on disk is never touched.
    /// </summary>
    public bool SkipTutorial { get; init; }

    /// <summary>Prints one line when the first frame is on the screen (for the start-up benchmark).</summary>
    public bool MarkFirstFrame { get; init; }

    /// <summary>--size was given: it wins over the window's remembered size.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>
    /// The file the window's place is kept in between runs. Null: beside the saved game when it is the one on
    /// disk; never for a frame run.
    /// </summary>
    public string? WindowFile { get; init; }

    /// <param name="defaults">What a run without options gets: the game's first scene and window size.</param>
    public static bool TryParse(IReadOnlyList<string> args, DesktopOptions defaults, out DesktopOptions options, out string error)
    {
        options = defaults;
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (name)
            {
                case "--frames":
                    if (!TryWhole(Value(), out var n) || n < 1 || n > 1_000_000)
                        return Fail("--frames takes a whole number from 1 to 1000000", out error);
                    options = options with { Frames = n };
                    break;
                case "--screenshot":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path) || !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail("--screenshot takes a file name ending in .png", out error);
                    options = options with { ScreenshotPath = path };
                    break;
                case "--scene":
                    var scene = Value();
                    // The name becomes a file name in content/scenes: letters, digits and underscores only.
                    if (string.IsNullOrEmpty(scene) || scene.Length > 64 || !scene.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
                        return Fail("--scene takes a scene name (letters, digits, _)", out error);
                    options = options with { Scene = scene };
                    break;
                case "--size":
                    var size = Value()?.Split('x', 'X');
                    if (size is not { Length: 2 }
                        || !TryWhole(size[0], out var w)
                        || !TryWhole(size[1], out var h)
                        || w is < 64 or > 8192 || h is < 64 or > 8192)
                        return Fail("--size takes WIDTHxHEIGHT, each 64 to 8192", out error);
                    options = options with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--skip-tutorial":
                    options = options with { SkipTutorial = true };
                    break;
                case "--mark-first-frame":
                    options = options with { MarkFirstFrame = true };
                    break;
                default:
                    return Fail($"unknown option {name}", out error);
            }
        }
        if (options.ScreenshotPath is not null && options.Frames is null)
            return Fail("--screenshot needs --frames", out error);
        if (options.SkipTutorial && options.Frames is null)
            return Fail("--skip-tutorial needs --frames", out error);
        return true;
    }

    /// <summary>
    /// A whole number written in ASCII digits only (no sign, spaces or separators). Read by hand: the number
    /// parser would load the culture tables first, and these are read before the window opens.
    /// </summary>
    internal static bool TryWhole(string? text, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 9) return false;
        foreach (var c in text)
        {
            if (!char.IsAsciiDigit(c)) return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
