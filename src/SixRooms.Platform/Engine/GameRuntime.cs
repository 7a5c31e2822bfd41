using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Engine;

/// <summary>
/// The game's services and the frame loop that runs its scenes, made together in this one place: every scene
/// gets these services, and through them the game reaches the loop as its scene loader and its frame queue.
/// </summary>
public sealed class GameRuntime : IGameServices
{
    /// <param name="buildScene">Builds a scene by name (not yet live) with the services it is given.</param>
    public GameRuntime(HostServices host, Func<string, IGameServices, GameScene> buildScene)
    {
        Loop = new FrameLoop(host.Clock, name => buildScene(name, this));
        Clock = host.Clock;
        Audio = host.Audio;
        Store = host.Store;
        Pointer = host.Pointer;
        Screen = host.Screen;
        Links = host.Links;
        Network = host.Network;
        Log = host.Log;
        Ads = host.Ads(Loop);
    }

    public FrameLoop Loop { get; }

    public IClock Clock { get; }
    public IAudioOutput Audio { get; }
    public ISettingsStore Store { get; }
    public IPointer Pointer { get; }
    public IScreen Screen { get; }
    public ILinkOpener Links { get; }
    public INetworkReachability Network { get; }
    public IAdvertisingSdk Ads { get; }
    public IDebugLog Log { get; }
    public ISceneLoader Scenes => Loop;
    public IFrameQueue Frames => Loop;
}
