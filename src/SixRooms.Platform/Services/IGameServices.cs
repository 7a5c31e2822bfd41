namespace SixRooms.Platform.Services;

/// <summary>Everything the game reaches outside the scene tree. Tests hand in fakes; the desktop its own.</summary>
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
}
