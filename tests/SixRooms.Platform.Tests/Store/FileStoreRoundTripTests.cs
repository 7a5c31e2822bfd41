/*
 * Checks that what a store flushes is what a newly opened store on the same folder reads: values
 * with their type and exact bits, erasures, and the save before when the newest file is gone. Most
 * tests write through one store, flush, then open a second one, so the answers come from disk and
 * not from the first store's memory. Generations fills a store with keys that all depend on one
 * number, which lets a test tell a whole save from a mixed one. The last test checks how the data
 * folder is chosen, without touching a disk.
 */
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

public sealed class FileStoreRoundTripTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row is a key and a value chosen for an edge: extreme numbers, a zero with a sign, a
    /// whole float that must not return as an int, digits that must stay text, an empty key, keys
    /// shaped like paths. FileBytesTests writes these rows too, in this order, so a changed row
    /// also changes the bytes it compares with its recorded files.
    /// </summary>
    public static TheoryData<string, SettingValue> Values => new()
    {
        { "Room_now", SettingValue.Of(5) },
        { "int min", SettingValue.Of(int.MinValue) },
        { "int max", SettingValue.Of(int.MaxValue) },
        { "SoundVolume", SettingValue.Of(0.1f) },
        { "third", SettingValue.Of(1f / 3f) },
        { "negative zero", SettingValue.Of(-0f) },
        { "smallest", SettingValue.Of(float.Epsilon) },
        { "largest", SettingValue.Of(float.MaxValue) },
        { "whole float", SettingValue.Of(2f) },
        { "nan with payload", SettingValue.Of(BitConverter.UInt32BitsToSingle(0x7FC0_1234)) },
        { "negative infinity", SettingValue.Of(float.NegativeInfinity) },
        { "have_items0", SettingValue.Of("driver") },
        { "empty text", SettingValue.Of("") },
        { "japanese", SettingValue.Of("鍵を手に入れた。\n次の部屋へ") },
        { "escapes", SettingValue.Of("\"quoted\" \\ back\tslash \u0001 </script>") },
        { "emoji", SettingValue.Of("🔑 key") },
        { "looks like a number", SettingValue.Of("12") },
        { "", SettingValue.Of(7) },
        { "../../escape/settings.json", SettingValue.Of(1) },
        { "C:\\Windows\\x", SettingValue.Of("kept as a key") },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_comes_back_with_its_type_and_exact_bits_and_reads_as_the_default_as_another_type(string key, SettingValue value)
    {
        var store = FileSettingsStore.Open(_folder.Path);
        Set(store, key, value);
        store.Flush();

        var reopened = FileSettingsStore.Open(_folder.Path);
        Assert.Equal(StoreOrigin.Newest, reopened.Origin);
        Assert.True(reopened.HasKey(key));
        var back = reopened.Snapshot()[key];
        Assert.Equal(value.Kind, back.Kind);
        // Compares bits because float equality calls 0 and -0 the same and would not notice a NaN
        // that lost its payload.
        Assert.Equal(BitConverter.SingleToUInt32Bits(value.Float), BitConverter.SingleToUInt32Bits(back.Float));
        Assert.Equal(value, back);
        // Each getter is given a default that no row holds (-9, the bits 0xDEAD, the text
        // "default"), so a result shows whether the stored value or the default came back. For
        // "looks like a number", GetInt must give -9 and not 12.
        Assert.Equal(value.Kind == SettingKind.Int ? value.Int : -9, reopened.GetInt(key, -9));
        Assert.Equal(value.Kind == SettingKind.Float ? BitConverter.SingleToUInt32Bits(value.Float) : 0xDEADu,
            BitConverter.SingleToUInt32Bits(reopened.GetFloat(key, BitConverter.UInt32BitsToSingle(0xDEAD))));
        Assert.Equal(value.Kind == SettingKind.String ? value.String : "default", reopened.GetString(key, "default"));
        // Keys are never file names: only the store's own files are in the folder.
        Assert.Equal([FileSettingsStore.SlotNames[0]], _folder.FileNames());
    }

    [Fact]
    public void Absent_keys_read_as_the_default_and_a_missing_file_is_a_fresh_start()
    {
        // The folder does not exist yet, and opening a store on it must neither throw nor report
        // anything set aside.
        var store = FileSettingsStore.Open(Path.Combine(_folder.Path, "not yet made"));
        Assert.Equal(StoreOrigin.Empty, store.Origin);
        Assert.Empty(store.KeptAside);
        Assert.Equal(1, store.GetInt("wallNo", 1));
        Assert.Equal(0.5f, store.GetFloat("SoundVolume", 0.5f));
        Assert.Equal("item_empty", store.GetString("have_items0", "item_empty"));
        Assert.False(store.HasKey("wallNo"));

        store.SetInt("wallNo", 3);
        store.Flush();
        // The default passed is 1, so a 3 can come only from the saved file, which also proves the
        // folder was made by then.
        Assert.Equal(3, FileSettingsStore.Open(store.Folder).GetInt("wallNo", 1));
    }

    [Fact]
    public void A_key_written_again_with_another_type_takes_the_new_type()
    {
        var store = FileSettingsStore.Open(_folder.Path);
        store.SetInt("firstPlay", 3);
        store.SetString("firstPlay", "3");
        store.Flush();
        var reopened = FileSettingsStore.Open(_folder.Path);
        // The int 3 must be gone and the text "3" must not be parsed into a number, so the default
        // 0 comes back.
        Assert.Equal(0, reopened.GetInt("firstPlay", 0));
        Assert.Equal("3", reopened.GetString("firstPlay", ""));
    }

    [Fact]
    public void Erasing_then_flushing_leaves_an_empty_store_on_disk()
    {
        var store = FileSettingsStore.Open(_folder.Path);
        Generations.Write(store, 4);
        store.Flush();
        store.EraseAll();
        store.Flush();

        var reopened = FileSettingsStore.Open(_folder.Path);
        // An erased store is still a save: the origin is Newest, as for any file read back, where
        // a folder without files gives Empty.
        Assert.Equal(StoreOrigin.Newest, reopened.Origin);
        Assert.Empty(reopened.Snapshot());
        Assert.Equal(0, reopened.GetInt("firstPlay", 0));
        Assert.Equal(0.5f, reopened.GetFloat("SoundVolume", 0.5f));
    }

    [Fact]
    public void Text_that_cannot_be_saved_unchanged_fails_the_flush_and_leaves_the_old_file()
    {
        var store = FileSettingsStore.Open(_folder.Path);
        Generations.Write(store, 1);
        store.Flush();
        var before = File.ReadAllBytes(_folder.File(FileSettingsStore.SlotNames[0]));

        // A high surrogate without its partner has no UTF-8 form, so an encoder could only replace
        // it and save different text. The flush has to throw instead.
        store.SetString("broken", "half a pair \uD83D");
        Assert.Throws<StoreWriteException>(store.Flush);

        Assert.Equal(before, File.ReadAllBytes(_folder.File(FileSettingsStore.SlotNames[0])));
        // The failed flush leaves the value in memory, while the folder still opens as generation
        // 1. ReadWhole compares the full snapshot, so a stray "broken" key on disk would fail it.
        Assert.Equal("half a pair \uD83D", store.GetString("broken", ""));
        Assert.Equal(1, Generations.ReadWhole(FileSettingsStore.Open(_folder.Path)));
    }

    [Fact]
    public void Flushing_keeps_the_generation_before_as_the_previous_file()
    {
        var store = FileSettingsStore.Open(_folder.Path);
        for (var g = 1; g <= 3; g++)
        {
            Generations.Write(store, g);
            store.Flush();
        }
        // The third save went over the first one's file.
        Assert.Equal(FileSettingsStore.SlotNames, _folder.FileNames());
        // Saves 1, 2 and 3 went to slots 0, 1 and 0. Deleting slot 0 removes generation 3 and
        // leaves 2 as the newest to be found.
        File.Delete(_folder.File(FileSettingsStore.SlotNames[0]));
        Assert.Equal(2, Generations.ReadWhole(FileSettingsStore.Open(_folder.Path)));
    }

    /// <summary>
    /// Columns are the Linux flag, XDG_DATA_HOME, HOME, the application data folder and the
    /// expected result. On Linux an absolute XDG_DATA_HOME wins, and a null, empty or relative one
    /// falls back to .local/share under HOME; elsewhere the application data folder is used and
    /// XDG_DATA_HOME is ignored.
    /// </summary>
    public static TheoryData<bool, string?, string?, string, string> Folders => new()
    {
        { true, "/data/xdg", "/home/ann", "/home/ann/.config", "/data/xdg/SixRooms" },
        { true, null, "/home/ann", "/home/ann/.config", "/home/ann/.local/share/SixRooms" },
        { true, "", "/home/ann", "/home/ann/.config", "/home/ann/.local/share/SixRooms" },
        { true, "relative/data", "/home/ann", "/home/ann/.config", "/home/ann/.local/share/SixRooms" },
        { false, "/data/xdg", "/home/ann", "/Users/ann/AppData", "/Users/ann/AppData/SixRooms" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_data_folder_follows_the_platform(bool linux, string? xdgDataHome, string? home, string appData, string expected)
    {
        // Stands in for the process environment, so the result depends on the row and not on the
        // machine running the test. Within this method the name hides System.Environment.
        string? Environment(string name) => name switch { "XDG_DATA_HOME" => xdgDataHome, "HOME" => home, _ => null };
        var folder = DataFolder.Resolve(linux, Environment, appData);
        // Both sides are brought to the platform's separator, since joining paths on Windows puts
        // backslashes among the slashes of the rows.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    private static void Set(ISettingsStore store, string key, SettingValue value)
    {
        switch (value.Kind)
        {
            case SettingKind.Int: store.SetInt(key, value.Int); break;
            case SettingKind.Float: store.SetFloat(key, value.Float); break;
            default: store.SetString(key, value.String!); break;
        }
    }
}
