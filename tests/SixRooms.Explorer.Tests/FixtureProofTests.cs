using SixRooms.Explorer;

namespace SixRooms.Explorer.Tests;

/// <summary>The proofs on two one-room scenes: one that can always be won, and one where the key can be lost for good.</summary>
public class FixtureProofTests
{
    [Fact]
    public void A_room_that_can_always_be_won_passes_every_proof()
    {
        var graph = FixtureScenes.Explore("KeyRoom");
        var proofs = Proofs.Check(graph, FixtureScenes.Start("KeyRoom").Scene);

        Assert.Empty(proofs.Faults);
        Assert.Equal(["NormalEnd", "TrueEnd"], graph.Endings.Select(e => e.Ending!).Order());
    }

    [Fact]
    public void Dropping_the_key_down_the_drain_is_found_as_a_dead_end_with_the_shortest_way_there()
    {
        var graph = FixtureScenes.Explore("KeyRoomWithDrain");
        var proofs = Proofs.Check(graph, FixtureScenes.Start("KeyRoomWithDrain").Scene);

        var dead = Assert.Single(proofs.Faults, f => f.Kind == "dead end");
        Assert.Equal(
            ["tap /Canvas/Rooms/room/wall_front/key_spot", "tap /Canvas/Rooms/room/wall_front/drain"],
            graph.PathTo(dead.State).Select(s => s.ToString()));
        var stuck = graph.States[dead.State];
        Assert.Empty(stuck.Held);
        Assert.Contains("key", stuck.Used);
    }
}
