using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The hint panel of the shipped game scene, asked through its button and a watched rewarded advertisement:
/// what the player reads in it before and after the last hint of the list.
/// </summary>
public class HintPanelTests
{
    private const string Hud = "/Canvas/HUD";
    private const string Panel = Hud + "/hintPanel";
    private const string Text = Panel + "/hintPanelBox/hintText";
    private const string Close = Panel + "/hintPanelBox/hintClose";
    private const string Caption = Panel + "/hintPanelBox/hintCaption";

    [Fact]
    public void After_the_last_hint_the_panel_says_there_are_no_more_before_it_closes_for_good()
    {
        var (game, ads) = InRoomM(leverPulled: true);

        AskForHint(game, ads);
        Assert.Equal("ヒント：植物を外へ", game.Text(Text));

        game.Tap(Close);
        Assert.True(game.Shown(Panel));
        Assert.Equal("これ以上ヒントはありません", game.Text(Text));
        Assert.False(game.Shown(Caption));
        Assert.False(game.Shown($"{Hud}/buttonHint"));

        game.Tap(Close);
        Assert.False(game.Shown(Panel));
        Assert.False(game.Shown($"{Hud}/buttonHint"));
    }

    [Fact]
    public void Before_the_last_hint_closing_empties_the_panel_and_the_button_stays()
    {
        var (game, ads) = InRoomM(leverPulled: false);

        AskForHint(game, ads);
        Assert.Equal("ヒント：花の写真", game.Text(Text));

        game.Tap(Close);
        Assert.False(game.Shown(Panel));
        Assert.Equal("", game.Text(Text));
        Assert.True(game.Shown($"{Hud}/buttonHint"));

        AskForHint(game, ads);
        Assert.True(game.Shown(Caption));
        Assert.Equal("ヒント：花の写真", game.Text(Text));
    }

    [Fact]
    public void The_large_button_under_the_hint_closes_the_panel_as_the_cross_does()
    {
        var (game, ads) = InRoomM(leverPulled: true);

        AskForHint(game, ads);
        game.Tap($"{Panel}/hintPanelBox/hintOk");
        Assert.True(game.Shown(Panel));
        Assert.Equal("これ以上ヒントはありません", game.Text(Text));

        game.Tap($"{Panel}/hintPanelBox/hintOk");
        Assert.False(game.Shown(Panel));
    }

    /// <summary>The hint button, then the advertisement watched to its reward and closed.</summary>
    private static void AskForHint(GamePlayer game, FakeAdvertisingSdk ads)
    {
        var ad = ads.LastRewarded;
        ad.FinishLoading();
        game.Tap($"{Hud}/buttonHint");
        Assert.True(game.Shown(Panel));
        Assert.Equal(1, ad.Shows);
        ad.RaiseUserEarnedReward();
        ad.RaiseClosed();
        game.Frames(2);
    }

    /// <summary>Room M with the window box opened by the round key; the lever pulled or not.</summary>
    private static (GamePlayer, FakeAdvertisingSdk) InRoomM(bool leverPulled)
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        store.SetInt(SaveKeys.RoomNow, 4);
        store.SetInt(SaveKeys.WallNo, GameManager.WALL_FRONT);
        store.SetInt(SaveKeys.PerObject("roomA", "roomA"), SaveKeys.Hidden);
        store.SetInt(SaveKeys.PerObject("roomM", "roomM"), SaveKeys.Shown);
        string[] used = ["leftDrawHundle", "key_A1", "driverAhead", "battery1", "shelfBoxKey", "battery2", "bullet", "driver",
            "radio", "key_A2", "stairBoxHundle", "key_M", "extensionCord", "winKey"];
        for (var i = 0; i < used.Length; i++) store.SetString(SaveKeys.DeletedItems(i), used[i]);
        store.SetInt(SaveKeys.PerObject("roomM", "anim_unlockWinKey"), SaveKeys.Shown);
        if (leverPulled) store.SetInt(SaveKeys.PerObject("roomM", "image_Done_leveDown"), SaveKeys.Shown);
        var ads = new FakeAdvertisingSdk();
        var game = new GamePlayer(store, ads);
        game.Start(GameScenes.Game);
        return (game, ads);
    }
}
