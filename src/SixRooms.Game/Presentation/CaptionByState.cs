using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Presentation;

/// <summary>
/// An item's caption that follows the item's state (the driver joined, the gun loaded, the ring cleaned): one
/// text while a picture of its view is shown, the other while it is hidden. An item with a third state (the radio:
/// no batteries, batteries in, switched on) names a later picture too, whose text wins while it is shown.
/// </summary>
public sealed class CaptionByState : Component, ISceneChecked
{
    public SceneObject state = null!;
    public string whenShown = "";
    public string whenHidden = "";
    public SceneObject? later;
    public string whenLater = "";

    public override void OnBecameActive() => Apply();

    public override void OnFrame() => Apply();

    private void Apply()
    {
        var label = Owner.GetComponent<TextLabel>()!;
        var text = later is { ActiveSelf: true } ? whenLater : state.ActiveSelf ? whenShown : whenHidden;
        if (label.Text != text) label.Text = text;
    }

    public IEnumerable<string> Check()
    {
        if (Owner.GetComponent<TextLabel>() is null) yield return $"{Owner.Path}: a caption needs a text label";
        if (whenShown.Length == 0 || whenHidden.Length == 0) yield return $"{Owner.Path}: a caption needs a text for both states";
        if (later is not null && whenLater.Length == 0) yield return $"{Owner.Path}: a caption needs a text for its later state";
    }
}
