namespace SixRooms.Platform.Services;

/// <summary>
/// What the platform running the game provides: everything the game reaches outside the scene tree except the
/// frame loop's own two services, which the runtime adds (see <see cref="Engine.GameRuntime"/>).
/// </summary>
public sealed record HostServices
{
    public required IClock Clock { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required ISettingsStore Store { get; init; }
    public required IPointer Pointer { get; init; }
    public required IScreen Screen { get; init; }
    public required ILinkOpener Links { get; init; }
    public required INetworkReachability Network { get; init; }
    public required IDebugLog Log { get; init; }

    /// <summary>Makes the advertising SDK, given the frame queue its events are handed to the game through.</summary>
    public required Func<IFrameQueue, IAdvertisingSdk> Ads { get; init; }
}
