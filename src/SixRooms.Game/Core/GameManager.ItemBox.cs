namespace SixRooms.Game.Core;

public partial class GameManager
{
    /// <summary>Opens or closes the item box; closing deselects every slot and closes any inspect view.</summary>
    public void TapItemBox()
    {
        if (item_switch)
        {
            itembox.Hide();
            item_switch = false;
            for (var i = 0; i < SlotCount; i++)
            {
                have_items[i].Hide();
                selected_item[i].Hide();
            }
        }
        else
        {
            itembox.Show();
            item_switch = true;
        }
    }

    public void TapMenu()
    {
        if (menuBox.ActiveSelf) menuBox.Hide();
        else menuBox.Show();
    }
}
