/*
 * Plays the electrical puzzles: outlets opened with the screwdriver, the television, the cleaner
 * with its sand, and the extension cord. A test prepares the stage with Give, Select and SetShown,
 * calls the action on the Hub or by name, and reads back pictures, Slots, Log and Events. Slots
 * hold the carried items without gaps, ending in "item_empty"; Log holds used items, with "0" for
 * a free entry. Holding an item isn't enough for the actions that use one: it must also be
 * selected, so tests select it before acting.
 */
using SixRooms.Game.Tests.Puzzles.Fixtures;

namespace SixRooms.Game.Tests.Puzzles;

public class ElectricalTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)] // the handle alone, tip not yet joined
    [InlineData(false, true, false)] // driver held but not selected
    public void A_screw_comes_out_only_with_the_assembled_driver_selected(bool selected, bool tipJoined, bool comesOut)
    {
        var stage = new ElectricalStage();
        stage.Give("driver");
        if (selected) stage.Select("driver");
        // The tip counts as joined once "driverAhead" is among the deleted items, so writing that
        // entry sets the state without playing the joining.
        if (tipJoined) stage.Hub.deletedItems[0] = "driverAhead";

        stage.ScrewsL1[2].OpenScrew();

        Assert.Equal(comesOut, stage.Hub.open_outletL1_screw[2].ActiveSelf);
        // A screw affects only its own place, so its neighbour must remain untouched.
        Assert.False(stage.Hub.open_outletL1_screw[1].ActiveSelf);
        Assert.Empty(stage.Events);
    }

    /// <summary>
    /// The screw left in is the first, the last or a middle one, so that a test which skips one of
    /// the four would be noticed.
    /// </summary>
    [Theory]
    [InlineData("L1", 0)]
    [InlineData("L1", 3)]
    [InlineData("A", 1)]
    public void An_outlet_with_three_of_four_screws_out_stays_shut_until_the_fourth(string outlet, int lastScrew)
    {
        var stage = new ElectricalStage();
        stage.HoldAssembledDriver();
        stage.Select("driver");
        var screws = outlet == "L1" ? stage.ScrewsL1 : stage.ScrewsA;
        // The cover goes and the opened picture comes when the outlet opens; the two outlets use
        // different objects for this.
        var (cover, opened) = outlet == "L1" ? ("openScrewSet", "openOutlet_set") : ("openScrewSetA", "openOutlet_setA");
        for (var i = 0; i < 4; i++)
            if (i != lastScrew) screws[i].OpenScrew();

        // With one screw still in, the attempt changes no picture and makes no sound, so the
        // single event at the end belongs to the second attempt.
        Open(stage, outlet);
        Assert.True(stage.Shown(cover));
        Assert.False(stage.Shown(opened));
        Assert.Empty(stage.Events);

        screws[lastScrew].OpenScrew();
        Open(stage, outlet);
        Assert.False(stage.Shown(cover));
        Assert.True(stage.Shown(opened));
        // Only outlet L1 has this additional picture; opening outlet A must leave it hidden.
        Assert.Equal(outlet == "L1", stage.Shown("image_OpenOutlet"));
        Assert.Equal(["SoundOpenOutlet"], stage.Events);
    }

    /// <summary>
    /// Any name other than "L1" opens outlet A.
    /// </summary>
    private static void Open(PuzzleStage stage, string outlet)
    {
        if (outlet == "L1") stage.Hub.OpenOutlet_L1();
        else stage.Hub.OpenOutlet_A();
    }

    /// <summary>
    /// The six possible orders of the three jobs, so that no job can be the only one that checks
    /// whether the driver is finished.
    /// </summary>
    public static TheoryData<string[]> JobOrders => new()
    {
        { ["L1", "A", "TV"] }, { ["L1", "TV", "A"] }, { ["A", "L1", "TV"] },
        { ["A", "TV", "L1"] }, { ["TV", "L1", "A"] }, { ["TV", "A", "L1"] },
    };

    [Theory]
    [MemberData(nameof(JobOrders))]
    public void The_driver_retires_right_after_its_third_job_in_any_order(string[] jobs)
    {
        var stage = new ElectricalStage();
        stage.HoldAssembledDriver();
        // Carried behind the driver, so it shows that the slots close up when the driver goes.
        stage.Give("radio");
        // Builds names such as "open_outletL1_screw:0,open_outletA_screw:0" for indexes 0 to 3,
        // which takes out the eight screws at once and leaves only the jobs themselves to do.
        stage.SetShown(string.Join(",", Enumerable.Range(0, 4).SelectMany(i => new[] { $"open_outletL1_screw:{i}", $"open_outletA_screw:{i}" })));

        for (var j = 0; j < 3; j++)
        {
            // Checked before the third job too, so the driver may not retire after one or two.
            Assert.True(stage.Holds("driver"), $"before job {j + 1}");
            stage.Select("driver");
            if (jobs[j] == "TV") stage.Hub.UnlockTVshelfBox();
            else Open(stage, jobs[j]);
        }

        Assert.False(stage.Holds("driver"));
        Assert.Equal(["radio", "item_empty"], stage.Slots[..2]);
        // The tip was logged when the driver was assembled, the driver itself follows after its
        // third job, and the third entry is still free.
        Assert.Equal(["driverAhead", "driver", "0"], stage.Log[..3]);
    }

    /// <summary>
    /// Without the cord the switch only clicks, even with power on. With the cord but no power a
    /// message comes before the click, and only both together turn the picture on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "SoundTVswitch")]
    [InlineData(false, true, false, "SoundTVswitch")]
    [InlineData(true, false, false, "message,SoundTVswitch")]
    [InlineData(true, true, true, "SoundTVswitch")]
    public void The_TV_needs_its_cord_and_power(bool cord, bool power, bool turnsOn, string events)
    {
        var stage = new ElectricalStage();
        stage.SetShown("insertedTVcord", cord);
        stage.SetShown("imageDownBreaker", power);

        stage.Hub.SwitchTV();

        Assert.Equal(turnsOn, stage.Shown("imageTV_on"));
        Assert.Equal(events, string.Join(",", stage.Events));
        if (events.StartsWith("message")) Assert.Equal("電気が来ていないようだ", stage.MessageText);
    }

    /// <summary>
    /// The button for checking the television cord disappears in one case only: the cleaner's own
    /// cord in the InsertVacuumCord socket. With the extension, or at the other socket, it stays.
    /// </summary>
    [Theory]
    [InlineData("InsertVacuumCord", false, "image_insertVacuumCord", false)]
    [InlineData("InsertVacuumCord", true, "image_insertExtensionCleaner", true)]
    [InlineData("InsertVacuumCordA", false, "image_insertVacuumCordA", true)]
    [InlineData("InsertVacuumCordA", true, "image_insertExtensionCleaner_A", true)]
    public void The_cleaner_plugs_in_by_its_own_cord_or_by_the_extension(
        string socket, bool extended, string plug, bool tvCordButtonStays)
    {
        var stage = new ElectricalStage();
        stage.SetShown("imageExtensionCleaner", extended);
        stage.Give("cleaner");

        // The cleaner is carried but not selected at this point, so the socket must ignore it
        // silently.
        stage.Call(socket); // not selected: nothing
        Assert.False(stage.Shown(plug));
        Assert.Empty(stage.Events);

        stage.Select("cleaner");
        stage.Call(socket);
        Assert.True(stage.Shown(plug));
        Assert.Equal(tvCordButtonStays, stage.Shown("buttonCheckTVCord"));
        Assert.Equal(["SoundUnplugCord"], stage.Events);
        // Plugging in doesn't use the cleaner up; it's needed again for the sand.
        Assert.True(stage.Holds("cleaner"));
    }

    /// <summary>
    /// The cleaner's own cord reaches only the sand beside its socket: plugged in at A it can't
    /// clear L1. The sand of L2 needs the extension, plugged in at either socket; having it
    /// attached while the plain cord is in the socket isn't enough. Without power nothing is
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData("ClearSandL1", "image_insertVacuumCord", "", true, "animClearL1Sand", true)]
    [InlineData("ClearSandL1", "image_insertExtensionCleaner", "imageExtensionCleaner", true, "animClearL1Sand", true)]
    [InlineData("ClearSandL1", "image_insertVacuumCordA", "", true, "animClearL1Sand", false)]
    [InlineData("ClearSandL1", "image_insertVacuumCord", "", false, "animClearL1Sand", false)]
    [InlineData("ClearSandA", "image_insertVacuumCordA", "", true, "animClearSandA", true)]
    [InlineData("ClearSandA", "image_insertExtensionCleaner_A", "imageExtensionCleaner", true, "animClearSandA", true)]
    [InlineData("ClearSandl2", "image_insertVacuumCord", "", true, "animClearSandL2", false)]
    [InlineData("ClearSandl2", "image_insertVacuumCordA", "imageExtensionCleaner", true, "animClearSandL2", false)]
    [InlineData("ClearSandl2", "image_insertExtensionCleaner", "imageExtensionCleaner", true, "animClearSandL2", true)]
    [InlineData("ClearSandl2", "image_insertExtensionCleaner_A", "imageExtensionCleaner", true, "animClearSandL2", true)]
    [InlineData("ClearSandl2", "image_insertExtensionCleaner", "imageExtensionCleaner", false, "animClearSandL2", false)]
    public void Sand_is_cleared_by_the_selected_cleaner_plugged_in_where_it_reaches_with_power(
        string sand, string plug, string extended, bool power, string animation, bool clears)
    {
        var stage = new ElectricalStage();
        // When extended is empty this gives a list with a trailing comma, such as
        // "image_insertVacuumCord,", so SetShown has to cope with an empty name.
        stage.SetShown(plug + "," + extended);
        stage.SetShown("imageDownBreaker", power);
        stage.GiveSelected("cleaner");

        stage.Call(sand);

        Assert.Equal(clears, stage.Shown(animation));
        Assert.True(stage.Holds("cleaner"));
        Assert.Empty(stage.Events);
    }

    [Fact]
    public void The_cleaner_retires_once_all_sand_is_gone_and_the_round_key_used_and_the_test_repeats_until_then()
    {
        var stage = new ElectricalStage();
        stage.SetShown("imageExtensionCleaner,imageDownBreaker,image_insertExtensionCleaner,image_insertExtensionCleaner_A");
        stage.GiveSelected("cleaner");

        // The sand of L1 is marked as gone, but winKey isn't in the log yet, so the cleaner must
        // outlast this clearing.
        stage.SetShown("imageL1Sand_lost"); // the round key not yet used
        stage.Hub.ClearSandl2();
        Assert.True(stage.Shown("animClearSandL2"));
        Assert.True(stage.Holds("cleaner"));

        // Hidden again so that the next check proves the animation was started a second time.
        stage.SetShown("animClearSandL2", false);
        // Logs the key as used although it was never carried; that's the last condition the
        // cleaner waits for.
        stage.Hub.DestroyItem("winKey");
        stage.Hub.ClearSandl2();
        Assert.True(stage.Shown("animClearSandL2"));
        Assert.False(stage.Holds("cleaner"));
        // The cleaner's plugs leave both sockets together with the item, so no plugged-in picture
        // remains without it.
        Assert.False(stage.Shown("image_insertExtensionCleaner"));
        Assert.False(stage.Shown("image_insertExtensionCleaner_A"));
    }

    [Fact]
    public void Attaching_then_detaching_the_extension_cord_gives_it_back_with_its_icon_and_frees_its_log_entry()
    {
        var stage = new ElectricalStage();
        stage.Give("radio", "extensionCord", "gun");
        stage.Select("extensionCord");

        stage.Hub.InserExtensionToClearner();
        // The cord leaves the middle slot and the gun moves up to fill the gap.
        Assert.Equal(["radio", "gun", "item_empty"], stage.Slots[..3]);
        Assert.Equal("extensionCord", stage.Log[0]);
        Assert.False(stage.Shown("imageCleaner"));
        Assert.True(stage.Shown("imageExtensionCleaner"));

        stage.Hub.DestroyItem("bullet"); // a later use keeps its own entry
        stage.Hub.UnplugExtensionCleaner();

        // The cord returns to the first free slot, behind the gun, not to the place it had before.
        Assert.Equal(["radio", "gun", "extensionCord", "item_empty"], stage.Slots[..4]);
        Assert.Equal(stage.Hub.image_extensionCord.Sprite, stage.Icon(2).Sprite);
        // Its log entry is freed where it stands: entry 0 becomes "0" and "bullet" stays in entry
        // 1 instead of moving up.
        Assert.Equal(["0", "bullet", "0"], stage.Log[..3]);
        Assert.True(stage.Shown("imageCleaner"));
        Assert.False(stage.Shown("imageExtensionCleaner"));
        Assert.Equal(["SoundUnplugCord", "SoundUnplugCord"], stage.Events);
    }

    [Fact]
    public void With_every_slot_taken_the_extension_cord_stays_on_the_cleaner()
    {
        var stage = new ElectricalStage();
        // The cord is put on the cleaner first, which empties its slot; the six items given next
        // then fill all six slots.
        stage.GiveSelected("extensionCord");
        stage.Hub.InserExtensionToClearner();
        stage.Give("radio", "gun", "bullet", "ring", "driver", "cleaner");
        stage.ForgetEvents();
        // Slots and icons are copied before the attempt so that a refusal can be shown to leave
        // both as they were.
        var slots = stage.Slots;
        var icons = Enumerable.Range(0, 6).Select(i => stage.Icon(i).Sprite).ToArray();

        stage.Hub.UnplugExtensionCleaner();

        Assert.Equal(slots, stage.Slots);
        Assert.Equal(icons, Enumerable.Range(0, 6).Select(i => stage.Icon(i).Sprite));
        // The log entry has to stay as well: freeing it while the cord remains on the cleaner
        // would let the two records disagree.
        Assert.Equal("extensionCord", stage.Log[0]);
        Assert.True(stage.Shown("imageExtensionCleaner"));
        Assert.False(stage.Shown("imageCleaner"));
        Assert.Empty(stage.Events);

        stage.Hub.DestroyItem("ring"); // once a slot is free the cord comes back
        stage.Hub.UnplugExtensionCleaner();
        // Removing the ring from slot 3 moves the later items up, so the free slot, and with it
        // the cord, is the last one.
        Assert.Equal("extensionCord", stage.Slots[5]);
        Assert.Equal("0", stage.Log[0]);
    }

    /// <summary>
    /// One unplugged end, whichever it is, isn't enough for the cord to be offered.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void The_extension_cord_is_offered_once_both_of_its_ends_are_unplugged(bool lamp, bool outlet, bool offered)
    {
        var stage = new ElectricalStage();
        stage.SetShown("imageUnplug_ExtensionCord", lamp);
        stage.SetShown("imageUnplugCord_outlet", outlet);

        stage.Hub.CheckInsertExtensionCord();

        Assert.Equal(offered, stage.Shown("GetExtensionCordSet"));
    }

    [Fact]
    public void Pulling_without_the_cord_is_out_of_reach()
    {
        var stage = new ElectricalStage();

        // Nothing is carried, so the message comes at once and the animation doesn't start.
        stage.Hub.PullExtension();

        Assert.Equal("手が届かない", stage.MessageText);
        Assert.False(stage.Shown("animPullExtension"));
    }

    [Fact]
    public void Each_pull_brings_its_message_a_second_later_and_the_cord_stays()
    {
        var stage = new ElectricalStage();
        stage.GiveSelected("extensionCord");

        // Two pulls half a second apart overlap, so their messages are due at about 1.0 and 1.5
        // seconds after the first pull. Each pull must keep its own delay rather than restart or
        // swallow the other's.
        var pulls = new List<double> { stage.Now };
        stage.Hub.PullExtension();
        Assert.True(stage.Shown("animPullExtension"));
        stage.Wait(0.5);
        pulls.Add(stage.Now);
        stage.Hub.PullExtension();

        var messages = new List<double>();
        // Runs until 2.5 seconds after the first pull, a second longer than needed, so that a
        // surplus message would be counted.
        while (stage.Now < pulls[0] + 2.5)
        {
            stage.Frame();
            if (!stage.Hub.buttonMessage.ActiveSelf) continue;
            Assert.Equal("丸い鍵を手に入れた", stage.MessageText);
            messages.Add(stage.Now);
            // Closed as soon as it's noted; otherwise the same message would be counted again on
            // the next frame and the second one couldn't be told apart.
            stage.CloseMessage();
        }

        Assert.Equal(2, messages.Count);
        // Pairs the first message with the first pull and the second with the second, and requires
        // at least a second between them, less a small margin for rounding.
        Assert.All(pulls.Zip(messages), p => Assert.True(p.Second - p.First >= 1.0 - 1e-6));
        Assert.True(stage.Holds("extensionCord"));
    }
}
