using SixRooms.Game.Core;
using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Puzzles;

/// <summary>A tile of the sky pass: flips its lit picture "sky" + its name in the panel's "allImage"; never checks.</summary>
public sealed class skyPass : Component
{
    public SceneObject GM = null!;
    public GameManager script = null!;
    public SceneObject SE = null!;

    public override void OnSceneStart()
    {
        GM = Find("GameManager")!;
        script = GM.GetComponent<GameManager>()!;
        SE = Find("SoundManger")!;
    }

    public void SwitchPass_GoalSky()
    {
        var light = Owner.Parent!.Parent!.FindChild("allImage")!.FindChild("sky" + Owner.Name)!;
        light.SetActive(!light.ActiveSelf);
        SE.GetComponent<CallSound>()!.SoundPushStairBoxKey();
    }
}
