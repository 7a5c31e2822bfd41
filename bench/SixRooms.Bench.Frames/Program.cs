/*
 * Picks one benchmark by the first argument and reads the options by name from anywhere among the
 * arguments. Size and counts are parsed before the switch, so a malformed size throws before a
 * window opens, even in modes that do not use it. A GameWindow lives only as long as its case, and
 * an unknown mode prints the usage and returns 64 instead of 0.
 */
using SixRooms.Bench.Frames;
using SixRooms.Desktop;

// The frame figures of the game through its own window and renderer (run under a display: xvfb-run).
// Usage: SixRooms.Bench.Frames frames|walk|tours|children|parts [--runs N] [--size WxH] [--tours N]
var what = args.Length > 0 ? args[0] : "frames";
var runs = Option("--runs", 5);
var tours = Option("--tours", 6);
var (width, height) = Size(Value("--size") ?? $"{SixRoomsGame.WindowWidth}x{SixRoomsGame.WindowHeight}");
switch (what)
{
    case "frames":
        using (var window = new GameWindow(width, height))
        {
            FrameCost.Print(window, runs);
            Tour.PrintFirstVisits(window, Math.Min(runs, 3));
            StartTap.Print(window, runs);
        }
        break;
    case "walk":
        using (var window = new GameWindow(width, height)) Tour.PrintFirstVisits(window, Math.Min(runs, 3));
        break;
    case "tours":
        using (var window = new GameWindow(width, height)) Tour.PrintTours(window, tours);
        break;
    case "parts":
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        Raylib_cs.Raylib.InitWindow(width, height, "frame parts");
        FullFrameParts.Print(width, height, runs);
        Raylib_cs.Raylib.CloseWindow();
        break;
    case "children":
        ChildRuns.Print(runs);
        break;
    default:
        Console.Error.WriteLine("usage: SixRooms.Bench.Frames frames|walk|tours|children|parts [--runs N] [--size WxH] [--tours N]");
        return 64;
}
return 0;

// Null when the name is absent or stands last with nothing after it; of duplicates the first
// counts.
string? Value(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

// A missing, unreadable, zero or negative number silently gives the fallback, so "--runs 0" means
// 5.
int Option(string name, int fallback) => int.TryParse(Value(name), out var n) && n > 0 ? n : fallback;

static (int, int) Size(string text)
{
    var parts = text.Split('x');
    return (int.Parse(parts[0]), int.Parse(parts[1]));
}
