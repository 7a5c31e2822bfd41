using System.Collections.Concurrent;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Engine;

/// <summary>
/// Runs the game one frame at a time on one thread: events handed over from other threads, input, every-frame
/// steps, delayed calls and timed sequences; scene loads asked for during a frame happen at its end.
/// </summary>
public sealed class FrameLoop : ISceneLoader, IFrameQueue
{
    private readonly ConcurrentQueue<Action> _handOver = new();
    private readonly IClock _clock;
    private readonly Func<string, GameScene> _buildScene;
    private string? _pendingLoad;
    private string? _preloadWanted;
    private (string Name, Task<GameScene> Building)? _preloaded;
    private readonly List<Task<GameScene>> _dropped = new();

    /// <param name="clock">Read once a frame, and when a scene goes live.</param>
    /// <param name="buildScene">Builds a scene by name (not yet live); throws when there is no such scene.</param>
    public FrameLoop(IClock clock, Func<string, GameScene> buildScene)
    {
        _clock = clock;
        _buildScene = buildScene;
    }

    public GameScene? Current { get; private set; }

    public string ActiveSceneName => Current?.Name ?? "";

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void LoadScene(string name) => _pendingLoad = name;

    /// <summary>Loads a scene at once (the first scene, or a test's); one built ahead is taken as it is.</summary>
    public GameScene LoadNow(string name)
    {
        var next = TakePreloaded(name) ?? _buildScene(name);
        Current?.Unload();
        Current = next;
        // What the scene going away wished to have ahead is its own; the new one says its own as it starts.
        _preloadWanted = null;
        next.GoLive(_clock.Now);
        return next;
    }

    /// <summary>Remembers the scene likely next; it is built once the host says the loop is idle.</summary>
    public void Preload(string name) => _preloadWanted = name;

    /// <summary>
    /// Told on the worker once a scene is built ahead, before it can be loaded (the host starts its pictures);
    /// the scene is not live and nothing else touches it yet.
    /// </summary>
    public Action<GameScene>? Preloaded { get; set; }

    /// <summary>Whether a scene is asked for ahead and not built yet.</summary>
    public bool Preloading => _preloadWanted is not null || _preloaded is { Building.IsCompleted: false };

    /// <summary>
    /// Starts building the scene asked for ahead on a worker (the host calls it when nothing else is being made).
    /// The scene is only built: it goes live, on this thread, when it is loaded.
    /// </summary>
    public void StartPreload()
    {
        if (_preloadWanted is not { } name) return;
        _preloadWanted = null;
        if (_preloaded?.Name == name) return;
        DropPreloaded();
        var told = Preloaded;
        _preloaded = (name, Task.Run(() =>
        {
            var scene = _buildScene(name);
            told?.Invoke(scene);
            return scene;
        }));
    }

    /// <summary>The scene built ahead under this name, waited for if it is not done; null when there is none.</summary>
    private GameScene? TakePreloaded(string name)
    {
        if (_preloaded is not { } p) return null;
        _preloaded = null;
        if (p.Name != name)
        {
            _dropped.Add(p.Building);
            return null;
        }
        // The worker's own exception, not a wrapper, so a broken scene reads as it would from a build here.
        return p.Building.GetAwaiter().GetResult();
    }

    private void DropPreloaded()
    {
        if (_preloaded is { } p) _dropped.Add(p.Building);
        _preloaded = null;
    }

    /// <summary>Waits for scenes built ahead that will not be loaded, so no worker outlives the loop.</summary>
    private void EndPreloads()
    {
        DropPreloaded();
        foreach (var building in _dropped)
        {
            try
            {
                building.Wait();
            }
            catch (AggregateException)
            {
                // Never loaded: a problem in it does not matter any more.
            }
        }
        _dropped.Clear();
    }

    /// <summary>Hands an action to the frame-loop thread; safe to call from any thread.</summary>
    public void Post(Action action) => _handOver.Enqueue(action);

    /// <summary>One frame of logic.</summary>
    public void Step()
    {
        var now = _clock.Now;
        while (_handOver.TryDequeue(out var action))
        {
            if (Current is { } s) s.RunGuarded(null, "handed-over event", action);
            else action();
        }
        Current?.Frame(now);
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            LoadNow(name);
        }
    }

    public void Pause() => Current?.Pause();

    /// <summary>The application quits: components hear it, then the scene ends.</summary>
    public void Quit()
    {
        try
        {
            Current?.Quit();
            Current?.Unload();
        }
        finally
        {
            EndPreloads();
        }
    }
}
