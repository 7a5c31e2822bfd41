using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>
/// A player without a mouse: real key presses only (Tab, Enter, Escape, arrows, digits) take a new game from the
/// title through room A and out of its door. The test reads the focus order the game shows to know how many
/// Tabs a player would press to reach the next control.
/// </summary>
[Collection(WindowCollection.Name)]
public class KeyboardPlayTests
{
    private const string A = "/Canvas/Rooms/roomA";
    private const string Hud = "/Canvas/HUD";

    private static GameManager Hub(GameScene scene) => scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;

    /// <summary>Tabs forward until the control has the focus (the test checks the ring is there), then Enter.</summary>
    private static void Press(LiveGame game, string path)
    {
        DismissMessage(game);
        var tabs = game.Read(loop =>
        {
            var focus = loop.Current!.Focus;
            var order = focus.Order().Select(c => c.Owner.Path).ToList();
            var target = order.IndexOf(path);
            Assert.True(target >= 0, $"{path} cannot be reached by Tab; the order is {string.Join(", ", order)}");
            var at = focus.Shown && focus.Current is { } c ? order.IndexOf(c.Owner.Path) : -1;
            return at < 0 ? target + 1 : (target - at + order.Count) % order.Count;
        });
        if (tabs > 0) game.Keys([.. Enumerable.Repeat("Tab", tabs)]);
        game.Until(loop => loop.Current!.Focus is { Shown: true, Current: { } c } && c.Owner.Path == path && loop.Current.Focus.Ring is not null,
            $"the focus on {path}");
        game.Keys("Return");
        game.Frames();
    }

    /// <summary>A message the player reads goes with Escape.</summary>
    private static void DismissMessage(LiveGame game)
    {
        if (!game.Read(loop => loop.Current!.FindPath($"{Hud}/buttonMessage") is { ActiveSelf: true })) return;
        game.Keys("Escape");
        game.Until(loop => !loop.Current!.FindPath($"{Hud}/buttonMessage")!.ActiveSelf, "the message closes");
    }

    private static void Key(LiveGame game, string key)
    {
        DismissMessage(game);
        game.Keys(key);
        game.Frames();
    }

    private static void Face(LiveGame game, int wall)
    {
        for (var turns = 0; turns < 4 && game.Read(loop => Hub(loop.Current!).wallNo) != wall; turns++) Key(game, "Left");
        Assert.Equal(wall, game.Read(loop => Hub(loop.Current!).wallNo));
    }

    private static string[] Held(LiveGame game) => game.Read(loop =>
        Hub(loop.Current!).have_items.Select(o => o.Name).Where(n => n != "item_empty").ToArray());

    /// <summary>Selects the item in its slot with its digit, the bag opened first when it is closed.</summary>
    private static void Select(LiveGame game, string item)
    {
        if (!game.Read(loop => loop.Current!.FindPath($"{Hud}/itembox")!.ActiveSelf)) Press(game, $"{Hud}/buttonItemBox");
        var slot = Array.IndexOf(Held(game), item);
        Assert.True(slot >= 0, $"{item} is not held");
        Key(game, (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [DisplayFact]
    public void The_keyboard_alone_plays_room_A_from_the_title_to_its_door()
    {
        using var game = new LiveGame(GameScenes.Title, returningPlayer: false);
        game.PointerOver();

        Press(game, "/Canvas/StartButton");
        game.Until(loop => loop.ActiveSceneName == GameScenes.Game, "the game scene");
        game.Frames();
        for (var assist = 1; assist <= 3; assist++)
            Press(game, $"/Canvas/Tutorial/assist{assist}/assist{assist}Box/assist{assist}Next");

        Press(game, $"{A}/wall_front/flowerPot");
        Press(game, $"{A}/wall_front/flowerPot/flowerpot_zoomed/leftDrawHundle_spot");
        Key(game, "Escape");

        Face(game, GameManager.WALL_LEFT);
        Press(game, $"{A}/wall_left/sideTable");
        Select(game, "leftDrawHundle");
        Press(game, $"{A}/wall_left/sideTable/ImageSideTable_zoomed/buttonPush_leftDraw");
        Press(game, $"{A}/wall_left/sideTable/ImageSideTable_zoomed/setImageLeftDraw");
        Press(game, $"{A}/wall_left/sideTable/ImageSideTable_zoomed/leftDrawOpen/key_A1_spot/key_A1_spot_tap");
        Key(game, "Escape");
        Press(game, $"{Hud}/buttonItemBox");   // the bag closes again

        Face(game, GameManager.WALL_FRONT);
        Select(game, "key_A1");
        Press(game, $"{A}/wall_front/keyA1_lock_image");
        Press(game, $"{A}/wall_front/doorA");
        Press(game, $"{A}/wall_front/open_doorA");

        game.Until(loop => loop.Current!.FindPath("/Canvas/Rooms/roomL2/wall_front") is { ActiveInTree: true }, "room L2 behind door A");
        Assert.Equal(1, game.Read(loop => Hub(loop.Current!).room_now));
    }
}
