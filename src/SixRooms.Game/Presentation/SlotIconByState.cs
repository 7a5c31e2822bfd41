using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Gives an item's slot the icon of the state it is in (the ring dirty or cleaned): while a picture of the item's
/// view is shown, one icon, otherwise the other. Sits on the item box, so it holds whenever the icons are seen,
/// also after a resumed game or a fresh pick-up.
/// </summary>
public sealed class SlotIconByState : Component, ISceneChecked
{
    public string item = "";

    /// <summary>The picture of the item's view that marks the state.</summary>
    public SceneObject state = null!;

    [ArtPath] public string? iconWhenShown;
    [ArtPath] public string? iconWhenHidden;

    [SceneLookup(SceneNames.Hub)] private GameManager Hub = null!;


    public override void OnBecameActive() => Apply();

    public override void OnFrame() => Apply();

    private void Apply()
    {
        var hub = Hub;
        var icon = state.ActiveSelf ? iconWhenShown : iconWhenHidden;
        for (var i = 0; i < hub.have_items.Length && i < hub.item_icons.Length; i++)
        {
            if (hub.have_items[i]?.Name != item) continue;
            var image = hub.item_icons[i].GetComponent<ImageElement>()!;
            if (image.Sprite != icon) image.Sprite = icon;
        }
    }

    public IEnumerable<string> Check()
    {
        if (item.Length == 0) yield return $"{Owner.Path}: no item named";
        if (iconWhenShown is null || iconWhenHidden is null) yield return $"{Owner.Path}: {item} needs an icon for both states";
    }
}
