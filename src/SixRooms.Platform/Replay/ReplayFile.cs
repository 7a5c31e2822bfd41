using System.Globalization;
using System.Text;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Replay;

/// <summary>
/// One thing that happened at a frame. A tap is a press in its frame and a release in the next, both at its
/// point; down, up and move are the primary button's press, release and movement while held, handed to the
/// scene before the frame's logic as the window hands them; a key is a key name ("Shift+Tab" for Tab held
/// with Shift); pause is the game losing the player's attention (it saves); reopen is the game closed and
/// started again on the same saved game, in the scene named in Key; ad is what the advertising did that the
/// game saw, "N what" in Key (see <see cref="RecordedAds"/>).
/// </summary>
public sealed record ReplayEvent(long Frame, string Kind, float X = 0, float Y = 0, string? Key = null)
{
    public const string Tap = "tap";
    public const string KeyPress = "key";
    public const string Down = "down";
    public const string Up = "up";
    public const string Move = "move";
    public const string Pause = "pause";
    public const string Reopen = "reopen";
    public const string Ad = "ad";

    /// <summary>The kinds that carry a point.</summary>
    public static bool HasPoint(string kind) => kind is Tap or Down or Up or Move;
}

/// <summary>
/// A played session as a small text file: the scene it starts in, the saved game it starts from, every tap
/// and key with the frame it came in, and how many frames were played, closed by a checksum of all of it.
/// Frames are 1/60 s on the replay's own clock, so playing it again reaches the same state frame for frame.
/// </summary>
public sealed class ReplayFile
{
    public const string Magic = "sixrooms-replay";
    public const int Version = 2;

    /// <summary>The oldest version still played: version 1 had taps and keys only, written the same way.</summary>
    public const int OldestVersion = 1;

    /// <summary>Larger files are refused unread: a session's file stays far below this.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The most frames (and the largest count) a file may give: about 19 days of play.</summary>
    public const long MostFrames = 100_000_000;

    public required string Scene { get; init; }

    /// <summary>The store the session started from (the saved game then); empty for a new game.</summary>
    public IReadOnlyDictionary<string, SettingValue> StartStore { get; init; } = new Dictionary<string, SettingValue>();

    public IReadOnlyList<ReplayEvent> Events { get; init; } = [];

    /// <summary>Frames played in all, the last event's included.</summary>
    public long Frames { get; init; }

    public string ToText()
    {
        var b = new StringBuilder();
        b.Append(Magic).Append(' ').Append(Version).Append('\n');
        b.Append("scene ").Append(Scene).Append('\n');
        b.Append("store ").Append(StartStore.Count).Append('\n');
        foreach (var (key, v) in StartStore.OrderBy(p => p.Key, StringComparer.Ordinal))
            b.Append("set ").Append(StoreLine(key, v)).Append('\n');
        foreach (var e in Events)
        {
            b.Append(e.Frame.ToString(CultureInfo.InvariantCulture)).Append(' ');
            b.Append(Line(e)).Append('\n');
        }
        b.Append("frames ").Append(Frames.ToString(CultureInfo.InvariantCulture)).Append('\n');
        var body = b.ToString();
        return body + "check " + Crc32C.Of(Encoding.UTF8.GetBytes(body)).ToString("x8", CultureInfo.InvariantCulture) + "\n";
    }

    /// <summary>A stored value as written: "key type value", escaped to stay on one line.</summary>
    public static string StoreLine(string key, SettingValue v)
    {
        var value = v.Kind switch
        {
            SettingKind.Int => "i " + v.Int.ToString(CultureInfo.InvariantCulture),
            SettingKind.Float => "f " + v.Float.ToString("R", CultureInfo.InvariantCulture),
            _ => "s " + Escape(v.String ?? ""),
        };
        return Escape(key) + " " + value;
    }

    /// <summary>An event's line without its frame number.</summary>
    public static string Line(ReplayEvent e) => e.Kind switch
    {
        _ when ReplayEvent.HasPoint(e.Kind) => $"{e.Kind} {Coordinate(e.X)} {Coordinate(e.Y)}",
        ReplayEvent.Pause => ReplayEvent.Pause,
        _ => $"{e.Kind} {e.Key}",
    };

    /// <summary>A coordinate as written: two decimals are finer than any screen's pixel in design units.</summary>
    public static float Rounded(float v) => float.Parse(Coordinate(v), CultureInfo.InvariantCulture);

    private static string Coordinate(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    public void Save(string path)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, ToText(), new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
    }

    public static ReplayFile Load(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new ReplayFileException($"{path}: there is no such replay file");
        if (info.Length > MaxBytes) throw new ReplayFileException($"{path}: {info.Length} bytes is too large for a replay file");
        try
        {
            return Parse(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (ReplayFileException e)
        {
            throw new ReplayFileException($"{path}: {e.Message}");
        }
    }

    /// <summary>Reads a replay; anything wrong with it throws before a single event is handed out.</summary>
    public static ReplayFile Parse(string text)
    {
        var lines = text.Split('\n');
        var n = 0;
        string Next(string what)
        {
            if (n >= lines.Length || (n == lines.Length - 1 && lines[n].Length == 0))
                throw new ReplayFileException($"the file ends before its {what}: it is cut short");
            return lines[n++];
        }

        var head = Next("first line").Split(' ');
        if (head.Length != 2 || head[0] != Magic) throw new ReplayFileException("this is not a replay file");
        if (!int.TryParse(head[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version < OldestVersion || version > Version)
            throw new ReplayFileException($"the replay is of version {head[1]}; this game plays versions {OldestVersion} to {Version}");

        var scene = Field(Next("scene"), "scene", n);
        if (!IsSceneName(scene))
            throw new ReplayFileException($"line {n}: '{scene}' is not a scene name");
        var count = Number(Field(Next("store"), "store", n), n);
        var store = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var parts = Next("saved game").Split(' ', 4);
            if (parts.Length != 4 || parts[0] != "set") throw new ReplayFileException($"line {n}: expected 'set key type value'");
            var key = Unescape(parts[1], n);
            store[key] = parts[2] switch
            {
                "i" when int.TryParse(parts[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var iv) => SettingValue.Of(iv),
                "f" when float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var fv) => SettingValue.Of(fv),
                "s" => SettingValue.Of(Unescape(parts[3], n)),
                _ => throw new ReplayFileException($"line {n}: '{parts[2]} {parts[3]}' is not a saved value"),
            };
        }

        var events = new List<ReplayEvent>();
        long frames;
        while (true)
        {
            var line = Next("end");
            if (line.StartsWith("frames ", StringComparison.Ordinal))
            {
                frames = Number(line["frames ".Length..], n);
                break;
            }
            var p = line.Split(' ');
            if (p.Length < 2 || !long.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
                throw new ReplayFileException($"line {n}: expected 'frame tap x y' or 'frame key name'");
            if (events.Count > 0 && frame < events[^1].Frame) throw new ReplayFileException($"line {n}: frame {frame} comes before the one above it");
            var kind = p[1];
            var newer = version >= 2 || kind is ReplayEvent.Tap or ReplayEvent.KeyPress;
            if (newer && ReplayEvent.HasPoint(kind) && p.Length == 4
                && float.TryParse(p[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(p[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                && float.IsFinite(x) && float.IsFinite(y))
                events.Add(new ReplayEvent(frame, kind, x, y));
            else if (newer && kind == ReplayEvent.KeyPress && p.Length == 3 && p[2].Length is > 0 and <= 16)
                events.Add(new ReplayEvent(frame, kind, Key: p[2]));
            else if (newer && kind == ReplayEvent.Reopen && p.Length == 3 && IsSceneName(p[2]))
                events.Add(new ReplayEvent(frame, kind, Key: p[2]));
            else if (version >= 2 && kind == ReplayEvent.Ad && p.Length == 4 && ReplayAds.IsNote(p[2], p[3]))
                events.Add(new ReplayEvent(frame, kind, Key: p[2] + " " + p[3]));
            else if (newer && kind == ReplayEvent.Pause && p.Length == 2)
                events.Add(new ReplayEvent(frame, kind));
            else
                throw new ReplayFileException($"line {n}: expected 'frame tap x y' or 'frame key name'");
        }
        if (events.Count > 0 && frames <= events[^1].Frame) throw new ReplayFileException($"line {n}: {frames} frames end before the last event");

        var bodyEnd = string.Join('\n', lines.Take(n)) + "\n";
        var check = Next("checksum");
        var expected = Crc32C.Of(Encoding.UTF8.GetBytes(bodyEnd)).ToString("x8", CultureInfo.InvariantCulture);
        if (check != "check " + expected) throw new ReplayFileException("the checksum does not match: the file is damaged");
        if (lines.Skip(n).Any(l => l.Length > 0)) throw new ReplayFileException($"line {n + 1}: something follows the checksum");
        return new ReplayFile { Scene = scene, StartStore = store, Events = events, Frames = frames };
    }

    private static bool IsSceneName(string s) => s.Length is > 0 and <= 64 && s.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    private static string Field(string line, string name, int n) =>
        line.StartsWith(name + " ", StringComparison.Ordinal) ? line[(name.Length + 1)..] : throw new ReplayFileException($"line {n}: expected '{name} ...'");

    private static long Number(string text, int n) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v <= MostFrames
            ? v : throw new ReplayFileException($"line {n}: '{text}' is not a count");

    /// <summary>Spaces, newlines and backslashes written as escapes, so every value stays on its line.</summary>
    private static string Escape(string s) => s.Replace("\\", "\\\\").Replace(" ", "\\s").Replace("\n", "\\n").Replace("\r", "\\r");

    private static string Unescape(string s, int n)
    {
        var b = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\') { b.Append(s[i]); continue; }
            if (++i >= s.Length) throw new ReplayFileException($"line {n}: a value ends in a lone backslash");
            b.Append(s[i] switch
            {
                '\\' => '\\', 's' => ' ', 'n' => '\n', 'r' => '\r',
                _ => throw new ReplayFileException($"line {n}: '\\{s[i]}' is not an escape"),
            });
        }
        return b.ToString();
    }
}

/// <summary>A replay file that cannot be played: the message says why, and nothing of it has been played.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
