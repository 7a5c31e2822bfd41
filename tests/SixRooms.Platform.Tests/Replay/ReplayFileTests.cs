/*
 * Checks the text form of a recorded replay: that it survives saving and loading, that a version 1
 * file still parses, and that spoiled text is refused with a fitting reason. Sample is the one
 * replay behind both the round trip and the broken cases, which edit its text by searching for
 * exact pieces of it.
 */
using SixRooms.Platform.Replay;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Tests.Replay;

public class ReplayFileTests
{
    /// <summary>
    /// The stored string holds a space, a backslash and a line break, which must survive a format
    /// of lines and words. The broken cases below search for text such as "9 key" and "10 pause",
    /// so changing an event here can leave their replacement without effect.
    /// </summary>
    private static readonly ReplayFile Sample = new()
    {
        Scene = "GameScene",
        StartStore = new Dictionary<string, SettingValue>
        {
            ["Room_now"] = SettingValue.Of(2),
            ["SoundVolume"] = SettingValue.Of(0.25f),
            ["have_items0"] = SettingValue.Of("key A\\1\nx"),
        },
        Events =
        [
            new ReplayEvent(3, ReplayEvent.Tap, 1344.5f, 621),
            new ReplayEvent(9, ReplayEvent.KeyPress, Key: "Escape"),
            new ReplayEvent(10, ReplayEvent.Pause),
            new ReplayEvent(11, ReplayEvent.Down, 20.25f, 30),
            new ReplayEvent(11, ReplayEvent.Move, 40, 30.5f),
            new ReplayEvent(11, ReplayEvent.KeyPress, Key: "Shift+Tab"),
            new ReplayEvent(12, ReplayEvent.Up, 41, 30.5f),
            new ReplayEvent(12, ReplayEvent.Reopen, Key: "GameScene"),
            new ReplayEvent(13, ReplayEvent.Ad, Key: "1 closed"),
        ],
        Frames = 40,
    };

    [Fact]
    public void A_file_of_the_first_version_still_plays()
    {
        var text = "sixrooms-replay 1\nscene GameScene\nstore 0\n10 key Right\n40 tap 1.5 2\nframes 80\n";
        // The checksum covers every byte before the "check" line, including the last line break,
        // and is written as eight lowercase hex digits.
        text += "check " + Crc32C.Of(System.Text.Encoding.UTF8.GetBytes(text)).ToString("x8", System.Globalization.CultureInfo.InvariantCulture) + "\n";

        var replay = ReplayFile.Parse(text);

        Assert.Equal([new ReplayEvent(10, ReplayEvent.KeyPress, Key: "Right"), new ReplayEvent(40, ReplayEvent.Tap, 1.5f, 2)], replay.Events);
        Assert.Equal(80, replay.Frames);
    }

    [Fact]
    public void A_replay_written_to_a_file_reads_back_the_same()
    {
        // A new name for each run keeps test runs from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"replay-{Guid.NewGuid():N}.txt");
        try
        {
            Sample.Save(path);
            var back = ReplayFile.Load(path);
            Assert.Equal(Sample.Scene, back.Scene);
            // Sorted by key on both sides, since a dictionary promises no order.
            Assert.Equal(Sample.StartStore.OrderBy(p => p.Key), back.StartStore.OrderBy(p => p.Key));
            Assert.Equal(Sample.Events, back.Events);
            Assert.Equal(Sample.Frames, back.Frames);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Each row has a label, an edit to the sample's text and a piece of the expected message. The
    /// edits leave the checksum line as it was, so reasons such as "comes before" show that a bad
    /// line is reported ahead of the checksum. Turning "9 key" into "8 key" still gives a valid
    /// line after the event at 3, so only the checksum can catch it; "1 key" falls before 3 and
    /// breaks the order.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Broken => new()
    {
        { "one digit changed", t => t.Replace("9 key", "8 key"), "damaged" },
        { "cut after an event", t => t[..(t.IndexOf("9 key", StringComparison.Ordinal))], "cut short" },
        { "cut before the checksum", t => t[..t.IndexOf("check", StringComparison.Ordinal)], "cut short" },
        { "another version", t => t.Replace("sixrooms-replay 2", "sixrooms-replay 9"), "version 9" },
        { "a newer event in a version 1 file", t => t.Replace("sixrooms-replay 2", "sixrooms-replay 1").Replace("9 key Escape", "9 down 5 6"), "expected" },
        { "a reopen of no scene", t => t.Replace("12 reopen GameScene", "12 reopen ../x"), "expected" },
        { "a pause with more to it", t => t.Replace("10 pause", "10 pause now"), "expected" },
        { "an ad that did something unknown", t => t.Replace("13 ad 1 closed", "13 ad 1 exploded"), "expected" },
        { "not a replay", _ => "{\"Room_now\": 2}\n", "not a replay file" },
        { "an event out of order", t => t.Replace("9 key", "1 key"), "comes before" },
        { "a tap off the numbers", t => t.Replace("tap 1344.5 621", "tap left 621"), "expected" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_damaged_truncated_or_foreign_replay_is_refused_with_the_reason(string what, Func<string, string> spoil, string reason)
    {
        var text = spoil(Sample.ToText());
        var e = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(text));
        // Uses True with its own message instead of Contains, so a failure names the case and
        // shows the full text of the exception.
        Assert.True(e.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {e.Message}");
    }
}
