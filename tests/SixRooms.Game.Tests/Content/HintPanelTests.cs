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
    private const string Message = Hud + "/buttonMessage/buttonMessageText";

    [Theory]
    [InlineData("hintClose")]
    [InlineData("hintOk")]
    public void After_the_last_hint_closing_closes_the_panel_and_the_message_box_says_there_are_no_more(string close)
    {
        var (game, ads) = InRoomM(leverPulled: true);

        AskForHint(game, ads);
        Assert.Equal("ヒント：植物を外へ", game.Text(Text));

        game.Tap($"{Panel}/hintPanelBox/{close}");
        Assert.False(game.Shown(Panel));
        Assert.False(game.Shown($"{Hud}/buttonHint"));
        Assert.True(game.Object(Message).ActiveInTree);
        Assert.Equal("これ以上ヒントはありません", game.Text(Message));

        // One tap on the message box and the room is the player's again.
        game.TapAt(500, 1150);
        Assert.False(game.Shown($"{Hud}/buttonMessage"));
        Assert.False(game.Shown(Panel));
        Assert.False(game.Shown($"{Hud}/buttonHint"));
        Assert.Empty(game.Services.RecordingLog.Errors);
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
        Assert.False(game.Shown($"{Hud}/buttonMessage"));

        AskForHint(game, ads);
        Assert.True(game.Shown(Caption));
        Assert.Equal("ヒント：花の写真", game.Text(Text));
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
