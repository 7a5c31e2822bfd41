using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop;

/// <summary>What the desktop host is told about the game it runs: the game's own choices, nothing of its code.</summary>
public sealed record DesktopGame
{
    /// <summary>The window's title and the name in the host's messages.</summary>
    public required string Title { get; init; }

    /// <summary>
    /// The window's class name (ASCII, one word), by which window managers and task bars group and name the
    /// game's windows; empty leaves it to the window library.
    /// </summary>
    public string WindowClass { get; init; } = "";

    /// <summary>The window's icon, an SVG in the content's art folder; null for none.</summary>
    public string? IconArt { get; init; }

    /// <summary>The keyboard focus ring's band and its edge, in the game's colours.</summary>
    public ColorF FocusColor { get; init; } = new(1f, 0.75f, 0.2f, 1f);
    public ColorF FocusEdge { get; init; } = new(0.1f, 0.08f, 0.06f, 1f);

    /// <summary>The font file in the content's fonts folder that every text is drawn in.</summary>
    public required string FontFile { get; init; }

    /// <summary>Builds a scene by name; the game passes its scene files, tests their fixtures.</summary>
    public required Func<string, IGameServices, GameScene> BuildScene { get; init; }

    /// <summary>The advertising the game shows, given the frame queue its events are handed over through.</summary>
    public Func<IFrameQueue, IScreenAds> Ads { get; init; } = _ => new NoScreenAds();

    /// <summary>Link schemes opened besides the web's (a store's own, say).</summary>
    public IReadOnlyList<string> LinkSchemes { get; init; } = [];

    /// <summary>Makes a frame run's fresh store read as a returning player's (--skip-tutorial).</summary>
    public Action<ISettingsStore> ReturningPlayer { get; init; } = _ => { };

    private sealed class NoScreenAds : IScreenAds
    {
        private readonly NoAdvertising _none = new();

        public IReadOnlyList<IScreenOverlay> Overlays => [];
        public void Initialize(string appId) => _none.Initialize(appId);
        public IBannerAd CreateBanner(string adUnitId, BannerSize size, AdPosition position) => _none.CreateBanner(adUnitId, size, position);
        public IInterstitialAd CreateInterstitial(string adUnitId) => _none.CreateInterstitial(adUnitId);
        public IRewardedAd CreateRewardedAd(string adUnitId) => _none.CreateRewardedAd(adUnitId);
    }
}
