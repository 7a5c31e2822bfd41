using SixRooms.Explorer;

namespace SixRooms.Explorer.Tests;

/// <summary>A state's key does not depend on where a close-up's holder stands among its siblings.</summary>
public class StateKeyOrderTests
{
    [Fact]
    public void A_key_made_after_a_close_up_brought_its_holder_to_the_front_names_the_same_state()
    {
        var session = new PlaySession();
        session.Settle();
        var madeAtStart = new StateKeys(session);
        var wall = session.Scene.FindPath("/Canvas/Rooms/roomA/wall_front")!;
        var holder = wall.FindChild("flowerPot")!;
        Assert.NotSame(holder, wall.Children[^1]);

        // The flower pot's close-up, opened and closed again: nothing differs but the holder's place.
        holder.FindChild("flowerpot_zoomed")!.Show();
        holder.SetSiblingIndex(100);
        holder.FindChild("flowerpot_zoomed")!.Hide();
        session.Settle();

        Assert.Same(holder, wall.Children[^1]);
        Assert.Equal(madeAtStart.Of(), new StateKeys(session).Of());
    }
}
