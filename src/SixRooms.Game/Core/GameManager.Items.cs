namespace SixRooms.Game.Core;

public partial class GameManager
{
    /// <summary>
    /// A tap on icon n of the item box: the first tap selects the item (one selection at a time), the second
    /// opens its inspect view, the third closes the view and leaves the item selected. A free slot that is not
    /// selected does nothing.
    /// </summary>
    public void SelectItemIcon(int item_num)
    {
        SelectionRead?.Invoke();
        var n = item_num;
        var view = have_items[n];
        var marker = selected_item[n];
        if (view.ActiveSelf && marker.ActiveSelf)
        {
            view.Hide();
        }
        else if (marker.ActiveSelf)
        {
            view.Show();
            Board.SoundItemDetail();
            for (var i = 0; i < SlotCount; i++)
            {
                if (i == n || !have_items[i].ActiveSelf) continue;
                have_items[i].Hide();
                // Another slot may hold the same object (an item recorded twice, or the placeholder).
                view.Show();
            }
        }
        else if (!SlotIsFree(n))
        {
            Board.SoundSelectItem();
            marker.Show();
            for (var i = 0; i < SlotCount; i++)
                if (i != n) selected_item[i].Hide();
        }
    }

    /// <summary>The item is taken from its spot: the instance's own pictures swap.</summary>
    public void GetItem()
    {
        onItemImage.Hide();
        back_image.Show();
    }
}
