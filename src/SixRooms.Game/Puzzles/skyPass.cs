using SixRooms.Game.Core;
using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Puzzles;

/// <summary>A tile of the sky pass: flips its lit picture "sky" + its name in the panel's "allImage"; never checks.</summary>
public sealed class skyPass : Component
{
    [SceneLookup(SceneNames.SoundBoard)] private CallSound Board = null!;

    public void SwitchPass_GoalSky()
    {
        var light = Owner.Parent!.Parent!.FindChild("allImage")!.FindChild("sky" + Owner.Name)!;
        light.SetActive(!light.ActiveSelf);
        Board.SoundPushStairBoxKey();
    }
}
