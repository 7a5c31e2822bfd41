/*
 * Gives tests one instance per fake under two types: a test moves the clock or reads recordings
 * through the concrete property, while the game reaches the same object through its interface
 * property. Store, Ads and Scenes can be replaced whole instead, and start as a memory store, an
 * SDK that shows nothing and a loader that refuses to load.
 */
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Services;

/// <summary>A full set of services that tests steer: a manual clock, a memory store, recording outputs.</summary>
public sealed class FakeServices : IGameServices
{
    public ManualClock ManualClock { get; } = new();
    public RecordingAudio RecordingAudio { get; } = new();
    public FakePointer FakePointer { get; } = new();
    public FixedScreen FixedScreen { get; } = new(2688, 1242);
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
    public ISceneLoader Scenes { get; set; } = new NoSceneLoader();

    private sealed class NoSceneLoader : ISceneLoader
    {
        public string ActiveSceneName => "";
        /// <summary>
        /// Throws rather than ignoring the call, so a test that unexpectedly switches scene fails
        /// there.
        /// </summary>
        public void LoadScene(string name) => throw new InvalidOperationException($"no scene loader to load {name}");
    }
}
