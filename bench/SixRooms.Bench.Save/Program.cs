// Times the saved game on a game scene of about 2000 objects: the whole save with its one flush, and the
// whole load; with the file store, also a bare write + fsync + rename of the same bytes in the same run, and
// the first save of a fresh process.
// Usage: SixRooms.Bench.Save [--store memory|file] [--folder DIR] [--objects N] [--runs N] [--loop true] [--first true]
//        SixRooms.Bench.Save --figures true [--runs N] [--folder DIR] [--every-object true]
// With --figures true it prints the save's figure at 1x, 2x, 4x and 8x the shipped game scene against a
// durable replace of the same bytes, one line each: game, reference, ratio, goal. Between saves a player's
// few changes are made; with --every-object true every room object changes instead.
// With --loop true it saves round after round until it is killed, printing "saved N" once round N has been
// flushed, so a crash test can kill it at any instant and check the store holds round N or N+1 whole.
using System.Diagnostics;
using System.Globalization;
using SixRooms.Game.Save;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

var options = Options.Parse(args);
if (options.Figures)
{
    Figures.Print(options.Runs, options.Folder, options.EveryObject);
    return 0;
}
ISettingsStore store;
string? tempFolder = null;
if (options.Store == "file")
{
    var folder = options.Folder ?? (tempFolder = Directory.CreateTempSubdirectory("sixrooms-bench-").FullName);
    store = FileSettingsStore.Open(folder);
}
else
{
    store = new MemorySettingsStore();
}

try
{
    var game = SyntheticGameScene.Build(new FakeServices { Store = store }, options.Objects);
    Console.WriteLine($"store: {options.Store}, saved objects: {game.SavedObjectCount}, runs: {options.Runs}");

    var round = 0;
    if (options.First)
    {
        game.ApplyRound(1);
        var first = Stopwatch.StartNew();
        game.SaveOnce();
        Console.WriteLine($"first save of this process: {first.Elapsed.TotalMilliseconds.ToString("0.000", CultureInfo.InvariantCulture)} ms");
        return 0;
    }
    if (options.Loop)
    {
        for (; ; round++)
        {
            game.ApplyRound(round);
            game.SaveOnce();
            Console.Out.WriteLine($"saved {round}");
            Console.Out.Flush();
        }
    }
    // Each save writes a different round, so every key changes; the change itself is not timed.
    Measure("warm-up", Math.Max(1, options.Runs / 10), () => game.ApplyRound(round++), () => { game.SaveOnce(); game.LoadOnce(); }, print: false);
    Measure("SaveAllData + flush", options.Runs, () => game.ApplyRound(round++), game.SaveOnce);
    Measure("LoadAllData", options.Runs, () => game.ApplyRound(round++), game.LoadOnce);
    if (store is FileSettingsStore file) CompareWithBareWrite(file, game, options.Runs, ref round);
    return 0;
}
finally
{
    if (tempFolder is not null) Directory.Delete(tempFolder, recursive: true);
}

// The same bytes the last save wrote, put on disk the plainest durable way, alternating with real saves.
static void CompareWithBareWrite(FileSettingsStore file, SyntheticGameScene game, int runs, ref int round)
{
    var bareFolder = Directory.CreateTempSubdirectory("sixrooms-bench-bare-").FullName;
    try
    {
        var saves = new double[runs];
        var bare = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            game.ApplyRound(round++);
            var watch = Stopwatch.StartNew();
            game.SaveOnce();
            saves[i] = watch.Elapsed.TotalMilliseconds;
            var bytes = File.ReadAllBytes(Path.Combine(file.Folder, "settings.a.json"));
            watch.Restart();
            var temporary = Path.Combine(bareFolder, "bare.tmp");
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path.Combine(bareFolder, "bare.json"), overwrite: true);
            bare[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(saves);
        Array.Sort(bare);
        var (s, b) = (saves[runs / 2], bare[runs / 2]);
        Console.WriteLine(FormattableString.Invariant($"same run: SaveAllData + flush {s:0.000} ms, bare write + fsync + rename {b:0.000} ms: {s / b:0.00}x"));
    }
    finally
    {
        Directory.Delete(bareFolder, recursive: true);
    }
}

static void Measure(string what, int runs, Action prepare, Action action, bool print = true)
{
    var times = new double[runs];
    for (var i = 0; i < runs; i++)
    {
        prepare();
        var watch = Stopwatch.StartNew();
        action();
        times[i] = watch.Elapsed.TotalMilliseconds;
    }
    if (!print) return;
    Array.Sort(times);
    string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture) + " ms";
    Console.WriteLine($"{what,-22} median {Ms(times[runs / 2])}  p90 {Ms(times[runs * 9 / 10])}  min {Ms(times[0])}  max {Ms(times[^1])}");
}

internal sealed record Options(string Store, string? Folder, int Objects, int Runs, bool Loop, bool First = false, bool Figures = false, bool EveryObject = false)
{
    public static Options Parse(string[] args)
    {
        var o = new Options("memory", null, 2000, 200, false);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            o = args[i] switch
            {
                "--store" => o with { Store = args[i + 1] },
                "--folder" => o with { Folder = args[i + 1] },
                "--objects" => o with { Objects = int.Parse(args[i + 1], CultureInfo.InvariantCulture) },
                "--runs" => o with { Runs = int.Parse(args[i + 1], CultureInfo.InvariantCulture) },
                "--loop" => o with { Loop = bool.Parse(args[i + 1]) },
                "--first" => o with { First = bool.Parse(args[i + 1]) },
                "--figures" => o with { Figures = bool.Parse(args[i + 1]) },
                "--every-object" => o with { EveryObject = bool.Parse(args[i + 1]) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        if (o.Store is not ("memory" or "file")) throw new ArgumentException("--store is memory or file");
        return o;
    }
}
