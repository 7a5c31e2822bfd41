using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Core;

/// <summary>
/// A pick-up point: an item lying in a room. It carries its own set of the hub's fields and uses its own
/// pictures; the inventory it fills is the hub's.
/// </summary>
public class getItem : GameManager
{
    [SceneLookup(SceneNames.Hub)] private GameManager hub = null!;

    /// <summary>
    /// The item leaves the room and its icon goes into the hub's first free slot. The pick-up control records
    /// the item with the hub's RecordItem after this, so both find the same free slot.
    /// </summary>
    public void ActionGetItem()
    {
        GetItem();
        Board.SoundGetItem();
        for (var i = 0; i < SlotCount; i++)
        {
            if (!hub.SlotIsFree(i)) continue;
            hub.item_icons[i].GetComponent<ImageElement>()!.Sprite = getItemImage.GetComponent<ImageElement>()!.Sprite;
            return;
        }
    }
}
