using SixRooms.Platform.Scene;

namespace SixRooms.Game.Sound;

/// <summary>Lets an animation without a reference to the board play the gunshot.</summary>
public sealed class CallGunshotSe : Component
{
    public void GunshotSe() => Find("SoundManger")!.GetComponent<CallSound>()!.SoundGunShot();
}
