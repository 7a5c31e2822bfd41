// Times a flush of the file store against the bare cost of putting the same bytes on disk.
// Usage: SixRooms.Bench.Store [--keys N] [--runs N] [--starts N] [--folder DIR]
//   flush            FileSettingsStore.Flush of N keys (every value changed before each flush)
//   bare             write + fsync + rename of the bytes that flush wrote
//   bare + dir sync  the same and then a sync of the folder, as a durable rename needs
// The first flush of a fresh process is timed by starting this program again with --first-flush DIR.
using System.Diagnostics;
using System.Globalization;
using SixRooms.Bench.Store;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

var options = Options.Parse(args);
const int Warmup = 60;
if (options.FirstFlushFolder is { } fresh)
{
    var opening = Stopwatch.StartNew();
    var first = FileSettingsStore.Open(fresh);
    var openMs = opening.Elapsed.TotalMilliseconds;
    Fill(first, options.Keys, 1);
    var flushing = Stopwatch.StartNew();
    first.Flush();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{openMs} {flushing.Elapsed.TotalMilliseconds}"));
    return 0;
}

var root = options.Folder ?? Directory.CreateTempSubdirectory("sixrooms-bench-store-").FullName;
Directory.CreateDirectory(root);
try
{
    var folder = Path.Combine(root, "store");
    var store = FileSettingsStore.Open(folder);
    Fill(store, options.Keys, 0);
    store.Flush();
    var size = new FileInfo(Path.Combine(folder, "settings.a.json")).Length;
    Console.WriteLine($"keys: {options.Keys}, file: {size} bytes, runs: {options.Runs}, folder: {root}");

    var bareFolder = Path.Combine(root, "bare");
    Directory.CreateDirectory(bareFolder);
    var flush = new List<double>();
    var bare = new List<double>();
    var bareSynced = new List<double>();
    // Enough warm-up for the serialiser to reach its optimised code before anything is timed.
    for (var run = -Warmup; run < options.Runs; run++)
    {
        if (run == 0) Thread.Sleep(300);
        Fill(store, options.Keys, run + 10);
        var t = Stopwatch.StartNew();
        store.Flush();
        var flushMs = t.Elapsed.TotalMilliseconds;
        var bytes = File.ReadAllBytes(Path.Combine(folder, "settings.a.json"));
        var bareMs = Bare.Write(bareFolder, bytes, syncFolder: false);
        var bareSyncedMs = Bare.Write(bareFolder, bytes, syncFolder: true);
        if (run < 0) continue;
        flush.Add(flushMs);
        bare.Add(bareMs);
        bareSynced.Add(bareSyncedMs);
    }
    Report("flush", flush);
    Report("bare", bare);
    Report("bare + dir sync", bareSynced);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"flush / bare: {Median(flush) / Median(bare):0.00}x   flush / (bare + dir sync): {Median(flush) / Median(bareSynced):0.00}x"));

    if (Directory.Exists("/dev/shm"))
    {
        // In memory the disk costs nothing, so this is the store's own work: serialise, checksum, renames.
        var shm = Path.Combine("/dev/shm", "sixrooms-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            var inMemory = FileSettingsStore.Open(shm);
            var times = new List<double>();
            for (var run = -Warmup; run < options.Runs; run++)
            {
                Fill(inMemory, options.Keys, run + 10);
                var t = Stopwatch.StartNew();
                inMemory.Flush();
                if (run >= 0) times.Add(t.Elapsed.TotalMilliseconds);
            }
            Report("flush on tmpfs", times);
        }
        finally
        {
            Directory.Delete(shm, recursive: true);
        }
    }

    var opens = new List<double>();
    var firsts = new List<double>();
    for (var i = 0; i < options.Starts; i++)
    {
        var (open, firstFlush) = FirstFlush.InFreshProcess(Path.Combine(root, $"fresh{i}"), options.Keys);
        opens.Add(open);
        firsts.Add(firstFlush);
    }
    Report("fresh process: open", opens);
    Report("fresh process: 1st flush", firsts);
    return 0;
}
finally
{
    if (options.Folder is null) Directory.Delete(root, recursive: true);
}

// Keys shaped like a saved game's: per-object flags, the slots and the log, the volume.
static void Fill(ISettingsStore store, int keys, int round)
{
    store.SetFloat("SoundVolume", 0.5f + round % 5 / 10f);
    for (var i = 0; i < keys - 1; i++)
    {
        if (i < 6) store.SetString("have_items" + i.ToString(CultureInfo.InvariantCulture), round % 2 == 0 ? "item_empty" : "driver");
        else if (i < 26) store.SetString("deleted_items" + (i - 6).ToString(CultureInfo.InvariantCulture), round % 3 == 0 ? "0" : "key_A1");
        else store.SetInt("roomA_wall_front_object" + i.ToString(CultureInfo.InvariantCulture), (i + round) % 2 + 1);
    }
}

static double Median(List<double> values)
{
    var sorted = values.ToArray();
    Array.Sort(sorted);
    return sorted[sorted.Length / 2];
}

static void Report(string what, List<double> values)
{
    var sorted = values.ToArray();
    Array.Sort(sorted);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{what,-26} median {sorted[sorted.Length / 2],8:0.000} ms   min {sorted[0],8:0.000}   p90 {sorted[sorted.Length * 9 / 10],8:0.000}"));
}
