using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Explorer;

/// <summary>
/// What the game reaches outside its scene when the explorer plays it: a clock that moves a frame at a time,
/// a pointer the explorer presses, a memory store, silence, a design-sized screen, no outside links, and a
/// log that keeps the faults of handlers.
/// </summary>
public sealed class HeadlessServices : IGameServices
{
    public HeadlessClock ManualClock { get; } = new();
    public HeadlessPointer Pointer { get; } = new();
    public FaultLog Faults { get; } = new();

    public IClock Clock => ManualClock;
    public IAudioOutput Audio { get; } = new Silence();
    public ISettingsStore Store { get; set; } = new MemorySettingsStore();
    IPointer IGameServices.Pointer => Pointer;
    public IScreen Screen { get; } = new DesignScreen();
    public ILinkOpener Links { get; } = new NoLinks();
    public INetworkReachability Network { get; } = new Reachable();
    public IAdvertisingSdk Ads { get; } = new NoAdvertising();
    public IDebugLog Log => Faults;
    public ISceneLoader Scenes { get; set; } = null!;
    public IFrameQueue Frames { get; } = new AtOnce();

    public sealed class HeadlessClock : IClock
    {
        public double Now { get; private set; }
        public void Advance(double seconds) => Now += seconds;
    }

    public sealed class HeadlessPointer : IPointer
    {
        public bool PrimaryHeld { get; set; }
        public bool PressedThisFrame { get; set; }
        public bool ReleasedThisFrame { get; set; }
        public float X { get; set; }
        public float Y { get; set; }
    }

    /// <summary>Faults of handlers, kept until the explorer has read them; debug lines are dropped.</summary>
    public sealed class FaultLog : IDebugLog
    {
        public List<string> Errors { get; } = new();
        public void Debug(string line) { }
        public void Error(string line) => Errors.Add(line);
    }

    private sealed class Silence : IAudioOutput
    {
        public float MasterVolume { get; set; } = 1f;
        public void PlayOneShot(string clipPath, float volume) { }
    }

    private sealed class DesignScreen : IScreen
    {
        public int Width => (int)Design.Width;
        public int Height => (int)Design.Height;
    }

    private sealed class NoLinks : ILinkOpener
    {
        public void Open(string url) { }
    }

    private sealed class Reachable : INetworkReachability
    {
        public bool IsReachable => true;
    }

    private sealed class AtOnce : IFrameQueue
    {
        public void Post(Action action) => action();
    }
}
