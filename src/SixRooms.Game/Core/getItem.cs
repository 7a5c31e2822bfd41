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
    private SceneObject GM = null!;
    private SceneObject Sm = null!;

    /// <summary>Replaces the hub's start step: the pick-up point keeps the hub and the board, not SE.</summary>
    public override void OnSceneStart()
    {
        GM = Find("GameManager")!;
        Sm = Find("SoundManger")!;
    }

    /// <summary>
    /// The item leaves the room and its icon goes into the hub's first free slot. The pick-up control records
    /// the item with the hub's RecordItem after this, so both find the same free slot.
    /// </summary>
    public void ActionGetItem()
    {
        GetItem();
        Sm.GetComponent<CallSound>()!.SoundGetItem();
        var hub = GM.GetComponent<GameManager>()!;
        for (var i = 0; i < SlotCount; i++)
        {
            if (!hub.SlotIsFree(i)) continue;
            hub.item_icons[i].GetComponent<ImageElement>()!.sprite = getItemImage.GetComponent<ImageElement>()!.sprite;
            return;
        }
    }
}
