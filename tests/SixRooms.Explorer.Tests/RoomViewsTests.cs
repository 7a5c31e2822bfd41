using SixRooms.Explorer;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer.Tests;

/// <summary>
/// Every door shows the wall it opens onto and hides the others, so which wall of a room was last seen tells
/// nothing while the player is elsewhere; counted, it multiplies every place by the walls the other rooms were
/// left at.
/// </summary>
public class RoomViewsTests
{
    private const string L2Front = "/Canvas/Rooms/roomL2/wall_front";
    private const string L2Right = "/Canvas/Rooms/roomL2/wall_right";

    [Fact]
    public void The_wall_another_room_was_left_at_is_no_part_of_the_state()
    {
        var session = new PlaySession();
        var keys = new StateKeys(session);
        var before = keys.Of();

        LeaveL2AtItsRightWall(session);

        Assert.Equal(before, keys.Of());
    }

    [Fact]
    public void Every_room_of_the_game_is_entered_with_all_its_views_set()
    {
        var session = new PlaySession();
        var views = RoomEntries.ViewsSetOnEntry(session.Scene, session.Hub);

        Assert.All(session.Hub.rooms, room => Assert.All(room.Children, view => Assert.True(views.ContainsKey(view), view.Path)));
    }

    [Fact]
    public void A_door_that_leaves_a_wall_of_its_room_as_it_was_makes_that_rooms_walls_count_again()
    {
        var session = new PlaySession();
        // The door from room A to L2 no longer hides L2's right wall: that wall may then be seen from A's door.
        var door = session.Scene.ComponentsOf<Button>().Single(b => b.onClick.Any(c => c.Operation == "ChangeRoomAtoL2"));
        door.onClick.RemoveAll(c => c.Target?.Path == L2Right && c.Operation == Binding.HideOperation);
        var keys = new StateKeys(session);
        var before = keys.Of();

        LeaveL2AtItsRightWall(session);

        Assert.NotEqual(before, keys.Of());
    }

    [Fact]
    public void The_turn_arrows_a_close_up_hides_go_with_the_place_not_the_progress()
    {
        // Counted as progress, opening any close-up would be a step of play, and every progress state would have
        // a twin for each way out of a close-up.
        var session = new PlaySession();
        var keys = new StateKeys(session);
        var (state, progress) = (keys.Of(), keys.ProgressOf());

        session.Scene.FindPath("/Canvas/turnArrows")!.Hide();

        Assert.NotEqual(state, keys.Of());
        Assert.Equal(progress, keys.ProgressOf());
    }

    [Fact]
    public void The_pick_up_badge_is_no_part_of_the_state()
    {
        var session = new PlaySession();
        var keys = new StateKeys(session);
        var before = keys.Of();

        session.Scene.FindPath("/Canvas/HUD/buttonItemBox/pickUpBadge")!.Show();
        session.Scene.FindPath("/Canvas/HUD/buttonItemBox/pickUpRing")!.Show();

        Assert.Equal(before, keys.Of());
    }

    private static void LeaveL2AtItsRightWall(PlaySession session)
    {
        session.Scene.FindPath(L2Front)!.Hide();
        session.Scene.FindPath(L2Right)!.Show();
    }
}
