using SixRooms.Game.Core;
using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>A button that opens the close-up it holds as its first child.</summary>
public sealed class zoomNextImage : Component
{
    [SceneLookup(SceneNames.SoundBoard)] private CallSound Board = null!;

    public void PushZoom()
    {
        var view = Owner.FirstChild!;
        if (view.ActiveSelf) return;
        view.Show();
        // The button, with the view inside it, goes in front of its siblings.
        Owner.SetSiblingIndex(100);
        Board.SoundPushZoom();
    }
}
