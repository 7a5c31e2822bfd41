using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Shows a picture exactly while every object it names is seen (shown in the tree): an assist's pointer marks a
/// thing only from the wall where the thing is on screen, and not while a close-up covers that wall. Sits on the
/// assist, so it looks whenever the assist is up.
/// </summary>
public sealed class ShowsWhileSeen : Component, ISceneChecked
{
    /// <summary>The picture shown while all of <see cref="seen"/> are.</summary>
    public SceneObject picture = null!;

    /// <summary>The objects that must all be seen.</summary>
    public SceneObject[] seen = [];

    public override void OnBecameActive() => Apply();

    public override void OnFrame() => Apply();

    private void Apply()
    {
        var shown = seen.Length > 0;
        for (var i = 0; i < seen.Length; i++) shown &= seen[i].ActiveInTree;
        if (picture.ActiveSelf != shown) picture.SetActive(shown);
    }

    public IEnumerable<string> Check()
    {
        if (seen.Length == 0) yield return $"{Owner.Path}: ShowsWhileSeen names nothing that must be seen";
    }
}
