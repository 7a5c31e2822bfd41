/*
 * Runs FileSettingsStore against a real temporary folder, a new one for each case, since xUnit
 * builds the class anew each time. Two tests start the harness as a second process, because stores
 * of one process share the folder and only another process is refused it. The others check the
 * Unix modes of what a first flush creates, and the move from an earlier build's two files to the
 * slot files; there WriteOld must run before the store opens.
 */
using SixRooms.Platform.Store;
using SixRooms.StoreKillHarness;

namespace SixRooms.Platform.Tests.Store;

/// <summary>The save folder on the real disk: who may use it, how it is made, and a player's save from an earlier build.</summary>
public sealed class StoreFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_process_cannot_open_the_folder_while_the_first_holds_it_and_writes_nothing()
    {
        // The 50 keys must match the count given to Generation.Check below; with the default 2000
        // the check would fail at the first key the harness never wrote.
        using (var harness = HarnessProcess.Start("SixRooms.StoreKillHarness.dll", _folder.Path, "50"))
        {
            // The harness prints "ready" only after opening its store, so waiting here ensures it
            // holds the folder before this process tries.
            harness.WaitUntilReady();
            var error = Assert.Throws<StoreInUseException>(() => FileSettingsStore.Open(_folder.Path));
            Assert.Contains(_folder.Path, error.Message);
            harness.Kill();
        }
        // Once the first process is gone the folder is free, and it holds that process's last save whole.
        using var store = FileSettingsStore.Open(_folder.Path);
        // Throws if keys of two generations are mixed. The number itself is not compared, because
        // the kill may land before or after any flush.
        Generation.Check(store, 50);
        Assert.Empty(store.KeptAside);
    }

    [Fact]
    public void Stores_of_one_process_share_the_folder_and_free_it_when_the_last_is_disposed()
    {
        var first = FileSettingsStore.Open(_folder.Path);
        var second = FileSettingsStore.Open(_folder.Path);
        // One store is still open here, so the harness below must still be refused.
        first.Dispose();
        using (var harness = HarnessProcess.Start("SixRooms.StoreKillHarness.dll", _folder.Path, "50"))
        {
            Assert.False(harness.ReadyOrEnded(), "the harness got the folder while a store of this process held it");
            Assert.Contains("another copy", harness.Errors);
        }
        second.Dispose();
        using (var harness = HarnessProcess.Start("SixRooms.StoreKillHarness.dll", _folder.Path, "50"))
        {
            Assert.True(harness.ReadyOrEnded());
            harness.Kill();
        }
    }

    [Fact]
    public void Folders_the_store_creates_are_its_owners_alone_and_existing_ones_are_left_as_they_are()
    {
        // Windows has no Unix file modes, so there the test ends without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var dataHome = Path.Combine(_folder.Path, "home", ".local", "share");
        Directory.CreateDirectory(Path.Combine(_folder.Path, "home"));
        // C# has no octal literals, so "755" is parsed in base 8. Setting the mode explicitly
        // keeps the umask from deciding it.
        File.SetUnixFileMode(Path.Combine(_folder.Path, "home"), (UnixFileMode)Convert.ToInt32("755", 8));
        var game = Path.Combine(dataHome, "SixRooms");

        using var store = FileSettingsStore.Open(game);
        store.SetInt("Room_now", 1);
        store.Flush();

        foreach (var made in new[] { Path.Combine(_folder.Path, "home", ".local"), dataHome, game })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(made));
        Assert.Equal((UnixFileMode)Convert.ToInt32("755", 8), File.GetUnixFileMode(Path.Combine(_folder.Path, "home")));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(game, FileSettingsStore.SlotNames[0])));
    }

    // An earlier build kept settings.json (the newest) and settings.prev.json (the one before).
    public static TheoryData<string?, string?, int> OldSaves => new()
    {
        { "7", "6", 7 },
        { "7", null, 7 },
        { null, "6", 6 },
        { "damaged", "6", 6 },
    };

    [Theory]
    [MemberData(nameof(OldSaves))]
    public void A_save_of_an_earlier_build_loads_whole_and_stays_the_fallback_until_two_new_saves_exist(string? current, string? previous, int expected)
    {
        WriteOld(FileSettingsStore.OldCurrentName, current);
        WriteOld(FileSettingsStore.OldPreviousName, previous);

        var store = FileSettingsStore.Open(_folder.Path);
        Assert.Equal(expected, Generations.ReadWhole(store));
        // Only a damaged file is set aside; a missing one (null) counts for nothing.
        Assert.Equal(current == "damaged" ? 1 : 0, store.KeptAside.Count);

        // The first save under the new layout: the earlier save is still there to fall back on.
        Generations.Write(store, 20);
        store.Flush();
        Assert.Equal(20, Generations.ReadWhole(FileSettingsStore.Open(_folder.Path)));
        var first = File.ReadAllBytes(_folder.File(FileSettingsStore.SlotNames[0]));
        // Spoils the only new save, so the reopened store must fall back: with old files 7 and 6
        // it reads 7 again, not 20.
        File.WriteAllText(_folder.File(FileSettingsStore.SlotNames[0]), "lost");
        Assert.Equal(expected, Generations.ReadWhole(FileSettingsStore.Open(_folder.Path)));
        // Puts generation 20 back, so that the next flush leaves two whole new saves.
        File.WriteAllBytes(_folder.File(FileSettingsStore.SlotNames[0]), first);

        // The second: now the new files hold the save and the one before it, and the old files go.
        Generations.Write(store, 21);
        store.Flush();
        Assert.Equal(21, Generations.ReadWhole(FileSettingsStore.Open(_folder.Path)));
        Assert.DoesNotContain(_folder.FileNames(), n => n is FileSettingsStore.OldCurrentName or FileSettingsStore.OldPreviousName);
    }

    private void WriteOld(string name, string? content)
    {
        if (content is null) return;
        // "damaged" becomes JSON cut off inside a string; a number such as "7" becomes a whole old
        // file of that generation.
        File.WriteAllBytes(_folder.File(name), content == "damaged" ? "{\"format\":\"SixRooms"u8.ToArray() : OldSaveFile.OfGeneration(int.Parse(content)));
    }
}
