using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Shows that something went into the bag while the item box is shut, which a player with the sound off would
/// otherwise not know: the new item's icon pops up in a badge beside the bag button (with a ring around the bag)
/// and stays until the box is opened. It only watches the slots, so every way into the bag shows, and a resumed
/// game's items, there before the first frame, do not.
/// </summary>
public sealed class PickUpBadge : Component
{
    /// <summary>The badge; its picture plays its pop each time it is shown.</summary>
    public SceneObject badge = null!;

    /// <summary>The image in the badge that takes the new item's slot icon.</summary>
    public SceneObject icon = null!;

    /// <summary>A ring that plays once around the bag at each pick-up and is put away when it has played.</summary>
    public SceneObject ring = null!;

    [SceneLookup(SceneNames.Hub)] private GameManager Hub = null!;

    private SceneObject[]? _held;
    private SceneObject? _shown;

    public override void OnFrame()
    {
        var hub = Hub;
        if (_held is null) _held = (SceneObject[])hub.have_items.Clone();
        else if (!SameSlots(hub.have_items))
        {
            if (NewlyHeld(hub) is { } item && !hub.itembox.ActiveSelf) Show(item);
            Array.Copy(hub.have_items, _held, _held.Length);
        }
        if (ring.ActiveSelf && ring.GetComponent<Animation>() is { Playing: false }) ring.Hide();
        if (_shown is not null) Follow(hub);
    }

    private bool SameSlots(SceneObject[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
            if (!ReferenceEquals(slots[i], _held![i])) return false;
        return true;
    }

    /// <summary>An item held now more times than a frame ago: the one that just came in.</summary>
    private SceneObject? NewlyHeld(GameManager hub)
    {
        foreach (var o in hub.have_items)
            if (!ReferenceEquals(o, hub.item_empty) && Count(hub.have_items, o) > Count(_held!, o)) return o;
        return null;
    }

    private static int Count(SceneObject[] slots, SceneObject o)
    {
        var n = 0;
        foreach (var s in slots) if (ReferenceEquals(s, o)) n++;
        return n;
    }

    private void Show(SceneObject item)
    {
        _shown = item;
        // Shown afresh, so the pop and the ring play again for a second pick-up before the box was opened.
        badge.Hide();
        badge.Show();
        ring.Hide();
        ring.Show();
    }

    /// <summary>The badge keeps the item's slot icon (which follows its state) until the box opens or the item is gone.</summary>
    private void Follow(GameManager hub)
    {
        var slot = Array.IndexOf(hub.have_items, _shown);
        if (hub.itembox.ActiveSelf || slot < 0)
        {
            _shown = null;
            badge.Hide();
            return;
        }
        var sprite = hub.item_icons[slot].GetComponent<ImageElement>()!.Sprite;
        var image = icon.GetComponent<ImageElement>()!;
        if (image.Sprite != sprite) image.Sprite = sprite;
    }
}
