using System.Diagnostics;
using SixRooms.Game;
using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.Bench.Frames;

/// <summary>
/// From the game scene being asked for (what START leads to) to its first drawn frame, against the title's own
/// load to its first drawn frame, each round from nothing read or rasterised, title then game, in turn.
/// </summary>
internal static class StartTap
{
    public static void Print(GameWindow window, int runs)
    {
        var title = new List<double>();
        var game = new List<double>();
        for (var r = 0; r < runs + 1; r++)
        {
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
