using SixRooms.Game.Core;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Flow;

/// <summary>Lets the goal gate's opening (an animation event or a button) ask the hub which ending to offer.</summary>
public sealed class CallCheckGoal : Component
{
    private SceneObject GM = null!;
    private GameManager script = null!;

    public override void OnSceneStart()
    {
        GM = Find("GameManager")!;
        script = GM.GetComponent<GameManager>()!;
    }

    public void Call_CheckGoal() => script.CheckGoal();
}
