using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// The bottom of a frame that stays the same from frame to frame, kept in a window-sized framebuffer: a frame
/// that starts with the same steps copies it to the window and draws only the steps above it. The layer
/// remembers the steps it holds (and the vertices of its meshes), so whether it still fits a frame is a
/// comparison of step lists. It holds colour only: nothing in a frame is depth-tested.
/// </summary>
internal sealed unsafe class ComposedLayer : IDisposable
{
    private uint _framebuffer;
    private Texture2D _texture;
    private (int W, int H) _size;
    private bool _warm;
    private int _bands;
    private int _nextBand;
    private readonly List<DrawCommand> _steps = new();
    private readonly List<WindowVertex> _vertices = new();

    /// <summary>How many of a frame's first steps the layer holds; 0 when it holds nothing.</summary>
    public int Count => _steps.Count;

    /// <summary>The layer at the window's size; a new size (a resize, full screen) makes a new, empty one.</summary>
    public void FitTo(int width, int height)
    {
        if (_size == (width, height) && Ready) return;
        Forget();
        Release();
        _size = (width, height);
        if (width <= 0 || height <= 0) return;
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture == 0) return;
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer != 0)
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return;
        }
        _framebuffer = framebuffer;
        _texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public bool Ready => _framebuffer != 0;

    /// <summary>The layer holds nothing worth keeping.</summary>
    public void Forget()
    {
        _bands = 0;
        _steps.Clear();
        _vertices.Clear();
    }

    /// <summary>How many of the steps the layer holds are this frame's first steps.</summary>
    public int CommonStart(ReadOnlySpan<DrawCommand> steps, ReadOnlySpan<WindowVertex> vertices) =>
        StepLists.CommonStart(CollectionsMarshal.AsSpan(_steps), CollectionsMarshal.AsSpan(_vertices), steps, vertices);

    /// <summary>Whether the steps the layer holds, all drawn, are the first steps of this frame.</summary>
    public bool Starts(ReadOnlySpan<DrawCommand> steps, ReadOnlySpan<WindowVertex> vertices) => !Unfinished && Holds(steps, vertices);

    /// <summary>Whether the steps the layer holds or is being made of are the first steps of this frame.</summary>
    public bool Holds(ReadOnlySpan<DrawCommand> steps, ReadOnlySpan<WindowVertex> vertices) =>
        _steps.Count > 0 && _steps.Count <= steps.Length &&
        StepLists.CommonStart(CollectionsMarshal.AsSpan(_steps), CollectionsMarshal.AsSpan(_vertices), steps, vertices) == _steps.Count;

    /// <summary>Whether the layer is being drawn a band of rows at a time and some are still to come.</summary>
    public bool Unfinished => _bands > 0;

    /// <summary>The band to draw next, of how many.</summary>
    public (int Index, int Count) NextBand => (_nextBand, _bands);

    /// <summary>The layer is to be made of these steps, drawn a band of rows at a time (see <see cref="EndBand"/>).</summary>
    public void Begin(ReadOnlySpan<DrawCommand> held, ReadOnlySpan<WindowVertex> vertices, int bands)
    {
        Remember(held, vertices);
        _bands = Math.Max(1, bands);
        _nextBand = 0;
    }

    /// <summary>
    /// Ends drawing a band into the layer and tells the driver to start on it now (told while the layer is still
    /// the target: told with the window as the target, the software driver also puts the window's front buffer on
    /// the screen again). After the last band the layer holds its steps.
    /// </summary>
    public void EndBand()
    {
        Clipping.End();
        DriverFlush.Now();
        EndTextureMode();
        if (++_nextBand >= _bands) _bands = 0;
    }

    /// <summary>A layer left half drawn holds nothing.</summary>
    public void DropUnfinished()
    {
        if (Unfinished) Forget();
    }

    /// <summary>
    /// The window's pixels drawn so far, which are the frame's first steps drawn straight, become the layer.
    /// The clip is off afterwards.
    /// </summary>
    public void TakeWindow(ReadOnlySpan<DrawCommand> held, ReadOnlySpan<WindowVertex> vertices)
    {
        FramebufferBlit.Copy(FramebufferBlit.Window, _framebuffer, _size.W, _size.H);
        Remember(held, vertices);
    }

    /// <summary>Draws into the layer from here on until <see cref="EndDrawing"/> (a frame's first step clears it).</summary>
    public void BeginDrawing() => Raylib.BeginTextureMode(new RenderTexture2D { Id = _framebuffer, Texture = _texture });

    /// <summary>Ends drawing into the layer, which now holds the frame's first steps.</summary>
    public void EndDrawing(ReadOnlySpan<DrawCommand> held, ReadOnlySpan<WindowVertex> vertices)
    {
        Clipping.End();
        EndTextureMode();
        Remember(held, vertices);
    }

    private void EndTextureMode()
    {
        Raylib.EndTextureMode();
        // The window's size as this frame is drawn for: the library puts back its own drawing size, which follows a
        // resize only once the window system has reported it.
        Rlgl.Viewport(0, 0, _size.W, _size.H);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, _size.W, _size.H, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>
    /// The first copies to and from the window and the first drawing into the layer, done once, ahead of need:
    /// the software GL driver makes its code for each of them the first time, which takes several frames' time.
    /// What they leave behind is not kept: the layer holds nothing afterwards, and the window's next frame is
    /// drawn whole (the window's back buffer is not shown until then).
    /// </summary>
    public void WarmUp()
    {
        if (_warm || !Ready) return;
        _warm = true;
        FramebufferBlit.Copy(FramebufferBlit.Window, _framebuffer, _size.W, _size.H);
        FramebufferBlit.Copy(_framebuffer, FramebufferBlit.Window, _size.W, _size.H);
        var image = Raylib.GenImageColor(2, 2, Color.White);
        var sample = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(sample, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(new RenderTexture2D { Id = _framebuffer, Texture = _texture });
        Raylib.ClearBackground(Color.Black);
        Clipping.Begin(0, 0, _size.W, _size.H, _size.H);
        Raylib.DrawRectangle(0, 0, 4, 4, new Color(255, 255, 255, 128));
        Raylib.DrawTexturePro(sample, new Rectangle(0, 0, 2, 2), new Rectangle(0.5f, 0.5f, 3, 3), Vector2.Zero, 0, Color.White);
        EndDrawing([], []);
        Raylib.UnloadTexture(sample);
    }

    private void Remember(ReadOnlySpan<DrawCommand> held, ReadOnlySpan<WindowVertex> vertices)
    {
        _bands = 0;
        CollectionsMarshal.SetCount(_steps, held.Length);
        held.CopyTo(CollectionsMarshal.AsSpan(_steps));
        CollectionsMarshal.SetCount(_vertices, vertices.Length);
        vertices.CopyTo(CollectionsMarshal.AsSpan(_vertices));
    }

    /// <summary>
    /// The layer copied over the whole window as it is, not blended: it already holds what the steps make on a
    /// black window, alpha included. The clip is off afterwards.
    /// </summary>
    public void DrawToScreen() => FramebufferBlit.Copy(_framebuffer, FramebufferBlit.Window, _size.W, _size.H);

    private void Release()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_texture.Id != 0) Rlgl.UnloadTexture(_texture.Id);
        _framebuffer = 0;
        _texture = default;
    }

    public void Dispose()
    {
        Release();
        Forget();
    }
}

/// <summary>Comparing the steps of two frames.</summary>
internal static class StepLists
{
    /// <summary>How many first steps the two frames share, a mesh counting as the same only with the same vertices.</summary>
    public static int CommonStart(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<WindowVertex> aVertices,
        ReadOnlySpan<DrawCommand> b, ReadOnlySpan<WindowVertex> bVertices)
    {
        var n = Math.Min(a.Length, b.Length);
        for (var i = 0; i < n; i++)
        {
            if (a[i] != b[i]) return i;
            if (a[i].Kind == DrawKind.Mesh && !SameVertices(a[i], aVertices, bVertices)) return i;
        }
        return n;
    }

    private static bool SameVertices(in DrawCommand mesh, ReadOnlySpan<WindowVertex> a, ReadOnlySpan<WindowVertex> b)
    {
        var end = mesh.MeshStart + mesh.MeshCount;
        if (end > a.Length || end > b.Length) return false;
        return MemoryMarshal.AsBytes(a.Slice(mesh.MeshStart, mesh.MeshCount))
            .SequenceEqual(MemoryMarshal.AsBytes(b.Slice(mesh.MeshStart, mesh.MeshCount)));
    }

    /// <summary>The clip in force after the first <paramref name="count"/> steps, if any.</summary>
    public static bool ClipAfter(ReadOnlySpan<DrawCommand> steps, int count, out DrawCommand clip)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            if (steps[i].Kind == DrawKind.EndClip) break;
            if (steps[i].Kind != DrawKind.Clip) continue;
            clip = steps[i];
            return true;
        }
        clip = default;
        return false;
    }
}

/// <summary>
/// Drawing kept inside a rectangle of the window or of the composed layer (both the window's size). Set here
/// rather than through the library's scissor, which counts rows from its own drawing size: the same size the
/// frame is drawn for both ways, even in the frame where a resize has not been reported yet.
/// </summary>
internal static class Clipping
{
    public static void Begin(int x, int y, int width, int height, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // Scissor rows count from the bottom.
        Rlgl.Scissor(x, targetHeight - (y + height), width, height);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
