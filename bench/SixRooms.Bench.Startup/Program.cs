using System.Diagnostics;

// Start-up time: from starting the process to its first frame on the screen, for the game's title and for a
// bare Raylib-cs window. Build the solution in the same configuration first, and run under a display
// (xvfb-run -a dotnet run --project bench/SixRooms.Bench.Startup -c Release [-- runs]).
var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
#if DEBUG
const string configuration = "Debug";
#else
const string configuration = "Release";
#endif

var root = FindRoot(AppContext.BaseDirectory);
var game = Path.Combine(root, "src/SixRooms.Desktop/bin", configuration, "net10.0/SixRooms.dll");
var bare = Path.Combine(root, "bench/BareWindow/bin", configuration, "net10.0/BareWindow.dll");
foreach (var dll in new[] { game, bare })
{
    if (File.Exists(dll)) continue;
    Console.Error.WriteLine($"{dll} is missing: build the solution with -c {configuration} first");
    return 1;
}

Report("bare Raylib-cs window", Measure(bare, []));
Report("game title scene", Measure(game, ["--frames", "1", "--mark-first-frame"]));
return 0;

List<double> Measure(string dll, string[] arguments)
{
    var times = new List<double>();
    for (var i = 0; i < runs; i++)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        string? line;
        var seen = false;
        while ((line = p.StandardOutput.ReadLine()) is not null)
        {
            if (line != "first frame") continue;
            times.Add(watch.Elapsed.TotalMilliseconds);
            seen = true;
            break;
        }
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (!seen)
        {
            Console.WriteLine($"  {Path.GetFileName(dll)} drew no frame (exit {p.ExitCode}): {stderr.Result.Trim()}");
            break;
        }
    }
    return times;
}

static void Report(string what, List<double> times)
{
    if (times.Count == 0)
    {
        Console.WriteLine($"{what,-24} no figure");
        return;
    }
    times.Sort();
    var median = times.Count % 2 == 1 ? times[times.Count / 2] : (times[times.Count / 2 - 1] + times[times.Count / 2]) / 2;
    Console.WriteLine($"{what,-24} median {median,7:F0} ms over {times.Count} runs (min {times[0]:F0}, max {times[^1]:F0})");
}

static string FindRoot(string from)
{
    for (var d = new DirectoryInfo(from); d is not null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "SixRooms.slnx"))) return d.FullName;
    throw new DirectoryNotFoundException("SixRooms.slnx not found above " + from);
}
