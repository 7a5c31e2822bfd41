using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Testing;

/// <summary>
/// Stand-ins for the platform that tests steer: a manual clock, a memory store, recording outputs. A test runs
/// the game on them through <see cref="Start"/>, as the desktop does on its own; a test of one bare scene hands
/// them to the scene directly.
/// </summary>
public sealed class FakeServices : IGameServices
{
    public ManualClock ManualClock { get; } = new();
    public RecordingAudio RecordingAudio { get; } = new();
    public FakePointer FakePointer { get; } = new();
    public FixedScreen FixedScreen { get; } = new((int)Design.Width, (int)Design.Height);
    public RecordingLinks RecordingLinks { get; } = new();
    public FakeNetwork FakeNetwork { get; } = new();
    public RecordingLog RecordingLog { get; } = new();

    public IClock Clock => ManualClock;
    public IAudioOutput Audio => RecordingAudio;
    public ISettingsStore Store { get; set; } = new MemorySettingsStore();
    public IPointer Pointer => FakePointer;
    public IScreen Screen => FixedScreen;
    public ILinkOpener Links => RecordingLinks;
    public INetworkReachability Network => FakeNetwork;
    public IAdvertisingSdk Ads { get; set; } = new NoAdvertising();
    public IDebugLog Log => RecordingLog;

    /// <summary>A bare scene has no loader; a test that loads scenes runs them through <see cref="Start"/>.</summary>
    public ISceneLoader Scenes { get; set; } = new NoSceneLoader();

    /// <summary>A bare scene is stepped on the test's one thread: work handed over runs at once.</summary>
    public IFrameQueue Frames { get; } = new AtOnce();

    /// <summary>The game on these stand-ins, as a runtime: its frame loop, with these as the platform.</summary>
    /// <param name="ads">The advertising SDK, given the frame queue; <see cref="Ads"/> when not given.</param>
    public GameRuntime Start(Func<string, IGameServices, GameScene> buildScene, Func<IFrameQueue, IAdvertisingSdk>? ads = null) =>
        new(Host(ads), buildScene);

    public HostServices Host(Func<IFrameQueue, IAdvertisingSdk>? ads = null) => new()
    {
        Clock = Clock,
        Audio = Audio,
        Store = Store,
        Pointer = Pointer,
        Screen = Screen,
        Links = Links,
        Network = Network,
        Log = Log,
        Ads = ads ?? (_ => Ads),
    };

    private sealed class NoSceneLoader : ISceneLoader
    {
        public string ActiveSceneName => "";
        public void LoadScene(string name) => throw new InvalidOperationException($"no scene loader to load {name}");
    }

    private sealed class AtOnce : IFrameQueue
    {
        public void Post(Action action) => action();
    }
}
