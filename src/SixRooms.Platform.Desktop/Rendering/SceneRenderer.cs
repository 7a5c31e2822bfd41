using System.Numerics;
using Raylib_cs;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using Camera = SixRooms.Platform.Ui.Camera;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Draws a scene into the window: black bars outside the camera's viewport, and inside it every image and
/// label active in the tree, in tree order, then the overlays. Pictures and text are rasterised once per
/// drawn size and kept as textures.
/// </summary>
public sealed class SceneRenderer : IOverlayCanvas, IDisposable
{
    private const long PictureBudgetBytes = 384L * 1024 * 1024;
    private const long TextBudgetBytes = 64L * 1024 * 1024;

    private readonly record struct PictureKey(string Path, int Width, int Height);

    private readonly record struct TextKey(string Text, int SizeTenths, uint Rgb, int BoxWidth, TextAlign Align, bool Wrap);

    private readonly Rasterizer _rasterizer;
    private readonly TextureCache<PictureKey> _pictures = new(PictureBudgetBytes, 2048);
    private readonly TextureCache<TextKey> _texts = new(TextBudgetBytes, 1024);
    private readonly Func<PictureKey, Pixels?> _makePicture;
    private readonly Func<TextKey, Pixels?> _makeText;
    /// <summary>Frames after a change of window size during which pictures are stretched instead of redrawn.</summary>
    private const int ResizeSettleFrames = 8;

    private readonly Dictionary<string, PictureKey> _lastPictureSize = new(StringComparer.Ordinal);
    private long _frame;
    private long _resizedAtFrame = long.MinValue / 2;
    private (int W, int H) _windowSize;
    private readonly Dictionary<IMeshModifier, List<MeshVertex>> _meshes = new(ReferenceEqualityComparer.Instance);
    private WindowVertex[] _windowVertices = new WindowVertex[64];
    // Blocks rasterised side by side on workers for this frame, waiting to become textures.
    private readonly Dictionary<PictureKey, Pixels?> _readyPictures = new();
    private readonly Dictionary<TextKey, Pixels?> _readyTexts = new();
    private GameScene? _cameraScene;
    private Camera? _camera;

    public SceneRenderer(Rasterizer rasterizer)
    {
        _rasterizer = rasterizer;
        _makePicture = k => _readyPictures.Remove(k, out var ready) ? ready : RasterizePicture(k);
        _makeText = k => _readyTexts.Remove(k, out var ready) ? ready : RasterizeText(k);
    }

    /// <summary>Where the design canvas was drawn in the last frame; the pointer is mapped through it.</summary>
    public ScreenMapping Mapping { get; private set; }

    /// <summary>The mapping for this window size: the scene's first camera, or the design fit without one.</summary>
    public ScreenMapping Fit(GameScene? scene, int windowWidth, int windowHeight) => FitTo(FirstCamera(scene), windowWidth, windowHeight);

    private static ScreenMapping FitTo(Camera? camera, int windowWidth, int windowHeight)
    {
        if (camera is null) return ScreenMapping.DesignFit(windowWidth, windowHeight);
        var v = camera.viewport;
        if (!(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Width) && float.IsFinite(v.Height)))
            return ScreenMapping.DesignFit(windowWidth, windowHeight);
        return ScreenMapping.FromViewport(v, windowWidth, windowHeight);
    }

    /// <summary>Draws one frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays, int windowWidth, int windowHeight)
    {
        _pictures.BeginFrame();
        _texts.BeginFrame();
        _frame++;
        if (_windowSize != (windowWidth, windowHeight))
        {
            _windowSize = (windowWidth, windowHeight);
            _resizedAtFrame = _frame;
        }
        Mapping = Fit(scene, windowWidth, windowHeight);
        Raylib.ClearBackground(Color.Black);
        var v = Mapping.Viewport;
        var vx = (int)MathF.Round(v.X);
        var vy = (int)MathF.Round(v.Y);
        var vw = (int)MathF.Round(v.Width);
        var vh = (int)MathF.Round(v.Height);
        if (vw <= 0 || vh <= 0) return;
        var clear = FirstCamera(scene)?.clearColor ?? ColorF.Black;
        Raylib.DrawRectangle(vx, vy, vw, vh, ToColor(clear));
        Raylib.BeginScissorMode(vx, vy, vw, vh);
        if (scene is not null)
        {
            RasterizeMissing(scene);
            foreach (var o in DrawOrder.Visible(scene))
            {
                foreach (var c in o.Components)
                {
                    switch (c)
                    {
                        case ImageElement image:
                            DrawImage(o, image);
                            break;
                        case TextLabel label:
                            DrawLabel(Layout.WorldRect(o), label.text, label.fontSize, label.color, label.align, label.wrap);
                            break;
                    }
                }
            }
        }
        foreach (var overlay in overlays)
            if (overlay.Visible) overlay.Draw(this);
        Raylib.EndScissorMode();
        _readyPictures.Clear();
        _readyTexts.Clear();
    }

    /// <summary>
    /// The pictures and labels this frame shows that are not textures yet (a new scene, a new view, a new size)
    /// are rasterised side by side on workers first; the drawing below then only uploads them.
    /// </summary>
    private void RasterizeMissing(GameScene scene)
    {
        var pictures = new List<PictureKey>();
        var texts = new List<TextKey>();
        Shown(scene, Mapping, pictures, texts,
            p => _pictures.Contains(p) || _readyPictures.ContainsKey(p) || Stretches(p),
            t => _texts.Contains(t) || _readyTexts.ContainsKey(t));
        // One block alone is drawn where it is needed.
        if (pictures.Count + texts.Count < 2) return;
        RasterizeAll(_rasterizer, pictures, texts, _readyPictures, _readyTexts);
    }

    /// <summary>The blocks the visible images and labels are drawn from, each once, leaving out those skipped.</summary>
    private static void Shown(GameScene scene, ScreenMapping mapping, List<PictureKey> pictures, List<TextKey> texts,
        Func<PictureKey, bool> skipPicture, Func<TextKey, bool> skipText)
    {
        foreach (var o in DrawOrder.Visible(scene))
        {
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case ImageElement { sprite: { } sprite } image when image.color.A > 0:
                        if (PictureKeyFor(mapping, sprite, Layout.WorldRect(o)) is { } p && !skipPicture(p) && !pictures.Contains(p))
                            pictures.Add(p);
                        break;
                    case TextLabel label:
                        if (TextKeyFor(mapping, label.text, Layout.WorldRect(o), label.fontSize, label.color, label.align, label.wrap) is { } t
                            && !skipText(t) && !texts.Contains(t))
                            texts.Add(t);
                        break;
                }
            }
        }
    }

    /// <summary>Rasterises the blocks side by side on workers; one that fails is left for the drawing to report.</summary>
    private static void RasterizeAll(Rasterizer rasterizer, List<PictureKey> pictures, List<TextKey> texts,
        Dictionary<PictureKey, Pixels?> pictureBlocks, Dictionary<TextKey, Pixels?> textBlocks)
    {
        var made = new (bool Ok, Pixels? Pixels)[pictures.Count + texts.Count];
        Parallel.For(0, made.Length, i =>
        {
            try
            {
                made[i] = (true, i < pictures.Count
                    ? rasterizer.RasterizePicture(pictures[i].Path, pictures[i].Width, pictures[i].Height)
                    : RasterizeText(rasterizer, texts[i - pictures.Count]));
            }
            catch (Exception)
            {
                // The drawing rasterises it again and reports it as it always has.
            }
        });
        for (var i = 0; i < pictures.Count; i++)
            if (made[i].Ok) pictureBlocks[pictures[i]] = made[i].Pixels;
        for (var i = 0; i < texts.Count; i++)
            if (made[pictures.Count + i].Ok) textBlocks[texts[i]] = made[pictures.Count + i].Pixels;
    }

    /// <summary>
    /// The first frame's blocks, rasterised on workers before the window is open, for the window size asked for.
    /// Collect runs where the scene was built, before it goes live; the rasterising may go on after that.
    /// </summary>
    public sealed class Ahead
    {
        private readonly (int W, int H) _size;
        private readonly Dictionary<PictureKey, Pixels?> _pictures = new();
        private readonly Dictionary<TextKey, Pixels?> _texts = new();
        private readonly List<PictureKey> _pictureKeys = new();
        private readonly List<TextKey> _textKeys = new();
        private Task? _rasterizing;

        private Ahead(int windowWidth, int windowHeight) => _size = (windowWidth, windowHeight);

        public static Ahead Collect(GameScene scene, int windowWidth, int windowHeight)
        {
            var ahead = new Ahead(windowWidth, windowHeight);
            var camera = scene.ComponentsOf<Camera>().FirstOrDefault();
            Shown(scene, FitTo(camera, windowWidth, windowHeight), ahead._pictureKeys, ahead._textKeys, _ => false, _ => false);
            return ahead;
        }

        /// <summary>Rasterises once the rasterizer is there (it is made on a worker too).</summary>
        public void Start(Task<Rasterizer> rasterizer) =>
            _rasterizing = rasterizer.ContinueWith(r => RasterizeAll(r.Result, _pictureKeys, _textKeys, _pictures, _texts),
                TaskContinuationOptions.OnlyOnRanToCompletion);

        /// <summary>Waits until the workers are done with the rasterizer; false when they made nothing.</summary>
        public bool Finish()
        {
            try
            {
                _rasterizing?.Wait();
                return _rasterizing is not null;
            }
            catch (AggregateException)
            {
                return false;
            }
        }

        /// <summary>Waits for the blocks; hands over nothing when the window came out another size than asked for.</summary>
        internal void HandTo(SceneRenderer renderer, int windowWidth, int windowHeight)
        {
            if (_size != (windowWidth, windowHeight) || !Finish()) return;
            foreach (var (k, v) in _pictures) renderer._readyPictures[k] = v;
            foreach (var (k, v) in _texts) renderer._readyTexts[k] = v;
        }
    }

    /// <summary>Blocks made ahead for the first frame; those the frame does not use are dropped after it.</summary>
    public void Offer(Ahead ahead, int windowWidth, int windowHeight) => ahead.HandTo(this, windowWidth, windowHeight);

    private Pixels? RasterizePicture(PictureKey k) => _rasterizer.RasterizePicture(k.Path, k.Width, k.Height);

    private Pixels? RasterizeText(TextKey k) => RasterizeText(_rasterizer, k);

    private static Pixels? RasterizeText(Rasterizer rasterizer, TextKey k) =>
        rasterizer.RasterizeText(k.Text, k.SizeTenths / 10f, FromRgb(k.Rgb), k.Align, k.BoxWidth, k.Wrap);

    /// <summary>The block a picture is rasterised into for this rectangle; null when it covers no pixel.</summary>
    private PictureKey? PictureKeyFor(string artPath, RectF rect) => PictureKeyFor(Mapping, artPath, rect);

    private static PictureKey? PictureKeyFor(ScreenMapping mapping, string artPath, RectF rect)
    {
        var d = Normalised(mapping.ToWindow(rect));
        var pw = (int)MathF.Round(d.Width);
        var ph = (int)MathF.Round(d.Height);
        if (pw <= 0 || ph <= 0) return null;
        return new PictureKey(artPath, Math.Min(pw, Rasterizer.MaxSide), Math.Min(ph, Rasterizer.MaxSide));
    }

    /// <summary>The block a label is rasterised into; null when it shows nothing.</summary>
    private TextKey? TextKeyFor(string text, RectF rect, float fontSize, ColorF color, TextAlign align, bool wrap) =>
        TextKeyFor(Mapping, text, rect, fontSize, color, align, wrap);

    private static TextKey? TextKeyFor(ScreenMapping mapping, string text, RectF rect, float fontSize, ColorF color, TextAlign align, bool wrap)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0 || fontSize <= 0) return null;
        var d = Normalised(mapping.ToWindow(rect));
        var boxWidth = (int)MathF.Round(d.Width);
        var sizeTenths = (int)MathF.Round(fontSize * mapping.ScaleY * 10);
        if (boxWidth <= 0 || sizeTenths <= 0) return null;
        var rgb = (uint)(Rasterizer.ToByte(color.R) << 16 | Rasterizer.ToByte(color.G) << 8 | Rasterizer.ToByte(color.B));
        return new TextKey(text, sizeTenths, rgb, Math.Min(boxWidth, Rasterizer.MaxSide), align, wrap);
    }

    private void DrawImage(SceneObject o, ImageElement image)
    {
        var color = image.color;
        if (color.A <= 0) return;
        var rect = Layout.WorldRect(o);
        if (image.sprite is null)
        {
            FillRect(rect, color);
            return;
        }
        if (MeshModifierOf(o) is { } modifier)
        {
            DrawMesh(o, modifier, image.sprite, rect, color);
            return;
        }
        DrawPicture(image.sprite, rect, color);
    }

    public void FillRect(RectF rect, ColorF color)
    {
        if (color.A <= 0) return;
        var d = Normalised(Mapping.ToWindow(rect));
        if (d.Width <= 0 || d.Height <= 0) return;
        Raylib.DrawRectangleRec(new Rectangle(d.X, d.Y, d.Width, d.Height), ToColor(color));
    }

    public void DrawPicture(string artPath, RectF rect) => DrawPicture(artPath, rect, ColorF.White);

    private void DrawPicture(string artPath, RectF rect, ColorF tint)
    {
        var window = Mapping.ToWindow(rect);
        var d = Normalised(window);
        if (PictureKeyFor(artPath, rect) is not { } key || PictureTexture(key) is not { } t) return;
        // A negative scale mirrors the picture.
        var source = new Rectangle(0, 0, window.Width < 0 ? -t.Width : t.Width, window.Height < 0 ? -t.Height : t.Height);
        Raylib.DrawTexturePro(t, source, new Rectangle(d.X, d.Y, d.Width, d.Height), Vector2.Zero, 0, ToColor(tint));
    }

    private Texture2D? PictureTexture(PictureKey key)
    {
        // While the window is being dragged to a new size every frame has another size: stretch what there
        // is and rasterise again once the size holds still.
        if (Stretches(key) && _pictures.TryGet(_lastPictureSize[key.Path], out var stretched))
            return stretched;
        var texture = _pictures.Get(key, _makePicture);
        if (texture is not null) _lastPictureSize[key.Path] = key;
        return texture;
    }

    /// <summary>Whether this frame stretches the picture's last size instead of rasterising this one.</summary>
    private bool Stretches(PictureKey key) =>
        _frame - _resizedAtFrame < ResizeSettleFrames && _lastPictureSize.TryGetValue(key.Path, out var last)
        && last != key && _pictures.Contains(last);

    private static IMeshModifier? MeshModifierOf(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is IMeshModifier m) return m;
        return null;
    }

    /// <summary>A deformable image: its modifier turns the element's quad into triangles of its own.</summary>
    private void DrawMesh(SceneObject o, IMeshModifier modifier, string sprite, RectF rect, ColorF color)
    {
        if (PictureKeyFor(sprite, rect) is not { } key || PictureTexture(key) is not { } t) return;
        if (!_meshes.TryGetValue(modifier, out var mesh) || modifier.MeshDirty)
        {
            mesh ??= new List<MeshVertex>();
            _meshes[modifier] = mesh;
            FillQuad(mesh, rect, color);
            var owner = modifier as Component;
            o.Scene?.RunGuarded(owner, "mesh", () => modifier.ModifyMesh(mesh));
        }
        if (_windowVertices.Length < mesh.Count) _windowVertices = new WindowVertex[Math.Max(mesh.Count, _windowVertices.Length * 2)];
        var cx = rect.X + rect.Width / 2;
        var cy = rect.Y + rect.Height / 2;
        for (var i = 0; i < mesh.Count; i++)
        {
            var v = mesh[i];
            // Mesh positions count from the rectangle's centre with y up; texture rows run top to bottom.
            _windowVertices[i] = new WindowVertex(
                Mapping.OffsetX + (cx + v.Position.X) * Mapping.ScaleX,
                Mapping.OffsetY + (cy - v.Position.Y) * Mapping.ScaleY,
                v.Uv0.X, 1 - v.Uv0.Y,
                new Color(v.Color.R, v.Color.G, v.Color.B, v.Color.A));
        }
        MeshDrawing.DrawTexturedTriangles(t, _windowVertices.AsSpan(0, mesh.Count));
    }

    private static void FillQuad(List<MeshVertex> mesh, RectF rect, ColorF color)
    {
        mesh.Clear();
        var hw = rect.Width / 2;
        var hh = rect.Height / 2;
        var tint = Color32.From(color);
        MeshVertex V(float x, float y, float u, float v) => new() { Position = new Vec3(x, y, 0), Uv0 = new Vector2(u, v), Color = tint };
        var bl = V(-hw, -hh, 0, 0);
        var tl = V(-hw, hh, 0, 1);
        var tr = V(hw, hh, 1, 1);
        var br = V(hw, -hh, 1, 0);
        mesh.AddRange([bl, tl, tr, tr, br, bl]);
    }

    public void DrawText(string text, RectF rect, float fontSize, ColorF color, TextAlign align) =>
        DrawLabel(rect, text, fontSize, color, align, wrap: true);

    private void DrawLabel(RectF rect, string text, float fontSize, ColorF color, TextAlign align, bool wrap)
    {
        if (TextKeyFor(text, rect, fontSize, color, align, wrap) is not { } key || _texts.Get(key, _makeText) is not { } t) return;
        var d = Normalised(Mapping.ToWindow(rect));
        // Lines sit in the middle of the label's box, on whole pixels so they stay sharp.
        var x = MathF.Round(d.X);
        var y = MathF.Round(d.Y + (d.Height - t.Height) / 2);
        Raylib.DrawTexture(t, (int)x, (int)y, new Color((byte)255, (byte)255, (byte)255, Rasterizer.ToByte(Math.Min(color.A, 1f))));
    }

    private Camera? FirstCamera(GameScene? scene)
    {
        if (scene is null) return null;
        if (!ReferenceEquals(scene, _cameraScene))
        {
            _cameraScene = scene;
            _meshes.Clear();
            _camera = scene.ComponentsOf<Camera>().FirstOrDefault();
        }
        return _camera;
    }

    private static RectF Normalised(RectF r)
    {
        var x = r.Width < 0 ? r.X + r.Width : r.X;
        var y = r.Height < 0 ? r.Y + r.Height : r.Y;
        return new RectF(x, y, MathF.Abs(r.Width), MathF.Abs(r.Height));
    }

    private static Color ToColor(ColorF c) =>
        new(Rasterizer.ToByte(c.R), Rasterizer.ToByte(c.G), Rasterizer.ToByte(c.B), Rasterizer.ToByte(c.A));

    private static ColorF FromRgb(uint rgb) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1f);

    public void Dispose()
    {
        _pictures.Dispose();
        _texts.Dispose();
    }
}
