using SixRooms.Game.Core;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Puzzles;

/// <summary>
/// One screw button of an outlet (L1 or A): the assembled driver takes the screw out, which shows the
/// button's first child, the removed-screw picture.
/// </summary>
public sealed class OpenOutletL1_screw : Component
{
    [SceneLookup(SceneNames.Hub)] private GameManager script = null!;

    public void OpenScrew()
    {
        var screw = Owner.Children[0];
        for (var i = 0; i < GameManager.SlotCount; i++)
        {
            if (!script.SlotSelectedWith(i, "driver") || !script.CheckDeletedItemHint("driverAhead")) continue;
            screw.Show();
            return;
        }
    }
}
