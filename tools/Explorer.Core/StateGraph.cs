namespace SixRooms.Explorer;

/// <summary>One state met: how it was first reached (a shortest path, breadth first), and what it shows.</summary>
public sealed class StateNode
{
    public required int Id { get; init; }
    public required StateKey Key { get; init; }
    public int Parent { get; set; } = -1;
    /// <summary>What the player did from the parent to get here: one action, or an overlay opened and one of its controls.</summary>
    public IReadOnlyList<TimedAction> Via { get; set; } = [];
    public int Depth { get; set; }

    /// <summary>The progress state this state belongs to (see <see cref="StateGraph.ProgressStates"/>); -1 for an ending.</summary>
    public int Progress { get; init; } = -1;

    /// <summary>The ending scene this node stands for, or null for a state of play.</summary>
    public string? Ending { get; init; }

    /// <summary>The hint rule that holds here (0: none).</summary>
    public int HintRule { get; set; }

    /// <summary>The room the player is in (its object's name).</summary>
    public string Room { get; set; } = "";

    /// <summary>Item names held, slot order.</summary>
    public string[] Held { get; set; } = [];

    /// <summary>Item names in the used-items log.</summary>
    public string[] Used { get; set; } = [];

    /// <summary>The scene put back to expand this state; dropped once it has been expanded.</summary>
    internal SceneSnapshot? Snapshot { get; set; }

    /// <summary>For a state with an item's inspect view open, that view and all but the place under it (see <see cref="StateKeys.OverlayOf"/>).</summary>
    internal StateKey? Overlay { get; set; }


    public List<int> Next { get; } = new();
}

/// <summary>What one action did: the states it went from and to and the bindings it ran.</summary>
public sealed record Transition(int From, int To, IReadOnlyList<TimedAction> Steps);

/// <summary>
/// An action and the frames the game took over it, until everything it set going had ended; a tap repeated
/// (a wheel stepped on) lists the frame each press began, counted from the action's start. An icon tap names
/// the item it selected.
/// </summary>
public sealed record TimedAction(PlayerAction Action, int Frames, IReadOnlyList<int> Presses, string? Item = null)
{
    public override string ToString() => Action.ToString();
}

/// <summary>Everything the explorer found.</summary>
public sealed class StateGraph
{
    public List<StateNode> States { get; } = new();
    public List<Transition> Transitions { get; } = new();

    /// <summary>Where each binding operation ("Component.Operation") was first run: the state it was run from.</summary>
    public Dictionary<string, int> OperationsCalled { get; } = new(StringComparer.Ordinal);

    /// <summary>Controls a tap reached in some state, by path.</summary>
    public HashSet<string> ControlsReached { get; } = new(StringComparer.Ordinal);

    /// <summary>Objects that were on screen in some state, by path.</summary>
    public HashSet<string> ObjectsShown { get; } = new(StringComparer.Ordinal);

    public List<Finding> Findings { get; } = new();

    /// <summary>How many progress states (states of play that differ in more than where the player stands) were walked.</summary>
    public int ProgressStates { get; set; }

    /// <summary>Progress steps left out because another step commutes with them (see the explorer).</summary>
    public int StepsLeftOut { get; set; }

    /// <summary>Progress states where every step was followed, because none could be shown to commute with the rest.</summary>
    public int FullyExpanded { get; set; }

    public TimeSpan Elapsed { get; set; }

    /// <summary>Frames the game ran before the first action (the scene's start, settled).</summary>
    public long StartFrames { get; set; }

    /// <summary>A replay file that plays the shortest way from a new game to the state.</summary>
    public SixRooms.Platform.Replay.ReplayFile ReplayTo(int id, string scene = SixRooms.Game.GameScenes.Game)
    {
        var events = new List<SixRooms.Platform.Replay.ReplayEvent>();
        var frame = StartFrames;
        foreach (var step in PathTo(id))
        {
            foreach (var press in step.Presses)
            {
                var a = step.Action;
                events.Add(a.IsKey
                    ? new SixRooms.Platform.Replay.ReplayEvent(frame + press, SixRooms.Platform.Replay.ReplayEvent.KeyPress, Key: a.KeyName)
                    : new SixRooms.Platform.Replay.ReplayEvent(frame + press, SixRooms.Platform.Replay.ReplayEvent.Tap, a.X, a.Y));
            }
            frame += step.Frames;
        }
        return new SixRooms.Platform.Replay.ReplayFile { Scene = scene, Events = events, Frames = frame + 1 };
    }

    /// <summary>How many distinct saves were closed, reopened and compared.</summary>
    public int SavesChecked { get; set; }

    public IEnumerable<StateNode> Endings => States.Where(s => s.Ending is not null);

    /// <summary>The actions from the start to a state, first first: a shortest way there.</summary>
    public List<TimedAction> PathTo(int id)
    {
        var nodes = new List<StateNode>();
        for (var n = States[id]; n.Parent >= 0; n = States[n.Parent]) nodes.Add(n);
        nodes.Reverse();
        return nodes.SelectMany(n => n.Via).ToList();
    }
}

/// <summary>Something the explorer found wrong, at a state (with its shortest path) or in general.</summary>
public sealed record Finding(string Kind, string Message, int State = -1);
