/*
 * Holds ready-made desktop services for the game to reach through IGameServices; it creates,
 * checks and disposes none of them, so the caller keeps charge of their lifetimes.
 */
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Services;

/// <summary>The services the game reaches on the desktop.</summary>
public sealed class DesktopServices(
    IClock clock,
    IAudioOutput audio,
    ISettingsStore store,
    IPointer pointer,
    IScreen screen,
    ILinkOpener links,
    INetworkReachability network,
    IAdvertisingSdk ads,
    IDebugLog log,
    ISceneLoader scenes) : IGameServices
{
    public IClock Clock { get; } = clock;
    public IAudioOutput Audio { get; } = audio;
    public ISettingsStore Store { get; } = store;
    public IPointer Pointer { get; } = pointer;
    public IScreen Screen { get; } = screen;
    public ILinkOpener Links { get; } = links;
    public INetworkReachability Network { get; } = network;
    public IAdvertisingSdk Ads { get; } = ads;
    public IDebugLog Log { get; } = log;
    /// <summary>
    /// Get-only like the rest, so the scene loader must exist before this object is constructed and
    /// cannot be swapped later.
    /// </summary>
    public ISceneLoader Scenes { get; } = scenes;
}
