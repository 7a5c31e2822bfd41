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

    private static void Measure(GameWindow window, int runs, Texture2D reference, string what, double goal)
    {
        var game = new List<double>();
        var bare = new List<double>();
        var calls = 0;
        for (var r = 0; r < runs + 1; r++)
        {
            var g = GameRound(window, redraw: true);
            var b = BareRound(window, reference);
            calls = window.Renderer.DrawCalls;
            // The first round warms both up.
            if (r == 0) continue;
            game.Add(g);
            bare.Add(b);
        }
        Figure.Ratio(what, Figure.Median(game), Figure.Median(bare), "ms", goal, "bare window drawing one full-window picture");
        Figure.Note($"draw calls in the game's frame: {calls}; p99 of the game's rounds {Figure.Percentile(game, 0.99):0.##} ms");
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
