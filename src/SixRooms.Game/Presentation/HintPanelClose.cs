using SixRooms.Game.Core;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>
/// The hint panel's close key: it empties the hint and closes the panel. The close after the last hint of the
/// list also tells the player, in the message box, that there are no more hints, as the hub hides the hint button.
/// </summary>
public sealed class HintPanelClose : Component
{
    public SceneObject panel = null!;

    [SceneLookup(SceneNames.Hub)] private GameManager Hub = null!;

    public void Close()
    {
        var hub = Hub;
        var lastHintGiven = hub.hintPlantnum == 1 && hub.buttonHint.ActiveSelf;
        panel.Hide();
        hub.DeleteHint();
        hub.HideHint();
        if (lastHintGiven) hub.DisplayMessage(GameManager.NoMoreHintsText);
    }
}
