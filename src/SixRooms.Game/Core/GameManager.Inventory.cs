using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Core;

public partial class GameManager
{
    public const int SlotCount = 6;
    public const int LogLength = 20;
    public const string FreeLogEntry = "0";

    /// <summary>Puts the child of "itemList" with that name into the first free slot; icons are not touched.</summary>
    public void RecordItem(string item_name)
    {
        var item = Find("itemList")!.FindChild(item_name ?? "");
        if (item is null) return;
        for (var i = 0; i < SlotCount; i++)
        {
            if (ReferenceEquals(have_items[i], item_empty))
            {
                have_items[i] = item;
                return;
            }
        }
    }

    /// <summary>
    /// Consumes an item: the first slot holding it is emptied and the later slots move up with their icons.
    /// The name is logged whether or not it was held.
    /// </summary>
    public void DestroyItem(string item_name)
    {
        for (var k = 0; k < SlotCount; k++)
        {
            if (have_items[k].Name != item_name) continue;
            selected_item[k].Hide();
            for (var j = k; j < SlotCount - 1; j++)
            {
                have_items[j] = have_items[j + 1];
                Icon(j).Sprite = Icon(j + 1).Sprite;
            }
            have_items[SlotCount - 1] = item_empty;
            Icon(SlotCount - 1).Sprite = item_empty.GetComponent<ImageElement>()!.Sprite;
            break;
        }
        for (var e = 0; e < LogLength; e++)
        {
            if (deletedItems[e] != FreeLogEntry) continue;
            deletedItems[e] = item_name;
            break;
        }
    }

    /// <summary>True when some slot holds an item of that name, selected or not.</summary>
    public bool CheckHaveItemsHint(string itemName)
    {
        var name = itemName ?? "";
        for (var i = 0; i < SlotCount; i++)
            if (have_items[i].Name == name) return true;
        return false;
    }

    /// <summary>True when the deleted-items log holds that name.</summary>
    public bool CheckDeletedItemHint(string itemName)
    {
        for (var e = 0; e < LogLength; e++)
            if (deletedItems[e] == itemName) return true;
        return false;
    }

    /// <summary>The selected-item test: slot i is selected and holds an item of that name.</summary>
    public bool SlotSelectedWith(int slot, string itemName)
    {
        SelectionRead?.Invoke();
        return selected_item[slot].ActiveSelf && have_items[slot].Name == itemName;
    }

    /// <summary>
    /// Heard each time a handler looks at which slot is selected. Only these tests and the item box's own icons
    /// look at it, so a tool walking the game can tell which taps depend on the selection.
    /// </summary>
    public event Action? SelectionRead;

    /// <summary>The image element of icon i in the item box.</summary>
    protected ImageElement Icon(int i) => item_icons[i].GetComponent<ImageElement>()!;

    /// <summary>Whether slot i holds the placeholder.</summary>
    public bool SlotIsFree(int i) => ReferenceEquals(have_items[i], item_empty);
}
