/*
 * Runs a small scene in a real window and checks when the renderer draws, when it waits and
 * whether its shortcuts change any pixel. Stage builds the renderer around the scene from Views,
 * and the tests show, hide or move its objects and read the FrameChange of the next frame. Pixel
 * tests capture the same moment twice, once with Composing on and once with it off, and compare
 * the two. Window work goes through WindowThread.Run, and each test makes and disposes its own
 * stage.
 */
using Raylib_cs;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;
using SixRooms.Testing;
using Camera = SixRooms.Platform.Ui.Camera;

namespace SixRooms.Platform.Desktop.Tests.Frames;

/// <summary>Only a frame that looks different is drawn; the pictures of a new view come from workers.</summary>
[Collection(WindowCollection.Name)]
public class ChangedFramesTests
{
    private const string Red = "fixture/red_square.svg";
    private const string Blue = "fixture/blue_square.svg";
    private const int Width = 800, Height = 400;

    /// <summary>A full-canvas red picture, a hidden full-canvas blue one beside it, and a fading square.</summary>
    private static GameScene Views(string name, IGameServices services)
    {
        var scene = new GameScene(name, services);
        var cam = scene.AddRoot(new SceneObject("Camera"));
        // The viewport is fitted to the window size the stage is made with.
        cam.AddComponent<Camera>().Viewport = AspectFit.Viewport(Width, Height, Design.Width, Design.Height);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        canvas.AddChild(new SceneObject("RedView")).AddComponent<ImageElement>().Sprite = Red;
        // Starts hidden, so its picture is not part of the first frame and a test can choose when
        // it is needed.
        canvas.AddChild(new SceneObject("BlueView", active: false)).AddComponent<ImageElement>().Sprite = Blue;
        var fade = canvas.AddChild(new SceneObject("Fade", active: false) { Rect = new RectF(100, 100, 400, 400) });
        fade.AddComponent<ImageElement>().Color = ColorF.White;
        var animation = fade.AddComponent<Animation>();
        animation.duration = 0.5f;
        // Alpha falls from 1 to 0 over the half second, which is 30 frames at 60 a second, so a
        // playing fade looks different from frame to frame.
        animation.tracks.Add(new AnimationTrack
        {
            property = TrackProperty.Alpha,
            keys = { new AnimationKey { time = 0, x = 1 }, new AnimationKey { time = 0.5f, x = 0 } },
        });
        return scene;
    }

    /// <summary>
    /// The optional function receives the stage's rasterizer and returns what makes a picture from
    /// a path and a size, which lets a test delay a picture. Null leaves the stage to its own way.
    /// </summary>
    private static RendererStage Stage(Func<Rasterizer, Func<string, int, int, Pixels?>>? pictures = null) =>
        new(Width, Height, Views, "Views", Fixture.Content, Path.GetFileName(Fixture.Font), pictures: pictures);

    /// <summary>
    /// Also used for objects that are still hidden, such as BlueView and Fade before they are
    /// shown.
    /// </summary>
    private static SceneObject Find(RendererStage stage, string name) => stage.Scene.FindPath($"/Canvas/{name}")!;

    [DisplayFact]
    public void A_frame_that_looks_like_the_last_is_not_drawn_and_a_moved_picture_is()
    {
        WindowThread.Run(() =>
        {
            using var stage = Stage();
            Assert.Equal(FrameChange.Changed, stage.Frame());
            // Read after the first frame, so the count below covers only the 30 unchanged ones.
            var drawn = stage.Renderer.FramesDrawn;

            for (var i = 0; i < 30; i++) Assert.Equal(FrameChange.None, stage.Frame());
            Assert.Equal(drawn, stage.Renderer.FramesDrawn);

            Find(stage, "RedView").LocalPosition = new Vec3(40, 0, 0);
            Assert.Equal(FrameChange.Changed, stage.Frame());
            // The move counts as a change once; standing still at the new place is no change.
            Assert.Equal(FrameChange.None, stage.Frame());
        });
    }

    [DisplayFact]
    public void An_animation_is_drawn_at_every_frame_while_it_plays_and_not_once_it_ends()
    {
        WindowThread.Run(() =>
        {
            using var stage = Stage();
            stage.Frame();
            Find(stage, "Fade").Show();

            // Half a second at 60 frames a second: every frame has another alpha.
            var changes = Enumerable.Range(0, 30).Select(_ => stage.Frame()).ToList();
            Assert.All(changes, c => Assert.Equal(FrameChange.Changed, c));
            // The frame on which the fade ends may or may not look different, so its result is
            // left unchecked.
            stage.Frame();
            for (var i = 0; i < 10; i++) Assert.Equal(FrameChange.None, stage.Frame());
        });
    }

    [DisplayFact]
    public void A_view_whose_picture_is_not_ready_keeps_the_last_frame_and_does_not_wait_for_it()
    {
        WindowThread.Run(() =>
        {
            using var gate = new ManualResetEventSlim(false);
            var heldTooLong = false;
            // Wraps the stage's rasterizer so that only the blue picture waits at the gate. The
            // wait ends after 20 seconds even if the gate stays shut, so a renderer that blocked
            // on the picture would fail the test through heldTooLong and not hang it.
            Func<string, int, int, Pixels?> HeldBack(Rasterizer r) => (path, w, h) =>
            {
                if (path == Blue && !gate.Wait(TimeSpan.FromSeconds(20))) heldTooLong = true;
                return r.RasterizePicture(path, w, h);
            };
            // Declared after the gate, so it is disposed first, while the gate a worker may be
            // waiting on still exists.
            using var stage = Stage(HeldBack);
            stage.Frame();
            var centre = (X: stage.Width / 2, Y: stage.Height / 2);
            // Shows that the red view is really on the screen before the views are swapped.
            Assert.Equal(new Color(0xd0, 0x20, 0x20, 255), stage.At(stage.Capture(), centre.X, centre.Y));
            var drawn = stage.Renderer.FramesDrawn;

            Find(stage, "RedView").Hide();
            Find(stage, "BlueView").Show();
            for (var i = 0; i < 5; i++) Assert.Equal(FrameChange.Waiting, stage.Frame());
            // Had a frame waited for the picture, it would have come back only after the gate gave up.
            Assert.False(heldTooLong);
            Assert.Equal(drawn, stage.Renderer.FramesDrawn);
            // Five waiting frames have asked for the blue picture once between them, not once
            // each.
            Assert.Equal(1, stage.Renderer.Rasterizing);

            // Only now can the worker finish, and the frames that follow may pick up its picture.
            gate.Set();
            Assert.Equal(FrameChange.Changed, stage.FrameUntilDrawn());
            Assert.Equal(new Color(0, 0, 255, 255), stage.At(stage.Capture(), centre.X, centre.Y));
        });
    }

    [DisplayFact]
    public void The_pictures_one_show_away_are_rasterised_ahead_so_the_view_changes_at_once()
    {
        WindowThread.Run(() =>
        {
            using var stage = Stage();
            stage.Frame();
            // Lets the work done ahead finish while blue is still hidden. Without this the next
            // frame could find the picture not ready and report Waiting.
            stage.SettleAhead();

            Find(stage, "RedView").Hide();
            Find(stage, "BlueView").Show();
            Assert.Equal(FrameChange.Changed, stage.Frame());
            Assert.Equal(new Color(0, 0, 255, 255), stage.At(stage.Capture(), stage.Width / 2, stage.Height / 2));
        });
    }

    [DisplayFact]
    public void A_new_view_composed_off_the_screen_a_band_at_a_time_keeps_the_last_frame_then_shows_the_same_pixels_as_drawn_step_by_step()
    {
        WindowThread.Run(() =>
        {
            using var stage = Stage();
            stage.Renderer.ComposesOffScreen = true;
            stage.FrameUntilDrawn();
            // The blue picture is made ready first, so the waiting frames counted below come from
            // composing in bands and not from rasterising.
            stage.SettleAhead();
            var drawn = stage.Renderer.FramesDrawn;

            Find(stage, "RedView").Hide();
            Find(stage, "BlueView").Show();
            // A band of rows a frame (a full window of blue: two), the screen keeping the red view meanwhile.
            var offScreen = 0;
            FrameChange change;
            // The limit of 10 ends the loop if the view never gets finished; the count check after
            // it then fails.
            while ((change = stage.Frame()) == FrameChange.Waiting && offScreen < 10)
            {
                Assert.True(stage.Renderer.ComposedOffScreen);
                offScreen++;
            }
            Assert.Equal(2, offScreen);
            // Nothing was drawn to the window but the frame that shows the view.
            Assert.Equal(drawn + 1, stage.Renderer.FramesDrawn);

            // Then the frame is the layer's one copy.
            Assert.Equal(FrameChange.Changed, change);
            Assert.Equal(1, stage.Renderer.DrawCalls);
            var composed = stage.Capture();
            // Switching composing off makes the next capture draw the same frame step by step. It
            // is switched on again straight after, since the fade below relies on the layer.
            stage.Renderer.Composing = false;
            var straight = stage.Capture();
            stage.Renderer.Composing = true;
            Assert.Equal(new Color(0, 0, 255, 255), stage.At(composed, stage.Width / 2, stage.Height / 2));
            Assert.True(straight.AsSpan().SequenceEqual(composed), "the view composed off the screen is not the view drawn step by step");

            // A fade that starts over it is drawn over the layer, with no frame kept back.
            Find(stage, "Fade").Show();
            // Ten frames cover only a third of the fade, so it is still playing and each frame
            // must differ from the last.
            for (var frame = 0; frame < 10; frame++)
            {
                Assert.Equal(FrameChange.Changed, stage.Frame());
                Assert.True(stage.Renderer.ComposedSteps > 0, $"frame {frame} of the fade did not start from the layer");
            }
        });
    }

    /// <summary>
    /// The layer can be taken from the window or not, and both ways must give the same pixels.
    /// </summary>
    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_over_the_composed_layer_shows_the_same_pixels_as_drawn_step_by_step(bool layerFromWindow)
    {
        WindowThread.Run(() =>
        {
            using var stage = Stage();
            stage.Renderer.TakesLayerFromWindow = layerFromWindow;
            stage.FrameUntilDrawn();
            Find(stage, "Fade").Show();
            var overTheLayer = 0;
            for (var frame = 0; frame < 20; frame++)
            {
                // Clock, loop and renderer are moved by hand here. Time stands still between the
                // two captures below, so any difference between them comes from the way of drawing
                // and not from the fade.
                stage.Services.ManualClock.Advance(1.0 / 60);
                stage.Loop.Step();
                Assert.Equal(FrameChange.Changed, stage.Renderer.Prepare(stage.Scene, [], Width, Height));
                var composed = stage.Capture();
                // Counts a frame only if it started from the layer and the layer was not made anew
                // for it.
                if (stage.Renderer.ComposedSteps > 0 && !stage.Renderer.Recomposed) overTheLayer++;
                stage.Renderer.Composing = false;
                var straight = stage.Capture();
                stage.Renderer.Composing = true;
                Assert.True(straight.AsSpan().SequenceEqual(composed), $"frame {frame} of the fade is not the frame drawn step by step");
            }
            // The red view stays in the layer; only the fading square is drawn over it.
            Assert.True(overTheLayer >= 15, $"only {overTheLayer} of 20 frames drew over a kept layer");
        });
    }

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_window_changes_size_the_composed_layer_is_made_again_at_the_new_size(bool layerFromWindow)
    {
        WindowThread.Run(() =>
        {
            using var stage = Stage();
            stage.Renderer.TakesLayerFromWindow = layerFromWindow;
            stage.FrameUntilDrawn();
            // One size is narrower and taller than the 800x400 start, the other wider and lower,
            // so both directions change.
            foreach (var (w, h) in new[] { (640, 480), (1000, 300) })
            {
                Raylib.SetWindowSize(w, h);
                // The new size is known at once; the drawing size follows when the window system says it changed.
                for (var i = 0; i < 200 && (Raylib.GetRenderWidth() != w || Raylib.GetRenderHeight() != h); i++)
                {
                    Raylib.PollInputEvents();
                    Thread.Sleep(10);
                }
                Assert.Equal((w, h), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                Assert.Equal((w, h), (Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

                // Waiting for the pictures makes the result Changed at once, though both pictures
                // may be needed at a new size.
                Assert.Equal(FrameChange.Changed, stage.Renderer.Prepare(stage.Scene, [], w, h, waitForPictures: true));
                var first = stage.Capture();
                // Drawn again, the frame goes into a layer of the new size.
                var composed = stage.Capture();
                Assert.True(stage.Renderer.ComposedSteps > 0, "the frame did not come from the composed layer");
                // Keeps the indexes of differing pixels. Rows follow one another, so index 1290 at
                // a width of 640 is x = 1290 % 640 = 10 and y = 1290 / 640 = 2.
                var changed = Enumerable.Range(0, composed.Length).Where(i => !composed[i].Equals(first[i])).ToList();
                Assert.True(changed.Count == 0, $"at {w}x{h} {changed.Count} pixels changed when the frame was drawn again" +
                    (changed.Count > 0 ? $", the first at ({changed[0] % w}, {changed[0] / w}): {Show(first[changed[0]])}, then {Show(composed[changed[0]])}" : ""));
                stage.Renderer.Composing = false;
                var straight = stage.Capture();
                stage.Renderer.Composing = true;

                // A capture of the old size would fail here, before its pixels are compared by
                // index.
                Assert.Equal(w * h, composed.Length);
                var differ = Enumerable.Range(0, composed.Length).Where(i => !composed[i].Equals(straight[i])).ToList();
                Assert.True(differ.Count == 0, $"at {w}x{h} {differ.Count} pixels of the composed frame are not those drawn step by step" +
                    (differ.Count > 0 ? $", the first at ({differ[0] % w}, {differ[0] / w}): {Show(composed[differ[0]])} against {Show(straight[differ[0]])}" : ""));
            }
        });
    }

    /// <summary>
    /// Writes a colour as two hex digits each for red, green, blue and alpha, so opaque blue reads
    /// #0000ffff in a failure message.
    /// </summary>
    private static string Show(Color c) => $"#{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}";
}
