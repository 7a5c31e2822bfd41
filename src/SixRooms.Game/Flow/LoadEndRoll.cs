using System.Collections;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Flow;

/// <summary>An ending scene's pictures give way to the end roll after a while.</summary>
public sealed class LoadEndRoll : Component
{
    public const double EndingSeconds = 10;

    public SceneObject EndRollSet = null!;
    public SceneObject TrueEndSet = null!;

    public override void OnSceneStart() => StartSequence(StartEndRoll());

    /// <summary>Stops with the scene, so leaving the ending early never shows the roll.</summary>
    public IEnumerator StartEndRoll()
    {
        yield return new WaitSeconds(EndingSeconds);
        TrueEndSet.Hide();
        EndRollSet.Show();
    }
}
