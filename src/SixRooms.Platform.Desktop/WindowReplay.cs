using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Services;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Store;

namespace SixRooms.Platform.Desktop;

/// <summary>A replay to play in the window: its clock and pointer, the store in memory it starts from.</summary>
public sealed class WindowReplay(ReplayFile file)
{
    private ReplayPlayer? _player;

    public ReplayFile File => file;

    public ReplayInput Input { get; } = new();

    /// <summary>The advertising the game plays with: what the file says it did, nothing on the screen.</summary>
    public ReplayAds Ads { get; } = new();

    /// <summary>Whether every frame has been played.</summary>
    public bool Done => _player?.Done == true;

    internal MemorySettingsStore Store()
    {
        var store = new MemorySettingsStore();
        ReplayPlayer.Fill(store, file.StartStore);
        return store;
    }

    internal ReplayPlayer Begin(FrameLoop loop) => _player = new ReplayPlayer(file, loop, Input, Ads);

    /// <summary>What the window draws of the ads in a replay: nothing.</summary>
    internal sealed class NoScreenAds(ReplayAds ads) : IScreenAds
    {
        public IReadOnlyList<IScreenOverlay> Overlays => [];
        public void Initialize(string appId) => ads.Initialize(appId);
        public IBannerAd CreateBanner(string adUnitId, BannerSize size, AdPosition position) => ads.CreateBanner(adUnitId, size, position);
        public IInterstitialAd CreateInterstitial(string adUnitId) => ads.CreateInterstitial(adUnitId);
        public IRewardedAd CreateRewardedAd(string adUnitId) => ads.CreateRewardedAd(adUnitId);
    }
}
