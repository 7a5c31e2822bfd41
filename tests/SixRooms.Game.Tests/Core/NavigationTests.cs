/*
 * Checks how the hub moves the player about: turning between walls, changing rooms, flipping room
 * K's two views, zooming in and out, and toggling the item box and the menu. xUnit creates a new
 * instance of the class for each test case, so every case begins with its own live scene, standing
 * in room A at the front wall. Operations named in test data go through Call, which binds them by
 * name; the others are called directly. Results are read from the hub's fields, the shown flags of
 * scene objects and the ordered list of played clips.
 */
using SixRooms.Game.Tests.Fixtures;
using static SixRooms.Game.Tests.Fixtures.GameSceneFixture;

namespace SixRooms.Game.Tests.Core;

public class NavigationTests
{
    private readonly GameSceneFixture f = new GameSceneFixture().Start();

    /// <summary>
    /// Sets the wall number and, for 1 to 4, shows just that wall of room A. Any other number
    /// changes only the hub's field, so the front wall shown by the fixture stays visible.
    /// </summary>
    private void StandAt(int wall)
    {
        f.Hub.wallNo = wall;
        // Without this return, 0 or 7 would match no wall in the loop and hide all four, and the
        // rows that expect a leftover wall_front would fail.
        if (wall is < 1 or > 4) return;
        for (var w = 1; w <= 4; w++) f.Wall(0, w).SetActive(w == wall);
    }

    /// <summary>
    /// Right from 4 gives 1 and left from 1 gives 4. The wrap at the low end also catches 0, where
    /// left gives 4, while 7 is simply counted down to 6 and shows no new wall.
    /// </summary>
    [Theory]
    [InlineData(4, "PushButtonRight", 1, new[] { "wall_front" })]
    [InlineData(1, "PushButtonLeft", 4, new[] { "wall_left" })]
    [InlineData(2, "PushButtonRight", 3, new[] { "wall_back" })]
    [InlineData(3, "PushButtonLeft", 2, new[] { "wall_right" })]
    // A wall number that names no wall hides nothing: the wall shown before stays, the new one joins it.
    [InlineData(0, "PushButtonRight", 1, new[] { "wall_front" })]
    [InlineData(0, "PushButtonLeft", 4, new[] { "wall_front", "wall_left" })]
    [InlineData(7, "PushButtonLeft", 6, new[] { "wall_front" })]
    public void Turning_wraps_round_the_four_walls_and_plays_the_turn_sound(int from, string op, int to, string[] shownWalls)
    {
        StandAt(from);

        f.Hub.Call(op);

        Assert.Equal(to, f.Hub.wallNo);
        // Names come in child order (front, right, back, left), so the row with two shown walls
        // must list wall_front before wall_left.
        Assert.Equal(shownWalls, f.Rooms[0].ShownChildren());
        Assert.Equal([ClipOf("PushRightLeft_SE")], f.Played);
    }

    /// <summary>
    /// The last value names the room whose cord must come out, or null when both cords must stay
    /// in. Both ways out of L1 unplug its cord, but entering A or L1 unplugs nothing.
    /// </summary>
    [Theory]
    [InlineData("ChangeRoomAtoL2", 0, 1, "A")]
    [InlineData("ChangeRoomL2toA", 1, 0, null)]
    [InlineData("ChangeRoomL2toLs", 1, 2, null)]
    [InlineData("ChangeRoomL2toK", 1, 5, null)]
    [InlineData("ChangeRoomKtoL2", 5, 1, null)]
    [InlineData("ChangeRoomLStoL2", 2, 1, null)]
    [InlineData("ChangeRoomLStoL1", 2, 3, null)]
    [InlineData("ChangeRoomL1toLS", 3, 2, "L1")]
    [InlineData("ChangeRoomL1toM", 3, 4, "L1")]
    [InlineData("ChangeRoomMtoL1", 4, 3, null)]
    public void A_room_change_swaps_rooms_keeps_the_wall_and_unplugs_only_the_cord_of_the_room_left(
        string op, int leaves, int enters, string? unplugs)
    {
        // The fixture starts with room A shown, so the room being left has to be made the only
        // visible one first.
        for (var r = 0; r < 6; r++) f.Rooms[r].SetActive(r == leaves);
        f.Hub.room_now = leaves;
        f.Hub.wallNo = 3;
        // Both cords are plugged in for every row, so a row that expects one to come out also
        // proves that the other is left alone.
        f.Hub.image_insertVacuumCordA.Show();
        f.Hub.image_insertVacuumCord.Show();
        // The walls shown in the entered room are compared with this snapshot, because wall number
        // 3 does not match the front wall shown there and the change must not bring the two into
        // line.
        var wallsBefore = f.Rooms[enters].ShownChildren();

        f.Hub.Call(op);

        Assert.Equal(enters, f.Hub.room_now);
        Assert.Equal([RoomNames[enters]], f.Hub.rooms.Where(r => r.ActiveSelf).Select(r => r.Name));
        Assert.Equal(3, f.Hub.wallNo);
        Assert.Equal(wallsBefore, f.Rooms[enters].ShownChildren());
        Assert.Empty(f.Played);
        Assert.Equal(unplugs != "A", f.Hub.image_insertVacuumCordA.ActiveSelf);
        Assert.Equal(unplugs != "L1", f.Hub.image_insertVacuumCord.ActiveSelf);
        Assert.Equal(unplugs is not null, f.Hub.buttonMessage.ActiveSelf && f.Hub.buttonMessageText.ActiveSelf);
        Assert.Equal(unplugs is null ? "" : "掃除機のコードが抜けた", f.MessageText);
    }

    [Fact]
    public void Leaving_room_A_with_no_cord_plugged_in_says_nothing()
    {
        // The fixture creates both cords hidden, so this call takes the same route as the first
        // room-change row but has nothing to unplug.
        f.Hub.ChangeRoomAtoL2();

        Assert.False(f.Hub.buttonMessage.ActiveSelf);
        Assert.Equal("", f.MessageText);
    }

    [Fact]
    public void Room_K_views_flip_back_and_forth_from_any_room_without_touching_the_wall()
    {
        // The hub is still in room A here and room K is hidden. The checks work all the same
        // because ActiveSelf is the object's own flag, whatever its parent's state.
        f.Hub.wallNo = 2;

        f.Hub.PushButtonLR_K();
        Assert.Equal((false, true), (f.Hub.roomK_front.ActiveSelf, f.Hub.roomK_back.ActiveSelf));
        f.Hub.PushButtonLR_K();
        Assert.Equal((true, false), (f.Hub.roomK_front.ActiveSelf, f.Hub.roomK_back.ActiveSelf));

        Assert.Equal(2, f.Hub.wallNo);
        Assert.Equal([ClipOf("PushRightLeft_SE"), ClipOf("PushRightLeft_SE")], f.Played);
    }

    /// <summary>
    /// The last value is the direction of the turn made by opening: from wall 1, +1 leads to wall 2
    /// and -1 wraps to wall 4. The fixture hangs each view on the wall that its shortcut turns to.
    /// </summary>
    [Theory]
    [InlineData("SkipZoom_sidetable", "BackSkipZoom_sidetable", "ImageSideTable", -1)]
    [InlineData("SkipZoom__deskA", "BackSkipZoom_desk", "ImageDesk", +1)]
    [InlineData("SkipZoom__cornerA", "BackSkipZoom_cornerA", "imageCorner", -1)]
    [InlineData("SkipZoom_storeBox", "BackSkipZoom_storeBox", "imageStoreBox", -1)]
    [InlineData("SkipZoomTableL", "BackSkipZoomTableL", "imageTableL", +1)]
    [InlineData("SkipZoomPiano", "BackSkipZoomPiano", "imagePiano", -1)]
    [InlineData("SkipZoomSandL1", "BackSkipZoomSandL1", "imageSandL1", -1)]
    public void A_zoom_shortcut_and_its_partner_return_to_the_same_wall(string open, string close, string view, int turn)
    {
        StandAt(1);
        // The view is looked up by the hub's public field name, so the strings in the rows must
        // match those fields exactly, including their mixed casing.
        var zoom = (SixRooms.Platform.Scene.SceneObject)typeof(SixRooms.Game.Core.GameManager).GetField(view)!.GetValue(f.Hub)!;
        var holder = zoom.Parent!;

        f.Hub.Call(open);

        Assert.Equal(turn > 0 ? 2 : 4, f.Hub.wallNo);
        Assert.Equal([turn > 0 ? "wall_right" : "wall_left"], f.Rooms[0].ShownChildren());
        Assert.True(zoom.ActiveSelf);
        // The fixture adds a decor sibling after each holder, so the holder is last only if
        // opening moved it there, which puts it on top of its siblings.
        Assert.Same(holder, holder.Parent!.Children[^1]);

        f.Hub.Call(close);

        Assert.Equal(1, f.Hub.wallNo);
        Assert.Equal(["wall_front"], f.Rooms[0].ShownChildren());
        Assert.False(zoom.ActiveSelf);
        // One zoom sound for each direction and no turn sound, although the wall changes both
        // times.
        Assert.Equal([ClipOf("PushZoom_SE"), ClipOf("PushZoom_SE")], f.Played);
    }

    [Fact]
    public void Closing_the_item_box_deselects_and_closes_every_inspect_view()
    {
        f.Hold("key_A1", "driver");
        f.Hub.TapItemBox();
        Assert.True(f.ItemBox.ActiveSelf);
        // Hold fills free slots in order, so slot 1 is the driver. Selecting it twice must leave
        // its inspect view open, which gives the closing step something to undo.
        f.Hub.SelectItemIcon(1);
        f.Hub.SelectItemIcon(1);
        Assert.True(f.Item("driver").ActiveSelf);

        f.Hub.TapItemBox();

        Assert.False(f.ItemBox.ActiveSelf);
        Assert.All(f.Hub.selected_item, m => Assert.False(m.ActiveSelf));
        Assert.All(f.Hub.have_items, v => Assert.False(v.ActiveSelf));
        // Closing hides the views but must not empty the slots.
        Assert.Equal(["key_A1", "driver"], f.SlotNames[..2]);

        f.Hub.TapItemBox();
        Assert.True(f.ItemBox.ActiveSelf);
    }

    [Fact]
    public void The_menu_opens_and_closes_without_a_sound()
    {
        f.Hub.TapMenu();
        Assert.True(f.Hub.menuBox.ActiveSelf);
        f.Hub.TapMenu();
        Assert.False(f.Hub.menuBox.ActiveSelf);
        Assert.Empty(f.Played);
    }
}
