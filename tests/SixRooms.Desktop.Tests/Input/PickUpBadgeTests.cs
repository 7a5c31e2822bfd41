using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>
/// A pick-up answers on the screen, not only with its sound: with the item box shut, the item's icon pops up in a
/// badge beside the bag and stays until the box is opened; with the box open the icon lands in its slot instead.
/// Played with real clicks in the real window.
/// </summary>
[Collection(WindowCollection.Name)]
public class PickUpBadgeTests
{
    private const string Pot = "/Canvas/Rooms/roomA/wall_front/flowerPot";
    private const string Handle = Pot + "/flowerpot_zoomed/leftDrawHundle_spot";
    private const string Badge = "/Canvas/HUD/buttonItemBox/pickUpBadge";
    private const string Bag = "/Canvas/HUD/buttonItemBox";

    private static GameManager Hub(GameScene scene) => scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;

    private static bool Shown(LiveGame game, string path) => game.Read(loop => loop.Current!.FindPath(path) is { ActiveInTree: true });

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taking_the_handle_shows_its_icon_by_the_bag_until_the_box_is_opened(bool boxOpen)
    {
        using var game = new LiveGame(GameScenes.Game);
        game.Until(loop => loop.Current!.FindPath(Pot) is { ActiveInTree: true }, "room A's north wall");
        if (boxOpen)
        {
            game.Click(Bag);
            game.Until(loop => Hub(loop.Current!).itembox.ActiveSelf, "the item box");
        }
        game.Click(Pot);
        game.Until(loop => loop.Current!.FindPath(Handle) is { ActiveInTree: true }, "the flower pot close-up");
        Assert.False(Shown(game, Badge));

        game.Click(Handle);
        game.Until(loop => Hub(loop.Current!).have_items[0].Name == "leftDrawHundle", "the handle in the first slot");
        game.Frames();

        Assert.Equal(!boxOpen, Shown(game, Badge));
        if (boxOpen) return;
        var (badgeIcon, slotIcon) = game.Read(loop => (
            loop.Current!.FindPath(Badge + "/pickUpIcon")!.GetComponent<ImageElement>()!.Sprite,
            Hub(loop.Current!).item_icons[0].GetComponent<ImageElement>()!.Sprite));
        Assert.Equal(slotIcon, badgeIcon);
        Assert.NotEqual("ui/item_empty.svg", badgeIcon);
        // It waits for the player: frames later it is still there, and it goes when the box opens.
        game.Frames(30);
        Assert.True(Shown(game, Badge));

        game.Click(Bag);
        game.Until(loop => Hub(loop.Current!).itembox.ActiveSelf, "the item box");
        game.Frames();
        Assert.False(Shown(game, Badge));
    }
}
