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
        for (var r = 0; r < runs + 1; r++)
        {
            var g = GameRound(window, redraw: true);
            calls = window.Renderer.DrawCalls;
            fromLayer = window.Renderer.ComposedSteps;
            var b = BareRound(window, reference);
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
        Figure.Note($"draw calls in the game's frame: {calls} (the composed layer holds {fromLayer} steps); p99 of the game's rounds {Figure.Percentile(game, 0.99):0.##} ms");
        Figure.Note(string.Create(CultureInfo.InvariantCulture,
            $"drawn step by step instead (no composed layer): {Figure.Median(straight):0.###} ms, {straightCalls} draw calls, ratio {Figure.Median(straight) / Figure.Median(bare):0.00}x"));
    }

    /// <summary>
    /// Room A's front and right walls in turn, one each frame: every frame is a new view, drawn into the
    /// composed layer afresh and then shown from it.
    /// </summary>
    private static void MeasureViewChanges(GameWindow window, int runs, Texture2D reference)
    {
        var walls = GameWindow.Walls(window.Hub.rooms[0]);
        var front = walls.First(w => w.Name == "wall_front");
        var right = walls.First(w => w.Name == "wall_right");
        var showFront = false;
        void Turn()
        {
            showFront = !showFront;
            foreach (var w in walls) w.SetActive(w == (showFront ? front : right));
        }
        // Both walls' pictures are textures before anything is counted.
        for (var i = 0; i < 4; i++)
        {
            Turn();
            window.UntilDrawn();
        }
        var game = new List<double>();
        var bare = new List<double>();
        var recomposed = 0;
        var frames = 0;
        for (var r = 0; r < runs + 1; r++)
        {
            var start = GameWindow.CpuMs();
            for (var i = 0; i < FramesPerRound; i++)
            {
                Turn();
                if (window.Frame() == FrameChange.Changed && window.Renderer.Recomposed) recomposed++;
                frames++;
            }
            var g = (GameWindow.CpuMs() - start) / FramesPerRound;
            var b = BareRound(window, reference);
            if (r == 0) continue;
            game.Add(g);
            bare.Add(b);
        }
        foreach (var w in walls) w.SetActive(w == front);
        window.Frame();
        Figure.Ratio("CPU per frame, room A, front and right walls in turn every frame (each a view change, the composed layer drawn afresh)",
            Figure.Median(game), Figure.Median(bare), "ms", 2.0, "bare window drawing one full-window picture");
        Figure.Note($"{recomposed} of {frames} frames drew the composed layer afresh");
    }

    private static void MeasureSteady(GameWindow window, int runs, Texture2D reference, string what)
    {
        var game = new List<double>();
        var bare = new List<double>();
        for (var r = 0; r < runs + 1; r++)
        {
            var g = GameRound(window, redraw: false);
            var b = BareRound(window, reference);
            if (r == 0) continue;
            game.Add(g);
            bare.Add(b);
        }
        Figure.Ratio(what, Figure.Median(game), Figure.Median(bare), "ms", 1.0, "bare window drawing one full-window picture");
    }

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
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height),
                new Rectangle(0, 0, window.Width, window.Height), Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
        }
        return (GameWindow.CpuMs() - start) / FramesPerRound;
    }

    /// <summary>A window-sized picture for the reference: a screenshot of the game's own frame.</summary>
    private static Texture2D ReferencePicture(GameWindow window)
    {
        window.Renderer.Invalidate();
        window.Renderer.Prepare(window.Scene, [], window.Width, window.Height);
        Raylib.BeginDrawing();
        window.Renderer.Present();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
