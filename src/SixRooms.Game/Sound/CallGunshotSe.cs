using SixRooms.Platform.Scene;

namespace SixRooms.Game.Sound;

/// <summary>Lets an animation without a reference to the board play the gunshot.</summary>
public sealed class CallGunshotSe : Component
{
    [SceneLookup(SceneNames.SoundBoard)] private CallSound Board = null!;

    public void GunshotSe() => Board.SoundGunShot();
}
