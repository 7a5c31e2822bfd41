/*
 * Compares two walks of small fixture scenes: a lean one that leaves out places with an item
 * selected, and a whole one made with leaveSelectionOut false. Each test explores a scene by name,
 * then hands the graph and a freshly started copy of the scene to Proofs.Check. The lean walk may
 * meet fewer states, but must reach the same endings and faults.
 */
using SixRooms.Explorer;

namespace SixRooms.Explorer.Tests;

/// <summary>A room with an item box: places with an item selected are walked only through the taps that look at the selection.</summary>
public class SelectionLeverTests
{
    [Fact]
    public void The_key_used_from_the_box_opens_the_door_and_every_proof_passes_with_fewer_states()
    {
        var lean = FixtureScenes.Explore("KeyRoomWithBox");
        var whole = FixtureScenes.Explore("KeyRoomWithBox", leaveSelectionOut: false);

        Assert.Empty(Proofs.Check(lean, FixtureScenes.Start("KeyRoomWithBox").Scene).Faults);
        Assert.Equal(["NormalEnd", "TrueEnd"], lean.Endings.Select(e => e.Ending!).Order());
        // Strictly fewer, so a lean walk that quietly fell back to the whole one fails here.
        Assert.True(lean.States.Count < whole.States.Count, $"{lean.States.Count} states, {whole.States.Count} walking the selected places too");
    }

    [Fact]
    public void Dropping_the_selected_key_down_the_drain_is_found_with_the_shortest_way_there()
    {
        var graph = FixtureScenes.Explore("KeyRoomWithBoxAndDrain");
        var proofs = Proofs.Check(graph, FixtureScenes.Start("KeyRoomWithBoxAndDrain").Scene);

        var dead = Assert.Single(proofs.Faults, f => f.Kind == "dead end");
        // Four taps, the bag opened before or after the key is picked up.
        var path = graph.PathTo(dead.State).Select(s => s.ToString()).ToList();
        // Slices pin the path at four taps: the last two have a fixed order, the first two are
        // sorted because either order is equally short.
        Assert.Equal(["tap /Canvas/Box/itembox/slot0", "tap /Canvas/Rooms/room/wall_front/drain"], path[2..]);
        Assert.Equal(["tap /Canvas/Box/bag", "tap /Canvas/Rooms/room/wall_front/key_spot"], path[..2].Order(StringComparer.Ordinal));
        Assert.Contains("key_A1", graph.States[dead.State].Used);
    }

    /// <summary>Leaving the selected places out finds the same faults as walking them.</summary>
    [Fact]
    public void Where_the_open_box_cannot_be_tapped_the_walk_is_made_whole()
    {
        var lean = FixtureScenes.Explore("KeyRoomWithCoveredBox");
        var whole = FixtureScenes.Explore("KeyRoomWithCoveredBox", leaveSelectionOut: false);

        // Equal keys in equal order show that the lean setting changed nothing in this scene.
        Assert.Equal(whole.States.Select(s => s.Key), lean.States.Select(s => s.Key));
        Assert.Empty(Proofs.Check(lean, FixtureScenes.Start("KeyRoomWithCoveredBox").Scene).Faults);
    }

    [Theory]
    [InlineData("KeyRoomWithBox")]
    [InlineData("KeyRoomWithBoxAndDrain")]
    [InlineData("KeyRoomWithCoveredBox")]
    public void The_walk_without_selected_places_finds_what_the_whole_walk_finds(string scene)
    {
        // Only the kinds are compared, sorted, because state numbers differ between walks;
        // repeated kinds are kept, so the number of faults must match too.
        string[] Faults(bool lean) => Proofs.Check(FixtureScenes.Explore(scene, leaveSelectionOut: lean), FixtureScenes.Start(scene).Scene).Faults
            .Select(f => f.Kind).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(Faults(lean: false), Faults(lean: true));
    }
}
