using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// Builds the first scene on a worker while the window opens. The frame loop takes it as its first load and
/// makes it live on its own thread; every later scene is built there as usual.
/// </summary>
public sealed class FirstScene
{
    private readonly string _name;
    private readonly Func<string, IGameServices, GameScene> _build;
    private Task<GameScene>? _building;

    public FirstScene(string name, Func<string, IGameServices, GameScene> build)
    {
        _name = name;
        _build = build;
    }

    /// <param name="built">Told on the worker, before the scene is handed over (so it may still read it).</param>
    public void Start(IGameServices services, Action<GameScene> built) =>
        _building = Task.Run(() =>
        {
            var scene = _build(_name, services);
            built(scene);
            return scene;
        });

    /// <summary>What the frame loop builds scenes with: the first scene comes from the worker, once.</summary>
    public GameScene Build(string name, IGameServices services)
    {
        var building = Interlocked.Exchange(ref _building, null);
        if (building is null || name != _name) return _build(name, services);
        // The worker's own exception, not a wrapper, so the problem reads as it would from a build here.
        return building.GetAwaiter().GetResult();
    }

    /// <summary>Waits for a build nobody took (the window failed to open) so it does not outlive the run.</summary>
    public void Abandon()
    {
        var building = Interlocked.Exchange(ref _building, null);
        if (building is null) return;
        try
        {
            building.Wait();
        }
        catch (AggregateException)
        {
            // Nobody is going to show this scene; its problem does not matter any more.
        }
    }
}
