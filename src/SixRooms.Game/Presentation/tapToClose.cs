using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>A pop-up that closes on the first press anywhere on the screen.</summary>
public sealed class tapToClose : Component
{
    public override void OnFrame()
    {
        if (Services.Pointer.PrimaryHeld) Owner.Hide();
    }
}
