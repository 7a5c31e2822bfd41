/*
 * Builds the puzzle map from the explored key room and looks for single edges in its graph text
 * and its plain text, so the layout and order of the rest are free to change.
 */
using SixRooms.Explorer;

namespace SixRooms.Explorer.Tests;

public class PuzzleMapTests
{
    [Fact]
    public void The_map_of_the_key_room_leads_from_the_key_to_its_use_on_the_lock_and_on_to_both_endings()
    {
        var map = new PuzzleMap(FixtureScenes.Explore("KeyRoom"));

        var dot = map.ToDot();
        Assert.Contains("subgraph \"cluster_room\"", dot);
        Assert.Contains("\"item:key\" -> \"use:key\"", dot);
        Assert.Contains("\"use:key\" -> \"end:NormalEnd\"", dot);
        Assert.Contains("\"use:key\" -> \"end:TrueEnd\"", dot);
        Assert.Contains("key used on lock  <-  key", map.ToText());
    }
}
