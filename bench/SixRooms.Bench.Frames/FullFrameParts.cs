/*
 * Times several ways of filling the window with one picture, using Raylib, its rlgl layer and raw
 * OpenGL functions side by side. Print first creates the sources: a picture, a render texture with
 * depth, and two colour-only framebuffers. It then runs the list of ways in interleaved rounds,
 * splitting each frame into drawing and swap, and after that a second test that composes off
 * screen and times the following frame. Raylib batches its quads while the raw calls act at once,
 * so the code flushes the batch wherever the two meet or the GL state changes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SixRooms.Bench.Frames;

/// <summary>
/// Where a full-window frame's time goes in this GL driver: the same window-sized picture put on the screen in
/// several ways, each round of frames timed on the wall clock and in CPU of every thread, rounds interleaved.
/// </summary>
internal static unsafe class FullFrameParts
{
    private const int FramesPerRound = 40;
    /// <summary>
    /// OpenGL's own enum values, passed unchanged to the rlgl and raw GL calls below.
    /// </summary>
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;

    /// <summary>
    /// Needs an open window, since the GL calls work on its current context. Width and height
    /// should be the window's size, because the blits copy pixel for pixel without scaling.
    /// </summary>
    public static void Print(int width, int height, int runs)
    {
        // Load and GetExport throw when the library or a function is missing. The pointer types
        // are not checked against the C functions, so their parameters must match exactly, or the
        // call corrupts its arguments.
        var gl = NativeLibrary.Load("libGL.so.1");
        var finish = (delegate* unmanaged<void>)NativeLibrary.GetExport(gl, "glFinish");
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(gl, "glBlitFramebuffer");
        var copyTex = (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(gl, "glCopyTexSubImage2D");

        // A window-sized picture with something in every pixel.
        var image = Raylib.GenImageGradientLinear(width, height, 30, Color.DarkBlue, Color.Orange);
        var picture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);

        // LoadRenderTexture adds a depth buffer to the colour texture, which sets this source
        // apart from the two framebuffers below.
        var withDepth = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(withDepth.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(withDepth);
        Raylib.DrawTexture(picture, 0, 0, Color.White);
        Raylib.EndTextureMode();

        // A colour-only framebuffer: no depth buffer beside it.
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        // The texture gets storage but no pixels, as null was passed for its data. It has to be
        // attached before the completeness check can succeed.
        var fbo = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) throw new InvalidOperationException("colour-only framebuffer incomplete");
        // Loading and attaching can leave another framebuffer bound; this returns drawing to the
        // window.
        Rlgl.DisableFramebuffer();

        // The same in the window's own byte order: an unsized internal format lets the driver keep the order asked for.
        var genTextures = (delegate* unmanaged<int, uint*, void>)NativeLibrary.GetExport(gl, "glGenTextures");
        var bindTexture = (delegate* unmanaged<uint, uint, void>)NativeLibrary.GetExport(gl, "glBindTexture");
        var texImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)NativeLibrary.GetExport(gl, "glTexImage2D");
        var texParam = (delegate* unmanaged<uint, uint, int, void>)NativeLibrary.GetExport(gl, "glTexParameteri");
        uint bgra;
        genTextures(1, &bgra);
        bindTexture(0x0DE1, bgra);
        texImage(0x0DE1, 0, 0x1908 /* GL_RGBA */, width, height, 0, 0x80E1 /* GL_BGRA */, 0x1401, null);
        // Both filters are set to nearest. GL's default minifying filter needs mipmaps, and a
        // texture without them would count as incomplete when sampled.
        texParam(0x0DE1, 0x2801, 0x2600);
        texParam(0x0DE1, 0x2800, 0x2600);
        bindTexture(0x0DE1, 0);
        var bgraFbo = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(bgraFbo, bgra, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(bgraFbo)) throw new InvalidOperationException("BGRA framebuffer incomplete");
        Rlgl.DisableFramebuffer();

        // Draws a texture over the whole window. A flipped source has a negative height, because a
        // render texture is stored bottom row first and would otherwise appear upside down.
        void Quad(Texture2D t, bool flip, bool blend)
        {
            if (!blend)
            {
                // Blend state applies when the batch is sent, not when a quad is added. Flushing
                // before the change keeps earlier quads blended, and flushing after the draw sends
                // this quad before blending returns.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
            }
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, flip ? -t.Height : t.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0,
                Color.White);
            if (!blend)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
        }

        // Copies a framebuffer to the window without drawing a quad. The flush keeps the order
        // right, since the copy happens at once and batched quads would otherwise land on top of
        // it later.
        void Blit(uint from)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(ReadFramebuffer, from);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
            // Reading is put back to the window, which the copy ways further down rely on.
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        }

        // The position in this array is also the index into the lists of results. The ways run one
        // after another in the same context, so each must restore the filter, blending and
        // bindings it changed.
        var ways = new (string Name, Action Draw)[]
        {
            ("empty frame (clear, swap)", () => Raylib.ClearBackground(Color.Black)),
            ("clear + picture quad, blended, bilinear (the bare reference)", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Quad(picture, false, true);
            }),
            ("clear + picture quad, blended, nearest", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Raylib.SetTextureFilter(picture, TextureFilter.Point);
                Quad(picture, false, true);
                // The filter belongs to the texture and is read when the quad is really drawn.
                // Without this flush the quad would be drawn after the filter went back to
                // bilinear.
                Rlgl.DrawRenderBatchActive();
                Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
            }),
            ("clear + picture quad, blending off, bilinear", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Quad(picture, false, false);
            }),
            ("clear + picture quad, blending off, nearest", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Raylib.SetTextureFilter(picture, TextureFilter.Point);
                Quad(picture, false, false);
                // No extra flush is needed here: with blending off, Quad has already sent its
                // quad.
                Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
            }),
            ("clear + half-transparent fill over the window", () =>
            {
                Raylib.ClearBackground(Color.Black);
                // Blends over every pixel without reading the picture, which helps tell the cost
                // of blending from that of sampling.
                Raylib.DrawRectangle(0, 0, width, height, new Color(255, 0, 0, 128));
            }),
            ("clear + render texture quad, blending off, nearest (the layer now)", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Quad(withDepth.Texture, true, false);
            }),
            ("render texture quad without the clear", () => Quad(withDepth.Texture, true, false)),
            ("clear + blit from the render texture's framebuffer", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Blit(withDepth.Id);
            }),
            ("blit from the render texture's framebuffer, no clear", () => Blit(withDepth.Id)),
            ("blit from a colour-only framebuffer, no clear", () => Blit(fbo)),
            ("blit from a colour-only BGRA framebuffer, no clear", () => Blit(bgraFbo)),
            ("layer quad, then blit the window into a colour-only BGRA framebuffer", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Quad(withDepth.Texture, true, false);
                // The quad must reach the window before the window is copied, or the copy would
                // hold only the cleared background.
                Rlgl.DrawRenderBatchActive();
                Rlgl.BindFramebuffer(ReadFramebuffer, 0);
                Rlgl.BindFramebuffer(DrawFramebuffer, bgraFbo);
                blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
                // Drawing goes back to the window; otherwise the following frames would end up in
                // the off-screen framebuffer.
                Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            }),
            ("layer quad, then copy the window into a texture", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Quad(withDepth.Texture, true, false);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableTexture(colour);
                // Copies from the framebuffer bound for reading, the window here, into the texture
                // bound by the line above.
                copyTex(0x0DE1, 0, 0, 0, 0, 0, width, height);
                Rlgl.DisableTexture();
            }),
            ("layer quad, then blit the window into a colour-only framebuffer", () =>
            {
                Raylib.ClearBackground(Color.Black);
                Quad(withDepth.Texture, true, false);
                Rlgl.DrawRenderBatchActive();
                Rlgl.BindFramebuffer(ReadFramebuffer, 0);
                Rlgl.BindFramebuffer(DrawFramebuffer, fbo);
                blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
                Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            }),
        };
        var wall = ways.Select(_ => new List<double>()).ToArray();
        var cpu = ways.Select(_ => new List<double>()).ToArray();
        var finishMs = ways.Select(_ => new List<double>()).ToArray();
        // Every way runs once per round, so a slow spell of the machine is spread over them rather
        // than hitting one alone. Round 0 only warms up and is not recorded.
        for (var r = 0; r < runs + 1; r++)
        {
            for (var w = 0; w < ways.Length; w++)
            {
                var drawn = 0.0;
                var c0 = GameWindow.CpuMs();
                var watch = Stopwatch.StartNew();
                for (var f = 0; f < FramesPerRound; f++)
                {
                    var before = watch.Elapsed.TotalMilliseconds;
                    Raylib.BeginDrawing();
                    ways[w].Draw();
                    Rlgl.DrawRenderBatchActive();
                    // Blocks until GL has carried out the commands. Without it a driver may put
                    // the work off until the swap, and the split between drawing and swap would
                    // mean nothing.
                    finish();
                    // Stops before EndDrawing, so what remains of the frame's wall time is the
                    // swap and whatever else EndDrawing does.
                    drawn += watch.Elapsed.TotalMilliseconds - before;
                    Raylib.EndDrawing();
                }
                var ms = watch.Elapsed.TotalMilliseconds / FramesPerRound;
                var c = (GameWindow.CpuMs() - c0) / FramesPerRound;
                if (r == 0) continue;
                wall[w].Add(ms);
                cpu[w].Add(c);
                finishMs[w].Add(drawn / FramesPerRound);
            }
        }
        var glFlush = (delegate* unmanaged<void>)NativeLibrary.GetExport(gl, "glFlush");
        // Raylib joins neighbouring quads of one texture into a single draw call; four different
        // textures break the batch, so the same area takes several calls.
        var others = Enumerable.Range(0, 4).Select(i =>
        {
            var im = Raylib.GenImageGradientLinear(width, height, 10 * i, Color.Red, Color.Green);
            var t = Raylib.LoadTextureFromImage(im);
            Raylib.UnloadImage(im);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }).ToArray();
        // Two cases run alternately, twice each, and every pass prints its own line, so the
        // repeats show how far the figures can be relied on.
        foreach (var (flush, many) in new[] { (true, false), (true, true), (true, false), (true, true) })
        {
            var waits = new List<double>();
            for (var f = 0; f < 30; f++)
            {
                // Wraps the existing framebuffer so BeginTextureMode can draw into it. The struct
                // only carries handles and owns nothing, so making one per frame leaks nothing.
                var rt = new RenderTexture2D { Id = fbo, Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 } };
                var t0 = Stopwatch.GetTimestamp();
                Raylib.BeginTextureMode(rt);
                Raylib.ClearBackground(Color.Black);
                if (many) Rlgl.EnableScissorTest();
                for (var k = 0; k < 4; k++) Quad(many ? others[k] : picture, false, true);
                Rlgl.DrawRenderBatchActive();
                // Clipping goes off only after the flush, because it applies to the quads when
                // they are sent.
                if (many) Rlgl.DisableScissorTest();
                // glFlush hands the commands over without waiting for them, unlike glFinish, so
                // composeMs may leave out work still going on.
                if (flush) glFlush();
                Raylib.EndTextureMode();
                var composeMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                // Stands for the rest of a frame at about 60 a second, giving the driver time to
                // finish the composing before the copy is timed.
                Thread.Sleep(16);
                var t1 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Blit(fbo);
                Raylib.EndDrawing();
                waits.Add(Stopwatch.GetElapsedTime(t1).TotalMilliseconds);
                // Printed in the last pass, so 29 must follow the loop's limit of 30. The compose
                // time is that one frame's, while the median and maximum cover all thirty.
                if (f == 29) Console.WriteLine($"  compose 4 quads off screen {(flush ? "with" : "without")} glFlush, {(many ? "4 textures, clipped" : "one texture")}: that frame {composeMs:0.00} ms; the next frame's copy and swap, median {Figure.Median(waits):0.00} ms, max {waits.Max():0.00}");
            }
        }
        Console.WriteLine($"full-window frame parts at {width}x{height} (ms per frame, medians of {runs} interleaved rounds of {FramesPerRound}):");
        // The swap is the difference of two medians: wall 5 ms and drawing 3 ms print as 2 ms.
        for (var w = 0; w < ways.Length; w++)
            Figure.Note(string.Create(CultureInfo.InvariantCulture,
                $"{ways[w].Name}: wall {Figure.Median(wall[w]):0.00}, of which drawing to glFinish {Figure.Median(finishMs[w]):0.00} and the swap {Figure.Median(wall[w]) - Figure.Median(finishMs[w]):0.00}; CPU {Figure.Median(cpu[w]):0.00}"));
        // Deleting a framebuffer does not delete the colour texture attached to it, so that is
        // unloaded separately. UnloadRenderTexture releases both parts of its own.
        Rlgl.UnloadFramebuffer(fbo);
        Rlgl.UnloadTexture(colour);
        Raylib.UnloadRenderTexture(withDepth);
        Raylib.UnloadTexture(picture);
    }
}
