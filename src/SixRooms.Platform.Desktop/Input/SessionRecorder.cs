using System.Globalization;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Records a session as a replay file beside the saved game: what the input queue handed the scene (presses,
/// releases, the pointer while held, keys) and the pauses, each at the tick of the game's clock it came in,
/// from the scene and saved game the session started with. The file is written whole on a worker every few
/// seconds of play and at once when the game pauses or quits, so a crash loses only the last seconds and a
/// frame never waits for the disk. A session's file stops growing at its limit; only the last sessions are kept.
/// </summary>
public sealed class SessionRecorder : IDisposable
{
    public const string FolderName = "replays";
    public const string Extension = ".replay";
    private const string Prefix = "session-";

    /// <summary>The sessions kept, this one included; older recordings are deleted when a session starts.</summary>
    public const int KeptSessions = 20;

    /// <summary>Events one session records at most (about 1 MB of file); past it the rest is not recorded.</summary>
    public const int DefaultMostEvents = 40_000;

    /// <summary>Ticks of play between writes.</summary>
    public const int WriteEveryTicks = 5 * 60;

    private readonly List<ReplayEvent> _events = [];
    private readonly string _scene;
    private readonly IReadOnlyDictionary<string, SettingValue> _start;
    private readonly Action<string> _warn;
    private readonly int _mostEvents;
    private readonly object _fileLock = new();
    private Task _writing = Task.CompletedTask;
    private long _frame, _writtenFrame = -1, _stoppedAt = -1;
    private float _heldX = float.NaN, _heldY = float.NaN;
    private bool _warnedWrite;

    private SessionRecorder(string path, string scene, IReadOnlyDictionary<string, SettingValue> start, Action<string> warn, int mostEvents)
    {
        Path = path;
        _scene = scene;
        _start = start;
        _warn = warn;
        _mostEvents = mostEvents;
    }

    /// <summary>The file this session is recorded in.</summary>
    public string Path { get; }

    /// <summary>
    /// Starts recording in the save folder's replays folder, making room by deleting the oldest recordings;
    /// null (and a warning) when that folder cannot be made: the game plays on unrecorded.
    /// </summary>
    public static SessionRecorder? Start(string saveFolder, string scene, IReadOnlyDictionary<string, SettingValue> start,
        DateTime utcNow, Action<string> warn, int mostEvents = DefaultMostEvents)
    {
        var folder = System.IO.Path.Combine(saveFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var leftover in Directory.EnumerateFiles(folder, Prefix + "*" + Extension + ".tmp")) File.Delete(leftover);
            var old = Directory.EnumerateFiles(folder, Prefix + "*" + Extension).Order(StringComparer.Ordinal).ToList();
            foreach (var file in old.Take(Math.Max(0, old.Count - (KeptSessions - 1)))) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"{folder}: this session is not recorded ({e.Message})");
            return null;
        }
        var name = Prefix + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + Extension;
        var path = System.IO.Path.Combine(folder, name);
        for (var n = 2; File.Exists(path); n++) path = System.IO.Path.Combine(folder, $"{System.IO.Path.GetFileNameWithoutExtension(name)}-{n}{Extension}");
        return new SessionRecorder(path, scene, start, warn, mostEvents);
    }

    /// <summary>Whether the session went past its limit and is no longer recorded.</summary>
    public bool Full => _stoppedAt >= 0;

    public void Down(float x, float y)
    {
        Add(ReplayEvent.Down, x, y);
        (_heldX, _heldY) = (x, y);
    }

    public void Up(float x, float y)
    {
        Add(ReplayEvent.Up, x, y);
        (_heldX, _heldY) = (x, y);
    }

    /// <summary>The pointer where the frame's logic will read it, noted while the button is held and it moved.</summary>
    public void Pointer(bool held, float x, float y)
    {
        if (!held || (x == _heldX && y == _heldY)) return;
        Add(ReplayEvent.Move, x, y);
        (_heldX, _heldY) = (x, y);
    }

    public void Key(string name) => Add(ReplayEvent.KeyPress, key: name);

    /// <summary>What the advertising did that the game saw, as <see cref="RecordedAds"/> notes it.</summary>
    public void Ad(string note) => Add(ReplayEvent.Ad, key: note);

    public void Pause()
    {
        Add(ReplayEvent.Pause);
        Write(wait: false);
    }

    /// <summary>After each tick's logic; writes on the worker every few seconds of play.</summary>
    public void Stepped()
    {
        _frame++;
        if (_frame - Math.Max(0, _writtenFrame) >= WriteEveryTicks) Write(wait: false);
    }

    /// <summary>Writes what is recorded and waits for it: when the game quits.</summary>
    public void Flush() => Write(wait: true);

    public void Dispose() => Flush();

    private void Add(string kind, float x = 0, float y = 0, string? key = null)
    {
        if (Full) return;
        if (_events.Count >= _mostEvents || _frame >= ReplayFile.MostFrames)
        {
            _stoppedAt = _frame + 1;
            _warn($"{Path}: the session's recording is full; the rest of it is not recorded");
            return;
        }
        _events.Add(new ReplayEvent(_frame, kind, x, y, key));
    }

    private void Write(bool wait)
    {
        // A pause heard before the tick it belongs to is written with that tick.
        var frames = Full ? _stoppedAt : Math.Max(_frame, _events.Count > 0 ? _events[^1].Frame + 1 : 0);
        if (frames == _writtenFrame)
        {
            if (wait) _writing.Wait();
            return;
        }
        if (!wait && !_writing.IsCompleted) return;
        var file = new ReplayFile { Scene = _scene, StartStore = _start, Events = _events.ToArray(), Frames = frames };
        _writtenFrame = frames;
        var previous = _writing;
        _writing = Task.Run(() =>
        {
            previous.Wait();
            lock (_fileLock)
            {
                try
                {
                    file.Save(Path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    if (!_warnedWrite) _warn($"{Path}: the session's recording could not be written ({e.Message})");
                    _warnedWrite = true;
                }
            }
        });
        if (wait) _writing.Wait();
    }
}
