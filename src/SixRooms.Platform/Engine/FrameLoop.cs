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

    /// <summary>Loads a scene at once (the first scene, or a test's).</summary>
    public GameScene LoadNow(string name)
    {
        var next = _buildScene(name);
        Current?.Unload();
        Current = next;
        next.GoLive(_clock.Now);
        return next;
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
        Current?.Quit();
        Current?.Unload();
    }
}
