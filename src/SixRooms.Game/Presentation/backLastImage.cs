using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>The back button inside a close-up: closes the view it lies in.</summary>
public sealed class backLastImage : Component
{
    public void PushButtonBack()
    {
        Owner.Parent!.Hide();
        Find("SoundManger")!.GetComponent<CallSound>()!.SoundPushZoom();
    }
}
