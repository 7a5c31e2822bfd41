/*
 * Exercises the hub's six item slots, their selection markers and detail views, the log of used
 * items and the getItem pick-up points. Items enter through RecordItem or the fixture's Hold and
 * leave through DestroyItem, which closes the gap and writes the name to deletedItems.
 * SelectItemIcon works in steps on one slot: the first tap marks it, the next opens its view,
 * another closes it. A pick-up takes two calls, ActionGetItem for the icon and RecordItem for the
 * name, and their order decides whether both land in one slot.
 */
using SixRooms.Game.Core;
using SixRooms.Game.Tests.Fixtures;
using SixRooms.Platform.Ui;
using static SixRooms.Game.Tests.Fixtures.GameSceneFixture;

namespace SixRooms.Game.Tests.Core;

public class InventoryTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case begins with its own started
    /// scene and no items carried over.
    /// </summary>
    private readonly GameSceneFixture f = new GameSceneFixture().Start();

    private static readonly string[] Six = ["key_A1", "driver", "radio", "gun", "bullet", "ring"];

    [Theory]
    // The first slot of six goes: the rest move up with their icons, the last slot is free with the empty sprite.
    [InlineData("key_A1", new[] { "driver", "radio", "gun", "bullet", "ring", "item_empty" })]
    // The last slot of six: only that slot empties.
    [InlineData("ring", new[] { "key_A1", "driver", "radio", "gun", "bullet", "item_empty" })]
    // A name no slot holds changes no slot, but is logged all the same.
    [InlineData("winKey", new[] { "key_A1", "driver", "radio", "gun", "bullet", "ring" })]
    public void Consuming_an_item_compacts_the_slots_with_their_icons_and_logs_the_name(string name, string[] slots)
    {
        f.Hold(Six);

        f.Hub.DestroyItem(name);

        Assert.Equal(slots, f.SlotNames);
        // The expected icons are derived from the expected names, so an icon that fails to move
        // with its item is caught.
        var icons = slots.Select(s => s == "item_empty" ? EmptySprite : IconSpriteOf(s));
        Assert.Equal(icons, Enumerable.Range(0, 6).Select(f.IconSprite));
        // The name takes the first log entry; "0" marks the next one as still free.
        Assert.Equal([name, "0"], f.Hub.deletedItems[..2]);
        // Checks both directions: the last slot is free after a held item goes, and still taken
        // when the name was not held.
        Assert.True(f.Hub.SlotIsFree(5) == (name != "winKey"));
    }

    [Fact]
    public void A_marker_on_a_later_slot_stays_put_and_a_selected_free_slot_opens_the_placeholder()
    {
        f.Hold("key_A1", "driver", "radio");
        f.Hub.SelectItemIcon(2);
        Assert.True(f.Hub.SlotSelectedWith(2, "radio"));

        // The driver moves to slot 0 and the radio to slot 1, which leaves slot 2 empty.
        f.Hub.DestroyItem("key_A1");

        // The marker has not moved with the radio: slot 2 is now free and still marked.
        Assert.True(f.Hub.selected_item[2].ActiveSelf);
        Assert.True(f.Hub.SlotIsFree(2));
        Assert.False(f.Hub.SlotSelectedWith(1, "radio"));

        f.Services.RecordingAudio.Played.Clear();
        // Slot 2 is already marked, so this tap counts as the opening one; a free slot shows
        // item_empty in place of an item's view.
        f.Hub.SelectItemIcon(2);

        Assert.True(f.Hub.item_empty.ActiveSelf);
        Assert.Equal([ClipOf("itemDetail_SE")], f.Played);
    }

    [Fact]
    public void Consuming_the_selected_item_hides_its_marker_and_keeps_its_open_view()
    {
        f.Hold("key_A1", "driver");
        f.Hub.SelectItemIcon(0);
        // The second call on the same slot opens the view, which the test needs open before the
        // item is consumed.
        f.Hub.SelectItemIcon(0);

        f.Hub.DestroyItem("key_A1");

        Assert.False(f.Hub.selected_item[0].ActiveSelf);
        Assert.True(f.Item("key_A1").ActiveSelf);
        Assert.Equal("driver", f.SlotNames[0]);
    }

    [Fact]
    public void Tapping_an_icon_selects_then_opens_then_closes_the_view()
    {
        f.Hold("key_A1", "driver");
        var driver = f.Item("driver");

        f.Hub.Call("SelectItemIcon", 0);
        f.Hub.Call("SelectItemIcon", 1);
        Assert.Equal([false, true], f.Hub.selected_item[..2].Select(m => m.ActiveSelf));
        Assert.False(driver.ActiveSelf);

        f.Hub.Call("SelectItemIcon", 1);
        Assert.True(driver.ActiveSelf);

        f.Hub.Call("SelectItemIcon", 1);
        Assert.False(driver.ActiveSelf);
        Assert.True(f.Hub.selected_item[1].ActiveSelf);

        // Four taps give three sounds: two selections and one opening. Closing the view is silent.
        Assert.Equal(
            [ClipOf("selectItem_SE"), ClipOf("selectItem_SE"), ClipOf("itemDetail_SE")],
            f.Played);
    }

    [Fact]
    public void Opening_a_view_closes_the_view_of_another_slot_but_selecting_does_not()
    {
        f.Hold("key_A1", "driver");
        f.Hub.SelectItemIcon(0);
        f.Hub.SelectItemIcon(0);

        // This first tap on slot 1 only moves the marker, so the view of slot 0 stays open until
        // the next tap opens the driver's.
        f.Hub.SelectItemIcon(1);
        Assert.True(f.Item("key_A1").ActiveSelf);

        f.Hub.SelectItemIcon(1);
        Assert.False(f.Item("key_A1").ActiveSelf);
        Assert.True(f.Item("driver").ActiveSelf);
    }

    [Fact]
    public void Tapping_a_free_slot_that_is_not_selected_does_nothing()
    {
        f.Hold("key_A1");
        f.Hub.SelectItemIcon(0);
        f.Services.RecordingAudio.Played.Clear();

        // Slot 3 is free and unmarked, so the tap must not take the marker from slot 0, open the
        // placeholder or play a sound.
        f.Hub.SelectItemIcon(3);

        Assert.True(f.Hub.selected_item[0].ActiveSelf);
        Assert.False(f.Hub.selected_item[3].ActiveSelf);
        Assert.False(f.Hub.item_empty.ActiveSelf);
        Assert.Empty(f.Played);
    }

    [Fact]
    public void A_name_recorded_twice_fills_two_slots_and_either_slot_opens_the_shared_view()
    {
        f.Hub.RecordItem("key_A1");
        f.Hub.RecordItem("key_A1");

        Assert.Equal(["key_A1", "key_A1", "item_empty"], f.SlotNames[..3]);
        Assert.True(f.Hub.CheckHaveItemsHint("key_A1"));

        f.Hub.SelectItemIcon(1);
        f.Hub.SelectItemIcon(1);
        // Slot 0 holds the same object; closing "its" view must not close the one just opened.
        Assert.True(f.Item("key_A1").ActiveSelf);
    }

    [Theory]
    [InlineData("nothing_like_this")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_that_is_not_in_the_item_list_records_nothing(string? name)
    {
        // An unknown, empty or null name must be ignored without an exception, leaving all slots
        // at item_empty.
        f.Hub.RecordItem(name!);
        Assert.All(f.SlotNames, s => Assert.Equal("item_empty", s));
    }

    [Fact]
    public void A_seventh_item_finds_no_slot()
    {
        f.Hold(Six);
        // With six slots taken, the call changes nothing and throws nothing; the new item is
        // simply not recorded.
        f.Hub.RecordItem("winKey");
        Assert.Equal(Six, f.SlotNames);
    }

    [Fact]
    public void A_freed_entry_in_the_middle_of_the_log_is_filled_first()
    {
        f.Used("key_A1", "extensionCord", "driver");
        // Frees entry 1 between two used ones. The next name, ring, fills that gap, and gun then
        // goes to entry 3, the first free one after driver.
        f.Hub.deletedItems[1] = "0";

        f.Hub.DestroyItem("ring");
        f.Hub.DestroyItem("gun");

        Assert.Equal(["key_A1", "ring", "driver", "gun", "0"], f.Hub.deletedItems[..5]);
    }

    [Fact]
    public void A_full_log_drops_the_name()
    {
        // Overwrites twenty entries so that no "0" is left; the name is then dropped rather than
        // replacing an older entry.
        for (var e = 0; e < 20; e++) f.Hub.deletedItems[e] = "x" + e;
        f.Hub.DestroyItem("ring");
        Assert.False(f.Hub.CheckDeletedItemHint("ring"));
    }

    /// <summary>
    /// Builds a pick-up point with the item lying there, its hidden "taken" picture and the icon
    /// whose sprite goes to the slot. The fixture has already started, so callers must run a frame
    /// before using the point.
    /// </summary>
    private getItem PickUpPoint(string itemName)
    {
        var spot = Add(f.Wall(0, 1), "pickup_" + itemName);
        var point = spot.AddComponent<getItem>();
        point.onItemImage = Add(spot, "lying");
        point.back_image = Add(spot, "taken", active: false);
        point.getItemImage = Add(spot, "icon", active: false);
        point.getItemImage.AddComponent(new ImageElement { Sprite = IconSpriteOf(itemName) });
        return point;
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 1, 2)]
    public void A_pick_up_puts_icon_and_item_in_the_same_slot_only_when_the_icon_goes_first(
        bool iconFirst, int itemSlot, int iconSlot)
    {
        var point = PickUpPoint("gun");
        f.Frame(); // the pick-up point added to the live scene takes its start step
        f.Hold("key_A1");

        // Each call looks for the first free slot by itself. With key_A1 in slot 0, icon first
        // puts both in slot 1. Name first fills slot 1, so the icon that follows goes to slot 2.
        if (iconFirst)
        {
            point.Call("ActionGetItem");
            f.Hub.Call("RecordItem", "gun");
        }
        else
        {
            f.Hub.Call("RecordItem", "gun");
            point.Call("ActionGetItem");
        }

        Assert.Equal("gun", f.SlotNames[itemSlot]);
        Assert.Equal(IconSpriteOf("gun"), f.IconSprite(iconSlot));
        Assert.False(point.onItemImage.ActiveSelf);
        Assert.True(point.back_image.ActiveSelf);
        Assert.Equal([ClipOf("getItem_SE")], f.Played);
    }

    [Fact]
    public void A_pick_up_with_every_slot_taken_leaves_the_item_lying_until_a_slot_is_free()
    {
        var point = PickUpPoint("winKey");
        f.Frame();
        f.Hold(Six);

        // Both calls are made as in a normal pick-up. With the slots full, the first shows the
        // message and leaves the pictures alone, and the second finds no place for the name.
        point.Call("ActionGetItem");
        f.Hub.Call("RecordItem", "winKey");

        Assert.Equal(Six, f.SlotNames);
        Assert.True(point.onItemImage.ActiveSelf);
        Assert.False(point.back_image.ActiveSelf);
        Assert.Equal(getItem.BoxFullMessage, f.MessageText);
        Assert.Empty(f.Played);

        // The ring is in the last slot, so nothing has to move up and slot 5 becomes free for the
        // same two calls to succeed.
        f.Hub.DestroyItem("ring");
        point.Call("ActionGetItem");
        f.Hub.Call("RecordItem", "winKey");

        Assert.Equal("winKey", f.SlotNames[5]);
        Assert.Equal(IconSpriteOf("winKey"), f.IconSprite(5));
        Assert.True(point.back_image.ActiveSelf);
    }
}
