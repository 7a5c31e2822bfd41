namespace SixRooms.Explorer;

/// <summary>
/// Finds, among the steps out of a progress state into new progress states, one that commutes with every other:
/// played after the other (walking from where the other left the player to the nearest place it is taken) it is
/// still possible and ends in the same progress as the other played after it, and neither leaves progress
/// unchanged. Every step is tried as the one to follow; only the first that commutes with all is followed.
///
/// Why no dead end is lost one step away: a step left out, b, is still possible after the chosen step a, and b
/// followed by a was played to its end: the walk goes on from that very state (see the explorer), so whatever
/// it reaches is walked. Along the chosen steps b stays possible (each chosen step was checked against it), and
/// the chain of chosen steps only goes to progress states never met before, so it ends where every step is
/// followed; an ending is never a step that is left out.
///
/// What this does not check: a step that only becomes possible after a left-out step, and changes what the
/// chosen step does there (a second way to lose an item the chosen step needs). The walk assumes none exists
/// beyond what the one-step check sees; the fixtures with such interference are found because it shows one
/// step away.
/// </summary>
internal sealed class ConfluenceCheck(PlaySession session, StateKeys keys, Action<TimedAction> playAgain, Action<int, IReadOnlyList<TimedAction>, SceneSnapshot?> replay,
    Func<StateKey, StateKey> canon)
{
    /// <summary>Progress keys of steps found undone by walking on within their own progress state (see the explorer).</summary>
    public HashSet<StateKey> Undone { get; } = new();

    /// <summary>Where a left-out step followed by the chosen one ends: the walk goes on from there too.</summary>
    public sealed record Landing(StateExplorer.ProgressStep LeftOut, List<TimedAction> Actions, StateKey Key, StateKey Progress);

    /// <summary>
    /// The step to follow and where each left-out step ends after it, or null when no step commutes with all the
    /// others. Each choice is every instance of one step (taken at different places, to the same progress).
    /// </summary>
    public (StateExplorer.ProgressStep Chosen, List<Landing> Landings)? Choose(
        StateExplorer.ProgressNode node, IReadOnlyList<IReadOnlyList<StateExplorer.ProgressStep>> steps, Func<int, IReadOnlyCollection<int>, (int To, List<TimedAction> Path)?> path)
    {
        foreach (var a in steps)
        {
            var landings = new List<Landing>();
            foreach (var b in steps)
            {
                if (ReferenceEquals(a, b)) continue;
                var ab = After(node, a[0], b, path);
                var ba = ab is null ? null : After(node, b[0], a, path);
                if (ab is null || ba is null || !canon(ab.Progress).Equals(canon(ba.Progress)))
                {
                    landings = null;
                    break;
                }
                landings.Add(ba);
            }
            if (landings is not null) return (a[0], landings);
        }
        return null;
    }

    /// <summary>Where <paramref name="first"/> and then the nearest instance of <paramref name="then"/> lead, or null when the second is no longer possible.</summary>
    private Landing? After(StateExplorer.ProgressNode node, StateExplorer.ProgressStep first, IReadOnlyList<StateExplorer.ProgressStep> then,
        Func<int, IReadOnlyCollection<int>, (int To, List<TimedAction> Path)?> path)
    {
        replay(first.From, first.Actions, null);
        // Where the step left the player, as that place is before the step; failing that, where it was taken.
        var here = node.Places.TryGetValue(keys.PlaceOf(), out var same) ? same : first.From;
        if (path(here, then.Select(t => t.From).ToHashSet()) is not var (at, walk)) return null;
        foreach (var step in walk)
        {
            playAgain(step);
            var now = canon(keys.ProgressOf());
            // Walking on took the step back: it is no progress.
            if (session.RequestedScene is null && now.Equals(canon(node.Key))) Undone.Add(first.ToProgress);
            if (session.RequestedScene is not null || !now.Equals(canon(first.ToProgress)))
            {
                session.ForgetRequest();
                return null;
            }
        }
        var second = then.First(t => t.From == at);
        foreach (var step in second.Actions) playAgain(step);
        if (session.RequestedScene is not null)
        {
            session.ForgetRequest();
            return null;
        }
        var progress = keys.ProgressOf();
        if (canon(progress).Equals(canon(first.ToProgress))) return null;
        return new Landing(first, [.. first.Actions, .. walk, .. second.Actions], keys.Of(), progress);
    }
}
