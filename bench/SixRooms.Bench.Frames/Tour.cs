using System.Diagnostics;
using SixRooms.Game;
using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.Bench.Frames;

/// <summary>
/// A tour of the game: every wall of every room and every close-up a wall opens, each looked at for a moment as
/// a player would, at the display's pace. Each frame's main-thread time and the process's memory are kept.
/// </summary>
internal sealed class Tour
{
    private const int FramesPerView = 20;

    public List<double> DrawnFrameMs { get; } = new();
    public List<double> WaitingFrameMs { get; } = new();
    public List<(double, string)> Detail { get; } = new();
    public int Views { get; private set; }
    public long PeakBytes { get; private set; }

    public static void PrintFirstVisits(GameWindow window)
    {
        window.Loop.LoadNow(GameScenes.Game);
        window.UntilDrawn();
        var first = GameWindow.MemoryBytes();
        var tour = new Tour();
        tour.Walk(window);
        var median = Figure.Median(tour.DrawnFrameMs);
        var max = tour.DrawnFrameMs.Max();
        Figure.Ratio($"frames drawn over a walkthrough of {tour.Views} views at {window.Width}x{window.Height}, first visits included: longest",
            max, median, "ms", 2.0, "median drawn frame of the same walkthrough");
        foreach (var d in tour.Detail.OrderByDescending(d => d.Item1).Take(12)) Console.WriteLine($"   {d.Item1:0.00} {d.Item2}");
        foreach (var d in tour.Detail.Where(d => Math.Abs(d.Item1 - median) < 0.3).Take(3)) Console.WriteLine($"   median-ish {d.Item1:0.00} {d.Item2}");
        Figure.Note($"{tour.DrawnFrameMs.Count} frames drawn; {tour.WaitingFrameMs.Count} frames kept the last picture while a view's "
            + $"pictures were made (longest {(tour.WaitingFrameMs.Count > 0 ? tour.WaitingFrameMs.Max() : 0):0.##} ms); frames not drawn are not counted");
        Figure.Ratio($"peak memory over every view, {window.Width}x{window.Height}", tour.PeakBytes / 1048576.0, first / 1048576.0, "MiB", 1.5,
            "at the first game frame");
    }

    public static void PrintTours(GameWindow window, int tours)
    {
        window.Loop.LoadNow(GameScenes.Game);
        window.UntilDrawn();
        var first = GameWindow.MemoryBytes();
        var after = new List<double>();
        var seconds = new List<double>();
        var rasterized = new List<long>();
        for (var i = 0; i < tours; i++)
        {
            var watch = Stopwatch.StartNew();
            var before = window.Rasterizer.PicturesRasterized;
            new Tour().Walk(window);
            seconds.Add(watch.Elapsed.TotalSeconds);
            rasterized.Add(window.Rasterizer.PicturesRasterized - before);
            GC.Collect();
            after.Add(GameWindow.MemoryBytes() / 1048576.0);
        }
        var line = string.Join(", ", after.Select(m => $"{m:0}"));
        Figure.Ratio($"memory at {window.Width}x{window.Height} after the last of {tours} tours", after[^1], first / 1048576.0, "MiB", 1.5,
            "at the first game frame");
        Figure.Ratio($"memory at {window.Width}x{window.Height}, last tour against the first (flat after the first tour)", after[^1], after[0], "MiB", 1.0,
            "after the first tour");
        Figure.Note($"after each tour: {line} MiB; seconds per tour: {string.Join(", ", seconds.Select(s => $"{s:0.0}"))}; "
            + $"textures kept {window.Renderer.PictureBytes / 1048576.0:0} of {window.Renderer.PictureBudgetBytes / 1048576.0:0} MiB budget; "
            + $"{window.Renderer.PackedPictures} pictures kept packed in {window.Renderer.PackedBytes / 1048576.0:0} MiB; "
            + $"pictures rasterised in each tour: {string.Join(", ", rasterized)}; managed heap committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MiB");
    }

    private void Walk(GameWindow window)
    {
        var hub = window.Hub;
        for (var i = 0; i < hub.rooms.Length; i++)
        {
            window.ShowRoom(i);
            var walls = GameWindow.Walls(hub.rooms[i]);
            var shownAtStart = walls.Where(w => w.ActiveSelf).ToList();
            foreach (var wall in walls)
            {
                foreach (var w in walls) w.SetActive(w == wall);
                Look(window);
                foreach (var tapArea in GameWindow.CloseUpsOn(wall))
                {
                    using (GameWindow.Open(tapArea)) Look(window);
                    Look(window, frames: 2);
                }
            }
            foreach (var w in walls) w.SetActive(shownAtStart.Contains(w));
        }
        window.ShowRoom(0);
    }

    private void Look(GameWindow window, int frames = FramesPerView)
    {
        Views++;
        for (var f = 0; f < frames; f++)
        {
            var watch = Stopwatch.StartNew();
            var change = window.Frame();
            var ms = watch.Elapsed.TotalMilliseconds;
            if (change == FrameChange.Changed) { DrawnFrameMs.Add(ms); var P = GameWindow.Parts; Detail.Add((ms, $"{Views} f{f} step {P[0]:0.00} prep {P[1]-P[0]:0.00} present {P[2]-P[1]:0.00} swap {P[3]-P[2]:0.00} ahead {P[4]-P[3]:0.00} calls {P[5]} composed {window.Renderer.ComposedSteps} re {window.Renderer.Recomposed}")); }
            else if (change == FrameChange.Waiting) WaitingFrameMs.Add(ms);
            // The rest of the frame, as the game's loop sleeps it.
            var rest = 1000.0 / 60 - ms;
            if (rest > 0) Thread.Sleep(TimeSpan.FromMilliseconds(rest));
        }
        PeakBytes = Math.Max(PeakBytes, GameWindow.MemoryBytes());
    }
}
