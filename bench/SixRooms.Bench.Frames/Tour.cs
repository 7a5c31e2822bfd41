/*
 * Walks the game view by view and times each frame, for two reports. PrintFirstVisits sets the
 * longest drawn frame against the median of the same walk, with a new renderer between walks;
 * PrintTours repeats walks on one renderer to show how memory develops. Both load the game scene
 * and wait for a drawn frame before walking, since Walk takes the hub from the live scene. A Tour
 * holds the readings of one walk: Walk sets up the views, and Look steps the frames, sorts their
 * times by outcome and raises the memory peak.
 */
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
    /// <summary>
    /// At 60 frames a second, 20 frames are a look of about a third of a second.
    /// </summary>
    private const int FramesPerView = 20;

    /// <summary>Frames drawn to the window or composed off the screen, and how.</summary>
    public List<(double Ms, string Kind)> Frames { get; } = new();
    /// <summary>
    /// Kept apart from Frames so that frames which only waited enter neither its longest nor its
    /// median.
    /// </summary>
    public List<double> WaitingFrameMs { get; } = new();
    public int Views { get; private set; }
    public long PeakBytes { get; private set; }

    /// <summary>
    /// Walkthroughs from a fresh renderer, as the game draws them (new views drawn straight) and with new views
    /// composed off the screen first, interleaved; the figure is the median over the runs of the game's way.
    /// </summary>
    public static void PrintFirstVisits(GameWindow window, int runs)
    {
        var ratios = new List<(double Ratio, double Max, double Median, Tour Tour)>();
        var offScreenRatios = new List<(double Ratio, double Max, double Median, Tour Tour)>();
        (long First, long Peak)? memory = null;
        for (var r = 0; r < runs; r++)
        {
            // Both ways run in every round, so a slow drift of the machine falls on both alike.
            foreach (var offScreen in new[] { false, true })
            {
                // The very first walk takes the renderer as the caller left it; each later one
                // needs a new one, or its visits would find pictures already made.
                if (r > 0 || offScreen) window.Fresh();
                // Set after Fresh, which replaces the Renderer and with it this setting.
                window.Renderer.ComposesOffScreen = offScreen;
                window.Loop.LoadNow(GameScenes.Game);
                window.UntilDrawn();
                var first = GameWindow.MemoryBytes();
                var tour = new Tour();
                tour.Walk(window);
                // Memory from the first walk only: a fresh renderer does not give back all the last one took.
                memory ??= (first, tour.PeakBytes);
                // Max throws on an empty list, so the walk must have recorded a frame. A longest
                // of 12 ms over a median of 4 ms gives a ratio of 3.
                var max = tour.Frames.Max(f => f.Ms);
                var median = Figure.Median(tour.Frames.Select(f => f.Ms).ToList());
                (offScreen ? offScreenRatios : ratios).Add((max / median, max, median, tour));
            }
        }
        // The middle walk by ratio, the upper one for an even count: 2 runs give index 1, the
        // worse of the two. With no runs ElementAt throws.
        var mid = ratios.OrderBy(x => x.Ratio).ElementAt(ratios.Count / 2);
        var t = mid.Tour;
        Figure.Ratio($"frames drawn over a walkthrough of {t.Views} views at {window.Width}x{window.Height}, first visits included: longest",
            mid.Max, mid.Median, "ms", 2.0, "median drawn frame of the same walkthrough");
        Figure.Note($"{t.Frames.Count} frames drawn; {t.WaitingFrameMs.Count} frames kept the last picture while a view's pictures were made "
            + $"(longest {(t.WaitingFrameMs.Count > 0 ? t.WaitingFrameMs.Max() : 0):0.##} ms); frames not drawn are not counted; "
            + $"ratios of {runs} walkthroughs: {string.Join(", ", ratios.Select(x => x.Ratio.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
        Figure.Note("longest frames: " + string.Join("; ", t.Frames.OrderByDescending(f => f.Ms).Take(4).Select(f => $"{f.Ms:0.0} ms {Describe(f.Kind)}")));
        var o = offScreenRatios.OrderBy(x => x.Ratio).ElementAt(offScreenRatios.Count / 2);
        var longest = string.Join("; ", o.Tour.Frames.OrderByDescending(f => f.Ms).Take(3).Select(f => FormattableString.Invariant($"{f.Ms:0.0} ms {Describe(f.Kind)}")));
        Figure.Note(FormattableString.Invariant(
            $"with new views composed off the screen a band at a time (ComposesOffScreen): longest {o.Max:0.###} ms, median {o.Median:0.###} ms, ratio {o.Ratio:0.00}x, {o.Tour.Frames.Count(f => f.Kind == "off")} frames composed off the screen; longest: {longest}"));
        Figure.Ratio($"peak memory over every view, {window.Width}x{window.Height}", memory!.Value.Peak / 1048576.0, memory.Value.First / 1048576.0, "MiB", 1.5,
            "at the first game frame");
        // The last walk left ComposesOffScreen on; a new renderer keeps that from reaching
        // whatever the caller measures next.
        window.Fresh();
    }

    /// <summary>
    /// The kinds are the ones Look records; "straight" falls to the last arm.
    /// </summary>
    private static string Describe(string kind) => kind switch
    {
        "off" => "(composed off the screen)",
        "copy" => "(the composed layer and what lies above it)",
        "into" => "(drawn, then taken into the layer)",
        _ => "(drawn straight)",
    };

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
            // The count runs on across tours, so a tour's own share is the difference around its
            // walk.
            var before = window.Rasterizer.PicturesRasterized;
            new Tour().Walk(window);
            seconds.Add(watch.Elapsed.TotalSeconds);
            rasterized.Add(window.Rasterizer.PicturesRasterized - before);
            // Collected before the reading so that garbage from the walk weighs less in it; the
            // reading is the working set of the whole process.
            GC.Collect();
            after.Add(GameWindow.MemoryBytes() / 1048576.0);
        }
        var line = string.Join(", ", after.Select(m => $"{m:0}"));
        Figure.Ratio($"memory at {window.Width}x{window.Height} after the last of {tours} tours", after[^1], first / 1048576.0, "MiB", 1.5,
            "at the first game frame");
        // With a single tour both ends of the list are the same reading, and the two figures are
        // equal.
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
            // The list must be made now: a lazy query would read the flags after the loop below
            // has changed them.
            var shownAtStart = walls.Where(w => w.ActiveSelf).ToList();
            foreach (var wall in walls)
            {
                // Leaves one wall active, which CloseUpsOn relies on, as it takes only tap areas
                // active in the tree.
                foreach (var w in walls) w.SetActive(w == wall);
                Look(window);
                foreach (var tapArea in GameWindow.CloseUpsOn(wall))
                {
                    // Disposing hides the close-up and puts the tap area back in its sibling place
                    // before the next one opens.
                    using (GameWindow.Open(tapArea)) Look(window);
                    // The return to the wall counts as a view too: a wall with 3 close-ups adds 1
                    // + 3 * 2 = 7 to Views.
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
            var r = window.Renderer;
            // Recomposed is tested first, so it wins over ComposedSteps. A waiting frame enters
            // Frames only if it composed off the screen, and a frame with neither outcome is not
            // recorded.
            if (change == FrameChange.Changed)
                Frames.Add((ms, r.Recomposed ? "into" : r.ComposedSteps > 0 ? "copy" : "straight"));
            else if (change == FrameChange.Waiting && r.ComposedOffScreen) Frames.Add((ms, "off"));
            else if (change == FrameChange.Waiting) WaitingFrameMs.Add(ms);
            // The rest of the frame, as the game's loop sleeps it.
            var rest = 1000.0 / 60 - ms;
            // After a 4 ms frame this sleeps about 12.7 ms; a frame longer than 16.7 ms is
            // followed at once by the next.
            if (rest > 0) Thread.Sleep(TimeSpan.FromMilliseconds(rest));
        }
        // Read once per look, outside the timed part, so the peak is the highest of these samples.
        PeakBytes = Math.Max(PeakBytes, GameWindow.MemoryBytes());
    }
}
