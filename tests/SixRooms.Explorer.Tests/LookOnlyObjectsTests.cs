using SixRooms.Explorer;
using SixRooms.Platform.Scene;

namespace SixRooms.Explorer.Tests;

/// <summary>
/// Pictures that only show what happened count for nothing or only as where the player is: counted as progress,
/// each of them multiplies the states of every progress state they stay in (nine lit keys make 512 of each place).
/// </summary>
public class LookOnlyObjectsTests
{
    [Fact]
    public void A_lit_key_of_the_window_pad_is_no_part_of_the_state()
    {
        var session = new PlaySession();
        var keys = new StateKeys(session);
        var before = keys.Of();

        // What a press leaves lit once the entry is emptied again (a wrong pull, the clear key, the pad left).
        session.Scene.FindPath("/Canvas/Rooms/roomM/wall_front/anim_unlockWinKey/windowPad_zoomed/passController/imagecontrollerButton3")!.Show();

        Assert.Equal(before, keys.Of());
    }

    [Fact]
    public void The_empty_slots_stand_in_over_no_control_is_no_part_of_the_state()
    {
        // It shows after a second tap on a marked slot whose item was used up; counted, a selection made then
        // could not be walked as the open box it stands for.
        var session = new PlaySession();
        var keys = new StateKeys(session);
        var before = keys.Of();

        session.Hub.item_empty.Show();

        Assert.Equal(before, keys.Of());
    }

    [Fact]
    public void The_empty_slots_stand_in_over_a_control_is_a_place_not_progress()
    {
        // It takes taps: laid over the whole canvas it would keep them from every room's controls.
        var session = new PlaySession();
        session.Hub.item_empty.Rect = Design.Canvas;
        var keys = new StateKeys(session);
        var (state, progress) = (keys.Of(), keys.ProgressOf());

        session.Hub.item_empty.Show();

        Assert.NotEqual(state, keys.Of());
        Assert.Equal(progress, keys.ProgressOf());
    }

    [Fact]
    public void The_cover_over_safe_Ms_handle_left_as_it_was_while_out_of_sight_is_no_part_of_the_state()
    {
        // Entered the code without the ring, then fetched the ring from room A: the cover is put right only
        // when the handle is seen again, so the two orders of play differ in it until then, and in nothing else.
        var session = new PlaySession();
        var keys = new StateKeys(session);
        var before = keys.Of();

        session.Scene.FindPath("/Canvas/Rooms/roomM/wall_back/safeM/safeM_zoomed/buttonOpenSafeM/ringRecess")!.Show();

        Assert.Equal(before, keys.Of());
    }
}
