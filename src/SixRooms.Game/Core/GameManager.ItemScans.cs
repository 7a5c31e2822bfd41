namespace SixRooms.Game.Core;

public partial class GameManager
{
    /// <summary>
    /// The first slot, 0 to 5, where the item is selected and the further condition holds; -1 when none.
    /// Handlers that stop at the first pass act on this slot only.
    /// </summary>
    protected int FirstSelectedSlot(string itemName, Func<bool>? alsoNeeds = null)
    {
        for (var i = 0; i < SlotCount; i++)
            if (SlotSelectedWith(i, itemName) && (alsoNeeds is null || alsoNeeds())) return i;
        return -1;
    }

    /// <summary>
    /// Runs the effects for every slot, 0 to 5, where the item is selected. Consuming the item compacts the
    /// slots under the scan; the scan still goes on with the next slot number.
    /// </summary>
    protected void ForEverySelectedSlot(string itemName, Action effects)
    {
        for (var i = 0; i < SlotCount; i++)
            if (SlotSelectedWith(i, itemName)) effects();
    }
}
