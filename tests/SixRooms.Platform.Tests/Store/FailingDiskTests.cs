using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>A flush that goes wrong at any step never leaves a mix of two saves, nor an empty one.</summary>
public sealed class FailingDiskTests
{
    private const string Folder = "/home/ann/.local/share/SixRooms";
    private readonly FlakyDisk _disk = new("/home/ann/.local/share");

    private FileSettingsStore Open() => FileSettingsStore.Open(Folder, _disk, () => new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    // Save 1 creates the first file (write, sync, folder sync), save 2 the second; from save 3 on a save is a
    // write over the older file and its sync, nothing else.
    public static TheoryData<int, DiskStep, DiskFault> Detected => new()
    {
        { 1, DiskStep.Write, DiskFault.Fail },
        { 1, DiskStep.Write, DiskFault.Short },
        { 1, DiskStep.Flush, DiskFault.Fail },
        { 1, DiskStep.SyncFolder, DiskFault.Fail },
        { 2, DiskStep.Write, DiskFault.Drop },
        { 2, DiskStep.SyncFolder, DiskFault.Fail },
        { 3, DiskStep.Write, DiskFault.Fail },
        { 3, DiskStep.Flush, DiskFault.Fail },
    };

    [Theory]
    [MemberData(nameof(Detected))]
    public void A_failing_step_fails_the_flush_and_the_disk_holds_the_old_save_or_the_new_one_whole(int failing, DiskStep step, DiskFault fault)
    {
        var store = Open();
        for (var g = 1; g < failing; g++)
        {
            Generations.Write(store, g);
            store.Flush();
        }

        Generations.Write(store, failing);
        _disk.Arm(step, 1, fault);
        Assert.Throws<StoreWriteException>(store.Flush);

        // What the game holds is untouched by the failure.
        Assert.Equal(failing, Generations.ReadWhole(store));
        Assert.Contains(Generations.ReadWholeOrNothing(Open()), new[] { failing - 1, failing });
        _disk.PowerCut();
        Assert.Contains(Generations.ReadWholeOrNothing(Open()), new[] { failing - 1, failing });

        // Once the disk works again the same store saves normally, and the save after it too.
        _disk.Heal();
        store.Flush();
        _disk.PowerCut();
        Assert.Equal(failing, Generations.ReadWhole(Open()));
        Generations.Write(store, failing + 1);
        store.Flush();
        _disk.PowerCut();
        Assert.Equal(failing + 1, Generations.ReadWhole(Open()));
    }

    // Faults the store cannot see: a write or a sync that only pretends, or keeps half the bytes (over a file
    // as long as the new bytes, even the length cannot tell).
    public static TheoryData<int, DiskStep, DiskFault> Hidden => new()
    {
        { 1, DiskStep.Flush, DiskFault.Drop },
        { 3, DiskStep.Write, DiskFault.Drop },
        { 3, DiskStep.Write, DiskFault.Short },
        { 3, DiskStep.Flush, DiskFault.Drop },
        { 3, DiskStep.Flush, DiskFault.Short },
        { 2, DiskStep.SyncFolder, DiskFault.Drop },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_disk_that_lies_and_then_loses_power_still_gives_back_one_whole_save(int lying, DiskStep step, DiskFault fault)
    {
        var store = Open();
        for (var g = 1; g < lying; g++)
        {
            Generations.Write(store, g);
            store.Flush();
        }
        Generations.Write(store, lying);
        _disk.Arm(step, 1, fault);
        store.Flush();

        _disk.PowerCut();
        var reopened = Open();
        Assert.Contains(Generations.ReadWholeOrNothing(reopened), new[] { lying - 1, lying });
        // A file the power loss cut short is written over by the next save, and that save holds.
        Generations.Write(reopened, 9);
        reopened.Flush();
        _disk.PowerCut();
        Assert.Equal(9, Generations.ReadWhole(Open()));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        var store = Open();
        Generations.Write(store, 1);
        store.Flush();
        var spoiled = "not a save"u8.ToArray();
        var second = Path.Combine(Folder, FileSettingsStore.SlotNames[1]);
        _disk.Put(second, spoiled);

        _disk.Arm(DiskStep.Rename, 1, DiskFault.Fail);
        var reopened = Open();
        Assert.Equal(1, Generations.ReadWhole(reopened));
        Assert.Empty(reopened.KeptAside);

        _disk.Arm(DiskStep.Rename, 1, DiskFault.Fail);
        Generations.Write(reopened, 5);
        Assert.Throws<StoreWriteException>(reopened.Flush);
        Assert.Equal(spoiled, _disk.BytesOf(second));

        // The next flush moves it aside first and then saves.
        reopened.Flush();
        Assert.Single(_disk.FileNames, name => name!.StartsWith(FileSettingsStore.DamagedPrefix, StringComparison.Ordinal));
        Assert.Equal(5, Generations.ReadWhole(Open()));
    }

    [Fact]
    public void A_second_process_holding_the_folder_stops_the_opening_before_anything_is_written()
    {
        var store = Open();
        Generations.Write(store, 1);
        store.Flush();
        var steps = _disk.Steps;

        _disk.LockedElsewhere = true;
        Assert.Throws<StoreInUseException>(Open);
        Assert.Equal(steps, _disk.Steps);
    }
}
