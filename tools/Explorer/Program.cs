using System.Globalization;
using SixRooms.Explorer;

// Walks every state of the shipped game scene and reports what it proves and finds; writes the puzzle map
// (map.dot, map.txt, and map.png when Graphviz's dot is installed) into the output folder.
//   dotnet run --project tools/Explorer -c Release -- [--limit N] [--no-saves] [--out folder]
// --limit stops the walk after N states (the map then shows what it met); --no-saves skips taking every save back.
var limit = 3_000_000;
var checkSaves = true;
var output = Path.Combine(AppContext.BaseDirectory, "out");
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--limit" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
            limit = n;
            i++;
            break;
        case "--no-saves":
            checkSaves = false;
            break;
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: Explorer [--limit N] [--no-saves] [--out folder]");
            return 2;
    }
}

var graph = new StateExplorer { Progress = Console.Error.WriteLine, StateLimit = limit, CheckSaves = checkSaves }.Explore();
var complete = !graph.Findings.Any(f => f.Kind == "too many states");
Console.WriteLine($"{graph.States.Count} states in {graph.ProgressStates} progress states, {graph.Transitions.Count} transitions, " +
    $"{graph.StepsLeftOut} commuting steps left out ({graph.FullyExpanded} progress states followed in full), {graph.SavesChecked} saves checked, " +
    $"{graph.Elapsed.TotalSeconds:0.0} s" + (complete ? "" : " (stopped at the limit)"));
var proofs = Proofs.Check(graph, new PlaySession().Scene);
Directory.CreateDirectory(output);
var faults = complete ? proofs.Faults : proofs.Faults.Where(f => f.Kind is "handler failed" or "never settles" or "save does not restore").ToList();
foreach (var f in faults.Take(20))
{
    var where = "";
    if (f.State >= 0)
    {
        var path = Path.Combine(output, $"{f.Kind.Replace(' ', '-')}-{f.State}.replay");
        graph.ReplayTo(f.State).Save(path);
        where = $" (replay: {path})";
    }
    Console.WriteLine($"{f.Kind}: {f.Message}{where}");
}
var map = new PuzzleMap(graph);
File.WriteAllText(Path.Combine(output, "map.dot"), map.ToDot());
File.WriteAllText(Path.Combine(output, "map.txt"), map.ToText());
Console.WriteLine($"map: {Path.Combine(output, "map.txt")}");
try
{
    using var dot = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("dot", ["-Tpng", "-o", Path.Combine(output, "map.png"), Path.Combine(output, "map.dot")]) { UseShellExecute = false })!;
    dot.WaitForExit();
    Console.WriteLine(dot.ExitCode == 0 ? $"map: {Path.Combine(output, "map.png")}" : "map: dot failed; map.dot is there");
}
catch (System.ComponentModel.Win32Exception)
{
    Console.WriteLine("map: Graphviz's dot is not installed (tools/setup.sh --map installs it); map.dot is there");
}
Console.WriteLine($"hints: {proofs.NoHint.Count} states with no rule; stale rules: " +
    string.Join(", ", proofs.StaleHints.OrderBy(p => p.Key).Select(p => $"rule {p.Key} in {p.Value.Count}")));
return faults.Count == 0 ? 0 : 1;
