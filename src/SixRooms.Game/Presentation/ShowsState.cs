using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Keeps a wall's picture of a state in step with the close-up where the state changed (a drawer opened, a plug
/// put in): the picture is shown exactly while one of the close-up's pictures of that state is, so the wall shows
/// the change as soon as the player steps back, and in a resumed game, without any handler knowing the wall.
/// Sits on the wall, so it looks whenever the wall is seen.
/// </summary>
public sealed class ShowsState : Component, ISceneChecked
{
    /// <summary>The wall's picture of the state.</summary>
    public SceneObject picture = null!;

    /// <summary>The close-up's pictures that mark the state; any one of them shown is enough.</summary>
    public SceneObject[] states = [];

    /// <summary>Pictures that stand in for this one while shown (a puzzle's own row, still in play or flashing),
    /// so the picture waits until they are gone.</summary>
    public SceneObject[] hiddenWhile = [];

    public override void OnBecameActive() => Apply();

    public override void OnFrame() => Apply();

    private void Apply()
    {
        var shown = false;
        for (var i = 0; i < states.Length; i++) shown |= states[i].ActiveSelf;
        for (var i = 0; i < hiddenWhile.Length; i++) shown &= !hiddenWhile[i].ActiveSelf;
        if (picture.ActiveSelf != shown) picture.SetActive(shown);
    }

    public IEnumerable<string> Check()
    {
        if (states.Length == 0) yield return $"{Owner.Path}: ShowsState names no state picture";
    }
}
