/*
 * Explores small fixture scenes into a state graph and runs the proofs over it. Scenes that can
 * always be won must give no faults, and scenes with a trap must give one dead end, whose shortest
 * path is compared tap by tap. The other tests explore a scene with and without the reduction of
 * steps, to show that it makes the graph smaller and keeps the kinds of fault found.
 */
using SixRooms.Explorer;

namespace SixRooms.Explorer.Tests;

/// <summary>The proofs on one-room scenes: one that can always be won, and ones where the key can be lost for good.</summary>
public class FixtureProofTests
{
    [Theory]
    [InlineData("KeyRoom")]
    [InlineData("TwoPickups")]
    public void A_room_that_can_always_be_won_passes_every_proof(string scene)
    {
        var graph = FixtureScenes.Explore(scene);
        var proofs = Proofs.Check(graph, FixtureScenes.Start(scene).Scene);

        Assert.Empty(proofs.Faults);
        // Sorted, since the order in which endings are found does not matter; an ending reached as
        // two separate states would appear twice and fail.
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
        // In the dead end the key is no longer held but counts as used, so it cannot be picked up
        // and tried on the lock.
        var stuck = graph.States[dead.State];
        Assert.Empty(stuck.Held);
        Assert.Contains("key", stuck.Used);
    }

    [Fact]
    public void Two_pick_ups_in_either_order_are_followed_once()
    {
        var reduced = FixtureScenes.Explore("TwoPickups");
        var full = FixtureScenes.Explore("TwoPickups", reduce: false);

        // Makes sure steps really were left out, so the smaller state count below has its cause in
        // the reduction.
        Assert.True(reduced.StepsLeftOut > 0);
        Assert.True(reduced.States.Count < full.States.Count, $"{reduced.States.Count} states, {full.States.Count} without leaving steps out");
    }

    [Fact]
    public void Taking_the_coin_before_the_key_is_found_although_each_pick_up_alone_is_harmless()
    {
        var graph = FixtureScenes.Explore("KeyRoomWithLoosePlank");
        var proofs = Proofs.Check(graph, FixtureScenes.Start("KeyRoomWithLoosePlank").Scene);

        var dead = Assert.Single(proofs.Faults, f => f.Kind == "dead end");
        Assert.Equal(["tap /Canvas/Rooms/room/wall_front/coin_spot"], graph.PathTo(dead.State).Select(s => s.ToString()));
    }

    /// <summary>Leaving commuting steps out finds the same faults as following every step.</summary>
    [Theory]
    [InlineData("KeyRoom")]
    [InlineData("TwoPickups")]
    [InlineData("KeyRoomWithDrain")]
    [InlineData("KeyRoomWithLoosePlank")]
    public void The_walk_that_leaves_steps_out_finds_what_the_whole_walk_finds(string scene)
    {
        // Compares the sorted kinds with duplicates kept, so the number of faults of each kind
        // must match too, while their states and paths may differ.
        string[] Faults(bool reduce) => Proofs.Check(FixtureScenes.Explore(scene, reduce), FixtureScenes.Start(scene).Scene).Faults
            .Select(f => f.Kind).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(Faults(reduce: false), Faults(reduce: true));
    }
}
