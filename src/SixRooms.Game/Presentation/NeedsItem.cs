using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Game.Presentation;

/// <summary>
/// A control that works only with an item at hand: a cover over it stays while the item is neither held nor
/// used up (it takes the tap and says what is missing), and once the item has been used the placed picture shows
/// it where it went.
/// </summary>
public sealed class NeedsItem : Component, ISceneChecked
{
    public string item = "";

    /// <summary>Over the control, with its own button; shown while the item is missing.</summary>
    public SceneObject cover = null!;

    /// <summary>The item where it went; shown once it is used up.</summary>
    public SceneObject? placed;

    [SceneLookup(SceneNames.Hub)] private GameManager Hub = null!;


    public override void OnBecameActive() => Apply();

    public override void OnFrame() => Apply();

    private void Apply()
    {
        var hub = Hub;
        var used = hub.CheckDeletedItemHint(item);
        cover.SetActive(!used && !hub.CheckHaveItemsHint(item));
        placed?.SetActive(used);
    }

    public IEnumerable<string> Check()
    {
        if (item.Length == 0) yield return $"{Owner.Path}: no item named";
    }
}
