/*
 * Turns paths of the state graph into replay text, parses that text again and plays it on a fresh
 * runtime, so writing, reading and playing are all covered. The end of the play is then compared
 * with the graph's state.
 */
using SixRooms.Explorer;
using SixRooms.Platform.Replay;

namespace SixRooms.Explorer.Tests;

/// <summary>The explorer's shortest ways, written as replay files, replay to the very state they lead to.</summary>
public class ReplayOfPathsTests
{
    [Theory]
    [InlineData("NormalEnd")]
    [InlineData("TrueEnd")]
    public void The_way_to_each_ending_replays_into_that_ending(string ending)
    {
        var graph = FixtureScenes.Explore("KeyRoom");
        var target = graph.Endings.Single(e => e.Ending == ending);

        var text = graph.ReplayTo(target.Id, "KeyRoom").ToText();
        var (loop, _, log) = FixtureScenes.Replay(ReplayFile.Parse(text));

        Assert.Equal(ending, loop.Current!.Name);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_way_to_the_dead_end_replays_into_the_same_state()
    {
        var graph = FixtureScenes.Explore("KeyRoomWithDrain");
        var dead = Proofs.Check(graph, FixtureScenes.Start("KeyRoomWithDrain").Scene).Faults.Single(f => f.Kind == "dead end");

        var (loop, services, log) = FixtureScenes.Replay(ReplayFile.Parse(graph.ReplayTo(dead.State, "KeyRoomWithDrain").ToText()));

        // The key is computed afresh from the replayed scene and its store, so equality covers all
        // that the explorer counts as state.
        var replayed = new StateKeys(loop.Current!, services.Store).Of();
        Assert.Equal(graph.States[dead.State].Key, replayed);
    }
}
