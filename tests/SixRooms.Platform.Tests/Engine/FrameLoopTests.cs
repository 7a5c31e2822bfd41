/*
 * Drives a FrameLoop by hand through LoadNow, Step, Post and Quit, and checks in what order its
 * scenes hear about it. The constructor hands Build to the fake services, and the loop calls back
 * into Build when it needs a scene by name. The recorders in both scenes write to the one shared
 * _log, which the tests clear after loading so that only the events of the step under test remain.
 */
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.Engine;

public class FrameLoopTests
{
    private readonly FakeServices _services = new();
    private readonly List<string> _log = new();
    private readonly FrameLoop _loop;

    public FrameLoopTests()
    {
        _loop = _services.Start(Build).Loop;
    }

    /// <summary>Two scenes, "A" and "B": each has a first and a second object with a recorder.</summary>
    private GameScene Build(string name, IGameServices services)
    {
        // The load of "C" in the failing-load test depends on this throw.
        if (name is not ("A" or "B")) throw new ArgumentException($"no scene {name}");
        var scene = new GameScene(name, services);
        foreach (var o in new[] { name + "1", name + "2" })
            scene.AddRoot(new SceneObject(o)).AddComponent(new Recorder { log = _log });
        return scene;
    }

    [Fact]
    public void A_scene_load_asked_for_during_a_frame_happens_at_the_end_of_that_frame()
    {
        var a = _loop.LoadNow("A");
        var first = a.FindPath("/A1")!.GetComponent<Recorder>()!;
        var sceneNameSeenAfterAsking = "";
        // The first of the two objects asks for the load, so "A2:frame" in the log proves that the
        // rest of the old scene still got its frame.
        first.onFrame = r =>
        {
            r.Services.Scenes.LoadScene("B");
            sceneNameSeenAfterAsking = r.Services.Scenes.ActiveSceneName;
        };
        _log.Clear();

        _loop.Step();

        Assert.Equal("A", sceneNameSeenAfterAsking);
        Assert.Equal("B", _loop.ActiveSceneName);
        Assert.False(a.IsLive);
        // A hears its whole end before B hears "created", and B gets no frame event until the next
        // Step.
        Assert.Equal(
        [
            "A1:frame", "A2:frame",
            "A1:inactive", "A2:inactive", "A1:end", "A2:end",
            "B1:created", "B2:created", "B1:active", "B2:active", "B1:start", "B2:start",
        ], _log);

        _log.Clear();
        _loop.Step();
        Assert.Equal(["B1:frame", "B2:frame"], _log);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_leaves_the_current_one_running()
    {
        _loop.LoadNow("A");

        Assert.Throws<ArgumentException>(() => _loop.LoadNow("C"));

        Assert.Equal("A", _loop.ActiveSceneName);
        Assert.True(_loop.Current!.IsLive);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_loop_thread_at_the_start_of_the_next_frame()
    {
        _loop.LoadNow("A");
        _log.Clear();
        int? ranOn = null;
        var worker = new Thread(() => _loop.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            _log.Add("posted");
        }));
        worker.Start();
        // After Join the work is surely queued, so a null ranOn shows that Post itself did not run
        // it on the worker.
        worker.Join();
        Assert.Null(ranOn);

        _loop.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        Assert.Equal(["posted", "A1:frame", "A2:frame"], _log);
    }

    [Fact]
    public void Quitting_tells_the_components_and_then_ends_the_scene()
    {
        _loop.LoadNow("A");
        _log.Clear();

        _loop.Quit();

        Assert.Equal(["A1:quit", "A2:quit", "A1:inactive", "A2:inactive", "A1:end", "A2:end"], _log);
    }
}
