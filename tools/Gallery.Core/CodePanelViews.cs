/*
 * Takes two pictures of each code panel listed in All, one after a partial entry and one after a
 * wrong one. Every pass loads the game scene, turns to the panel's room and wall, and opens its
 * close-up before tapping the keys one by one. Problems the stage reports are added to the
 * caller's warnings after each picture.
 */
using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Gallery;

/// <summary>
/// The code panels as the player sees them while typing: a partial entry, and a refused try with its red lamp.
/// The keys are tapped through their own buttons; the game scene is loaded afresh for each panel.
/// </summary>
internal static class CodePanelViews
{
    /// <summary>
    /// Room is an index into hub.rooms. Open is a full scene path, while Keys and Try start from
    /// the object found there. Keys is a bare prefix, joined to the key's name with no separator. A
    /// null Try means the keys alone make the attempt.
    /// </summary>
    private sealed record Panel(string Name, int Room, string Wall, string Open, string Keys, string Partial, string Wrong, string? Try);

    private static readonly Panel[] All =
    [
        new("safeM", 4, "wall_back", "/Canvas/Rooms/roomM/wall_back/safeM", "safeM_zoomed/safeKeys/", "582", "58213064", "safeM_zoomed/safeKeys/enter"),
        new("window", 4, "wall_front", "/Canvas/Rooms/roomM/wall_front/anim_unlockWinKey", "windowPad_zoomed/windowKeys/", "538", "53846", "windowPad_zoomed/lever"),
        new("storeBox", 2, "wall_front", "/Canvas/Rooms/roomLS/wall_front/storeBox", "imageStoreBox_zoomed/storeBoxKeys/", "OCE", "OCEANS", "imageStoreBox_zoomed/storeBoxUnlockKey"),
        new("safeL", 3, "wall_back", "/Canvas/Rooms/roomL1/wall_back/safeL", "safeL_zoomed/SafeLRbutton/safeLButton", "RRL", "RRLRLR", null),
    ];

    public static void Take(Stage stage, IViewTaker shots, List<string> warnings)
    {
        foreach (var panel in All)
        {
            foreach (var (state, keys) in new[] { ("partial", panel.Partial), ("wrong", panel.Wrong) })
            {
                var scene = stage.Load(SixRooms.Game.GameScenes.Game, GameViews.PlayedBefore());
                stage.WaitForAds(TimeSpan.FromSeconds(5));
                var hub = scene.FindPath("/Canvas/GameManager")!.GetComponent<GameManager>()!;
                GameViews.ShowRoom(hub, panel.Room);
                var room = hub.rooms[panel.Room];
                foreach (var w in GameViews.Walls(room)) w.SetActive(w.Name == panel.Wall);
                var tapArea = scene.FindPath(panel.Open)!;
                tapArea.Show();
                // The returned undo is left unused, so the close-up stays open for the taps and
                // the picture; the next pass loads the scene again.
                CloseUps.Open(room.FindChild(panel.Wall)!, tapArea, out _);
                stage.Frames(2);
                foreach (var key in keys) Tap(stage, tapArea, panel.Keys + KeyName(panel, key));
                if (state == "wrong" && panel.Try is not null) Tap(stage, tapArea, panel.Try);
                stage.Frames(30);
                shots.Take($"code-{panel.Name}-{state}", $"{panel.Name} / {state} entry \"{keys}\"");
                stage.ReportErrors(warnings);
            }
        }
    }

    /// <summary>
    /// For safeL, 'R' completes the prefix to safeLButtonRight; for safeM, '5' gives
    /// safeM_zoomed/safeKeys/5.
    /// </summary>
    private static string KeyName(Panel panel, char key) =>
        panel.Name == "safeL" ? (key == 'R' ? "Right" : "Left") : key.ToString();

    private static void Tap(Stage stage, SceneObject from, string path)
    {
        var target = from;
        // Descends one child per path part, so a renamed object stops the run with the path that
        // failed.
        foreach (var part in path.Split('/')) target = target.FindChild(part) ?? throw new InvalidOperationException($"{from.Path} has no {path}");
        var button = target.GetComponent<Button>()!;
        button.Press();
        stage.Frames(1);
        button.Release();
        button.ClickBindings();
        stage.Frames(1);
    }
}
