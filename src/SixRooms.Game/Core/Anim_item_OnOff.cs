using SixRooms.Platform.Scene;

namespace SixRooms.Game.Core;

/// <summary>Shows an item's "off" picture from an animation, unless the item's button picture is still there.</summary>
public sealed class Anim_item_OnOff : Component
{
    public SceneObject Item_offImage = null!;
    public SceneObject Item_ButtonImage = null!;

    public void check_stageItem()
    {
        if (!Item_ButtonImage.ActiveSelf) Item_offImage.Show();
    }
}
