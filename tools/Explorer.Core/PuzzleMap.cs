using System.Globalization;
using System.Text;

namespace SixRooms.Explorer;

/// <summary>
/// The puzzle map a walk found: every item picked up and every use of an item (the control it was used on) as a
/// node, grouped by room; an arrow from an item to each use of it, from a use to each item or use that first
/// became possible after it on the shortest way there, and into each ending from the last use before it.
/// </summary>
public sealed class PuzzleMap
{
    private readonly Dictionary<string, (string Label, string Room)> _nodes = new(StringComparer.Ordinal);
    private readonly SortedSet<(string From, string To)> _edges = new();

    public PuzzleMap(StateGraph graph)
    {
        Graph = graph;
        var firstPick = new Dictionary<string, int>(StringComparer.Ordinal);
        var firstUse = new Dictionary<string, (int State, string Control)>(StringComparer.Ordinal);
        foreach (var t in graph.Transitions)
        {
            var from = graph.States[t.From];
            var to = graph.States[t.To];
            if (to.Ending is not null) continue;
            foreach (var item in to.Held.Except(from.Held).Except(from.Used))
                if (!firstPick.TryGetValue(item, out var known) || graph.States[known].Depth > to.Depth) firstPick[item] = to.Id;
            foreach (var item in to.Used.Except(from.Used))
            {
                var control = t.Steps[^1].Action.Control;
                if (!firstUse.TryGetValue(item, out var known) || graph.States[known.State].Depth > to.Depth) firstUse[item] = (to.Id, control);
            }
        }
        foreach (var (item, state) in firstPick) _nodes["item:" + item] = (item, graph.States[state].Room);
        foreach (var (item, (state, control)) in firstUse)
        {
            _nodes["use:" + item] = ($"{item} used on\\n{Short(control)}", graph.States[state].Room);
            if (_nodes.ContainsKey("item:" + item)) _edges.Add(("item:" + item, "use:" + item));
        }
        foreach (var (item, state) in firstPick) LastUseBefore(state, "item:" + item);
        foreach (var (item, (state, _)) in firstUse) LastUseBefore(graph.States[state].Parent, "use:" + item);
        foreach (var ending in graph.Endings.Where(e => Proofs.EndingScenes.Contains(e.Ending)))
        {
            _nodes["end:" + ending.Ending] = (ending.Ending!, "");
            LastUseBefore(ending.Parent, "end:" + ending.Ending);
        }
    }

    public StateGraph Graph { get; }

    /// <summary>The map in Graphviz's language: one cluster per room, the endings last.</summary>
    public string ToDot()
    {
        var b = new StringBuilder();
        b.Append("digraph puzzles {\n  rankdir=LR;\n  node [shape=box, fontname=\"sans\"];\n");
        b.Append(CultureInfo.InvariantCulture, $"  label=\"{Figures()}\";\n");
        foreach (var room in _nodes.Values.Select(n => n.Room).Where(r => r.Length > 0).Distinct().Order(StringComparer.Ordinal))
        {
            b.Append(CultureInfo.InvariantCulture, $"  subgraph \"cluster_{room}\" {{\n    label=\"{room}\";\n");
            foreach (var (id, n) in _nodes.Where(p => p.Value.Room == room).OrderBy(p => p.Key, StringComparer.Ordinal))
                b.Append(CultureInfo.InvariantCulture, $"    \"{id}\" [label=\"{n.Label}\"{(id.StartsWith("use:", StringComparison.Ordinal) ? ", shape=ellipse" : "")}];\n");
            b.Append("  }\n");
        }
        b.Append("  { rank=sink;");
        foreach (var id in _nodes.Keys.Where(k => k.StartsWith("end:", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            b.Append(CultureInfo.InvariantCulture, $" \"{id}\" [label=\"{_nodes[id].Label}\", shape=doubleoctagon];");
        b.Append(" }\n");
        foreach (var (from, to) in _edges) b.Append(CultureInfo.InvariantCulture, $"  \"{from}\" -> \"{to}\";\n");
        b.Append("}\n");
        return b.ToString();
    }

    /// <summary>The same as text: the figures, then each node by room with what leads to it.</summary>
    public string ToText()
    {
        var b = new StringBuilder();
        b.Append(Figures()).Append('\n');
        foreach (var group in _nodes.GroupBy(p => p.Value.Room).OrderBy(g => g.Key.Length == 0 ? "~" : g.Key, StringComparer.Ordinal))
        {
            b.Append('\n').Append(group.Key.Length == 0 ? "endings" : group.Key).Append('\n');
            foreach (var (id, n) in group.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                var from = _edges.Where(e => e.To == id).Select(e => _nodes[e.From].Label.Replace("\\n", " ")).ToList();
                b.Append("  ").Append(n.Label.Replace("\\n", " "));
                if (from.Count > 0) b.Append("  <-  ").Append(string.Join("; ", from));
                b.Append('\n');
            }
        }
        return b.ToString();
    }

    private string Figures()
    {
        var complete = !Graph.Findings.Any(f => f.Kind == "too many states");
        return string.Create(CultureInfo.InvariantCulture,
            $"{Graph.States.Count} states, {Graph.Transitions.Count} transitions, {Graph.Elapsed.TotalSeconds:0.0} s{(complete ? "" : " (walk stopped at its limit: the map shows what it met)")}");
    }

    /// <summary>An arrow from the last use on the shortest way to a state into the node.</summary>
    private void LastUseBefore(int state, string node)
    {
        for (var n = state; n >= 0; n = Graph.States[n].Parent)
        {
            var s = Graph.States[n];
            if (s.Parent < 0) return;
            var gained = s.Used.Except(Graph.States[s.Parent].Used).FirstOrDefault();
            if (gained is not null && _nodes.ContainsKey("use:" + gained) && "use:" + gained != node)
            {
                _edges.Add(("use:" + gained, node));
                return;
            }
        }
    }

    private static string Short(string control) => control[(control.LastIndexOf('/') + 1)..];
}
