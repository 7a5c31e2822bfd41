using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The assist that comes up when the item box is first opened holding the drawer handle, played through the
/// shipped scenes: from a wall where the side table is on screen it rings the table and points at it; under a
/// close-up, where the table is not to be seen, the box speaks alone.
/// </summary>
public class FourthAssistTests
{
    private const string A = "/Canvas/Rooms/roomA";
    private const string Assist = "/Canvas/Tutorial/assist4";

    [Theory]
    [InlineData("north wall", "pointNorth", A + "/wall_front/sideTable_edge/sideTable_edge_tap")]
    [InlineData("west wall", "pointWest", A + "/wall_left/sideTable")]
    [InlineData("flower pot close-up", null, null)]
    public void The_assist_rings_the_side_table_only_where_it_is_on_screen(string where, string? pointer, string? marked)
    {
        var game = new GamePlayer().Start();
        game.Tap("/Canvas/StartButton");
        game.Tap("/Canvas/Tutorial/assist1/assist1Box/assist1Next");
        game.Tap("/Canvas/Tutorial/assist2/assist2Box/assist2Next");
        game.Tap("/Canvas/Tutorial/assist3/assist3Box/assist3Next");
        game.Tap($"{A}/wall_front/flowerPot");
        game.Tap($"{A}/wall_front/flowerPot/flowerpot_zoomed/leftDrawHundle_spot");
        if (where != "flower pot close-up") game.Tap($"{A}/wall_front/flowerPot/flowerpot_zoomed/flowerpot_back");
        if (where == "west wall") game.Tap("/Canvas/turnArrows/buttonLeft");

        game.Tap("/Canvas/HUD/buttonItemBox");

        Assert.True(game.Object($"{Assist}/assist4Box").ActiveInTree);
        foreach (var p in new[] { "pointNorth", "pointWest" })
            Assert.Equal(p == pointer, game.Object($"{Assist}/{p}").ActiveInTree);
        if (pointer is null || marked is null) return;
        var ring = Layout.WorldRect(game.Object($"{Assist}/{pointer}/{pointer}Ring"));
        var target = Layout.WorldRect(game.Object(marked));
        var (cx, cy) = (ring.X + ring.Width / 2, ring.Y + ring.Height / 2);
        Assert.True(cx > target.X && cx < target.Right && cy > target.Y && cy < target.Bottom,
            $"the ring {ring} is not on {marked} {target}");
        var tail = Layout.WorldRect(game.Object($"{Assist}/{pointer}/{pointer}Tail"));
        Assert.InRange(tail.X + tail.Width / 2, ring.X, ring.Right);
    }
}
