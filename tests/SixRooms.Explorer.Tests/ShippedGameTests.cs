/*
 * Reads one shared walk of the shipped scene, built once by the class fixture, for findings and
 * for a replay that must land on the state it was made for.
 */
using SixRooms.Explorer;
using SixRooms.Platform.Replay;

namespace SixRooms.Explorer.Tests;

/// <summary>What the walk over the shipped game scene checks in every state it meets.</summary>
public class ShippedGameTests(ShippedGameWalk walk) : IClassFixture<ShippedGameWalk>
{
    [Fact]
    public void In_every_state_met_handlers_run_without_fault_everything_settles_and_the_save_comes_back_whole()
    {
        // The walk stops at its state limit, so that finding is expected.
        var faults = walk.Graph.Findings.Where(f => f.Kind != "too many states").ToList();
        var report = faults.Take(5).Select(f => $"{f.Kind}: {f.Message}" + (f.State >= 0 ? $"\n  replay: {walk.WriteReplay(f)}" : ""));
        Assert.True(faults.Count == 0, $"{faults.Count} findings:\n" + string.Join("\n", report));
        // Guards against passing with hardly any saves checked.
        Assert.True(walk.Graph.SavesChecked > 100, $"only {walk.Graph.SavesChecked} saves were checked");
    }

    [Fact]
    public void The_shortest_way_to_the_last_state_met_replays_to_that_same_state()
    {
        var last = walk.Graph.States.Last(s => s.Ending is null);
        // Going through text puts the replay file format under test as well.
        var replay = ReplayFile.Parse(walk.Graph.ReplayTo(last.Id).ToText());

        var (loop, services, log) = FixtureScenes.Replay(replay);

        Assert.Equal(last.Key, new StateKeys(loop.Current!, services.Store).Of());
        Assert.Empty(log.Errors);
    }
}
