using SixRooms.Game.Core;
using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>The back button inside a close-up: closes the view it lies in.</summary>
public sealed class backLastImage : Component
{
    [SceneLookup(SceneNames.SoundBoard)] private CallSound Board = null!;

    public void PushButtonBack()
    {
        Owner.Parent!.Hide();
        Board.SoundPushZoom();
    }
}
