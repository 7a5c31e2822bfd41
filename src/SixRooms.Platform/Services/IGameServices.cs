namespace SixRooms.Platform.Services;

/// <summary>
/// Everything the game reaches outside the scene tree, reached by every component through its scene. A game
/// runs on the services of its <see cref="Engine.GameRuntime"/>; a test may hand a bare scene stand-ins.
/// </summary>
public interface IGameServices
{
    IClock Clock { get; }
    IAudioOutput Audio { get; }
    ISettingsStore Store { get; }
    IPointer Pointer { get; }
    IScreen Screen { get; }
    ILinkOpener Links { get; }
    INetworkReachability Network { get; }
    IAdvertisingSdk Ads { get; }
    IDebugLog Log { get; }
    ISceneLoader Scenes { get; }

    /// <summary>Hands work from another thread (an SDK's event) to the frame-loop thread.</summary>
    IFrameQueue Frames { get; }
}
