using System.Diagnostics;
using System.Globalization;
using SixRooms.Game;
using SixRooms.Game.Save;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

/// <summary>
/// The save's figure at 1x, 2x, 4x and 8x the shipped game scene: SaveAllData with its flush into the real
/// file store, against a durable replace of the very bytes that save wrote, paired and interleaved in one run
/// (game, reference, game, reference ...), medians of each. One line per size: game, reference, ratio, goal.
/// Between two saves the scene changes as a player changes it (a few objects opened or closed, an item taken
/// or used, a turn); with everyObject, every object of the rooms is set to a new pattern instead, far more than
/// any play between two pauses.
/// </summary>
internal static class Figures
{
    public const double Goal = 1.2;

    public static void Print(int runs, string? root, bool everyObject)
    {
        var shipped = ShippedSavedObjects();
        foreach (var times in new[] { 1, 2, 4, 8 })
        {
            var folder = Path.Combine(root ?? Path.GetTempPath(), $"sixrooms-bench-save-{Environment.ProcessId}-{times}");
            Directory.CreateDirectory(folder);
            try
            {
                var (game, reference) = Measure(Path.Combine(folder, "game"), Path.Combine(folder, "reference"), shipped * times, runs, everyObject);
                var ratio = game / reference;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"save {times}x shipped scene ({shipped * times} objects{(everyObject ? ", every object changed between saves" : "")}): game {game:0.000} ms, reference {reference:0.000} ms (write, fsync, rename, folder fsync), ratio {ratio:0.00}x, goal at most {Goal:0.0}x{(ratio <= Goal ? "" : "  OVER")}"));
                if (OwnWork(shipped * times, runs, everyObject) is { } own)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  of which the game's own work: {own:0.000} ms (the same saves into a folder in memory, {MemoryRoot})"));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private const string MemoryRoot = "/dev/shm";

    /// <summary>
    /// The game's part of a save without the disk's: the same saves into a store whose folder is in memory,
    /// where a sync costs next to nothing. Null where there is no such folder.
    /// </summary>
    private static double? OwnWork(int objects, int runs, bool everyObject)
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(MemoryRoot)) return null;
        var folder = Path.Combine(MemoryRoot, $"sixrooms-bench-save-{Environment.ProcessId}");
        try
        {
            using var store = FileSettingsStore.Open(folder);
            var game = SyntheticGameScene.Build(new FakeServices { Store = store }, objects);
            var saves = new List<double>();
            for (var i = -30; i < runs; i++)
            {
                if (everyObject) game.ApplyRound(i + 30);
                else game.ApplyPlayerStep(i + 30);
                var watch = Stopwatch.StartNew();
                game.SaveOnce();
                if (i >= 0) saves.Add(watch.Elapsed.TotalMilliseconds);
            }
            return Median(saves);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>How many objects the shipped game scene's save walks: one key each, besides the hub's own.</summary>
    private static int ShippedSavedObjects()
    {
        var store = new MemorySettingsStore();
        var services = new FakeServices { Store = store };
        var scene = GameScenes.Build(GameScenes.Game, services);
        scene.GoLive(0);
        scene.Frame(0);
        var save = scene.ComponentsOf<SaveGameData>().FirstOrDefault() ?? throw new InvalidOperationException("the game scene has no saved game");
        store.EraseAll();
        save.SaveAllData();
        return store.Snapshot().Count;
    }

    private static (double Game, double Reference) Measure(string gameFolder, string referenceFolder, int objects, int runs, bool everyObject)
    {
        Directory.CreateDirectory(referenceFolder);
        using var store = FileSettingsStore.Open(gameFolder);
        var game = SyntheticGameScene.Build(new FakeServices { Store = store }, objects);
        var round = 0;
        var saves = new List<double>();
        var references = new List<double>();
        // The first rounds create both files and let the code reach its optimised form; they are not counted.
        const int warmUp = 30;
        for (var i = -warmUp; i < runs; i++)
        {
            if (everyObject) game.ApplyRound(round++);
            else game.ApplyPlayerStep(round++);
            var watch = Stopwatch.StartNew();
            game.SaveOnce();
            var saveMs = watch.Elapsed.TotalMilliseconds;
            var bytes = NewestSave(store.Folder);
            var referenceMs = DurableReplace.Write(referenceFolder, bytes);
            if (i < 0) continue;
            saves.Add(saveMs);
            references.Add(referenceMs);
        }
        return (Median(saves), Median(references));
    }

    /// <summary>The bytes of the save just written, without the blank tail a shorter save leaves.</summary>
    private static byte[] NewestSave(string folder)
    {
        byte[]? newest = null;
        var newestTime = DateTime.MinValue;
        foreach (var path in Directory.EnumerateFiles(folder, "settings.*.json"))
        {
            var time = File.GetLastWriteTimeUtc(path);
            if (time < newestTime) continue;
            newestTime = time;
            newest = File.ReadAllBytes(path);
        }
        var bytes = newest ?? throw new InvalidOperationException("no save was written");
        var end = bytes.Length;
        while (end > 0 && bytes[end - 1] == (byte)' ') end--;
        return bytes[..end];
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
