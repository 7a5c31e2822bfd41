using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using Camera = SixRooms.Platform.Ui.Camera;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>What a prepared frame needs.</summary>
public enum FrameChange
{
    /// <summary>It would look exactly like the frame on the screen: nothing needs drawing.</summary>
    None,

    /// <summary>
    /// Its pictures are still being rasterised, or it is being drawn off the screen: the screen keeps the last
    /// frame until it is ready.
    /// </summary>
    Waiting,

    /// <summary>It differs from the screen: draw it.</summary>
    Changed,
}

/// <summary>
/// Draws a scene into the window: black bars outside the camera's viewport, and inside it every image and
/// label active in the tree, in tree order, then the overlays. A frame is recorded first (<see cref="Prepare"/>)
/// and drawn after (<see cref="Present"/>), so one that would look like the last is not drawn at all. Pictures
/// and text are rasterised on workers, once per drawn size, and kept as textures; those a player can reach
/// next from the current view are rasterised ahead.
/// </summary>
public sealed class SceneRenderer : IOverlayCanvas, IDisposable
{
    /// <summary>
    /// Full-window pictures the packed pictures hold, unpacked: a whole tour of the game with room to spare.
    /// Packed, they take a small part of that.
    /// </summary>
    public const int BudgetWindows = 160;
    /// <summary>Packed pixels count for at least this share of their unpacked size against the budget.</summary>
    private const int PackedShare = 8;
    private const long MinPackedBudgetBytes = 48L * 1024 * 1024;
    /// <summary>
    /// Full-window pictures kept as textures at most. Textures are kept for what shows and what is one show away
    /// only; this only bounds a view with very many of those.
    /// </summary>
    public const int TextureWindows = 32;
    /// <summary>
    /// Full windows of pictures one show away kept as textures besides what shows; the rest of what is one show
    /// away is kept packed and unpacked on a worker when it shows.
    /// </summary>
    public const int AheadWindows = 6;
    /// <summary>A small window affords more of what is one show away: at least this many bytes of it.</summary>
    private const long MinAheadBytes = 64L * 1024 * 1024;
    private const long MinPictureBudgetBytes = 128L * 1024 * 1024;
    private const long TextBudgetBytes = 64L * 1024 * 1024;
    /// <summary>Pictures rasterised ahead at once; what a frame shows is never queued behind more than these.</summary>
    private static readonly int AheadAtOnce = Math.Max(1, Environment.ProcessorCount / 2);

    private readonly TextureCache<PictureKey> _pictures = new(MinPictureBudgetBytes, 2048);
    private readonly PackedPixels _packed = new(MinPackedBudgetBytes);
    private readonly TextureCache<TextKey> _texts = new(TextBudgetBytes, 1024);
    private readonly BlockWorkers<PictureKey> _pictureWorkers;
    private readonly BlockWorkers<TextKey> _textWorkers;
    private readonly Action<PictureKey, Pixels?> _addPicture;
    private readonly Action<TextKey, Pixels?> _addText;
    /// <summary>Pictures made textures in one frame, at most.</summary>
    private const int UploadsPerFrame = 2;
    /// <summary>Frames after a change of window size during which pictures are stretched instead of redrawn.</summary>
    private const int ResizeSettleFrames = 8;

    private readonly Dictionary<string, PictureKey> _lastPictureSize = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (PictureKey Key, long Since)> _wantedSince = new(StringComparer.Ordinal);
    private long _frame;
    private long _resizedAtFrame = long.MinValue / 2;
    private (int W, int H) _windowSize;
    private readonly Dictionary<IMeshModifier, List<MeshVertex>> _meshes = new(ReferenceEqualityComparer.Instance);
    private GameScene? _cameraScene;
    private Camera? _camera;

    // The frame being recorded and the one on the screen; swapped when a frame is drawn.
    private List<DrawCommand> _commands = new();
    private List<DrawCommand> _shown = new();
    private List<WindowVertex> _vertices = new();
    private List<WindowVertex> _shownVertices = new();
    private bool _anyShown;
    private bool _invalid;
    private bool _recorded;
    private bool _missing;
    private bool _waitForBlocks;
    private List<SceneObject> _visible = new();
    private List<SceneObject> _visibleBefore = new();
    private readonly List<(PictureKey Key, int Nearness)> _reachable = new();
    /// <summary>The nearness of what shows now: ahead of everything one show away.</summary>
    private const int Showing = int.MaxValue;
    private readonly HashSet<PictureKey> _reachableSeen = new();
    private int _reachableNext;
    private bool _viewChanged = true;
    private readonly ComposedLayer _layer = new();
    private int _unchanged;
    private int _unchangedBefore;

    public SceneRenderer(Rasterizer rasterizer) : this(rasterizer, rasterizer.RasterizePicture)
    {
    }

    /// <param name="rasterizePicture">Makes a picture's pixels on a worker (tests hold it back to see a frame wait).</param>
    internal SceneRenderer(Rasterizer rasterizer, Func<string, int, int, Pixels?> rasterizePicture)
    {
        NativeHeap.ReturnLargeBlocks();
        // A picture seen before comes back from its packed pixels; only one never made is rasterised.
        _pictureWorkers = new BlockWorkers<PictureKey>(k => _packed.Unpack(k) ?? rasterizePicture(k.Path, k.Width, k.Height), rasterizer.Warn);
        _textWorkers = new BlockWorkers<TextKey>(k => RasterizeText(rasterizer, k), rasterizer.Warn);
        _addPicture = AddPicture;
        _addText = (k, p) => _texts.Add(k, p);
    }

    /// <summary>Where the design canvas was drawn in the last frame; the pointer is mapped through it.</summary>
    public ScreenMapping Mapping { get; private set; }

    /// <summary>Draw calls issued in the last frame drawn.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Frames actually drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Picture textures kept now, and their bytes.</summary>
    public int PictureTextures => _pictures.Count;
    public long PictureBytes => _pictures.Bytes;
    public long PictureBudgetBytes => _pictures.ByteBudget;

    /// <summary>Pictures kept packed now (whether or not they are textures too), and their packed bytes.</summary>
    public int PackedPictures => _packed.Count;
    public long PackedBytes => _packed.Bytes;

    /// <summary>Pictures and labels being rasterised on workers now.</summary>
    public int Rasterizing => _pictureWorkers.Running + _textWorkers.Running;

    /// <summary>The texture budget for a window of this size, never below the floor.</summary>
    public static long PictureBudgetFor(int windowWidth, int windowHeight) =>
        Math.Max(MinPictureBudgetBytes, WindowBytes(windowWidth, windowHeight) * TextureWindows);

    /// <summary>The packed pictures' budget for a window of this size: a tour of full-window pictures, packed.</summary>
    public static long PackedBudgetFor(int windowWidth, int windowHeight) =>
        Math.Max(MinPackedBudgetBytes, WindowBytes(windowWidth, windowHeight) * BudgetWindows / PackedShare);

    private static long WindowBytes(int windowWidth, int windowHeight) => (long)Math.Max(windowWidth, 0) * Math.Max(windowHeight, 0) * 4;

    /// <summary>
    /// A block made a texture on this thread; its pixels are packed on a worker too, unless they came from
    /// there, so the picture need never be rasterised again.
    /// </summary>
    private void AddPicture(PictureKey key, Pixels? pixels)
    {
        _pictures.Add(key, pixels);
        if (pixels is null || _packed.Contains(key)) return;
        _ = Task.Run(() => _packed.Put(key, pixels));
    }

    /// <summary>The mapping for this window size: the scene's first camera, or the design fit without one.</summary>
    public ScreenMapping Fit(GameScene? scene, int windowWidth, int windowHeight) => FitTo(FirstCamera(scene), windowWidth, windowHeight);

    private static ScreenMapping FitTo(Camera? camera, int windowWidth, int windowHeight)
    {
        if (camera is null) return ScreenMapping.DesignFit(windowWidth, windowHeight);
        var v = camera.Viewport;
        if (!(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Width) && float.IsFinite(v.Height)))
            return ScreenMapping.DesignFit(windowWidth, windowHeight);
        return ScreenMapping.FromViewport(v, windowWidth, windowHeight);
    }

    /// <summary>Records and draws one whole frame, waiting for its pictures; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays, int windowWidth, int windowHeight)
    {
        Prepare(scene, overlays, windowWidth, windowHeight, waitForPictures: true);
        Present();
    }

    /// <summary>
    /// Records the frame without drawing it. Pictures not rasterised yet are started on workers; unless told to
    /// wait for them (or nothing has been drawn yet), the frame then waits and the screen keeps the last one.
    /// </summary>
    public FrameChange Prepare(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays, int windowWidth, int windowHeight,
        bool waitForPictures = false)
    {
        _pictures.BeginFrame();
        _texts.BeginFrame();
        _frame++;
        var resized = _windowSize != (windowWidth, windowHeight);
        if (resized)
        {
            _windowSize = (windowWidth, windowHeight);
            _resizedAtFrame = _frame;
            _pictures.ByteBudget = PictureBudgetFor(windowWidth, windowHeight);
            _packed.ByteBudget = PackedBudgetFor(windowWidth, windowHeight);
            _viewChanged = true;
        }
        // A few pictures become textures a frame, so no one frame is long; a frame still missing one waits.
        _pictureWorkers.Collect(_addPicture, waitForPictures ? int.MaxValue : UploadsPerFrame);
        _textWorkers.Collect(_addText);
        Mapping = Fit(scene, windowWidth, windowHeight);
        // With nothing on the screen yet there is no last frame to keep: the first one waits for its pictures.
        _waitForBlocks = waitForPictures || !_anyShown;
        Record(scene, overlays);
        _recorded = true;
        ComposedOffScreen = false;
        if (_missing && !resized) return FrameChange.Waiting;
        LeaveOutCovered();
        if (_anyShown && !resized && !_invalid && SameAsShown())
        {
            _aheadMissed = false;
            return FrameChange.None;
        }
        if (_anyShown && !resized && ComposeOffScreen()) return FrameChange.Waiting;
        return FrameChange.Changed;
    }

    /// <summary>
    /// A frame that would draw much straight to the window (a new view, a close-up that opens) is drawn into the
    /// composed layer instead, off the screen, a band of rows at a time over a few frames (about half a window's
    /// worth of pixels each), and shown from it at the frame after: no frame draws the whole view, and the frame
    /// that shows it is a copy and what lies above it. The screen keeps the last frame meanwhile. After a frame
    /// composed like this and not shown, the layer keeps only what stayed the same since (something moves above
    /// it). Begun afresh a few times at most, and not again until the frame stands still once composing did not
    /// hold (what moves lies at the bottom), so a frame that changes everywhere every time is still shown at every
    /// frame.
    /// </summary>
    private bool ComposeOffScreen()
    {
        if (!Composing || !ComposesOffScreen || _invalid || _aheadMissed) return false;
        // Composed here at the frame just before, and not shown: what moved since is known.
        var justBefore = _composedAheadAt == _frame - 1;
        if (!justBefore)
        {
            _composedAhead = 0;
            _layer.DropUnfinished();
        }
        _layer.FitTo(_windowSize.W, _windowSize.H);
        if (!_layer.Ready) return false;
        var commands = CollectionsMarshal.AsSpan(_commands);
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        var from = FirstShownStep(commands);
        // The bands still to draw of what was begun, while it still starts the frame.
        if (_layer.Unfinished && _layer.Holds(commands, vertices))
        {
            DrawBand(commands, vertices, from);
            return true;
        }
        if (_composedAhead >= ComposedAheadAtMost) return Missed();
        // The layer holds what stays and shows: the frame is a copy of it and what moves above it.
        if (_layer.Starts(commands, vertices) && _layer.Count > from) return false;
        // What would be drawn straight, from the opaque cover up.
        if (DrawnWindows(commands[from..], vertices) <= HeavyWindows) return false;
        // What stayed the same: since the frame composed here last (not shown), or since the frame on the screen.
        var stayed = justBefore
            ? _layer.CommonStart(commands, vertices)
            : StepLists.CommonStart(commands, vertices, CollectionsMarshal.AsSpan(_shown), CollectionsMarshal.AsSpan(_shownVertices));
        var keepsStill = stayed > from && AnyDrawn(commands[from..stayed]);
        // Something moved again under all that was composed: what moves is at the bottom, and is drawn as it comes.
        if (justBefore && !keepsStill) return Missed();
        // Only what stayed goes in when what is new above it is light to draw straight: an animation, a fade, a panel.
        var target = keepsStill && (justBefore || DrawnWindows(commands[stayed..], vertices) <= HeavyWindows)
            ? stayed
            : WholeFrame(commands);
        var bands = Math.Clamp((int)MathF.Ceiling(DrawnWindows(commands[from..target], vertices) / HeavyWindows), 1, MaxBands);
        _layer.Begin(commands[..target], vertices, bands);
        _composedAhead++;
        DrawBand(commands, vertices, from);
        return true;
    }

    /// <summary>The next band of rows of what the layer is being made of, drawn into it.</summary>
    private void DrawBand(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<WindowVertex> vertices, int from)
    {
        var (index, count) = _layer.NextBand;
        var top = _windowSize.H * index / count;
        var bottom = _windowSize.H * (index + 1) / count;
        _band = (top, bottom);
        _layer.BeginDrawing();
        Clipping.Begin(0, top, _windowSize.W, bottom - top, _windowSize.H);
        DrawSteps(commands, vertices, 0, _layer.Count, from);
        _band = null;
        // Drawn from now on, while the loop sleeps, rather than when the next frame needs it.
        _layer.EndBand();
        _composedAheadAt = _frame;
        ComposedOffScreen = true;
    }

    /// <summary>Rows [Top, Bottom) of the window being drawn into the layer; drawing is kept inside them.</summary>
    private (int Top, int Bottom)? _band;
    private const int MaxBands = 4;

    /// <summary>A clip step, kept inside the band being drawn.</summary>
    private void BeginClip(in DrawCommand c)
    {
        int x = (int)c.X, y = (int)c.Y, w = (int)c.Width, h = (int)c.Height;
        if (_band is { } band)
        {
            var top = Math.Max(y, band.Top);
            var bottom = Math.Min(y + h, band.Bottom);
            (y, h) = (top, Math.Max(0, bottom - top));
        }
        Clipping.Begin(x, y, w, h, _windowSize.H);
    }

    private void EndClip()
    {
        if (_band is { } band) Clipping.Begin(0, band.Top, _windowSize.W, band.Bottom - band.Top, _windowSize.H);
        else Clipping.End();
    }

    /// <summary>Until the frame stands still, frames are drawn as they come (see <see cref="ComposeTarget"/>).</summary>
    private bool Missed()
    {
        _aheadMissed = true;
        return false;
    }

    /// <summary>How many windows' worth of pixels the steps draw (overlaps counted each time).</summary>
    private float DrawnWindows(ReadOnlySpan<DrawCommand> steps, ReadOnlySpan<WindowVertex> vertices)
    {
        double area = 0;
        foreach (var c in steps)
        {
            switch (c.Kind)
            {
                case DrawKind.Fill or DrawKind.Picture or DrawKind.Text:
                    area += Visible(c.X, c.Width, _windowSize.W) * Visible(c.Y, c.Height, _windowSize.H);
                    break;
                case DrawKind.Mesh when c.MeshCount > 0 && c.MeshStart + c.MeshCount <= vertices.Length:
                    var mesh = vertices.Slice(c.MeshStart, c.MeshCount);
                    float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                    foreach (var v in mesh)
                    {
                        x0 = MathF.Min(x0, v.X);
                        y0 = MathF.Min(y0, v.Y);
                        x1 = MathF.Max(x1, v.X);
                        y1 = MathF.Max(y1, v.Y);
                    }
                    area += Visible(x0, x1 - x0, _windowSize.W) * Visible(y0, y1 - y0, _windowSize.H);
                    break;
            }
        }
        var window = (double)_windowSize.W * _windowSize.H;
        return window > 0 ? (float)(area / window) : 0;
    }

    /// <summary>The length of [start, start + length) inside [0, size).</summary>
    private static double Visible(float start, float length, int size) => Math.Max(0, Math.Min(start + length, size) - Math.Max(start, 0));

    /// <summary>Whether a frame that would draw much straight is composed off the screen first (off by default: see the architecture notes).</summary>
    public bool ComposesOffScreen { get; set; }

    /// <summary>Whether the last frame prepared was drawn into the composed layer off the screen (it then waits).</summary>
    public bool ComposedOffScreen { get; private set; }

    /// <summary>Frames composed off the screen begun afresh in a row, the last drawn into at this frame.</summary>
    private int _composedAhead;
    private long _composedAheadAt = long.MinValue / 2;
    private long _presentedAt = long.MinValue / 2;
    /// <summary>Frames composed off the screen did not hold: none is until the frame stands still again.</summary>
    private bool _aheadMissed;
    private const int ComposedAheadAtMost = 2;
    /// <summary>Drawn straight, a frame costs about this many full-window pictures before it is composed off the screen.</summary>
    private const float HeavyWindows = 0.5f;

    /// <summary>
    /// Draws the prepared frame, which becomes the one on the screen; call between BeginDrawing and EndDrawing.
    /// Called again without a new prepare, it draws the same frame again.
    /// </summary>
    public void Present()
    {
        _unchangedBefore = _unchanged;
        if (_recorded)
        {
            // What stayed the same since the frame on the screen: the part a composed layer may hold.
            _unchanged = StepLists.CommonStart(CollectionsMarshal.AsSpan(_commands), CollectionsMarshal.AsSpan(_vertices),
                CollectionsMarshal.AsSpan(_shown), CollectionsMarshal.AsSpan(_shownVertices));
            (_shown, _commands) = (_commands, _shown);
            (_shownVertices, _vertices) = (_vertices, _shownVertices);
            _recorded = false;
        }
        else
        {
            _unchanged = _shown.Count;
        }
        DrawCalls = 0;
        var commands = CollectionsMarshal.AsSpan(_shown);
        var from = FirstShownStep(commands);
        ComposedSteps = 0;
        Recomposed = false;
        var held = 0;
        var target = Composing ? ComposeTarget(commands, from, out held) : 0;
        var next = 0;
        if (held > 0)
        {
            _layer.DrawToScreen();
            DrawCalls++;
            if (StepLists.ClipAfter(commands, held, out var clip)) Execute(clip);
            next = held;
        }
        if (target > held)
        {
            var vertices = CollectionsMarshal.AsSpan(_shownVertices);
            if (TakesLayerFromWindow)
            {
                // Drawn straight, then taken from the window: the layer holds exactly what the window shows.
                DrawSteps(commands, vertices, next, target, from);
                _layer.TakeWindow(commands[..target], vertices);
                if (StepLists.ClipAfter(commands, target, out var clip)) Execute(clip);
                next = target;
            }
            else
            {
                _layer.BeginDrawing();
                if (held > 0 && StepLists.ClipAfter(commands, held, out var clip)) Execute(clip);
                DrawSteps(commands, vertices, held, target, from);
                _layer.EndDrawing(commands[..target], vertices);
                if (held == 0)
                {
                    _layer.DrawToScreen();
                    DrawCalls++;
                    if (StepLists.ClipAfter(commands, target, out var below)) Execute(below);
                    next = target;
                }
                // Otherwise the window has the layer as it was: the steps added to it are drawn there too, below.
                else if (StepLists.ClipAfter(commands, held, out var again)) Execute(again);
            }
            Recomposed = true;
        }
        ComposedSteps = target;
        DrawSteps(commands, CollectionsMarshal.AsSpan(_shownVertices), next, commands.Length, from);
        _anyShown = true;
        _invalid = false;
        FramesDrawn++;
        _presentedAt = _frame;
    }

    /// <summary>
    /// Whether the frame is drawn through the composed layer (the default), or every step straight to the
    /// screen. Both draw the same pixels.
    /// </summary>
    public bool Composing { get; set; } = true;

    /// <summary>Whether the layer is made by copying the window's pixels, or by drawing its steps into it.</summary>
    internal bool TakesLayerFromWindow { get; set; } = true;

    /// <summary>Steps of the last frame drawn that came from the composed layer (0: drawn straight).</summary>
    public int ComposedSteps { get; private set; }

    /// <summary>Whether the last frame drawn drew into the composed layer first.</summary>
    public bool Recomposed { get; private set; }

    /// <summary>
    /// Brings the composed layer up to the part of the frame that does not move and returns how many of the
    /// frame's first steps it holds (0: the frame is drawn straight). A frame like the last (drawn again) is held
    /// whole. When the layer still starts the frame, the steps that stayed since the last frame are added to it.
    /// Otherwise it is drawn afresh with what stayed, once something has moved at the same place two frames
    /// running (an animation, a fade): a new view, or a panel that opens, is drawn straight, since drawing into
    /// the layer costs more than drawing to the window and pays only while it is drawn from again. Held is
    /// how many of those the layer holds already.
    /// </summary>
    private int ComposeTarget(ReadOnlySpan<DrawCommand> commands, int from, out int held)
    {
        held = 0;
        _layer.FitTo(_windowSize.W, _windowSize.H);
        if (!_layer.Ready) return 0;
        held = _layer.Starts(commands, CollectionsMarshal.AsSpan(_shownVertices)) ? _layer.Count : 0;
        int target;
        if (_unchanged >= commands.Length) target = WholeFrame(commands);
        else if (held > 0) target = Math.Max(held, _unchanged);
        else if (_unchangedBefore >= _unchanged && AnyDrawn(commands[.._unchanged])) target = _unchanged;
        else target = 0;
        // Under an opaque picture above the layer it would not show: drawn straight, as before.
        if (target == 0 || from >= target) held = target = 0;
        return target;
    }

    /// <summary>The whole frame but its closing step, so what is put on top of it later still starts with the layer.</summary>
    private static int WholeFrame(ReadOnlySpan<DrawCommand> steps) =>
        steps.Length > 0 && steps[^1].Kind == DrawKind.EndClip ? steps.Length - 1 : steps.Length;

    private static bool AnyDrawn(ReadOnlySpan<DrawCommand> steps)
    {
        foreach (var c in steps)
            if (c.Kind is DrawKind.Picture or DrawKind.Text or DrawKind.Mesh) return true;
        return false;
    }

    /// <summary>Steps [start, end) of the frame; those under the opaque picture at <paramref name="from"/> are left out.</summary>
    private void DrawSteps(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<WindowVertex> vertices, int start, int end, int from)
    {
        for (var i = start; i < end; i++)
        {
            var c = commands[i];
            // Steps under an opaque picture that covers the viewport do not show; the clip still applies.
            if (i < from && c.Kind is not (DrawKind.Clear or DrawKind.Clip)) continue;
            Execute(c, vertices);
        }
    }

    /// <summary>The screen may no longer hold the last frame: the next one is drawn even if it looks the same.</summary>
    public void Invalidate() => _invalid = true;

    /// <summary>
    /// Rasterises ahead, on workers, a few of the pictures one show away from the current view at the window's
    /// size (call once a frame, after drawing or deciding not to). Returns whether any is still to come.
    /// </summary>
    public bool RasterizeAhead(GameScene? scene)
    {
        if (scene is null) return false;
        if (_viewChanged)
        {
            _viewChanged = false;
            _reachable.Clear();
            _reachableSeen.Clear();
            _reachableNext = 0;
            Reachable(scene);
            ChooseAhead();
            // Textures only for what shows and what is nearest one show away: the rest stay packed.
            _pictures.DropAllBut(_reachableSeen);
        }
        if (_frame - _resizedAtFrame < ResizeSettleFrames) return true;
        while (_reachableNext < _reachable.Count && _pictureWorkers.Running < AheadAtOnce)
        {
            var key = _reachable[_reachableNext++].Key;
            if (_pictures.Contains(key) || _pictureWorkers.IsRunning(key)) continue;
            // Ahead of time only what fits beside what is kept: it would only push out what was used.
            if (_pictures.Bytes + (long)key.Width * key.Height * 4 > _pictures.ByteBudget) continue;
            _pictureWorkers.Start(key);
        }
        if (Composing && _presentedAt != _frame && !ComposedOffScreen)
        {
            // Once, at the first frame that draws nothing: the driver's first copies and draws into the layer cost it most.
            _layer.FitTo(_windowSize.W, _windowSize.H);
            _layer.WarmUp();
        }
        return _reachableNext < _reachable.Count || _pictureWorkers.Running > 0;
    }

    /// <summary>
    /// The pictures one show away kept as textures: nearest first (what opens from deeper in the tree, a close-up
    /// before a wall before a room), as many as <see cref="AheadWindows"/> full windows hold besides what shows
    /// (or the floor's bytes, in a small window).
    /// </summary>
    private void ChooseAhead()
    {
        // Stable: in tree order among the same nearness.
        var ordered = _reachable.OrderByDescending(r => r.Nearness).ToList();
        _reachable.Clear();
        _reachableSeen.Clear();
        var budget = Math.Max(MinAheadBytes, WindowBytes(_windowSize.W, _windowSize.H) * AheadWindows);
        long bytes = 0;
        foreach (var r in ordered)
        {
            if (r.Nearness != Showing)
            {
                var size = (long)r.Key.Width * r.Key.Height * 4;
                if (bytes + size > budget) continue;
                bytes += size;
            }
            if (_reachableSeen.Add(r.Key)) _reachable.Add(r);
        }
    }

    /// <summary>
    /// Steps under an opaque picture that covers the viewport do not show: they are left out of the frame (all but
    /// the clear and the clips), so what moves under a close-up neither makes the frame differ nor is drawn.
    /// </summary>
    private void LeaveOutCovered()
    {
        var commands = CollectionsMarshal.AsSpan(_commands);
        var from = FirstShownStep(commands);
        if (from == 0) return;
        var kept = 0;
        for (var i = 0; i < commands.Length; i++)
            if (i >= from || commands[i].Kind is DrawKind.Clear or DrawKind.Clip or DrawKind.EndClip)
                commands[kept++] = commands[i];
        CollectionsMarshal.SetCount(_commands, kept);
    }

    /// <summary>Where drawing starts: the last opaque picture that covers the whole viewport, or the start.</summary>
    private int FirstShownStep(ReadOnlySpan<DrawCommand> commands)
    {
        var v = Mapping.Viewport;
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Picture || c.Alpha != 255 || !c.Covers(v.X, v.Y, v.Width, v.Height)) continue;
            if (_pictures.TryGet(c.Picture, out _, out var opaque) && opaque) return i;
        }
        return 0;
    }

    private void Execute(in DrawCommand c, ReadOnlySpan<WindowVertex> vertices = default)
    {
        switch (c.Kind)
        {
            case DrawKind.Clear:
                Raylib.ClearBackground(Color.Black);
                break;
            case DrawKind.Clip:
                BeginClip(c);
                break;
            case DrawKind.EndClip:
                EndClip();
                break;
            case DrawKind.Fill:
                Raylib.DrawRectangleRec(new Rectangle(c.X, c.Y, c.Width, c.Height), Unpack(c.Rgba));
                DrawCalls++;
                break;
            case DrawKind.Picture:
                if (!_pictures.TryGet(c.Picture, out var picture)) break;
                // A negative scale mirrors the picture.
                var source = new Rectangle(0, 0, c.FlipX ? -picture.Width : picture.Width, c.FlipY ? -picture.Height : picture.Height);
                Raylib.DrawTexturePro(picture, source, new Rectangle(c.X, c.Y, c.Width, c.Height), Vector2.Zero, 0, Unpack(c.Rgba));
                DrawCalls++;
                break;
            case DrawKind.Text:
                if (!_texts.TryGet(c.Text, out var text)) break;
                // Lines sit in the middle of the label's box, on whole pixels so they stay sharp.
                var x = MathF.Round(c.X);
                var y = MathF.Round(c.Y + (c.Height - text.Height) / 2);
                Raylib.DrawTexture(text, (int)x, (int)y, Unpack(c.Rgba));
                DrawCalls++;
                break;
            case DrawKind.Mesh:
                if (!_pictures.TryGet(c.Picture, out var skin)) break;
                MeshDrawing.DrawTexturedTriangles(skin, vertices.Slice(c.MeshStart, c.MeshCount));
                DrawCalls++;
                break;
        }
    }

    private bool SameAsShown()
    {
        if (!CollectionsMarshal.AsSpan(_commands).SequenceEqual(CollectionsMarshal.AsSpan(_shown))) return false;
        return MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_vertices))
            .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_shownVertices)));
    }

    /// <summary>The frame's steps: bars, the viewport's colour, the scene's images and labels, the overlays.</summary>
    private void Record(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays)
    {
        _commands.Clear();
        _vertices.Clear();
        _missing = false;
        _commands.Add(new DrawCommand(DrawKind.Clear, 0, 0, _windowSize.W, _windowSize.H, 0x000000ff));
        var v = Mapping.Viewport;
        var vx = (int)MathF.Round(v.X);
        var vy = (int)MathF.Round(v.Y);
        var vw = (int)MathF.Round(v.Width);
        var vh = (int)MathF.Round(v.Height);
        if (vw <= 0 || vh <= 0) return;
        var clear = FirstCamera(scene)?.clearColor ?? ColorF.Black;
        _commands.Add(new DrawCommand(DrawKind.Fill, vx, vy, vw, vh, Pack(clear)));
        _commands.Add(new DrawCommand(DrawKind.Clip, vx, vy, vw, vh, 0));
        if (scene is not null)
        {
            DrawOrder.VisibleInto(scene, _visible);
            // What a player can reach next changes when something shows or hides, not when it moves.
            if (!CollectionsMarshal.AsSpan(_visible).SequenceEqual(CollectionsMarshal.AsSpan(_visibleBefore))) _viewChanged = true;
            foreach (var o in _visible)
            {
                var components = o.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    switch (components[i])
                    {
                        case ImageElement image:
                            RecordImage(o, image);
                            break;
                        case TextLabel label:
                            RecordLabel(Layout.WorldRect(o), label.Text, label.fontSize, label.Color, label.align, label.wrap);
                            break;
                    }
                }
            }
            (_visible, _visibleBefore) = (_visibleBefore, _visible);
        }
        for (var i = 0; i < overlays.Count; i++)
            if (overlays[i].Visible) overlays[i].Draw(this);
        _commands.Add(new DrawCommand(DrawKind.EndClip, 0, 0, 0, 0, 0));
    }

    /// <summary>
    /// The pictures one show away from what is on the screen: hidden objects whose parent shows (the other
    /// walls, the close-ups, the panels) with what would show with them, and the frames of sprite animations.
    /// </summary>
    private void Reachable(GameScene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Reachable(roots[i], Showing, depth: 0);
    }

    /// <param name="nearness">Showing, or the depth in the tree of the hidden object that would show it.</param>
    private void Reachable(SceneObject o, int nearness, int depth)
    {
        if (!o.ActiveSelf)
        {
            // Two shows away is for later.
            if (nearness != Showing) return;
            nearness = depth;
        }
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ImageElement { Sprite: { } sprite }:
                    AddReachable(sprite, o, nearness);
                    break;
                case Animation animation:
                    foreach (var track in animation.tracks)
                        if (track.property == TrackProperty.Sprite)
                            foreach (var key in track.keys)
                                if (key.sprite is { } frame) AddReachable(frame, o, nearness);
                    break;
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Reachable(children[i], nearness, depth + 1);
    }

    private void AddReachable(string sprite, SceneObject o, int nearness)
    {
        if (PictureKeyFor(sprite, Layout.WorldRect(o)) is { } key && _reachableSeen.Add(key)) _reachable.Add((key, nearness));
    }

    /// <summary>The blocks the visible images and labels are drawn from, each once.</summary>
    private static void Shown(GameScene scene, ScreenMapping mapping, List<PictureKey> pictures, List<TextKey> texts)
    {
        foreach (var o in DrawOrder.Visible(scene))
        {
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    case ImageElement { Sprite: { } sprite } image when image.Color.A > 0:
                        if (PictureKeyFor(mapping, sprite, Layout.WorldRect(o)) is { } p && !pictures.Contains(p))
                            pictures.Add(p);
                        break;
                    case TextLabel label:
                        if (TextKeyFor(mapping, label.Text, Layout.WorldRect(o), label.fontSize, label.Color, label.align, label.wrap) is { } t
                            && !texts.Contains(t))
                            texts.Add(t);
                        break;
                }
            }
        }
    }

    /// <summary>Rasterises the blocks side by side on workers; one that fails is left for the frame to ask again.</summary>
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
                // The frame's own workers try it again and report it.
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
            Shown(scene, FitTo(camera, windowWidth, windowHeight), ahead._pictureKeys, ahead._textKeys);
            return ahead;
        }

        /// <summary>Rasterises once the rasterizer is there (it is made on a worker too).</summary>
        public void Start(Task<Rasterizer> rasterizer) =>
            _rasterizing = rasterizer.ContinueWith(r => RasterizeAll(r.Result, _pictureKeys, _textKeys, _pictures, _texts),
                TaskContinuationOptions.OnlyOnRanToCompletion);

        /// <summary>Whether the workers are done (or never started).</summary>
        public bool Done => _rasterizing is not { IsCompleted: false };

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

        /// <summary>Waits for the blocks and makes them textures; nothing when the window came out another size than asked for.</summary>
        internal void HandTo(SceneRenderer renderer, int windowWidth, int windowHeight)
        {
            if (_size != (windowWidth, windowHeight) || !Finish()) return;
            foreach (var (k, v) in _pictures) renderer.AddPicture(k, v);
            foreach (var (k, v) in _texts) renderer._texts.Add(k, v);
        }
    }

    /// <summary>Blocks made ahead for the first frame, made textures now (the window is open).</summary>
    public void Offer(Ahead ahead, int windowWidth, int windowHeight) => ahead.HandTo(this, windowWidth, windowHeight);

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

    private void RecordImage(SceneObject o, ImageElement image)
    {
        var color = image.Color;
        if (color.A <= 0) return;
        var rect = Layout.WorldRect(o);
        if (image.Sprite is null)
        {
            FillRect(rect, color);
            return;
        }
        if (MeshModifierOf(o) is { } modifier)
        {
            RecordMesh(o, modifier, image.Sprite, rect, color);
            return;
        }
        RecordPicture(image.Sprite, rect, color);
    }

    public void FillRect(RectF rect, ColorF color)
    {
        if (color.A <= 0) return;
        var d = Normalised(Mapping.ToWindow(rect));
        if (d.Width <= 0 || d.Height <= 0) return;
        _commands.Add(new DrawCommand(DrawKind.Fill, d.X, d.Y, d.Width, d.Height, Pack(color)));
    }

    public void DrawPicture(string artPath, RectF rect) => RecordPicture(artPath, rect, ColorF.White);

    private void RecordPicture(string artPath, RectF rect, ColorF tint)
    {
        var window = Mapping.ToWindow(rect);
        var d = Normalised(window);
        if (PictureKeyFor(artPath, rect) is not { } wanted || PictureToDraw(wanted) is not { } key) return;
        // A block made for this size lands on whole pixels, one texel to a pixel: as sharp as it was made, and
        // the same pixels whichever way the frame is drawn (between pixels the filter's rounding may vary).
        if (key == wanted && key.Width == (int)MathF.Round(d.Width) && key.Height == (int)MathF.Round(d.Height))
            d = new RectF(MathF.Round(d.X), MathF.Round(d.Y), key.Width, key.Height);
        _commands.Add(new DrawCommand(DrawKind.Picture, d.X, d.Y, d.Width, d.Height, Pack(tint), Picture: key,
            FlipX: window.Width < 0, FlipY: window.Height < 0));
    }

    /// <summary>
    /// The block to draw for a picture: the one of its size once it is a texture. Until then another size of the
    /// same picture stands in, stretched, and this size is rasterised once it has been asked for a few frames
    /// running (a window being dragged to a new size, or a picture growing and shrinking, asks for another size
    /// every frame). Null when there is nothing to draw yet.
    /// </summary>
    private PictureKey? PictureToDraw(PictureKey key)
    {
        // Looking it up marks it used this frame, so nothing made later in the frame pushes it out.
        if (_pictures.TryGet(key, out _) || _pictures.Contains(key))
        {
            _lastPictureSize[key.Path] = key;
            return key;
        }
        if (!_lastPictureSize.TryGetValue(key.Path, out var standIn) || !_pictures.TryGet(standIn, out _))
        {
            if (!Ready(_pictures, _pictureWorkers, key, _addPicture))
            {
                _missing = true;
                return null;
            }
            _lastPictureSize[key.Path] = key;
            return key;
        }
        if (!_wantedSince.TryGetValue(key.Path, out var wanted) || wanted.Key != key) _wantedSince[key.Path] = wanted = (key, _frame);
        if ((_waitForBlocks || _frame - wanted.Since >= ResizeSettleFrames) && Ready(_pictures, _pictureWorkers, key, _addPicture))
        {
            _lastPictureSize[key.Path] = key;
            return key;
        }
        return standIn;
    }

    /// <summary>Whether the block is a texture (or known to be nothing); otherwise it is started on a worker.</summary>
    private bool Ready<TKey>(TextureCache<TKey> cache, BlockWorkers<TKey> workers, TKey key, Action<TKey, Pixels?> add)
        where TKey : notnull
    {
        if (cache.TryGet(key, out _) || cache.Contains(key)) return true;
        workers.Start(key);
        if (_waitForBlocks && workers.Wait(key, out var pixels))
        {
            add(key, pixels);
            cache.TryGet(key, out _);
            return true;
        }
        return false;
    }

    private static IMeshModifier? MeshModifierOf(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IMeshModifier m) return m;
        return null;
    }

    /// <summary>A deformable image: its modifier turns the element's quad into triangles of its own.</summary>
    private void RecordMesh(SceneObject o, IMeshModifier modifier, string sprite, RectF rect, ColorF color)
    {
        if (PictureKeyFor(sprite, rect) is not { } wanted || PictureToDraw(wanted) is not { } key) return;
        if (!_meshes.TryGetValue(modifier, out var mesh) || modifier.MeshDirty)
        {
            mesh ??= new List<MeshVertex>();
            _meshes[modifier] = mesh;
            FillQuad(mesh, rect, color);
            try
            {
                modifier.ModifyMesh(mesh);
            }
            catch (Exception e)
            {
                o.Scene?.ReportFault(modifier as Component, "mesh", e);
            }
        }
        var start = _vertices.Count;
        var cx = rect.X + rect.Width / 2;
        var cy = rect.Y + rect.Height / 2;
        for (var i = 0; i < mesh.Count; i++)
        {
            var v = mesh[i];
            // Mesh positions count from the rectangle's centre with y up; texture rows run top to bottom.
            _vertices.Add(new WindowVertex(
                Mapping.OffsetX + (cx + v.Position.X) * Mapping.ScaleX,
                Mapping.OffsetY + (cy - v.Position.Y) * Mapping.ScaleY,
                v.Uv0.X, 1 - v.Uv0.Y,
                new Color(v.Color.R, v.Color.G, v.Color.B, v.Color.A)));
        }
        _commands.Add(new DrawCommand(DrawKind.Mesh, 0, 0, 0, 0, 0, Picture: key, MeshStart: start, MeshCount: mesh.Count));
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
        mesh.Add(bl);
        mesh.Add(tl);
        mesh.Add(tr);
        mesh.Add(tr);
        mesh.Add(br);
        mesh.Add(bl);
    }

    public void DrawText(string text, RectF rect, float fontSize, ColorF color, TextAlign align) =>
        RecordLabel(rect, text, fontSize, color, align, wrap: true);

    private void RecordLabel(RectF rect, string text, float fontSize, ColorF color, TextAlign align, bool wrap)
    {
        if (TextKeyFor(text, rect, fontSize, color, align, wrap) is not { } key) return;
        if (!Ready(_texts, _textWorkers, key, _addText))
        {
            _missing = true;
            return;
        }
        if (!_texts.TryGet(key, out _)) return;
        var d = Normalised(Mapping.ToWindow(rect));
        var tint = new ColorF(1, 1, 1, Math.Min(color.A, 1f));
        _commands.Add(new DrawCommand(DrawKind.Text, d.X, d.Y, d.Width, d.Height, Pack(tint), Text: key));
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

    private static uint Pack(ColorF c) =>
        (uint)Rasterizer.ToByte(c.R) << 24 | (uint)Rasterizer.ToByte(c.G) << 16 | (uint)Rasterizer.ToByte(c.B) << 8 | Rasterizer.ToByte(c.A);

    private static Color Unpack(uint rgba) =>
        new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    private static ColorF FromRgb(uint rgb) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1f);

    public void Dispose()
    {
        _pictureWorkers.Drain();
        _textWorkers.Drain();
        _layer.Dispose();
        _pictures.Dispose();
        _texts.Dispose();
    }
}
