using SixRooms.Desktop;
using SixRooms.Game;
using SixRooms.Gallery;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Store;
using SkiaSharp;

namespace SixRooms.Desktop.Tests.Frames;

/// <summary>
/// A frame drawn through the composed layer (the still part of the frame kept in one window-sized texture,
/// drawn as one quad, with what moves drawn over it) shows exactly the pixels of the same frame drawn step by
/// step: every view of the gallery, and a view whose animation runs over the layer.
/// </summary>
public class ComposedFrameTests
{
    private const int Width = 1344;
    private const int Height = 621;

    [DisplayFact]
    public void Every_gallery_view_shows_the_same_pixels_composed_as_drawn_step_by_step()
    {
        WindowThread.Run(() =>
        {
            var warnings = new List<string>();
            using var stage = new Stage(ContentPaths.Find(), Width, Height, warnings);
            // A new view that draws much is composed off the screen, a band of rows at a time; drawn again, it is
            // taken from the window.
            stage.Renderer.ComposesOffScreen = true;
            var views = new ComposedAgainstStraight(stage);
            AllViews.Take(stage, views, warnings);

            Assert.True(views.Taken > 100, $"only {views.Taken} views were taken");
            Assert.True(views.Different.Count == 0, string.Join("\n", views.Different));
            // The layer is really in use: a view drawn again is its one quad.
            Assert.True(views.NotFromTheLayer.Count == 0, string.Join("\n", views.NotFromTheLayer));
            Assert.True(views.ComposedOffScreen > 50, $"only {views.ComposedOffScreen} views were composed off the screen");
        });
    }

    [DisplayFact]
    public void An_animation_over_the_composed_layer_shows_the_same_pixels_as_drawn_step_by_step_every_frame()
    {
        WindowThread.Run(() =>
        {
            var warnings = new List<string>();
            using var stage = new Stage(ContentPaths.Find(), Width, Height, warnings);
            // A new player's first view: the tap marker pulses in size and alpha, under the assist's panel.
            var scene = stage.Load(GameScenes.Game, new MemorySettingsStore());
            Assert.True(scene.FindPath("/Canvas/Tutorial/assist1/animTapAssist1")!.ActiveInTree);
            var views = new ComposedAgainstStraight(stage);
            var overTheLayer = 0;
            var looks = new HashSet<string>();
            for (var frame = 0; frame < 40; frame++)
            {
                stage.Prepare();
                using var composed = views.Compare($"frame {frame}");
                looks.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(composed.GetPixelSpan())));
                if (views.LastReusedLayer) overTheLayer++;
            }

            Assert.True(views.Different.Count == 0, string.Join("\n", views.Different));
            Assert.True(looks.Count > 10, $"the animation showed only {looks.Count} different frames");
            // After the first frames the still part stays in the layer and only what moves is drawn over it.
            Assert.True(overTheLayer >= 35, $"only {overTheLayer} of 40 frames drew over a kept layer");
        });
    }

    /// <summary>Draws each view through the layer, through the layer again, and step by step, and compares the three.</summary>
    private sealed class ComposedAgainstStraight(Stage stage) : IViewTaker
    {
        public int Taken { get; private set; }
        public List<string> Different { get; } = new();
        public List<string> NotFromTheLayer { get; } = new();

        /// <summary>Whether the last frame compared was the kept layer with steps drawn over it, nothing drawn into the layer.</summary>
        public bool LastReusedLayer { get; private set; }

        public int ComposedOffScreen { get; private set; }

        public void Take(string name, string label)
        {
            if (stage.Prepare() > 0) ComposedOffScreen++;
            using var composed = Compare(label);
            using var straight = Straight();
            // Drawn again, as after the window was covered: the layer takes in the whole frame, then is all there is.
            for (var time = 2; time <= 3; time++)
            {
                using var again = stage.DrawAndRead();
                Check($"{label} (drawn {time} times)", again, straight);
            }
            if (stage.Renderer.Recomposed || stage.Renderer.DrawCalls != 1)
                NotFromTheLayer.Add($"{label}: {stage.Renderer.DrawCalls} draw calls, drawn into the layer: {stage.Renderer.Recomposed}");
        }

        /// <summary>Compares the prepared frame drawn through the layer with it drawn step by step; returns the first.</summary>
        public SKBitmap Compare(string label)
        {
            Taken++;
            var composed = stage.DrawAndRead();
            var renderer = stage.Renderer;
            LastReusedLayer = renderer.ComposedSteps > 0 && !renderer.Recomposed && renderer.DrawCalls > 1;
            using var straight = Straight();
            Check(label, composed, straight);
            return composed;
        }

        private SKBitmap Straight()
        {
            stage.Renderer.Composing = false;
            try
            {
                return stage.DrawAndRead();
            }
            finally
            {
                stage.Renderer.Composing = true;
            }
        }

        private void Check(string label, SKBitmap composed, SKBitmap straight)
        {
            var a = composed.GetPixelSpan();
            var b = straight.GetPixelSpan();
            if (a.SequenceEqual(b)) return;
            var first = -1;
            var count = 0;
            for (var i = 0; i < a.Length; i += 4)
            {
                if (a.Slice(i, 4).SequenceEqual(b.Slice(i, 4))) continue;
                if (first < 0) first = i / 4;
                count++;
            }
            Different.Add($"{label}: {count} pixels differ, the first at ({first % composed.Width}, {first / composed.Width}): " +
                $"{Convert.ToHexString(a.Slice(first * 4, 4))} composed, {Convert.ToHexString(b.Slice(first * 4, 4))} straight");
        }
    }
}
