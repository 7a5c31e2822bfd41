/*
 * Holds the bytes a flush leaves on disk to an exact form, in two ways. One test runs a fixed
 * script of sets, a reopening and an erase, copies the slot file after each of four flushes, and
 * compares the copies with recorded files. The other drives a store with seeded random changes and
 * compares each flush with what EarlierWriter makes of the same snapshot and generation. Both rely
 * on flushes alternating between the two slot files, starting with settings.a.json, and on that
 * order carrying on over a reopening.
 */
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>
/// The settings files' bytes are pinned: files written by every earlier build must read back, and a player's
/// save must look the same whichever build wrote it. The expected files were written by the build that first
/// kept each key's encoded bytes between flushes, with the writer it replaced.
/// </summary>
public sealed class FileBytesTests : IDisposable
{
    private static readonly string Expected = Path.Combine(AppContext.BaseDirectory, "Fixtures", "SettingsBytes");
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_flush_writes_the_same_bytes_as_the_earlier_writer_through_changes_a_reopening_and_an_erase()
    {
        var written = new List<(string Name, byte[] Bytes)>();
        // Must run straight after its flush: a slot is written again two flushes later, so the
        // bytes of step 1 are gone from disk once step 3 is saved.
        void Capture(string step, string slot) => written.Add((step, File.ReadAllBytes(_folder.File(slot))));

        var store = FileSettingsStore.Open(_folder.Path);
        store.SetInt("changes kind", 1);
        foreach (var row in FileStoreRoundTripTests.Values) Set(store, (string)row[0], (SettingValue)row[1]);
        store.SetString("changes kind", "now text");
        store.SetFloat("float then int", 0.75f);
        store.SetInt("float then int", 4);
        store.Flush();
        Capture("1-fresh", "settings.a.json");

        // Sets that change little or nothing: the same number twice, a zero that differs from the
        // stored one by its sign bit alone, and the japanese text it already holds. A store that
        // judged change with == on floats would keep -0 here and write the wrong bytes.
        store.SetInt("Room_now", 2);
        store.SetInt("Room_now", 2);
        store.SetFloat("SoundVolume", 0.25f);
        store.SetFloat("negative zero", 0f);
        store.SetString("japanese", "鍵を手に入れた。\n次の部屋へ");
        store.SetInt("new key", 3);
        store.Flush();
        Capture("2-changed", "settings.b.json");

        store.Dispose();
        store = FileSettingsStore.Open(_folder.Path);
        store.SetInt("int min", 0);
        store.SetString("after reopening", "text");
        store.SetFloat("third", -0f);
        store.Flush();
        Capture("3-reopened", "settings.a.json");

        store.EraseAll();
        store.SetInt("after erase", 1);
        store.SetString("have_items0", "key_A1");
        store.Flush();
        Capture("4-erased", "settings.b.json");
        store.Dispose();

        // With this variable set, the run writes its four captures into the named folder as new
        // expected files and returns before comparing anything.
        if (Environment.GetEnvironmentVariable("SIXROOMS_RECORD_SETTINGS_BYTES") is { Length: > 0 } recordInto)
        {
            Directory.CreateDirectory(recordInto);
            foreach (var (name, bytes) in written) File.WriteAllBytes(Path.Combine(recordInto, name + ".json"), bytes);
            return;
        }
        // Text goes first because a failed string comparison shows where the two differ. Equal
        // text does not prove equal bytes, since decoding drops a byte order mark and replaces
        // invalid sequences, so the raw bytes are compared as well.
        foreach (var (name, bytes) in written)
            Assert.Equal(File.ReadAllText(Path.Combine(Expected, name + ".json")), System.Text.Encoding.UTF8.GetString(bytes));
        foreach (var (name, bytes) in written)
            Assert.True(File.ReadAllBytes(Path.Combine(Expected, name + ".json")).AsSpan().SequenceEqual(bytes), name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_large_store_changed_a_little_at_a_time_writes_what_the_earlier_writer_writes_for_the_same_values(int seed)
    {
        var random = new Random(seed);
        var store = FileSettingsStore.Open(_folder.Path);
        // Counts flushes over the whole run. Neither an erase nor a reopening resets it, so odd
        // values fall on settings.a.json and even ones on settings.b.json.
        long generation = 0;
        for (var round = 0; round < 60; round++)
        {
            var roll = random.Next(20);
            if (roll == 0)
            {
                store.EraseAll();
            }
            else if (roll == 1)
            {
                store.Dispose();
                store = FileSettingsStore.Open(_folder.Path);
            }
            // Mostly a few keys, now and then most of them; new keys, values set again, keys changing type.
            var changes = random.Next(4) == 0 ? random.Next(400) : random.Next(1, 6);
            for (var c = 0; c < changes; c++) Set(store, "key " + random.Next(700), RandomValue(random));
            store.Flush();
            generation++;

            var slot = generation % 2 == 1 ? "settings.a.json" : "settings.b.json";
            // Cuts trailing spaces alone, so other bytes left behind by a longer earlier save
            // still fail the comparison.
            var file = File.ReadAllBytes(_folder.File(slot)).AsSpan().TrimEnd((byte)' ');
            var expected = EarlierWriter.Write(store.Snapshot(), generation);
            Assert.True(expected.AsSpan().SequenceEqual(file), $"round {round}: {System.Text.Encoding.UTF8.GetString(file)}");
        }
        store.Dispose();
    }

    /// <summary>
    /// Small ranges make repeats of an equal value likely, while the raw bit patterns reach NaNs
    /// and subnormal floats. The last case mixes non-ASCII text with a quote that needs escaping.
    /// </summary>
    private static SettingValue RandomValue(Random random) => random.Next(6) switch
    {
        0 => SettingValue.Of(random.Next(3)),
        1 => SettingValue.Of(random.Next()),
        2 => SettingValue.Of(random.Next(2) == 0 ? 0.5f : BitConverter.UInt32BitsToSingle((uint)random.Next())),
        3 => SettingValue.Of(random.Next(2) == 0 ? -0f : 0f),
        4 => SettingValue.Of("text " + random.Next(3)),
        _ => SettingValue.Of("鍵 \"" + random.Next()),
    };

    private static void Set(FileSettingsStore store, string key, SettingValue value)
    {
        switch (value.Kind)
        {
            case SettingKind.Int: store.SetInt(key, value.Int); break;
            case SettingKind.Float: store.SetFloat(key, value.Float); break;
            default: store.SetString(key, value.String!); break;
        }
    }
}
