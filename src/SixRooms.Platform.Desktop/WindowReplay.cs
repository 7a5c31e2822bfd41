using SixRooms.Platform.Engine;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Desktop;

/// <summary>A replay to play in the window: its clock and pointer, the store in memory it starts from.</summary>
public sealed class WindowReplay(ReplayFile file)
{
    private ReplayPlayer? _player;

    public ReplayFile File => file;

    public ReplayInput Input { get; } = new();

    /// <summary>Whether every frame has been played.</summary>
    public bool Done => _player?.Done == true;

    internal MemorySettingsStore Store()
    {
        var store = new MemorySettingsStore();
        ReplayPlayer.Fill(store, file.StartStore);
        return store;
    }

    internal ReplayPlayer Begin(FrameLoop loop) => _player = new ReplayPlayer(file, loop, Input);
}
