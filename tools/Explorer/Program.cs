using SixRooms.Explorer;

var limit = int.Parse(Environment.GetEnvironmentVariable("LIMIT") ?? "1000000");
var saves = Environment.GetEnvironmentVariable("NOSAVE") is null;
var graph = new StateExplorer { Progress = Console.Error.WriteLine, StateLimit = limit, CheckSaves = saves }.Explore();
Console.WriteLine($"{graph.States.Count} states, {graph.Transitions.Count} transitions, {graph.Elapsed.TotalSeconds:0.0} s");
foreach (var f in graph.Findings.Take(40)) Console.WriteLine($"{f.Kind}: {f.Message} (state {f.State})");
Console.WriteLine(string.Join(" ", graph.States.GroupBy(s => s.Depth).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}")));

if (Environment.GetEnvironmentVariable("DIAG") is not null)
{
    var keys = new StateKeys(new PlaySession());
    var root = graph.States[0].Key;
    var dims = new Dictionary<string, int>();
    foreach (var st in graph.States.Where(s => s.Ending is null))
        foreach (var d in keys.Differences(root, st.Key).Where(d => d.Contains("HUD") || d.Contains("zoomed") || d.Contains("Tutorial") || d.Contains("itemList")))
            dims[d] = dims.GetValueOrDefault(d) + 1;
    foreach (var (d, n) in dims.OrderByDescending(p => p.Value).Take(40)) Console.WriteLine($"{n} {d}");
}
