using SixRooms.Desktop.Rendering;
using SixRooms.Platform.Services;

namespace SixRooms.Desktop.Ads;

/// <summary>The desktop's own advertising stand-in: house ads of the game, no network, nothing recorded.</summary>
public sealed class HouseAdsSdk : IAdvertisingSdk
{
    /// <summary>Events are handed to the frame loop through this.</summary>
    public HouseAdsSdk(Action<Action> postToFrameLoop) => _ = postToFrameLoop;

    /// <summary>What the renderer draws over the scene for the ads.</summary>
    public IReadOnlyList<IScreenOverlay> Overlays { get; } = Array.Empty<IScreenOverlay>();
}
