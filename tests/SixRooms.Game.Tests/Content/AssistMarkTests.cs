using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The tutorial's assists mark what they speak of, played through the shipped scenes. The one that comes up when
/// the item box is first opened holding the drawer handle rings the side table and points at it from a wall where
/// the table is on screen; under a close-up, where the table is not to be seen, its box speaks alone.
/// </summary>
public class AssistMarkTests
{
    private const string A = "/Canvas/Rooms/roomA";
    private const string Assist = "/Canvas/Tutorial/assist4";

    /// <summary>The assists that speak of one thing ring it: the first the flower pot, the third the bag.</summary>
    [Theory]
    [InlineData("assist1", "assist1/animTapAssist1", A + "/wall_front/flowerPot")]
    [InlineData("assist3", "assist3/animTapAssist3", "/Canvas/HUD/buttonItemBox")]
    public void An_assist_rings_what_it_speaks_of(string assist, string ring, string marked)
    {
        var game = new GamePlayer().Start();
        game.Tap("/Canvas/StartButton");
        if (assist == "assist3")
        {
            game.Tap("/Canvas/Tutorial/assist1/assist1Box/assist1Next");
            game.Tap("/Canvas/Tutorial/assist2/assist2Box/assist2Next");
        }
        Assert.True(game.Object($"/Canvas/Tutorial/{ring}").ActiveInTree);
        AssertOn(game, $"/Canvas/Tutorial/{ring}", marked);
    }

    private static void AssertOn(GamePlayer game, string ringPath, string marked)
    {
        var ring = Layout.WorldRect(game.Object(ringPath));
        var target = Layout.WorldRect(game.Object(marked));
        var (cx, cy) = (ring.X + ring.Width / 2, ring.Y + ring.Height / 2);
        Assert.True(cx > target.X && cx < target.Right && cy > target.Y && cy < target.Bottom,
            $"the ring {ring} is not on {marked} {target}");
    }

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
        AssertOn(game, $"{Assist}/{pointer}/{pointer}Ring", marked);
        var ring = Layout.WorldRect(game.Object($"{Assist}/{pointer}/{pointer}Ring"));
        var tail = Layout.WorldRect(game.Object($"{Assist}/{pointer}/{pointer}Tail"));
        Assert.InRange(tail.X + tail.Width / 2, ring.X, ring.Right);
    }
}
