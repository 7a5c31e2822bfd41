/*
 * Compares the CPU time of the game's frames with that of a plain full-window picture in the same
 * window. Print loads the game scene, waits for it to be drawn and settled, takes a screenshot as
 * the reference picture, and runs the measurements one after another on the shared window. Each
 * measurement alternates game rounds with bare rounds, drops the first round and reports medians
 * through Figure. They change which walls are active and how the renderer composes, so their order
 * matters and each must leave the window fit for the next.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SixRooms.Game;
using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.Bench.Frames;

/// <summary>
/// CPU per frame (every thread of the process, the software GL driver's included) for a view of the game, drawn
/// whole every frame, against the same window drawing one full-window picture: paired and interleaved rounds.
/// </summary>
internal static class FrameCost
{
    private const int FramesPerRound = 60;

    public static void Print(GameWindow window, int runs)
    {
        window.Loop.LoadNow(GameScenes.Game);
        window.UntilDrawn();
        window.Settle();
        var reference = ReferencePicture(window);
        try
        {
            Measure(window, runs, reference, "CPU per frame, room A front wall, drawn whole every frame", 1.0);
            MeasureSteady(window, runs, reference, "CPU per frame, room A front wall, nothing moving (the frame is not drawn)");
            MeasureViewChanges(window, runs, reference);

            var hub = window.Hub;
            var walls = GameWindow.Walls(hub.rooms[0]);
            // The desk is looked up on the right wall, so that wall alone is made active before
            // its close-up is opened.
            foreach (var w in walls) w.SetActive(w.Name == "wall_right");
            var desk = GameWindow.CloseUpsOn(walls.First(w => w.Name == "wall_right")).First(t => t.Name == "desk");
            using (GameWindow.Open(desk))
            {
                window.UntilDrawn();
                window.Settle();
                Measure(window, runs, reference, "CPU per frame, desk A close-up, drawn whole every frame", 1.0);
            }
        }
        finally
        {
            // The texture lives on the graphics side and is not garbage collected, so it is
            // released here even when a measurement throws.
            Raylib.UnloadTexture(reference);
        }
    }

    /// <summary>
    /// The view's frame drawn again every frame: from the composed layer (one quad), and, for comparison, step by
    /// step without it. Three kinds of round interleaved.
    /// </summary>
    private static void Measure(GameWindow window, int runs, Texture2D reference, string what, double goal)
    {
        var game = new List<double>();
        var straight = new List<double>();
        var bare = new List<double>();
        var calls = 0;
        var straightCalls = 0;
        var fromLayer = 0;
        // One round more than asked for, because round 0 is run but not recorded.
        for (var r = 0; r < runs + 1; r++)
        {
            var g = GameRound(window, redraw: true);
            // Read straight after the round, before another one changes them; the printed counts
            // are those of the last round's final frame.
            calls = window.Renderer.DrawCalls;
            fromLayer = window.Renderer.ComposedSteps;
            var b = BareRound(window, reference);
            // Composing is off for this one round only. It has to be on again before the next
            // pass, or the rounds reported as composed would be drawn step by step as well.
            window.Renderer.Composing = false;
            var s = GameRound(window, redraw: true);
            straightCalls = window.Renderer.DrawCalls;
            window.Renderer.Composing = true;
            // The first round warms them up.
            if (r == 0) continue;
            game.Add(g);
            bare.Add(b);
            straight.Add(s);
        }
        Figure.Ratio(what, Figure.Median(game), Figure.Median(bare), "ms", goal, "bare window drawing one full-window picture");
        // Each value in the list is already a mean over 60 frames, so this percentile describes
        // slow rounds, not single slow frames. With fewer than 100 rounds it is simply the slowest
        // one.
        Figure.Note($"draw calls in the game's frame: {calls} (the composed layer holds {fromLayer} steps); p99 of the game's rounds {Figure.Percentile(game, 0.99):0.##} ms");
        Figure.Note(string.Create(CultureInfo.InvariantCulture,
            $"drawn step by step instead (no composed layer): {Figure.Median(straight):0.###} ms, {straightCalls} draw calls, ratio {Figure.Median(straight) / Figure.Median(bare):0.00}x"));
    }

    /// <summary>
    /// Room A's front and right walls in turn, one each frame: every frame is a new view, drawn straight. Then
    /// each new view drawn a second time, as after the window was covered: that frame draws the composed layer
    /// afresh and shows it.
    /// </summary>
    private static void MeasureViewChanges(GameWindow window, int runs, Texture2D reference)
    {
        var walls = GameWindow.Walls(window.Hub.rooms[0]);
        var front = walls.First(w => w.Name == "wall_front");
        var right = walls.First(w => w.Name == "wall_right");
        var showFront = false;
        // Flips the view: the first call shows the front wall, the second the right one, and so
        // on. All other walls of the room are made inactive.
        void Turn()
        {
            showFront = !showFront;
            foreach (var w in walls) w.SetActive(w == (showFront ? front : right));
        }
        // Both walls' pictures are textures before anything is counted.
        for (var i = 0; i < 4; i++)
        {
            Turn();
            // Waits for pending pictures, but for no more than 3000 tries of 16 ms, about 48
            // seconds, and then goes on regardless.
            for (var f = 0; f < 3000 && window.Frame() == FrameChange.Waiting; f++) Thread.Sleep(16);
        }
        var turns = new List<double>();
        var pairs = new List<double>();
        var bare = new List<double>();
        var straight = 0;
        var fromLayer = 0;
        var recomposed = 0;
        for (var r = 0; r < runs + 1; r++)
        {
            var start = GameWindow.CpuMs();
            for (var i = 0; i < FramesPerRound; i++)
            {
                Turn();
                if (window.Frame() != FrameChange.Changed) continue;
                // A frame with no composed steps was drawn straight; one with steps that were not
                // recomposed came from a layer kept from before.
                if (window.Renderer.ComposedSteps == 0) straight++;
                else if (!window.Renderer.Recomposed) fromLayer++;
            }
            var t = (GameWindow.CpuMs() - start) / FramesPerRound;
            var b = BareRound(window, reference);
            start = GameWindow.CpuMs();
            // Half as many turns, since each one draws two frames: 30 pairs make 60 frames, so
            // dividing by FramesPerRound still gives the cost per frame.
            for (var i = 0; i < FramesPerRound / 2; i++)
            {
                Turn();
                window.Frame();
                // The wall has not changed since the call before, so redraw is what makes this
                // second frame draw.
                if (window.Frame(redraw: true) == FrameChange.Changed && window.Renderer.Recomposed) recomposed++;
            }
            var p = (GameWindow.CpuMs() - start) / FramesPerRound;
            // Only the times skip the warm-up round; the counters above have already included it.
            if (r == 0) continue;
            turns.Add(t);
            pairs.Add(p);
            bare.Add(b);
        }
        // Every round makes an even number of turns and so ends on the right wall; the front wall
        // is put back, and one frame takes in the change.
        foreach (var w in walls) w.SetActive(w == front);
        window.Frame();
        // The counters ran in the warm-up round too, hence runs + 1: five runs make 360 view
        // changes and 180 second drawings.
        var frames = (runs + 1) * FramesPerRound;
        Figure.Ratio("CPU per frame, room A, front and right walls in turn every frame (each a view change, drawn straight)",
            Figure.Median(turns), Figure.Median(bare), "ms", 2.0, "bare window drawing one full-window picture");
        Figure.Note($"of {frames} view changes {straight} drawn straight, {fromLayer} from a kept layer (what both walls share), the rest into the layer");
        Figure.Ratio("CPU per frame, room A, each view change drawn again (the frame that draws the composed layer afresh), per frame of the pair",
            Figure.Median(pairs), Figure.Median(bare), "ms", 2.0, "bare window drawing one full-window picture");
        // A pair's mean P covers one turned frame T and one recomposing frame L, so P = (T + L) /
        // 2 and L = 2P - T. With P at 3 ms and T at 2 ms the recomposing frame costs about 4 ms.
        Figure.Note(string.Create(CultureInfo.InvariantCulture,
            $"{recomposed} of {frames / 2} second drawings drew the layer afresh; that frame alone about {2 * Figure.Median(pairs) - Figure.Median(turns):0.###} ms, {(2 * Figure.Median(pairs) - Figure.Median(turns)) / Figure.Median(bare):0.00}x"));
    }

    private static void MeasureSteady(GameWindow window, int runs, Texture2D reference, string what)
    {
        var game = new List<double>();
        var bare = new List<double>();
        for (var r = 0; r < runs + 1; r++)
        {
            // Without redraw the window decides by itself whether a frame needs drawing, so this
            // is the cost of finding out that nothing changed.
            var g = GameRound(window, redraw: false);
            var b = BareRound(window, reference);
            if (r == 0) continue;
            game.Add(g);
            bare.Add(b);
        }
        Figure.Ratio(what, Figure.Median(game), Figure.Median(bare), "ms", 1.0, "bare window drawing one full-window picture");
    }

    /// <summary>
    /// Gives the mean CPU time per frame, not elapsed time, so waiting inside a frame adds nothing
    /// unless a thread is busy meanwhile.
    /// </summary>
    private static double GameRound(GameWindow window, bool redraw)
    {
        var start = GameWindow.CpuMs();
        for (var i = 0; i < FramesPerRound; i++) window.Frame(redraw);
        return (GameWindow.CpuMs() - start) / FramesPerRound;
    }

    private static double BareRound(GameWindow window, Texture2D picture)
    {
        var start = GameWindow.CpuMs();
        for (var i = 0; i < FramesPerRound; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            // The whole picture is stretched over the whole window, so each frame touches every
            // pixel once after the clear.
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height),
                new Rectangle(0, 0, window.Width, window.Height), Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
        }
        return (GameWindow.CpuMs() - start) / FramesPerRound;
    }

    /// <summary>A window-sized picture for the reference: a screenshot of the game's own frame.</summary>
    private static Texture2D ReferencePicture(GameWindow window)
    {
        // Invalidated first, so that Prepare does not rely on what was drawn before; the empty
        // list stands where steps or overlays could be passed.
        window.Renderer.Invalidate();
        window.Renderer.Prepare(window.Scene, [], window.Width, window.Height);
        Raylib.BeginDrawing();
        window.Renderer.Present();
        // Raylib collects quads and sends them later. The batch is flushed here so the screenshot
        // holds the complete frame, and the screen is read before EndDrawing swaps the buffers.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var texture = Raylib.LoadTextureFromImage(image);
        // The image is a copy in main memory, no longer needed once uploaded; the returned texture
        // belongs to the caller, which must unload it.
        Raylib.UnloadImage(image);
        return texture;
    }
}
