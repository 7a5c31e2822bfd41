namespace SixRooms.Explorer;

/// <summary>
/// Finds, among the steps out of a progress state into new progress states, one that commutes with every other:
/// played after the other (walking from where the other left the player to where this one is taken) it is
/// still possible and ends in the same progress as the other played after it, and neither leaves progress
/// unchanged. Only that step is then followed.
///
/// Why no dead end is lost: a step left out, b, is still possible after the chosen step a and leads to the same
/// progress as a followed by b, so b's progress state reaches a state that is walked. Along the chosen steps the
/// left-out step stays possible (each chosen step was checked against it), and the chain of chosen steps only
/// goes to progress states never met before, so it ends where every step is followed; an ending is never a
/// step that is left out, and within a progress state every place reaches every other (checked before any step
/// is left out). This holds as long as a step that commutes with everything possible beside it stays so until
/// it is taken: in this game a pick-up, a lock opened or a puzzle solved in one place does not change what
/// another step elsewhere does, and any step where it does fails the check and is followed in full.
/// </summary>
internal sealed class ConfluenceCheck(PlaySession session, StateKeys keys, Action<TimedAction> playAgain)
{
    /// <summary>How many steps are tried as the one to follow before following them all.</summary>
    public const int Candidates = 3;

    public StateExplorer.ProgressStep? Choose(
        StateExplorer.ProgressNode node, IReadOnlyList<StateExplorer.ProgressStep> steps, Func<int, int, List<TimedAction>?> path)
    {
        foreach (var a in steps.Take(Candidates))
        {
            var commutes = true;
            foreach (var b in steps)
            {
                if (ReferenceEquals(a, b)) continue;
                var ab = After(node, a, b, path);
                var ba = ab is null ? null : After(node, b, a, path);
                if (ab is null || ba is null || !ab.Equals(ba))
                {
                    commutes = false;
                    break;
                }
            }
            if (commutes) return a;
        }
        return null;
    }

    /// <summary>The progress after <paramref name="first"/> and then <paramref name="then"/>, or null when the second is no longer possible.</summary>
    private StateKey? After(StateExplorer.ProgressNode node, StateExplorer.ProgressStep first, StateExplorer.ProgressStep then, Func<int, int, List<TimedAction>?> path)
    {
        first.Snapshot.Restore(session);
        // Where the step left the player, as that place is before the step; failing that, where it was taken.
        var here = node.Places.TryGetValue(keys.PlaceOf(), out var same) ? same : first.From;
        if (path(here, then.From) is not { } walk) return null;
        foreach (var step in walk)
        {
            playAgain(step);
            if (session.RequestedScene is not null || !keys.ProgressOf().Equals(first.ToProgress))
            {
                session.ForgetRequest();
                return null;
            }
        }
        foreach (var step in then.Actions) playAgain(step);
        if (session.RequestedScene is not null)
        {
            session.ForgetRequest();
            return null;
        }
        var progress = keys.ProgressOf();
        return progress.Equals(first.ToProgress) ? null : progress;
    }
}
