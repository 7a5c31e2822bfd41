/*
 * Photographs the title and the two ending scenes through the stage, loading a scene, letting its
 * clock run where needed and handing each moment to the view taker under a name and a label.
 * Errors are collected scene by scene.
 */
using SixRooms.Game;
using SixRooms.Game.Flow;
using SixRooms.Platform.Store;

namespace SixRooms.Gallery;

/// <summary>The title with its two panels, and both endings before and after their end roll.</summary>
internal static class TitleAndEndings
{
    public static void TakeTitle(Stage stage, IViewTaker shots, List<string> warnings)
    {
        var scene = stage.Load(GameScenes.Title, new MemorySettingsStore());
        shots.Take("title", "title (new player)");
        foreach (var panel in new[] { "VolumePanel", "ConfirmReset" })
        {
            if (scene.FindPath("/Canvas/" + panel) is not { } o) continue;
            o.Show();
            shots.Take($"title-{panel}", $"title / {panel}");
            o.Hide();
        }
        // The stage's log is replaced at the next Load, so the errors have to be copied out before
        // it.
        stage.ReportErrors(warnings);

        stage.Load(GameScenes.Title, GameViews.PlayedBefore());
        shots.Take("title-returning", "title (returning player)");
        stage.ReportErrors(warnings);
    }

    public static void TakeEndings(Stage stage, IViewTaker shots, List<string> warnings)
    {
        foreach (var name in new[] { GameScenes.NormalEnd, GameScenes.TrueEnd })
        {
            stage.Load(name, GameViews.PlayedBefore());
            shots.Take(name, $"{name} (before the end roll)");
            // The scene must run past EndingSeconds for the end roll to come up; the extra half
            // second adds 30 frames.
            stage.Wait(LoadEndRoll.EndingSeconds + 0.5);
            shots.Take($"{name}-endroll", $"{name} (end roll)");
            stage.ReportErrors(warnings);
        }
    }
}
