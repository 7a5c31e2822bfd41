using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>A flush that goes wrong at any step never leaves a mix of two saves, nor an empty one.</summary>
public sealed class FailingDiskTests
{
    private const string Folder = "/game/data";
    private readonly FlakyDisk _disk = new();

    private FileSettingsStore Open() => FileSettingsStore.Open(Folder, _disk, () => new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    // A flush writes the temporary file, syncs it, renames the newest to the previous name (rename 1),
    // renames the temporary file to the newest name (rename 2) and syncs the folder.
    public static TheoryData<DiskStep, int, DiskFault> Detected => new()
    {
        { DiskStep.Write, 1, DiskFault.Fail },
        { DiskStep.Write, 1, DiskFault.Short },
        { DiskStep.Write, 1, DiskFault.Drop },
        { DiskStep.Flush, 1, DiskFault.Fail },
        { DiskStep.Rename, 1, DiskFault.Fail },
        { DiskStep.Rename, 2, DiskFault.Fail },
        { DiskStep.SyncFolder, 1, DiskFault.Fail },
    };

    [Theory]
    [MemberData(nameof(Detected))]
    public void A_failing_step_fails_the_flush_and_the_disk_holds_the_old_save_or_the_new_one_whole(DiskStep step, int nth, DiskFault fault)
    {
        var store = Open();
        Generations.Write(store, 1);
        store.Flush();
        Generations.Write(store, 2);
        store.Flush();

        Generations.Write(store, 3);
        _disk.Arm(step, nth, fault);
        Assert.Throws<StoreWriteException>(store.Flush);

        // What the game holds is untouched by the failure.
        Assert.Equal(3, Generations.ReadWhole(store));
        Assert.Contains(Generations.ReadWhole(Open()), new[] { 2, 3 });
        _disk.PowerCut();
        Assert.Contains(Generations.ReadWhole(Open()), new[] { 2, 3 });

        // Once the disk works again the same store saves normally.
        _disk.Heal();
        store.Flush();
        Assert.Equal(3, Generations.ReadWhole(Open()));
        _disk.PowerCut();
        Assert.Equal(3, Generations.ReadWhole(Open()));
    }

    // Faults the store cannot see: a sync that only pretends, or keeps half the bytes.
    public static TheoryData<DiskStep, int, DiskFault> Hidden => new()
    {
        { DiskStep.Flush, 1, DiskFault.Drop },
        { DiskStep.Flush, 1, DiskFault.Short },
        { DiskStep.SyncFolder, 1, DiskFault.Drop },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_disk_that_lies_and_then_loses_power_still_gives_back_one_whole_save(DiskStep step, int nth, DiskFault fault)
    {
        var store = Open();
        Generations.Write(store, 1);
        store.Flush();
        Generations.Write(store, 2);
        _disk.Arm(step, nth, fault);
        store.Flush();

        _disk.PowerCut();
        var reopened = Open();
        Assert.Contains(Generations.ReadWhole(reopened), new[] { 1, 2 });
        // A newest file cut short by the power loss is kept, not written over.
        foreach (var kept in reopened.KeptAside)
            Assert.Contains(kept, _disk.FileNames);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        var store = Open();
        Generations.Write(store, 1);
        store.Flush();
        Generations.Write(store, 2);
        _disk.Arm(DiskStep.Flush, 1, DiskFault.Drop);
        store.Flush();
        _disk.PowerCut();
        var newest = Path.Combine(Folder, FileSettingsStore.CurrentName);
        var damaged = _disk.BytesOf(newest);

        _disk.Arm(DiskStep.Rename, 1, DiskFault.Fail);
        var reopened = Open();
        Assert.Equal(1, Generations.ReadWhole(reopened));
        Assert.Empty(reopened.KeptAside);

        _disk.Arm(DiskStep.Rename, 1, DiskFault.Fail);
        Generations.Write(reopened, 5);
        Assert.Throws<StoreWriteException>(reopened.Flush);
        Assert.Equal(damaged, _disk.BytesOf(newest));

        // The next flush moves it aside first and then saves.
        reopened.Flush();
        Assert.Single(_disk.FileNames, name => name!.StartsWith(FileSettingsStore.DamagedPrefix, StringComparison.Ordinal));
        Assert.Equal(5, Generations.ReadWhole(Open()));
    }
}
