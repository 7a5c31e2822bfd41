using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Gallery;

/// <summary>
/// The game scene as a returning player first sees it: every wall of every room, every close-up over its wall,
/// the game screen's panels, and the first-play assists as a new player meets them.
/// </summary>
public static class GameViews
{
    /// <summary>A store in memory for a player who has been in the game before: no first-play assists.</summary>
    public static ISettingsStore PlayedBefore()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        return store;
    }

    public static void Take(Stage stage, IViewTaker shots, List<string> warnings)
    {
        var scene = stage.Load(GameScenes.Game, PlayedBefore());
        if (!stage.WaitForAds(TimeSpan.FromSeconds(5))) warnings.Add("the banner did not show within 5 s; the game views are without it");
        var hub = scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;

        for (var i = 0; i < hub.rooms.Length; i++)
        {
            var room = hub.rooms[i];
            ShowRoom(hub, i);
            var walls = Walls(room).ToList();
            var startWalls = walls.Where(w => w.ActiveSelf).ToList();
            foreach (var wall in walls)
            {
                foreach (var w in walls) w.SetActive(w == wall);
                shots.Take($"{room.Name}-{wall.Name}", $"{room.Name} / {wall.Name}");
                foreach (var tapArea in CloseUps.TapAreasOn(wall).ToList())
                {
                    var view = tapArea.FirstChild!;
                    using (CloseUps.Open(wall, tapArea, out var revealed))
                    {
                        // A close-up whose tap area is hidden at the start (a cabinet behind its lock) is only
                        // reached once that is opened; its name says so, as the wall beside it is still shut.
                        var (suffix, note) = revealed ? ("-once_opened", " (reached once it is opened)") : ("", "");
                        shots.Take($"{room.Name}-{wall.Name}-{view.Name}{suffix}", $"{room.Name} / {wall.Name} / {view.Name}{note}");
                    }
                }
            }
            foreach (var w in walls) w.SetActive(startWalls.Contains(w));
        }

        ShowRoom(hub, 0);
        Panels(stage, scene, hub, shots);
        stage.ReportErrors(warnings);

        Tutorial(stage, shots);
        stage.ReportErrors(warnings);
    }

    /// <summary>The views of a room: its four walls, or room K's two.</summary>
    public static IEnumerable<SceneObject> Walls(SceneObject room) =>
        room.Children.Where(c => c.Name.StartsWith("wall_", StringComparison.Ordinal) || c.Name.StartsWith(room.Name + "_", StringComparison.Ordinal));

    /// <summary>Only this room shown, with the turn buttons it has: room K turns with its own single button.</summary>
    public static void ShowRoom(GameManager hub, int index)
    {
        for (var i = 0; i < hub.rooms.Length; i++) hub.rooms[i].SetActive(i == index);
        hub.room_now = index;
        if (hub.rooms[index].FindChild("wall_front") is null)
        {
            hub.HideLRButton();
            hub.ShowLRButton_K();
        }
        else
        {
            hub.HideLR_K();
            hub.ShowLRButton();
        }
    }

    /// <summary>The game screen's panels over room A's front wall; the ending buttons at the open goal gate, where
    /// a player meets them.</summary>
    private static void Panels(Stage stage, GameScene scene, GameManager hub, IViewTaker shots)
    {
        void Over(string path, string name, Action? before = null, Action? after = null)
        {
            if (scene.FindPath(path) is not { } panel) return;
            before?.Invoke();
            panel.Show();
            shots.Take($"hud-{name}", $"HUD / {name}");
            panel.Hide();
            after?.Invoke();
        }

        Over("/Canvas/HUD/itembox", "itembox");
        Over("/Canvas/HUD/menuBox", "menuBox");
        Over("/Canvas/HUD/openRateMenu", "openRateMenu");
        Over("/Canvas/HUD/hintPanel", "hintPanel", hub.ShowHint, hub.DeleteHint);
        Over("/Canvas/HUD/buttonMessage", "buttonMessage", () => hub.DisplayMessage(GameManager.NoPowerMessage));
        var endButtons = new[] { "/Canvas/Rooms/roomK/roomK_front/buttonNormalEnd", "/Canvas/Rooms/roomK/roomK_front/buttonTrueEnd" };
        void AtOpenGate()
        {
            ShowRoom(hub, 5);
            hub.roomK_back.Hide();
            hub.roomK_front.Show();
            foreach (var pillar in hub.goalLockPillar) pillar.Show();
            hub.allPass_mountain.Hide();
            hub.buttonEnterMountainPass.Hide();
            hub.open_goalGate.Show();
            stage.Frames(70);
            // The gate itself shows the button for what is held; the view shows the one it names.
            foreach (var path in endButtons) scene.FindPath(path)?.Hide();
        }
        Over(endButtons[0], "buttonNormalEnd", AtOpenGate);
        Over(endButtons[1], "buttonTrueEnd", AtOpenGate);
        ShowRoom(hub, 0);
    }

    /// <summary>A new player's game: each assist in turn, moved on with its own button, then the item box one.</summary>
    private static void Tutorial(Stage stage, IViewTaker shots)
    {
        var scene = stage.Load(GameScenes.Game, new MemorySettingsStore());
        stage.WaitForAds(TimeSpan.FromSeconds(5));
        if (scene.FindPath("/Canvas/Tutorial") is not { } tutorial) return;
        var seen = new HashSet<SceneObject>();
        for (var step = 0; step < 10; step++)
        {
            var assist = tutorial.Children.FirstOrDefault(c => c.ActiveSelf);
            if (assist is null || !seen.Add(assist)) break;
            shots.Take($"tutorial-{assist.Name}", $"tutorial / {assist.Name}");
            var next = assist.Descendants().FirstOrDefault(d => d.ActiveInTree && d.GetComponent<Button>() is not null);
            if (next is null) break;
            next.GetComponent<Button>()!.Tap();
            stage.Frames(2);
        }
        foreach (var assist in tutorial.Children.Where(c => !seen.Contains(c)))
        {
            tutorial.Show();
            assist.Show();
            shots.Take($"tutorial-{assist.Name}", $"tutorial / {assist.Name}");
            assist.Hide();
        }
    }
}
