using SixRooms.Game.Core;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>
/// The hint panel's close key. It empties the hint and closes the panel; but the first close after the last
/// hint of the list leaves the panel open, so the player reads that there are no more hints (the hub hides the
/// hint button and writes that line) before closing it for good.
/// </summary>
public sealed class HintPanelClose : Component
{
    public SceneObject panel = null!;

    /// <summary>The line about the advertisement; it does not belong under the closing line.</summary>
    public SceneObject? caption;

    [SceneLookup(SceneNames.Hub)] private GameManager Hub = null!;

    public void Close()
    {
        var hub = Hub;
        if (hub.hintPlantnum == 1 && hub.buttonHint.ActiveSelf)
        {
            hub.HideHint();
            caption?.Hide();
            return;
        }
        panel.Hide();
        hub.DeleteHint();
        hub.HideHint();
    }
}
