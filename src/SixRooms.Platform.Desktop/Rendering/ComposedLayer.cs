using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// The bottom of a frame that stays the same from frame to frame, drawn once into a window-sized texture: a
/// frame that starts with the same steps draws the texture as one quad and then only the steps above it. The
/// layer remembers the steps it holds (and the vertices of its meshes), so whether it still fits a frame is
/// a comparison of step lists.
/// </summary>
internal sealed class ComposedLayer : IDisposable
{
    private readonly WindowCopy? _copy = WindowCopy.Find();
    private RenderTexture2D _texture;
    private (int W, int H) _size;
    private readonly List<DrawCommand> _steps = new();
    private readonly List<WindowVertex> _vertices = new();

    /// <summary>How many of a frame's first steps the texture holds; 0 when it holds nothing.</summary>
    public int Count => _steps.Count;

    /// <summary>The texture at the window's size; a new size (a resize, full screen) makes a new, empty one.</summary>
    public void FitTo(int width, int height)
    {
        if (_size == (width, height) && _texture.Id != 0) return;
        Forget();
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
        _size = (width, height);
        if (width <= 0 || height <= 0) return;
        _texture = Raylib.LoadRenderTexture(width, height);
        // One texel to one pixel: nearest sampling copies it exactly.
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
    }

    public bool Ready => _texture.Id != 0;

    /// <summary>The texture holds nothing worth keeping.</summary>
    public void Forget()
    {
        _steps.Clear();
        _vertices.Clear();
    }

    /// <summary>Whether the steps the texture holds are the first steps of this frame.</summary>
    public bool Starts(ReadOnlySpan<DrawCommand> steps, ReadOnlySpan<WindowVertex> vertices) =>
        _steps.Count > 0 && _steps.Count <= steps.Length &&
        StepLists.CommonStart(CollectionsMarshal.AsSpan(_steps), CollectionsMarshal.AsSpan(_vertices), steps, vertices) == _steps.Count;

    /// <summary>Whether the layer can be taken from the window's pixels (cheaper than drawing into it).</summary>
    public bool CopiesWindow => _copy is not null;

    /// <summary>The window's pixels drawn so far, which are the frame's first steps drawn straight, become the layer.</summary>
    public void TakeWindow(ReadOnlySpan<DrawCommand> held, ReadOnlySpan<WindowVertex> vertices)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(_texture.Texture.Id);
        _copy!.IntoBoundTexture(_size.W, _size.H);
        Rlgl.DisableTexture();
        Remember(held, vertices);
    }

    /// <summary>Draws into the texture from here on until <see cref="EndDrawing"/> (a frame's first step clears it).</summary>
    public void BeginDrawing() => Raylib.BeginTextureMode(_texture);

    /// <summary>Ends drawing into the texture, which now holds the frame's first steps.</summary>
    public void EndDrawing(ReadOnlySpan<DrawCommand> held, ReadOnlySpan<WindowVertex> vertices)
    {
        Clipping.End();
        Raylib.EndTextureMode();
        // The window's size as this frame is drawn for: the library puts back its own drawing size, which follows a
        // resize only once the window system has reported it.
        Rlgl.Viewport(0, 0, _size.W, _size.H);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, _size.W, _size.H, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Remember(held, vertices);
    }

    private void Remember(ReadOnlySpan<DrawCommand> held, ReadOnlySpan<WindowVertex> vertices)
    {
        CollectionsMarshal.SetCount(_steps, held.Length);
        held.CopyTo(CollectionsMarshal.AsSpan(_steps));
        CollectionsMarshal.SetCount(_vertices, vertices.Length);
        vertices.CopyTo(CollectionsMarshal.AsSpan(_vertices));
    }

    /// <summary>
    /// The texture as one quad over the whole window. Its pixels replace the screen's as they are, not blended:
    /// they are already what the steps make on a black window, alpha included.
    /// </summary>
    public void DrawToScreen()
    {
        var t = _texture.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures hold their rows bottom to top: a negative height reads them the right way up.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, t.Width, t.Height), Vector2.Zero, 0,
            Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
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
