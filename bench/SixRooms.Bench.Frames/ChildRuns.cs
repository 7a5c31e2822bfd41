using System.Diagnostics;

namespace SixRooms.Bench.Frames;

/// <summary>
/// Figures that need a process of their own: CPU while the title sits still, and the time from starting the
/// program to its first frame, each against a bare Raylib-cs window, runs paired and interleaved.
/// </summary>
internal static class ChildRuns
{
    public static void Print(int runs)
    {
        var root = Figure.FindRoot();
        var game = Path.Combine(root, "src/SixRooms.Desktop/bin/Release/net10.0/SixRooms.dll");
        var bare = Path.Combine(root, "bench/BareWindow/bin/Release/net10.0/BareWindow.dll");
        foreach (var dll in new[] { game, bare })
            if (!File.Exists(dll)) throw new FileNotFoundException($"{dll} is missing: build the solution with -c Release first");

        var gameIdle = new List<double>();
        var bareIdle = new List<double>();
        for (var r = 0; r < runs; r++)
        {
            gameIdle.Add(IdleCpu(game, []));
            bareIdle.Add(IdleCpu(bare, ["--idle"]));
        }
        Figure.Absolute("idle on the title, nothing moving, CPU", Figure.Median(gameIdle), Figure.Median(bareIdle), "% of a core", 5,
            "bare window drawing every frame at 60 a second");

        // Each start is timed twice as many times as the other figures run, the three kinds in turn, the order
        // reversed every round, so a busy moment of the machine falls on each kind alike.
        (string Dll, string[] Arguments, List<double> Times)[] starts =
        [
            (game, ["--scene", "GameScene", "--frames", "2", "--skip-tutorial", "--mark-first-frame"], []),
            (game, ["--frames", "2", "--mark-first-frame"], []),
            (bare, [], []),
        ];
        var loadBefore = LoadAverage();
        for (var r = 0; r < runs * 2; r++)
            foreach (var (dll, arguments, times) in r % 2 == 0 ? starts : starts.Reverse())
                times.Add(FirstFrame(dll, arguments));
        var (gameStart, titleStart, bareStart) = (starts[0].Times, starts[1].Times, starts[2].Times);
        Figure.Ratio("start to the first game frame, returning player", Figure.Median(gameStart), Figure.Median(bareStart), "ms", 2.0,
            "bare window's first frame");
        Figure.Ratio("start to the title's first frame", Figure.Median(titleStart), Figure.Median(bareStart), "ms", 1.5,
            "bare window's first frame");
        Figure.Note($"medians of {gameStart.Count} starts each, interleaved; load average {loadBefore} before, {LoadAverage()} after");
    }

    /// <summary>The machine's load average over the last minute, as the system tells it; "?" where it does not.</summary>
    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "?";
        }
    }

    /// <summary>CPU over five seconds, as a share of one core, once the program has settled for four.</summary>
    private static double IdleCpu(string dll, string[] arguments)
    {
        var home = Directory.CreateTempSubdirectory("sixrooms-bench-idle-").FullName;
        try
        {
            using var p = Start(dll, arguments, home);
            Thread.Sleep(4000);
            p.Refresh();
            var before = p.TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            Thread.Sleep(5000);
            p.Refresh();
            var used = (p.TotalProcessorTime - before).TotalMilliseconds / watch.Elapsed.TotalMilliseconds * 100;
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            return used;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static double FirstFrame(string dll, string[] arguments)
    {
        var home = Directory.CreateTempSubdirectory("sixrooms-bench-start-").FullName;
        try
        {
            var watch = Stopwatch.StartNew();
            using var p = Start(dll, arguments, home);
            string? line;
            double at = double.NaN;
            while ((line = p.StandardOutput.ReadLine()) is not null)
            {
                if (line != "first frame") continue;
                at = watch.Elapsed.TotalMilliseconds;
                break;
            }
            if (!p.WaitForExit(30000)) p.Kill(entireProcessTree: true);
            return at;
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static Process Start(string dll, string[] arguments, string home)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // A home of its own: the saved game of the machine is never touched.
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        var p = Process.Start(start)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        return p;
    }
}
