/*
 * Exercises the puzzle hub's doors, its goal gate and the locks that need an item. Each test
 * starts a fresh PuzzleStage, arranges shown objects and held items, runs an operation directly or
 * by name, then reads back visibility, slots, log and events. The Locks table feeds two theories,
 * one with the right item selected and one with another, so a new row has to hold for both. The
 * remaining tests follow longer sequences, where one operation's result (an opened lock, a joined
 * driver) decides what the next one does.
 */
using SixRooms.Game.Tests.Puzzles.Fixtures;

namespace SixRooms.Game.Tests.Puzzles;

public class ItemLocksTests
{
    /// <summary>
    /// Start runs before a test arranges anything, so what is shown, given or selected afterwards
    /// lies on top of the started state.
    /// </summary>
    private static PuzzleStage Started()
    {
        var stage = new PuzzleStage();
        stage.Start();
        return stage;
    }

    /// <summary>
    /// A null message marks a row where the door should open. The events string is order-sensitive,
    /// which is what separates door A from the others. The gate needs both pillars: either one
    /// alone still gives the locked answer.
    /// </summary>
    [Theory]
    // door A: the sound first, then the message with its full stop
    [InlineData("PushButtonDoor_A", "", "open_doorA", "SoundDoorLocked,message", "鍵がかかっている。")]
    [InlineData("PushButtonDoor_A", "keyA1_unlock_image", "open_doorA", "", null)]
    // door K and the gate: the message first, then the sound, no full stop
    [InlineData("OpenDoorK", "", "anim_openDoorK", "message,SoundDoorLocked", "鍵がかかっている")]
    [InlineData("OpenDoorK", "imageUnlockedKey_K", "anim_openDoorK", "", null)]
    [InlineData("PushButtonGoalGate", "goalLockPillar:0", "open_goalGate", "message,SoundLockGoalGate", "鍵がかかっている")]
    [InlineData("PushButtonGoalGate", "goalLockPillar:1", "open_goalGate", "message,SoundLockGoalGate", "鍵がかかっている")]
    [InlineData("PushButtonGoalGate", "goalLockPillar:0,goalLockPillar:1", "open_goalGate", "", null)]
    public void Doors_open_silently_once_unlocked_and_otherwise_say_they_are_locked(
        string door, string unlocked, string opened, string events, string? message)
    {
        var stage = Started();
        stage.SetShown(unlocked);

        stage.Call(door);

        // The null message serves as the expected result here: null requires the opened object to
        // be shown, text requires it to stay hidden.
        Assert.Equal(message is null, stage.Shown(opened));
        Assert.Equal(events, string.Join(",", stage.Events));
        if (message is not null) Assert.Equal(message, stage.MessageText);
    }

    /// <summary>
    /// Holding the key is not enough. It has to be selected when the lock is used, and the door
    /// looks at the lock's state, so it stays shut while the key is merely carried.
    /// </summary>
    [Fact]
    public void Door_A_opens_after_key_A1_has_unlocked_its_lock()
    {
        var stage = Started();
        stage.SetShown("keyA1_lock_image");
        stage.Give("key_A1");

        stage.Hub.UnlockKey_A1(); // not selected: nothing at all
        Assert.True(stage.Shown("keyA1_lock_image"));
        Assert.Empty(stage.Events);

        stage.Hub.PushButtonDoor_A();
        Assert.False(stage.Shown("open_doorA"));

        stage.Select("key_A1");
        stage.Hub.UnlockKey_A1();
        Assert.False(stage.Shown("keyA1_lock_image"));
        Assert.True(stage.Shown("keyA1_unlock_image"));
        Assert.False(stage.Holds("key_A1"));
        // A used-up item leaves the slots and its name goes into the first log entry; entries not
        // yet written read "0".
        Assert.Equal("key_A1", stage.Log[0]);

        stage.Hub.PushButtonDoor_A();
        Assert.True(stage.Shown("open_doorA"));
    }

    /// <summary>A lock opened by using an item on it.</summary>
    public sealed record Lock(
        string Operation, string Item, string Shows, string Hides, bool UsedUp, string Sound, string FailureSound)
    {
        /// <summary>
        /// Replaces the record's generated text, which would list all seven properties, with the
        /// operation name, so a case can be told by its lock.
        /// </summary>
        public override string ToString() => Operation;
    }

    /// <summary>
    /// Shows and Hides are comma-separated object names, and an empty string means none. Hides must
    /// be visible before the operation for its disappearance to prove anything, so both theories
    /// show it first. An empty Sound or FailureSound requires that no event is raised at all.
    /// </summary>
    public static TheoryData<Lock> Locks => new()
    {
        new("PuthsButtonLeftDrawer", "leftDrawHundle", "set_leftDrawHundle,setImageLeftDraw,on_leftDrawImage_z:0,on_leftDrawImage_z:1", "buttonPush_leftDraw", true, "", "SoundLockSmallDoor2"),
        new("UnlockKey_A1", "key_A1", "keyA1_unlock_image", "keyA1_lock_image", true, "", ""),
        new("UnlockKey_A2", "key_A2", "anim_unlock_key_A2", "", true, "", "SoundLockSmallDoor2"),
        new("CheckHaveshelfKey", "shelfBoxKey", "anim_unlockShelfKey", "", true, "", ""),
        new("CheckHaveWinKey", "winKey", "anim_unlockWinKey", "", true, "", ""),
        new("CheckHaveStairBoxHundle", "stairBoxHundle", "anim_unlockStairHundle", "", true, "", ""),
        new("UnlockKeyM", "key_M", "anim_keyM_unlock", "", true, "", ""),
        new("UnlockKey_K", "key_K", "animUnlockKeyK", "", true, "", ""),
        new("UnlockWallBoxKey", "driverAhead", "animUnlockWallBoxKey", "", false, "SoundCheckShelfKey", ""),
        new("ClearRing", "clearCloth", "animRingClear", "imageRingDirt", true, "", ""),
    };

    /// <summary>
    /// Dropping empty entries turns "" into no names; a plain Split would give one empty name, and
    /// the loops would look that up as an object.
    /// </summary>
    private static IEnumerable<string> List(string fields) => fields.Split(',', StringSplitOptions.RemoveEmptyEntries);

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_lock_opens_with_its_item_selected(Lock c)
    {
        var stage = Started();
        stage.SetShown(c.Hides);
        // The plant is a bystander in slot 0, so the lock's item sits in slot 1. Afterwards slot 0
        // must still hold the plant, which shows that the selected item was taken and not simply
        // the first one.
        stage.Give("alivePlant", c.Item);
        stage.Select(c.Item);

        stage.Call(c.Operation);

        foreach (var f in List(c.Shows)) Assert.True(stage.Shown(f), f);
        foreach (var f in List(c.Hides)) Assert.False(stage.Shown(f), f);
        Assert.Equal(!c.UsedUp, stage.Holds(c.Item));
        // A lock that keeps its item must leave the log untouched, so its first entry is still
        // "0".
        Assert.Equal(c.UsedUp ? c.Item : "0", stage.Log[0]);
        Assert.Equal("alivePlant", stage.Slots[0]);
        Assert.Equal(c.Sound, string.Join(",", stage.Events));
    }

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_lock_ignores_another_item_and_answers_only_with_its_failure_sound(Lock c)
    {
        var stage = Started();
        stage.SetShown(c.Hides);
        // The right item is held but the plant is selected, so a lock that checked possession
        // instead of selection would open here and fail the test.
        stage.Give(c.Item, "alivePlant");
        stage.Select("alivePlant");

        stage.Call(c.Operation);

        foreach (var f in List(c.Shows)) Assert.False(stage.Shown(f), f);
        foreach (var f in List(c.Hides)) Assert.True(stage.Shown(f), f);
        // Both items must keep their places: a wrong attempt neither uses anything up nor reorders
        // the slots.
        Assert.Equal([c.Item, "alivePlant"], stage.Slots[..2]);
        Assert.All(stage.Log, e => Assert.Equal("0", e));
        Assert.Equal(c.FailureSound, string.Join(",", stage.Events));
    }

    [Fact]
    public void The_TV_shelf_box_opens_only_with_the_assembled_driver()
    {
        var stage = Started();
        stage.SetShown("image_driverHandle");
        // The tip goes into slot 0 and the driver into slot 1, so that using up the tip makes the
        // driver move up and the shift can be seen.
        stage.Give("driverAhead", "driver");

        stage.Select("driver");
        stage.Hub.UnlockTVshelfBox();
        Assert.False(stage.Shown("anim_tvShelfUnlock"));
        Assert.False(stage.Shown("image_unlocked_tvShelf"));

        // Joining is done with the tip selected, not the driver; the driver must be selected again
        // before the box is tried a second time.
        stage.Select("driverAhead");
        stage.Hub.ConnectDriverAheadToHandle();
        // the tip is used up, the driver moves up to slot 0 and its icon shows the whole driver
        Assert.Equal(["driver", "item_empty"], stage.Slots[..2]);
        Assert.Equal(PuzzleStage.DriverConnectedSprite, stage.Icon(0).Sprite);
        Assert.Equal(PuzzleStage.EmptySprite, stage.Icon(1).Sprite);
        Assert.Equal("driverAhead", stage.Log[0]);
        Assert.False(stage.Shown("image_driverHandle"));
        Assert.True(stage.Shown("imageDriverConnected"));

        stage.Select("driver");
        stage.Hub.UnlockTVshelfBox();
        Assert.True(stage.Shown("anim_tvShelfUnlock"));
        Assert.True(stage.Shown("image_unlocked_tvShelf"));
        Assert.True(stage.Holds("driver")); // its outlets are still to do
    }

    /// <summary>
    /// The wall box is the one row in Locks that does not use its item up, because the same tip is
    /// still needed for the driver.
    /// </summary>
    [Fact]
    public void The_wall_box_leaves_the_tip_to_be_joined_to_the_handle_afterwards()
    {
        var stage = Started();
        stage.Give("driver", "driverAhead");
        stage.Select("driverAhead");

        stage.Hub.UnlockWallBoxKey();
        // There is no second Select: the selection made before the wall box has to survive it. The
        // driver was given first, so its icon is the one at slot 0.
        stage.Hub.ConnectDriverAheadToHandle();

        Assert.True(stage.Shown("animUnlockWallBoxKey"));
        Assert.True(stage.Shown("imageDriverConnected"));
        Assert.Equal(PuzzleStage.DriverConnectedSprite, stage.Icon(0).Sprite);
    }

    [Fact]
    public void Safe_M_door_toggles_and_takes_the_ring_in_on_the_first_tap()
    {
        var stage = Started();
        // The ring is held but never selected; opening the door takes it all the same.
        stage.Give("ring");

        stage.Hub.OpenSafeM();
        Assert.True(stage.Shown("anim_openSafeM"));
        Assert.False(stage.Holds("ring"));

        stage.Hub.OpenSafeM();
        Assert.False(stage.Shown("anim_openSafeM"));

        Assert.Equal(["SoundOpenSafeL", "SoundCloseSafeL"], stage.Events);
        // The second entry is still "0", so closing the door logged nothing further.
        Assert.Equal(["ring", "0"], stage.Log[..2]);
    }
}
