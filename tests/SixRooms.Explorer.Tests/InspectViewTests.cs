/*
 * Compares the lean walk, which leaves out repeated walks of an item's inspect view, with the
 * whole walk on scenes where the key can be inspected or boxed. The lean graph must be smaller,
 * still reach both endings and still show the dead end made inside the view.
 */
using SixRooms.Explorer;

namespace SixRooms.Explorer.Tests;

/// <summary>An item's inspect view opened over different places is walked inside over one of them only.</summary>
public class InspectViewTests
{
    [Fact]
    public void Snapping_the_key_in_its_view_is_found_as_a_dead_end_though_the_view_is_walked_over_one_place()
    {
        var lean = FixtureScenes.Explore("KeyRoomWithSnappingKey");
        var whole = FixtureScenes.Explore("KeyRoomWithSnappingKey", leaveInspectOut: false);
        var proofs = Proofs.Check(lean, FixtureScenes.Start("KeyRoomWithSnappingKey").Scene);

        var dead = Assert.Single(proofs.Faults, f => f.Kind == "dead end");
        // Only the last step is fixed: the tap that snaps the key is what loses the game, however
        // the path gets to the view.
        Assert.Equal("tap /Canvas/Items/itemList/key_A1/snap", lean.PathTo(dead.State).Last().ToString());
        Assert.Contains("key_A1", lean.States[dead.State].Used);
        Assert.Equal(["NormalEnd", "TrueEnd"], lean.Endings.Select(e => e.Ending!).Order());
        Assert.True(lean.States.Count < whole.States.Count, $"{lean.States.Count} states, {whole.States.Count} walking every view over every place");
    }

    /// <summary>Whatever the levers leave out, the faults found are the whole walk's.</summary>
    [Theory]
    [InlineData("KeyRoomWithSnappingKey")]
    [InlineData("KeyRoomWithBox")]
    [InlineData("KeyRoomWithBoxAndDrain")]
    public void The_walk_over_one_place_per_view_finds_what_the_whole_walk_finds(string scene)
    {
        // One flag switches all three reductions together, so a fault hidden by their combination
        // shows up as well.
        string[] Faults(bool lean) => Proofs.Check(FixtureScenes.Explore(scene, reduce: lean, leaveSelectionOut: lean, leaveInspectOut: lean), FixtureScenes.Start(scene).Scene)
            .Faults.Select(f => f.Kind).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(Faults(lean: false), Faults(lean: true));
    }
}
