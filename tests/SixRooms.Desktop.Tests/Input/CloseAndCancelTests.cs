using SixRooms.Game;
using SixRooms.Game.Ads;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>
/// Ways out of what is open, with real X input to the shipped game: Escape and a click outside an item's
/// close-up close it; a click on the close-up itself does not; a quick click closes the message box.
/// </summary>
[Collection(WindowCollection.Name)]
public class CloseAndCancelTests
{
    private const string Item = "key_A1";
    private const string ItemView = "/Canvas/Items/itemList/" + Item;

    private static GameManager Hub(GameScene scene) => scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;

    /// <summary>A held key whose close-up was opened the way a player opens it: the bag, then its slot twice.</summary>
    private static void OpenItemCloseUp(LiveGame game)
    {
        game.Until(loop => loop.Current!.Find("buttonItemBox") is not null, "the bag");
        game.Read(loop =>
        {
            Hub(loop.Current!).RecordItem(Item);
            return 0;
        });
        game.Click("/Canvas/HUD/buttonItemBox");
        game.Frames();
        game.Click("/Canvas/HUD/itembox/slot0");
        game.Frames();
        game.Click("/Canvas/HUD/itembox/slot0");
        game.Until(loop => ViewOpen(loop.Current!), "the key's close-up");
    }

    private static bool ViewOpen(GameScene scene) => scene.FindPath(ItemView) is { ActiveInTree: true };

    [DisplayTheory]
    [InlineData("Escape", false)]
    [InlineData("click outside", false)]
    [InlineData("click on the panel", true)]
    public void An_item_close_up_closes_with_Escape_or_a_click_outside_it(string how, bool staysOpen)
    {
        using var game = new LiveGame(GameScenes.Game);
        OpenItemCloseUp(game);
        var path = game.Read(loop => loop.Current!.FindPath(ItemView)!.Path);

        switch (how)
        {
            case "Escape":
                game.PointerOver();
                game.Keys("Escape");
                break;
            case "click outside":
                var outside = (X: 250f, Y: 900f);
                Assert.Equal(path, game.Read(loop => loop.Current!.Input.HitTest(outside.X, outside.Y)?.Path));
                game.Click(LiveGame.WindowPoint(outside.X, outside.Y));
                break;
            default:
                game.Click($"{ItemView}/{Item}_panel/{Item}_picture");
                break;
        }
        game.Frames();

        Assert.Equal(staysOpen, game.Read(loop => ViewOpen(loop.Current!)));
        // The key stays held and selected either way: closing the view is not using the item.
        Assert.Equal(Item, game.Read(loop => Hub(loop.Current!).have_items[0].Name));
    }

    /// <summary>
    /// An open card lies over the turn arrows as the menu does: a click where an arrow shows through the dimmed
    /// backdrop lands on the backdrop (and closes the card), and the arrow keys do not turn the room behind it.
    /// </summary>
    [DisplayTheory]
    [InlineData("Right", null)]
    [InlineData("Left", null)]
    [InlineData(null, "/Canvas/turnArrows/buttonRight")]
    [InlineData(null, "/Canvas/turnArrows/buttonLeft")]
    public void An_open_item_card_keeps_the_turn_arrows_from_turning_the_room(string? key, string? arrow)
    {
        using var game = new LiveGame(GameScenes.Game);
        OpenItemCloseUp(game);
        var wall = game.Read(loop => Hub(loop.Current!).wallNo);

        if (key is not null)
        {
            game.PointerOver();
            game.Keys(key, key);
        }
        else
        {
            var under = game.Read(loop =>
            {
                var r = Layout.WorldRect(loop.Current!.FindPath(arrow!)!);
                return loop.Current!.Input.HitTest(r.X + r.Width / 2, r.Y + r.Height / 2)?.Path;
            });
            Assert.Equal(ItemView, under);
            game.Click(arrow!);
        }
        game.Frames();

        Assert.Equal(wall, game.Read(loop => Hub(loop.Current!).wallNo));
        Assert.Equal(key is not null, game.Read(loop => ViewOpen(loop.Current!)));
        // The arrow is still drawn, only under the card's backdrop: once the card is shut it turns the room again.
        if (key is not null) game.Keys("Escape");
        game.Until(loop => !ViewOpen(loop.Current!), "the card closed");
        game.Keys(key ?? "Right");
        game.Until(loop => Hub(loop.Current!).wallNo != wall, "a turn with the card shut");
    }

    [DisplayFact]
    public void Escape_closes_the_ad_between_the_title_and_the_game()
    {
        using var game = new LiveGame(GameScenes.Title);
        game.Until(loop => loop.Current!.ComponentsOf<GoogleAds>().Single().interstitial is { IsLoaded: true }, "the ad loads");
        game.Click("/Canvas/StartButton");
        game.Until(loop => loop.Current!.ComponentsOf<GoogleAds>().Single().interstitial is { IsLoaded: false }, "the ad is shown");
        game.Frames();
        Assert.Equal(GameScenes.Title, game.Read(loop => loop.ActiveSceneName));

        game.Keys("Escape");

        game.Until(loop => loop.ActiveSceneName == GameScenes.Game, "the game after the ad");
    }

    [DisplayFact]
    public void Escape_answers_the_erase_question_with_keep()
    {
        using var game = new LiveGame(GameScenes.Title);
        game.Click("/Canvas/ResetButton");
        game.Until(loop => loop.Current!.FindPath("/Canvas/ConfirmReset")!.ActiveSelf, "the question");

        game.Keys("Escape");
        game.Frames();

        Assert.False(game.Read(loop => loop.Current!.FindPath("/Canvas/ConfirmReset")!.ActiveSelf));
        Assert.True(game.Read(loop => loop.Current!.Services.Store.HasKey(SixRooms.Game.Save.SaveKeys.FirstPlay)));
    }

    [DisplayFact]
    public void A_quick_click_anywhere_closes_the_message_box()
    {
        using var game = new LiveGame(GameScenes.Game);
        game.Until(loop => loop.Current!.Find("buttonRight") is not null, "the game screen");
        game.Read(loop =>
        {
            Hub(loop.Current!).DisplayMessage("テスト");
            return 0;
        });
        game.Frames(2);

        game.Click(LiveGame.WindowPoint(1344, 600));
        game.Frames();

        Assert.False(game.Read(loop => loop.Current!.FindPath("/Canvas/HUD/buttonMessage")!.ActiveSelf));
    }

    [DisplayFact]
    public void A_quick_click_that_opens_a_message_leaves_it_open_until_the_next_click()
    {
        // Before the power, a click on desk A's lights answers 「電気が来ていないようだ」; pressed and released at once,
        // that click used to close its own message in the frame it opened.
        using var game = new LiveGame(GameScenes.Game);
        game.Until(loop => loop.Current!.Find("buttonRight") is not null, "the game screen");
        bool MessageShown() => game.Read(loop => loop.Current!.FindPath("/Canvas/HUD/buttonMessage")!.ActiveSelf);
        game.Click("/Canvas/turnArrows/buttonRight");
        game.Until(loop => Hub(loop.Current!).wallNo == GameManager.WALL_RGIHT, "the desk's wall");
        game.Click("/Canvas/Rooms/roomA/wall_right/desk");
        game.Until(loop => loop.Current!.FindPath("/Canvas/Rooms/roomA/wall_right/desk/ImageDesk_zoomed")!.ActiveInTree, "the desk's close-up");

        game.Click("/Canvas/Rooms/roomA/wall_right/desk/ImageDesk_zoomed/deskA_noPower");
        game.Frames();

        Assert.True(MessageShown());
        game.Click(LiveGame.WindowPoint(1344, 600));
        game.Frames();
        Assert.False(MessageShown());
    }

    [DisplayFact]
    public void The_arrow_keys_do_not_turn_the_room_under_the_open_menu()
    {
        using var game = new LiveGame(GameScenes.Game);
        game.Until(loop => loop.Current!.Find("buttonRight") is not null, "the game screen");
        int Wall() => game.Read(loop => Hub(loop.Current!).wallNo);
        bool MenuOpen() => game.Read(loop => loop.Current!.FindPath("/Canvas/HUD/menuBox") is { ActiveInTree: true });
        game.PointerOver();
        var start = Wall();
        game.Keys("Right");
        game.Until(loop => Hub(loop.Current!).wallNo != start, "the turn with the menu shut");
        var before = Wall();

        game.Click("/Canvas/HUD/buttonMenu");
        game.Until(loop => loop.Current!.FindPath("/Canvas/HUD/menuBox") is { ActiveInTree: true }, "the menu");
        game.Keys("Right", "Left", "Left");
        game.Frames(3);

        Assert.Equal(before, Wall());
        Assert.True(MenuOpen());
    }
}
