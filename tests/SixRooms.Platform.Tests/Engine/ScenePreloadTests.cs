/*
 * Checks building a scene ahead of time on a worker thread and what becomes of it when it is
 * loaded, fails, is passed over or is overtaken by Quit. The loop calls Build both on the test's
 * thread and on the worker, so Build records each call with its thread in _builds. The shared _log
 * shows whether a scene ever came to life. Preload only notes the wish; StartPreload begins the
 * build.
 */
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.Engine;

public class ScenePreloadTests
{
    private readonly FakeServices _services = new();
    private readonly List<string> _log = new();
    private readonly List<(string Name, int Thread)> _builds = new();
    private readonly FrameLoop _loop;
    /// <summary>
    /// Decides which scene names fail to build; by default none do. A test sets it before the build
    /// it should spoil.
    /// </summary>
    private Func<string, bool> _breaks = _ => false;
    /// <summary>
    /// Written on the worker and read by the test's thread, hence volatile.
    /// </summary>
    private volatile bool _slowBuildDone;

    public ScenePreloadTests()
    {
        _loop = _services.Start(Build).Loop;
    }

    private GameScene Build(string name, IGameServices services)
    {
        // The list is locked because builds can come from two threads, and it is filled before any
        // failure so that broken builds are counted too.
        lock (_builds) _builds.Add((name, Environment.CurrentManagedThreadId));
        if (_breaks(name)) throw new InvalidDataException($"scene {name} is broken");
        if (name == "Slow")
        {
            // Long enough for Quit to be called while the build is still going on. The flag is set
            // only afterwards, so it is true after Quit only if Quit waited.
            Thread.Sleep(200);
            _slowBuildDone = true;
        }
        var scene = new GameScene(name, services);
        scene.AddRoot(new SceneObject(name + "1")).AddComponent(new Recorder { log = _log });
        return scene;
    }

    /// <summary>Scene A up, the next one asked for ahead and built, as the host does once the loop is idle.</summary>
    private GameScene? PreloadFromA(string next)
    {
        // Loads A on the calling thread, then blocks until the worker is finished. The result is
        // null unless the loop reported a scene through Preloaded.
        _loop.LoadNow("A");
        GameScene? told = null;
        _loop.Preloaded = s => told = s;
        _loop.Current!.Services.Scenes.Preload(next);
        _loop.StartPreload();
        while (_loop.Preloading) Thread.Sleep(1);
        return told;
    }

    [Fact]
    public void A_scene_built_ahead_is_built_once_on_a_worker_and_goes_live_only_when_loaded()
    {
        var told = PreloadFromA("B");

        Assert.NotNull(told);
        Assert.False(told.IsLive);
        Assert.DoesNotContain(_log, e => e.StartsWith("B1", StringComparison.Ordinal));
        var b = Assert.Single(_builds, x => x.Name == "B");
        Assert.NotEqual(Environment.CurrentManagedThreadId, b.Thread);

        _log.Clear();
        _loop.LoadScene("B");
        _loop.Step();

        // The very object built ahead becomes current, and the count of one build for B shows that
        // the load did not build it again.
        Assert.Same(told, _loop.Current);
        Assert.True(told.IsLive);
        Assert.Single(_builds, x => x.Name == "B");
        Assert.Equal(["A1:frame", "A1:inactive", "A1:end", "B1:created", "B1:active", "B1:start"], _log);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_ahead_fails_its_load_as_a_build_there_would_and_the_current_one_runs_on()
    {
        _breaks = name => name == "B";
        PreloadFromA("B");

        // The failure on the worker is not thrown from the preload itself; it surfaces here, as
        // the same exception type and message that a direct build gives.
        var e = Assert.Throws<InvalidDataException>(() => _loop.LoadNow("B"));

        Assert.Equal("scene B is broken", e.Message);
        Assert.Equal("A", _loop.ActiveSceneName);
        Assert.True(_loop.Current!.IsLive);
    }

    [Fact]
    public void Another_scene_loaded_instead_is_built_fresh_and_the_one_built_ahead_is_never_brought_to_life()
    {
        var told = PreloadFromA("B");

        _loop.LoadNow("A");
        _loop.Quit();

        // The second "A" is the fresh build for the load; B was built once, in between, and
        // dropped.
        Assert.Equal(["A", "B", "A"], _builds.Select(b => b.Name));
        Assert.False(told!.IsLive);
        Assert.DoesNotContain(_log, e => e.StartsWith("B1", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_while_a_scene_is_built_ahead_waits_for_that_build_and_never_brings_it_to_life()
    {
        _loop.LoadNow("A");
        _loop.Preload("Slow");
        _loop.StartPreload();

        _loop.Quit();

        Assert.True(_slowBuildDone);
        Assert.False(_loop.Preloading);
        Assert.DoesNotContain(_log, e => e.StartsWith("Slow1", StringComparison.Ordinal));
    }

    [Fact]
    public void What_a_scene_wished_to_have_ahead_is_forgotten_once_another_scene_is_loaded()
    {
        _loop.LoadNow("A");
        _loop.Preload("B");
        // Loading a scene clears the wish even when the name is the same, so StartPreload finds
        // nothing to do and B is missing from the builds.
        _loop.LoadNow("A");

        _loop.StartPreload();

        Assert.False(_loop.Preloading);
        Assert.Equal(["A", "A"], _builds.Select(b => b.Name));
    }
}
