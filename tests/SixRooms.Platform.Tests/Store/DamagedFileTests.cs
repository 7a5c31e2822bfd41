using System.Text;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Store;

/// <summary>Files that cannot be read are kept aside untouched and the store starts from what is still whole.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private static readonly DateTime Now = new(2031, 4, 5, 6, 7, 8, DateTimeKind.Utc);
    private const string KeptName = "settings.damaged-20310405T060708Z.json";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public enum Damage
    {
        Truncated,
        Empty,
        Garbage,
        JsonOfAnotherShape,
        JsonArray,
        IntHoldingText,
        FloatHoldingObject,
        IntOutOfRange,
        KeyStoredTwice,
        UnknownVersion,
        ChecksumMismatch,
        DataAfterTheEnd,
        Huge,
    }

    /// <summary>
    /// Damage that leaves the start of the newest file saying it holds the save after the one before it, which
    /// is what a save cut short by a crash looks like: such a file is written over, not kept aside.
    /// </summary>
    private static bool LooksInterrupted(Damage damage) =>
        damage is Damage.Truncated or Damage.ChecksumMismatch or Damage.DataAfterTheEnd or Damage.Empty;

    /// <summary>Turns a good file into a damaged one.</summary>
    private static byte[] Spoil(Damage damage, byte[] good) => damage switch
    {
        Damage.Truncated => good[..(good.Length * 2 / 3)],
        Damage.Empty => [],
        Damage.Garbage => RandomBytes(4096),
        Damage.JsonOfAnotherShape => "{\"Room_now\":3,\"wallNo\":2}"u8.ToArray(),
        Damage.JsonArray => "[1,2,3]"u8.ToArray(),
        // These carry a correct checksum, so only the reading of the values can catch them.
        Damage.IntHoldingText => Craft(2, 7, """{"ints":{"generation":"2"},"floats":{},"strings":{}}"""),
        Damage.FloatHoldingObject => Craft(2, 7, """{"ints":{"generation":2},"floats":{"v":{"x":1}},"strings":{}}"""),
        Damage.IntOutOfRange => Craft(2, 7, """{"ints":{"generation":2147483648},"floats":{},"strings":{}}"""),
        Damage.KeyStoredTwice => Craft(2, 7, """{"ints":{"generation":2},"floats":{},"strings":{"generation":"2"}}"""),
        Damage.UnknownVersion => Craft(3, 7, """{"ints":{"generation":2},"floats":{},"strings":{}}"""),
        Damage.ChecksumMismatch => Flip(good, "\"ints\":{\"generation\":"),
        Damage.DataAfterTheEnd => [.. good, .. "{}"u8],
        Damage.Huge => RandomBytes(50 * 1024 * 1024),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    public static TheoryData<Damage> Damages() => new(Enum.GetValues<Damage>());

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_newest_file_is_kept_aside_and_the_previous_generation_is_read(Damage damage)
    {
        WriteGenerations(1, 2);
        var spoiled = SpoilFile(Second, damage);

        var store = Open();

        Assert.Equal(1, Generations.ReadWhole(store));
        if (LooksInterrupted(damage))
        {
            Assert.Equal(StoreOrigin.Newest, store.Origin);
            Assert.Empty(store.KeptAside);
            Assert.Equal([First, Second], _folder.FileNames());
        }
        else
        {
            Assert.Equal(StoreOrigin.Previous, store.Origin);
            Assert.Equal([KeptName], store.KeptAside);
            Assert.Equal(spoiled, File.ReadAllBytes(_folder.File(KeptName)));
            Assert.Equal([First, KeptName], _folder.FileNames());
        }

        // Saving again writes a new newest file, keeps the one before, and leaves the kept file alone.
        Generations.Write(store, 3);
        store.Flush();
        store.Dispose();
        Assert.Equal(3, Generations.ReadWhole(Open()));
        File.Delete(_folder.File(Second));
        Assert.Equal(1, Generations.ReadWhole(Open()));
        if (!LooksInterrupted(damage)) Assert.Equal(spoiled, File.ReadAllBytes(_folder.File(KeptName)));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_both_generations_damaged_the_store_starts_empty_and_keeps_both_files_under_new_names(Damage damage)
    {
        // An empty file holds nothing to keep (a save cut off before its first byte): only non-empty damage counts here.
        if (damage == Damage.Empty) damage = Damage.Garbage;
        WriteGenerations(1, 2);
        // One earlier damaged file with the very same time stamp is there already and must not be replaced.
        File.WriteAllText(_folder.File(KeptName), "kept from an earlier start");
        var newest = SpoilFile(Second, damage);
        var previous = SpoilFile(First, Damage.Garbage);

        var store = Open();

        Assert.Equal(StoreOrigin.Empty, store.Origin);
        Assert.Empty(store.Snapshot());
        Assert.Equal(2, store.KeptAside.Count);
        Assert.DoesNotContain(KeptName, store.KeptAside);
        Assert.Equal("kept from an earlier start", File.ReadAllText(_folder.File(KeptName)));
        Assert.Equal(previous, File.ReadAllBytes(_folder.File(store.KeptAside[0])));
        Assert.Equal(newest, File.ReadAllBytes(_folder.File(store.KeptAside[1])));
        Assert.All(_folder.FileNames(), name => Assert.StartsWith(FileSettingsStore.DamagedPrefix, name));

        store.SetInt("Room_now", 4);
        store.Flush();
        Assert.Equal(4, Open().GetInt("Room_now", 0));
        Assert.Equal(4, _folder.FileNames().Length);
        Assert.Equal("kept from an earlier start", File.ReadAllText(_folder.File(KeptName)));
    }

    [Fact]
    public void A_damaged_previous_file_is_kept_aside_before_a_flush_could_replace_it()
    {
        WriteGenerations(1, 2);
        var spoiled = SpoilFile(First, Damage.Garbage);

        var store = Open();
        // Nothing says what the damaged file held: it may have been newer.
        Assert.Equal(StoreOrigin.Previous, store.Origin);
        Assert.Equal(2, Generations.ReadWhole(store));
        Generations.Write(store, 3);
        store.Flush();

        Assert.Equal(spoiled, File.ReadAllBytes(_folder.File(KeptName)));
        Assert.Equal(3, Generations.ReadWhole(Open()));
    }

    // The standard's own check values, so the checksum is the CRC-32C other tools compute.
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xE3069283u)]
    [InlineData("zeros32", 0x8A9136AAu)]
    [InlineData("ones32", 0x62A8AB43u)]
    public void The_checksum_is_crc32c(string text, uint expected)
    {
        var bytes = text switch
        {
            "zeros32" => new byte[32],
            "ones32" => Enumerable.Repeat((byte)0xFF, 32).ToArray(),
            _ => Encoding.ASCII.GetBytes(text),
        };
        Assert.Equal(expected, Crc32C.Of(bytes));
    }

    private static readonly string First = FileSettingsStore.SlotNames[0];
    private static readonly string Second = FileSettingsStore.SlotNames[1];

    private FileSettingsStore Open() => FileSettingsStore.Open(_folder.Path, DiskFileSystem.Instance, () => Now);

    private void WriteGenerations(params int[] generations)
    {
        var store = Open();
        foreach (var g in generations)
        {
            Generations.Write(store, g);
            store.Flush();
        }
    }

    private byte[] SpoilFile(string name, Damage damage)
    {
        var path = _folder.File(name);
        var spoiled = Spoil(damage, File.ReadAllBytes(path));
        File.WriteAllBytes(path, spoiled);
        return spoiled;
    }

    /// <summary>A file of the store's shape whose checksum is right for what it covers.</summary>
    private static byte[] Craft(int version, long generation, string payload)
    {
        var covered = $$"""{"format":"SixRooms settings","version":{{version}},"generation":{{generation}},"payload":{{payload}}""";
        var crc = Crc32C.Of(Encoding.UTF8.GetBytes(covered)).ToString("x8");
        return Encoding.UTF8.GetBytes($$"""{{covered}},"crc32c":"{{crc}}"}""");
    }

    /// <summary>Changes the digit after the marker, keeping the file well-formed JSON.</summary>
    private static byte[] Flip(byte[] good, string marker)
    {
        var text = Encoding.UTF8.GetString(good);
        var at = text.IndexOf(marker, StringComparison.Ordinal) + marker.Length;
        var digit = text[at] == '9' ? '8' : (char)(text[at] + 1);
        return Encoding.UTF8.GetBytes(text[..at] + digit + text[(at + 1)..]);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(count).NextBytes(bytes);
        return bytes;
    }
}
