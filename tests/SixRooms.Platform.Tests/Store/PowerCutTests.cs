using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>
/// The power goes before each step the store takes on the disk, in turn, over a player's first saves and
/// later ones. Afterwards only what was synced is there, and the store must hold the last save it reported
/// done or the one it was making, whole; never nothing once a save was reported done.
/// </summary>
public sealed class PowerCutTests
{
    private const string Folder = "/home/ann/.local/share/SixRooms";
    private const int Saves = 5;

    public enum Start
    {
        /// <summary>Not even the data home exists: the first save creates two folders.</summary>
        NoDataHome,

        /// <summary>The data home exists, the game's folder not yet.</summary>
        NoGameFolder,

        /// <summary>An earlier build's settings.json and settings.prev.json are there (generations 102 and 101).</summary>
        OldFiles,
    }

    private static FlakyDisk Disk(Start start)
    {
        var disk = start == Start.NoDataHome ? new FlakyDisk("/home/ann") : new FlakyDisk("/home/ann/.local/share");
        if (start == Start.OldFiles)
        {
            disk.CreateFolder(Folder);
            disk.SyncFolder(Path.GetDirectoryName(Folder)!);
            disk.Put(Path.Combine(Folder, FileSettingsStore.OldCurrentName), OldSaveFile.OfGeneration(102));
            disk.Put(Path.Combine(Folder, FileSettingsStore.OldPreviousName), OldSaveFile.OfGeneration(101));
            disk.SyncFolder(Folder);
        }
        return disk;
    }

    private static FileSettingsStore Open(FlakyDisk disk) =>
        FileSettingsStore.Open(Folder, disk, () => new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    /// <summary>Opens, saves generations 1, 2, ... and returns the last one the store reported done.</summary>
    private static int Play(FlakyDisk disk, ref int acknowledged)
    {
        var store = Open(disk);
        for (var g = 1; g <= Saves; g++)
        {
            Generations.Write(store, g);
            store.Flush();
            acknowledged = g;
        }
        return acknowledged;
    }

    public static TheoryData<Start> Starts() => new(Enum.GetValues<Start>());

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_power_cut_before_any_step_leaves_the_last_save_reported_or_the_next_one_whole(Start start)
    {
        var whole = Disk(start);
        var before = whole.Steps;
        var ignored = 0;
        Play(whole, ref ignored);
        var steps = whole.Steps - before;
        var oldest = start == Start.OldFiles ? 102 : 0;

        for (var cut = 1; cut <= steps + 1; cut++)
        {
            var disk = Disk(start);
            disk.PowerGoesAt(disk.Steps + cut);
            var acknowledged = 0;
            try { Play(disk, ref acknowledged); }
            catch (PowerLost) { }
            disk.PowerCut();

            var reopened = Open(disk);
            var found = Generations.ReadWholeOrNothing(reopened);
            int[] allowed = acknowledged == 0 ? [oldest, 1] : [acknowledged, acknowledged + 1];
            Assert.True(allowed.Contains(found), $"power cut before step {cut} of {steps}: save {acknowledged} was reported done, the disk holds {found}");
            Assert.Empty(reopened.KeptAside);
        }
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void After_saves_the_one_before_the_last_is_kept_and_read_when_the_last_is_lost(Start start)
    {
        var disk = Disk(start);
        var acknowledged = 0;
        Play(disk, ref acknowledged);
        disk.PowerCut();
        Assert.Equal(Saves, Generations.ReadWhole(Open(disk)));

        // The newest file damaged: the store starts from the save before it.
        var newest = disk.FileNames.Select(n => Path.Combine(Folder, n!))
            .Single(p => Generations.ReadWholeOrNothing(ReadAlone(disk, p)) == Saves);
        disk.Put(newest, "{\"format\":"u8.ToArray());
        var reopened = Open(disk);
        Assert.Equal(StoreOrigin.Previous, reopened.Origin);
        Assert.Equal(Saves - 1, Generations.ReadWhole(reopened));
        // The earlier build's files are gone once the new ones hold two saves.
        Assert.DoesNotContain(FileSettingsStore.OldCurrentName, disk.FileNames);
        Assert.DoesNotContain(FileSettingsStore.OldPreviousName, disk.FileNames);
    }

    /// <summary>What one file holds, read as the store would if it were the only file.</summary>
    private static FileSettingsStore ReadAlone(FlakyDisk disk, string path)
    {
        var alone = new FlakyDisk(Folder);
        alone.Put(Path.Combine(Folder, FileSettingsStore.SlotNames[0]), disk.BytesOf(path));
        return Open(alone);
    }
}
