using SixRooms.Explorer;

namespace SixRooms.Explorer.Tests;

/// <summary>
/// One walk over the shipped game scene, shared by the tests that read it: breadth first from a new game,
/// as far as <see cref="States"/> states (the whole game is far larger; see the explorer's note).
/// </summary>
public sealed class ShippedGameWalk
{
    public const int States = 5000;

    public ShippedGameWalk()
    {
        Graph = new StateExplorer { StateLimit = States }.Explore();
    }

    public StateGraph Graph { get; }

    /// <summary>Writes the shortest way to a state as a replay file beside the test run, and returns its path.</summary>
    public string WriteReplay(Finding finding)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "explorer-findings");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{finding.Kind.Replace(' ', '-')}-{finding.State}.replay");
        Graph.ReplayTo(finding.State).Save(path);
        return path;
    }
}
