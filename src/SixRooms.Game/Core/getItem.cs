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

    /// <summary>What the player reads when a pick-up finds every slot taken.</summary>
    public const string BoxFullMessage = "持ち物がいっぱいで、これ以上持てない";

    /// <summary>
    /// The item leaves the room and its icon goes into the hub's first free slot. The pick-up control records
    /// the item with the hub's RecordItem after this, so both find the same free slot. With every slot taken
    /// the item stays where it lies (the record then finds no slot either), so it is not lost: it can be
    /// picked up once a slot is free again.
    /// </summary>
    public void ActionGetItem()
    {
        if (!Enumerable.Range(0, SlotCount).Any(hub.SlotIsFree))
        {
            hub.DisplayMessage(BoxFullMessage);
            return;
        }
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
