using SixRooms.Game;
using SixRooms.Game.Ads;
using SixRooms.Game.Core;
using SixRooms.Game.Presentation;
using SixRooms.Platform.Scene;

namespace SixRooms.Gallery;

/// <summary>
/// What a player sees beyond the first views: every item's close-up in each of its states, the item box full,
/// the hint panel at each rule of the hint list and after the last, and the advertisements over the game.
/// Each view is set up on a freshly loaded game scene through the hub's own operations.
/// </summary>
internal static class PlayerStates
{
    private const string Items = "/Canvas/Items/itemList";

    public static void Take(Stage stage, IViewTaker shots, List<string> warnings)
    {
        ItemViews(stage, shots, warnings);
        RadioTones(stage, shots, warnings);
        FullItemBox(stage, shots);
        PickUpWithTheBoxShut(stage, shots);
        HintRules(stage, shots, warnings);
        AdOverlays(stage, shots, warnings);
    }

    private static (GameScene Scene, GameManager Hub) Fresh(Stage stage)
    {
        var scene = stage.Load(GameScenes.Game, GameViews.PlayedBefore());
        stage.WaitForAds(TimeSpan.FromSeconds(5));
        return (scene, scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!);
    }

    /// <summary>The states an item's view goes through: the pictures shown and hidden for each.</summary>
    private static readonly Dictionary<string, (string State, string[] Show, string[] Hide)[]> States = new()
    {
        ["driver"] = [("joined", ["driver_panel/imageDriverConnected"], ["driver_panel/image_driverHandle"])],
        ["cleaner"] = [("with the cord", ["cleaner_panel/imageExtensionCleaner"], ["cleaner_panel/cleaner_picture"])],
        ["gun"] = [("loaded", ["gun_panel/imageBulletGun"], [])],
        ["ring"] = [("cleaned", ["ring_panel/animRingClear"], ["ring_panel/imageRingDirt"])],
        ["radio"] =
        [
            ("batteries in", ["radio_panel/setBattery1", "radio_panel/setBattery2"], []),
            ("switched on", ["radio_panel/setBattery1", "radio_panel/setBattery2", "radio_panel/imageSwitchOn", "radio_panel/radioPass"], []),
        ],
    };

    private static void ItemViews(Stage stage, IViewTaker shots, List<string> warnings)
    {
        var (scene, _) = Fresh(stage);
        var list = scene.FindPath(Items)!;
        // An item's card is seen as it opens over the room: its backdrop dims the turn arrows under it.
        foreach (var item in list.Children.Where(i => i.FindChild($"{i.Name}_panel") is not null).ToList())
        {
            item.Show();
            shots.Take($"item-{item.Name}", $"item / {item.Name}");
            foreach (var (state, show, hide) in States.GetValueOrDefault(item.Name, []))
            {
                var changed = new List<(SceneObject, bool)>();
                foreach (var path in show) Set(item, path, true, changed);
                foreach (var path in hide) Set(item, path, false, changed);
                shots.Take($"item-{item.Name}-{state.Replace(' ', '_')}", $"item / {item.Name} / {state}");
                foreach (var (o, was) in Enumerable.Reverse(changed)) o.SetActive(was);
            }
            item.Hide();
        }
        stage.ReportErrors(warnings);
    }

    /// <summary>
    /// The radio on at the first code while its direction tones play: the arrow each tone shows on the display
    /// (a high one, then a low one), which is the clue a player with the sound off reads.
    /// </summary>
    private static void RadioTones(Stage stage, IViewTaker shots, List<string> warnings)
    {
        var (scene, hub) = Fresh(stage);
        var radio = scene.FindPath($"{Items}/radio")!;
        foreach (var path in new[] { "radio_panel/setBattery1", "radio_panel/setBattery2" }) Set(radio, path, true, []);
        radio.Show();
        hub.CheckRadioSwitch();
        hub.passText.Text = hub.expected_radioPass1!;
        var cue = scene.FindPath($"{Items}/radio/radio_panel/radioPass/radioToneCue")!.GetComponent<ToneCue>()!;
        cue.Listen();
        // The pattern opens high, high, low: the first tone sounds from 0.5 s, the third from 3 s.
        stage.Wait(0.6);
        shots.Take("item-radio-tone_high", "item / radio / a high tone sounding");
        stage.Wait(2.5);
        shots.Take("item-radio-tone_low", "item / radio / a low tone sounding");
        stage.ReportErrors(warnings);
    }

    private static void Set(SceneObject item, string path, bool shown, List<(SceneObject, bool)> changed)
    {
        var o = item;
        foreach (var part in path.Split('/')) o = o.FindChild(part) ?? throw new InvalidOperationException($"{item.Path} has no {path}");
        changed.Add((o, o.ActiveSelf));
        o.SetActive(shown);
    }

    private static void FullItemBox(Stage stage, IViewTaker shots)
    {
        var (scene, hub) = Fresh(stage);
        foreach (var item in new[] { "driver", "clearCloth", "ring", "radio", "gun", "key_M" }) Hold(scene, hub, item);
        hub.SelectItemIcon(2);
        scene.FindPath("/Canvas/HUD/itembox")!.Show();
        shots.Take("hud-itembox-full", "HUD / item box, six items, the third selected");
    }

    /// <summary>What a pick-up leaves on the screen while the item box is shut: the item's icon by the bag.</summary>
    private static void PickUpWithTheBoxShut(Stage stage, IViewTaker shots)
    {
        var (scene, hub) = Fresh(stage);
        Hold(scene, hub, "leftDrawHundle");
        stage.Wait(1);
        shots.Take("hud-pickup-badge", "HUD / a pick-up with the item box shut");
    }

    /// <summary>The item in the next free slot with its icon, as a pick-up leaves it.</summary>
    private static void Hold(GameScene scene, GameManager hub, string item)
    {
        var slot = Array.FindIndex(hub.have_items, o => o.Name == "item_empty");
        hub.RecordItem(item);
        var picture = scene.FindPath($"{Items}/{item}/Image_{item}")!.GetComponent<SixRooms.Platform.Ui.ImageElement>()!;
        hub.item_icons[slot].GetComponent<SixRooms.Platform.Ui.ImageElement>()!.Sprite = picture.Sprite;
    }

    /// <summary>One state per rule of the hint list, in order: items held, items used up, progress pictures shown.</summary>
    private static readonly (string[] Held, string[] Used, string[] Shown)[] Rules =
    [
        ([], [], []),
        (["leftDrawHundle"], [], []),
        ([], ["key_A1"], []),
        (["driverAhead"], ["key_A1"], []),
        ([], ["key_A1", "driverAhead"], []),
        (["radio", "battery1"], ["key_A1", "driverAhead"], []),
        (["radio"], ["key_A1", "driverAhead"], []),
        (["radio"], ["key_A1", "driverAhead", "shelfBoxKey", "battery1", "battery2"], []),
        (["gun"], ["key_A1", "driverAhead", "radio", "shelfBoxKey"], []),
        (["gun", "bullet"], ["key_A1", "driverAhead", "radio", "shelfBoxKey"], []),
        (["gun"], ["key_A1", "driverAhead", "radio", "shelfBoxKey", "bullet"], ["imageBulletGun"]),
        ([], ["key_A1", "driverAhead", "radio", "shelfBoxKey"], ["imageDownBreaker"]),
        ([], ["key_A1", "driverAhead", "radio", "shelfBoxKey"], ["imageDownBreaker", "imageTV_on"]),
        (["cleaner"], ["key_A1", "driverAhead", "radio", "shelfBoxKey"], []),
        (["cleaner", "key_A2"], ["key_A1", "driverAhead", "radio", "shelfBoxKey"], []),
        (["cleaner"], ["key_A1", "driverAhead", "radio", "shelfBoxKey", "key_A2"], []),
        (["cleaner"], ["key_A1", "driverAhead", "radio", "shelfBoxKey", "key_A2", "stairBoxHundle"], []),
        ([], ["key_A1", "driverAhead", "radio", "shelfBoxKey", "key_M"], []),
        (["winKey"], ["key_A1", "driverAhead", "radio", "shelfBoxKey", "key_M", "extensionCord"], []),
        ([], ["key_A1", "driverAhead", "radio", "shelfBoxKey", "key_M", "extensionCord", "winKey"], []),
        ([], ["key_A1", "driverAhead", "radio", "shelfBoxKey", "key_M", "extensionCord", "winKey"], ["image_Done_leveDown"]),
    ];

    private static void HintRules(Stage stage, IViewTaker shots, List<string> warnings)
    {
        for (var rule = 0; rule < Rules.Length; rule++)
        {
            var (scene, hub) = Fresh(stage);
            var (held, used, shown) = Rules[rule];
            foreach (var item in held) Hold(scene, hub, item);
            for (var i = 0; i < used.Length; i++) hub.deletedItems[i] = used[i];
            foreach (var field in shown) ((SceneObject)typeof(GameManager).GetField(field)!.GetValue(hub)!).Show();
            // The items came in with the box shut: let the pick-up badge finish its pop and the bag's ring play out,
            // as they have by the time a player reaches for the hint.
            if (held.Length > 0) stage.Wait(1);
            var panel = scene.FindPath("/Canvas/HUD/hintPanel")!;
            panel.Show();
            hub.ShowHint();
            shots.Take($"hud-hint-rule{rule + 1:00}", $"HUD / hint, rule {rule + 1}");
            if (rule == Rules.Length - 1)
            {
                scene.FindPath("/Canvas/HUD/hintPanel/hintPanelBox/hintClose")!.GetComponent<HintPanelClose>()!.Close();
                shots.Take("hud-hint-none-left", "HUD / hint, after the last: closed, the message box says no more hints");
            }
            stage.ReportErrors(warnings);
        }
    }

    private static void AdOverlays(Stage stage, IViewTaker shots, List<string> warnings)
    {
        var (scene, _) = Fresh(stage);
        var ads = scene.FindPath("/Canvas/Ads")!.GetComponent<GoogleAds>()!;
        stage.Wait(1);
        if (ads.rewardedAd is { IsLoaded: true } reward)
        {
            reward.Show();
            stage.Wait(1);
            shots.Take("ad-rewarded", "ad / rewarded, counting down");
            if (stage.WaitForAdClose(TimeSpan.FromSeconds(15))) shots.Take("ad-rewarded-finished", "ad / rewarded, the hint earned");
            else warnings.Add("the rewarded ad never finished; no picture of its end");
        }
        else warnings.Add("the rewarded ad did not load; no picture of it");
        (scene, _) = Fresh(stage);
        ads = scene.FindPath("/Canvas/Ads")!.GetComponent<GoogleAds>()!;
        stage.Wait(1);
        if (ads.interstitial is { IsLoaded: true } interstitial)
        {
            interstitial.Show();
            stage.Wait(0.5);
            shots.Take("ad-interstitial", "ad / interstitial over the game");
        }
        else warnings.Add("the interstitial did not load; no picture of it");
        stage.ReportErrors(warnings);
    }
}
