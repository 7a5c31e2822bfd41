using SixRooms.Game.Core;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Flow;

/// <summary>Lets the goal gate's opening (an animation event or a button) ask the hub which ending to offer.</summary>
public sealed class CallCheckGoal : Component
{
    [SceneLookup(SceneNames.Hub)] private GameManager script = null!;

    public void Call_CheckGoal() => script.CheckGoal();
}
