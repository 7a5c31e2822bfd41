/*
 * Turns the lifecycle calls a component receives into lines of a log that a test supplies, so
 * several recorders sharing one list show the order across objects. Tests can also hook in a
 * sequence or a per-frame action.
 */
using System.Collections;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Tests.Engine;

/// <summary>Writes every event it hears into a shared log as "object:event".</summary>
public sealed class Recorder : Component
{
    public List<string> log = new();

    /// <summary>Runs in the scene-start step, when set.</summary>
    public Func<Recorder, IEnumerator>? sequence;

    /// <summary>
    /// Runs after the frame is noted, and may set this field to null from inside to act only once.
    /// </summary>
    public Action<Recorder>? onFrame;

    private void Note(string what) => log.Add($"{Owner.Name}:{what}");

    public override void OnCreated() => Note("created");

    public override void OnSceneStart()
    {
        // Noted first, so "start" stands in the log before any mark made by the sequence's first
        // step.
        Note("start");
        if (sequence is not null) StartSequence(sequence(this));
    }

    public override void OnFrame()
    {
        Note("frame");
        onFrame?.Invoke(this);
    }

    public override void OnBecameActive() => Note("active");
    public override void OnBecameInactive() => Note("inactive");
    public override void OnPause() => Note("pause");
    public override void OnQuit() => Note("quit");
    public override void OnSceneEnd() => Note("end");

    public void Mark(string what) => Note(what);
}
