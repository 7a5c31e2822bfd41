using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using SixRooms.Testing;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>Counts the taps that reach a button it is bound to.</summary>
public sealed class TapCounter : Component
{
    public int taps;

    public void Count() => taps++;
}

/// <summary>
/// The shipped game in a real window, played with real X input: presses and releases that come and go within
/// one frame (a touchpad tap, a remote desktop, xdotool) each count exactly once, in order.
/// </summary>
[Collection(WindowCollection.Name)]
public class RealInputTests
{
    private static GameManager Hub(GameScene scene) => scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;

    [DisplayFact]
    public void A_click_with_no_time_between_press_and_release_starts_the_game_once()
    {
        using var game = new LiveGame(GameScenes.Title, returningPlayer: false);
        var counter = game.Read(loop =>
        {
            var start = loop.Current!.FindPath("/Canvas/StartButton")!;
            var c = start.AddComponent<TapCounter>();
            var count = Binding.To(c, nameof(TapCounter.Count));
            Assert.Null(count.Resolve());
            start.GetComponent<Button>()!.onClick.Add(count);
            return c;
        });

        game.Click("/Canvas/StartButton");
        game.Until(loop => loop.ActiveSceneName == GameScenes.Game, "the game scene after the start click");
        game.Frames();

        Assert.Equal(1, counter.taps);
    }

    [DisplayTheory]
    [InlineData("click", 1)]
    [InlineData("click", 2)]    // two whole clicks between two frames are two turns
    [InlineData("key", 1)]
    [InlineData("key", 2)]
    public void Quick_clicks_on_a_turn_arrow_and_quick_arrow_key_taps_each_turn_once(string how, int times)
    {
        using var game = new LiveGame(GameScenes.Game);
        game.Until(loop => loop.Current!.Find("buttonRight") is not null, "the right arrow");
        var before = game.Read(loop => Hub(loop.Current!).wallNo);

        if (how == "click")
        {
            game.Click("/Canvas/turnArrows/buttonRight", times);
        }
        else
        {
            game.PointerOver();
            game.Keys([.. Enumerable.Repeat("Right", times)]);
        }
        // A loaded machine may take many frames to pass the input on; once the turns have shown, a few more
        // frames show that none came twice.
        var expected = (before - 1 + times) % 4 + 1;
        game.Until(loop => Hub(loop.Current!).wallNo == expected, $"wall {expected} after {times} {how}(s)");
        game.Frames();

        var after = game.Read(loop => Hub(loop.Current!).wallNo);
        Assert.Equal(expected, after);
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    /// <summary>Tests that open a window in this process: raylib has one window, so they run one at a time.</summary>
    public const string Name = "window";
}
