/*
 * Checks timed sequences and delayed calls against a clock that moves only when a test advances
 * it. Live or the test itself puts one recorder on an object called "hub", and FrameAt then sets
 * the time and runs a single frame. What ran is read from the recorder's marks, and
 * scene.Timers.Count shows whether anything is still waiting.
 */
using System.Collections;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.Engine;

public class TimerTests
{
    private readonly FakeServices _services = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Clears the log after going live, so whatever a sequence marks in its first step is lost to
    /// the caller. A test that needs those marks builds its scene itself.
    /// </summary>
    private (GameScene Scene, Recorder Recorder) Live(Func<Recorder, IEnumerator>? sequence = null)
    {
        var scene = new GameScene("t", _services);
        var recorder = scene.AddRoot(new SceneObject("hub")).AddComponent(new Recorder { log = _log, sequence = sequence });
        scene.GoLive(_services.Clock.Now);
        _log.Clear();
        return (scene, recorder);
    }

    /// <summary>Moves the clock to the given time and runs one frame there.</summary>
    private void FrameAt(GameScene scene, double time)
    {
        // Advance takes a step rather than a time, so the difference is passed: from 0.5 to 0.999
        // it is 0.499. Asking for the current time gives a step of zero and still runs a frame.
        _services.ManualClock.Advance(time - _services.Clock.Now);
        scene.Frame(_services.Clock.Now);
    }

    private List<string> Marks() => _log.Where(l => !l.EndsWith(":frame")).ToList();

    [Fact]
    public void Each_wait_of_a_timed_sequence_ends_at_the_first_frame_after_it_has_elapsed()
    {
        IEnumerator Show(Recorder r)
        {
            r.Mark("step0@" + r.Scene.Now);
            yield return new WaitSeconds(1.0);
            r.Mark("step1@" + r.Scene.Now);
            yield return new WaitSeconds(0.5);
            r.Mark("step2@" + r.Scene.Now);
            yield return null;
            r.Mark("step3@" + r.Scene.Now);
        }
        var scene = new GameScene("t", _services);
        scene.AddRoot(new SceneObject("hub")).AddComponent(new Recorder { log = _log, sequence = Show });
        scene.GoLive(0);
        // The sequence runs up to its first yield while the scene goes live, so step0 is already
        // marked before any frame.
        Assert.Equal(["hub:created", "hub:start", "hub:step0@0"], Marks().Where(m => m != "hub:active"));
        _log.Clear();

        // The first wait ends at 1.0, and the second counts from there and is due at 1.5. The
        // frame at 1.49 is too early, so step2 comes at 1.75.
        foreach (var t in new[] { 0.5, 0.999, 1.0, 1.2, 1.49, 1.75 }) FrameAt(scene, t);
        Assert.Equal(["hub:step1@1", "hub:step2@1.75"], Marks());

        // A bare yield waits for the next frame, even when no time has passed.
        FrameAt(scene, 1.75);
        Assert.Equal(["hub:step1@1", "hub:step2@1.75", "hub:step3@1.75"], Marks());
        Assert.Equal(0, scene.Timers.Count);
    }

    [Fact]
    public void Delayed_calls_run_once_at_the_first_frame_after_their_delay_and_stop_with_the_scene()
    {
        var (scene, hub) = Live();
        hub.CallAfter(1.0, () => hub.Mark("one second"));
        // Still waiting when the scene is unloaded at 5, so the frame at 9 would run it if
        // unloading did not drop it.
        hub.CallAfter(8.0, () => hub.Mark("eight seconds"));

        // Ten tenths of a second add up to a hair under one; the call still runs at the tenth frame.
        for (var i = 1; i <= 10; i++)
        {
            _services.ManualClock.Advance(0.1);
            scene.Frame(_services.Clock.Now);
            Assert.Equal(i == 10 ? ["hub:one second"] : [], Marks());
        }
        FrameAt(scene, 5);
        Assert.Equal(["hub:one second"], Marks());

        scene.Unload();
        FrameAt(scene, 9);
        Assert.Equal(["hub:one second", "hub:inactive", "hub:end"], Marks());
        Assert.Equal(0, scene.Timers.Count);
    }

    [Fact]
    public void A_call_or_sequence_started_during_a_frame_does_not_run_in_that_same_frame()
    {
        IEnumerator Next(Recorder r)
        {
            yield return null;
            r.Mark("resumed");
        }
        var (scene, hub) = Live();
        hub.onFrame = r =>
        {
            // Unhooked first, or the second frame would queue both again and the timers would not
            // run dry.
            r.onFrame = null;
            r.CallAfter(0, () => r.Mark("called"));
            r.StartSequence(Next(r));
        };

        FrameAt(scene, 1);
        Assert.Empty(Marks());
        // The same time again, which shows that it takes a new frame, not later time, to run them.
        FrameAt(scene, 1);
        Assert.Equal(["hub:called", "hub:resumed"], Marks());
    }

    [Fact]
    public void A_failing_sequence_step_is_logged_and_ends_only_that_sequence()
    {
        IEnumerator Broken(Recorder r)
        {
            yield return new WaitSeconds(1);
            throw new InvalidOperationException("the lamp is missing");
        }
        IEnumerator BadWait(Recorder r)
        {
            yield return 5;
        }
        var (scene, hub) = Live();
        hub.StartSequence(Broken(hub));
        hub.StartSequence(BadWait(hub));
        // Queued behind both failing sequences, so its mark shows that their errors did not stop
        // the rest of the frame's timers.
        hub.CallAfter(1, () => hub.Mark("still running"));

        FrameAt(scene, 2);

        Assert.Equal(["hub:still running"], Marks());
        // One error is from the exception, the other from yielding 5, which is not a wait the
        // timers accept.
        Assert.Equal(2, _services.RecordingLog.Errors.Count);
        Assert.Contains(_services.RecordingLog.Errors, e => e.Contains("the lamp is missing"));
        Assert.Equal(0, scene.Timers.Count);
    }
}
