using System.Diagnostics;
using SixRooms.Game;
using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.Bench.Frames;

/// <summary>
/// From the game scene being asked for (what START leads to) to its first drawn frame, against the title's own
/// load to its first drawn frame, each round from nothing read or rasterised, title then game, in turn. START
/// comes once the title sits idle, as a player reads it first: what the title makes ahead is made by then.
/// </summary>
internal static class StartTap
{
    public static void Print(GameWindow window, int runs)
    {
        var title = new List<double>();
        var game = new List<double>();
        var hasty = new List<double>();
        for (var r = 0; r < runs + 1; r++)
        {
            // START tapped the moment the title shows, before anything could be made ahead.
            window.Fresh();
            window.Loop.LoadNow(GameScenes.Title);
            UntilDrawn(window);
            var hurry = Stopwatch.StartNew();
            window.Loop.LoadScene(GameScenes.Game);
            UntilDrawn(window, GameScenes.Game);
            if (r > 0) hasty.Add(hurry.Elapsed.TotalMilliseconds);

            window.Fresh();
            var watch = Stopwatch.StartNew();
            window.Loop.LoadNow(GameScenes.Title);
            UntilDrawn(window);
            var t = watch.Elapsed.TotalMilliseconds;
            window.Settle();

            watch.Restart();
            window.Loop.LoadScene(GameScenes.Game);
            UntilDrawn(window, GameScenes.Game);
            var g = watch.Elapsed.TotalMilliseconds;
            if (r == 0) continue;
            title.Add(t);
            game.Add(g);
        }
        Figure.Ratio("START asked to the first game frame", Figure.Median(game), Figure.Median(title), "ms", 2.0, "the title's own load to its first frame");
        Figure.Note($"START asked on the title once it sits idle (its pictures and the game scene made ahead); asked the moment the title "
            + $"first shows: {Figure.Median(hasty):0} ms");
    }

    private static void UntilDrawn(GameWindow window, string? scene = null)
    {
        for (var i = 0; i < 20000; i++)
        {
            if (window.Frame() == FrameChange.Changed && (scene is null || window.Scene.Name == scene)) return;
            Thread.Sleep(1);
        }
        throw new TimeoutException("no frame was drawn");
    }
}
