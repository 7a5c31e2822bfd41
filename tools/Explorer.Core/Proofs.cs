using SixRooms.Game;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>What the walk proves about the content, and what it only reports.</summary>
public sealed class Proofs
{
    public static readonly string[] EndingScenes = [GameScenes.NormalEnd, GameScenes.TrueEnd];

    private Proofs(StateGraph graph) => Graph = graph;

    public StateGraph Graph { get; }

    /// <summary>Faults: a dead end, an ending never reached, an item never used, a save that does not come back, a failing handler...</summary>
    public List<Finding> Faults { get; } = new();

    /// <summary>States whose hint rule is one the player has already gone past, by rule.</summary>
    public Dictionary<int, List<int>> StaleHints { get; } = new();

    /// <summary>States where no hint rule holds.</summary>
    public List<int> NoHint { get; } = new();

    public static Proofs Check(StateGraph graph, GameScene scene)
    {
        var p = new Proofs(graph);
        p.Faults.AddRange(graph.Findings);
        p.DeadEnds();
        p.BothEndings();
        p.ItemsUsed();
        p.ControlsReachable(scene);
        p.OperationsCalled(scene);
        p.Hints();
        return p;
    }

    private void DeadEnds()
    {
        var canEnd = new bool[Graph.States.Count];
        var back = new List<int>[Graph.States.Count];
        for (var i = 0; i < back.Length; i++) back[i] = new List<int>();
        foreach (var t in Graph.Transitions) back[t.To].Add(t.From);
        var queue = new Queue<int>();
        foreach (var e in Graph.Endings.Where(e => EndingScenes.Contains(e.Ending)))
        {
            canEnd[e.Id] = true;
            queue.Enqueue(e.Id);
        }
        while (queue.Count > 0)
            foreach (var from in back[queue.Dequeue()])
                if (!canEnd[from])
                {
                    canEnd[from] = true;
                    queue.Enqueue(from);
                }
        // States are numbered breadth first, so the first one found has a shortest path.
        var stuck = Graph.States.Where(s => !canEnd[s.Id] && s.Ending is null).ToList();
        if (stuck.Count > 0)
            Faults.Add(new Finding("dead end", $"{stuck.Count} states can no longer reach an ending; holding [{string.Join(", ", stuck[0].Held)}], used [{string.Join(", ", stuck[0].Used)}]", stuck[0].Id));
    }

    private void BothEndings()
    {
        foreach (var ending in EndingScenes)
            if (!Graph.Endings.Any(e => e.Ending == ending))
                Faults.Add(new Finding("ending not reached", $"no state leads to {ending}"));
    }

    /// <summary>Every item picked up is used up somewhere, or carried into an ending.</summary>
    private void ItemsUsed()
    {
        var held = Graph.States.SelectMany(s => s.Held).ToHashSet(StringComparer.Ordinal);
        var used = Graph.States.SelectMany(s => s.Used).ToHashSet(StringComparer.Ordinal);
        foreach (var t in Graph.Transitions.Where(t => Graph.States[t.To].Ending is not null))
            used.UnionWith(Graph.States[t.From].Held);
        foreach (var item in held.Order(StringComparer.Ordinal))
            if (!used.Contains(item))
                Faults.Add(new Finding("item never used", $"{item} is picked up but no reachable state uses it",
                    Graph.States.First(s => s.Held.Contains(item)).Id));
    }

    /// <summary>Every control the content draws (a button outside the hidden "pending" groups) is tapped in some state.</summary>
    private void ControlsReachable(GameScene scene)
    {
        foreach (var o in scene.AllObjects())
        {
            if (o.GetComponent<Button>() is null || InPending(o)) continue;
            if (!Graph.ControlsReached.Contains(o.Path))
                Faults.Add(new Finding("control never reachable", $"{o.Path} is never on screen where a tap reaches it"));
        }
    }

    /// <summary>Every operation the scene binds to a control or an animation is run in some state.</summary>
    private void OperationsCalled(GameScene scene)
    {
        foreach (var name in BoundOperations(scene).Order(StringComparer.Ordinal))
            if (!Graph.OperationsCalled.ContainsKey(name))
                Faults.Add(new Finding("handler never called", $"{name} is bound in the scene but no reachable state runs it"));
    }

    /// <summary>"Component.Operation" of every binding the scene holds (show/hide of an object itself as "object.show").</summary>
    public static HashSet<string> BoundOperations(GameScene scene)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in scene.AllObjects())
        {
            if (InPending(o)) continue;
            foreach (var c in o.Components)
            {
                IEnumerable<Binding> bindings = c switch
                {
                    Button b => b.onPress.Concat(b.onRelease).Concat(b.onClick),
                    Animation a => a.events.Select(e => e.call).OfType<Binding>(),
                    _ => [],
                };
                foreach (var b in bindings) names.Add($"{b.ComponentType ?? "object"}.{b.Operation}");
            }
        }
        return names;
    }

    /// <summary>
    /// A rule is stale in a state when the player got there after a later rule had already been shown: the
    /// list gives advice they have gone past. The highest rule met on the way is carried forward over every
    /// transition until nothing changes.
    /// </summary>
    private void Hints()
    {
        var best = Graph.States.Select(s => s.HintRule).ToArray();
        var changed = true;
        while (changed)
        {
            changed = false;
            foreach (var t in Graph.Transitions)
            {
                if (Graph.States[t.To].Ending is not null || best[t.From] <= best[t.To]) continue;
                best[t.To] = best[t.From];
                changed = true;
            }
        }
        foreach (var s in Graph.States.Where(s => s.Ending is null))
        {
            if (s.HintRule == 0) NoHint.Add(s.Id);
            else if (s.HintRule < best[s.Id])
            {
                if (!StaleHints.TryGetValue(s.HintRule, out var list)) StaleHints[s.HintRule] = list = new List<int>();
                list.Add(s.Id);
            }
        }
    }

    private static bool InPending(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.Name == "pending") return true;
        return false;
    }
}
