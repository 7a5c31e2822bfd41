using System.Collections;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Engine;

/// <summary>Delayed calls and timed sequences of one scene; each wait ends at the first frame after it has elapsed.</summary>
public sealed class Timers
{
    private const double Epsilon = 1e-9;
    private readonly GameScene _scene;
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();

    internal Timers(GameScene scene) => _scene = scene;

    public int Count => _pending.Count;

    public void CallAfter(Component owner, double seconds, Action action) =>
        _pending.Add(new Pending(owner, _scene.Now + seconds, _scene.FrameNumber, action, null));

    public void StartSequence(Component owner, IEnumerator routine) =>
        Advance(new Pending(owner, 0, _scene.FrameNumber, null, routine));

    /// <summary>Runs everything whose wait has elapsed by the current frame time.</summary>
    internal void Step()
    {
        if (_pending.Count == 0) return;
        var now = _scene.Now;
        var frame = _scene.FrameNumber;
        var due = _due;
        due.Clear();
        for (var i = 0; i < _pending.Count; i++)
        {
            // Never in the frame that scheduled it: a bare yield resumes next frame even if the clock stood still.
            if (_pending[i].DueAt <= now + Epsilon && _pending[i].ScheduledInFrame < frame)
            {
                due.Add(_pending[i]);
                _pending.RemoveAt(i--);
            }
        }
        try
        {
            foreach (var p in due)
            {
                if (!_scene.IsLive) return;
                if (p.Action is not null)
                    _scene.RunGuarded(p.Owner, "delayed call", p.Action);
                else
                    Advance(p);
            }
        }
        finally
        {
            due.Clear();
        }
    }

    /// <summary>The clock time the earliest wait ends at; null when nothing waits. A bare yield is due at once.</summary>
    public double? NextDueAt
    {
        get
        {
            double? next = null;
            for (var i = 0; i < _pending.Count; i++)
                if (next is not { } n || _pending[i].DueAt < n) next = _pending[i].DueAt;
            return next;
        }
    }

    internal void Clear() => _pending.Clear();

    private void Advance(Pending p)
    {
        var routine = p.Routine!;
        double? wait = null;
        _scene.RunGuarded(p.Owner, "timed sequence", () =>
        {
            if (!routine.MoveNext()) return;
            wait = routine.Current switch
            {
                WaitSeconds w => w.Seconds,
                null => 0.0,
                var other => throw new InvalidOperationException($"a timed sequence yielded {other}; yield WaitSeconds or null"),
            };
        });
        if (wait is not { } seconds) return;
        _pending.Add(p with { DueAt = _scene.Now + Math.Max(0, seconds), ScheduledInFrame = _scene.FrameNumber });
    }

    private sealed record Pending(Component Owner, double DueAt, long ScheduledInFrame, Action? Action, IEnumerator? Routine);
}
