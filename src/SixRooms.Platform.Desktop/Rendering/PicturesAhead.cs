using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// The first frame's pictures of a scene the frame loop builds ahead, rasterised on workers at the window's
/// size as soon as the scene is built, and made textures when that scene goes live: a scene change then only
/// waits for what is not rasterised yet.
/// </summary>
public sealed class PicturesAhead
{
    private readonly FrameLoop _loop;
    private readonly SceneRenderer _renderer;
    private readonly Task<Rasterizer> _rasterizer;
    private readonly object _gate = new();
    private (int W, int H) _size;
    private (GameScene Scene, SceneRenderer.Ahead Ahead)? _made;
    private GameScene? _offeredFor;

    public PicturesAhead(FrameLoop loop, SceneRenderer renderer, Rasterizer rasterizer)
    {
        _loop = loop;
        _renderer = renderer;
        _rasterizer = Task.FromResult(rasterizer);
        loop.Preloaded = Built;
    }

    /// <summary>
    /// Call once a frame, after it was drawn or left as it is: once nothing else is being rasterised, the scene
    /// the current one expects next starts building, its pictures at this window size.
    /// </summary>
    public void WhenIdle(bool busy, int windowWidth, int windowHeight)
    {
        if (busy) return;
        _size = (windowWidth, windowHeight);
        _loop.StartPreload();
    }

    /// <summary>Whether a scene is being built ahead, or its pictures rasterised.</summary>
    public bool Busy
    {
        get
        {
            if (_loop.Preloading) return true;
            lock (_gate) return _made is { Ahead.Done: false };
        }
    }

    /// <summary>Call before a frame is prepared: a scene built ahead that has just gone live gets its pictures.</summary>
    public void Offer(GameScene? current, int windowWidth, int windowHeight)
    {
        if (ReferenceEquals(current, _offeredFor)) return;
        _offeredFor = current;
        SceneRenderer.Ahead? ahead = null;
        lock (_gate)
        {
            if (_made is { } made && ReferenceEquals(made.Scene, current))
            {
                ahead = made.Ahead;
                _made = null;
            }
        }
        if (ahead is not null) _renderer.Offer(ahead, windowWidth, windowHeight);
    }

    /// <summary>Waits for rasterising nobody will take, so the rasterizer can be closed after.</summary>
    public void Finish()
    {
        (GameScene, SceneRenderer.Ahead Ahead)? made;
        lock (_gate)
        {
            made = _made;
            _made = null;
        }
        made?.Ahead.Finish();
    }

    /// <summary>On the worker that built the scene, before it can go live.</summary>
    private void Built(GameScene scene)
    {
        var (w, h) = _size;
        SceneRenderer.Ahead ahead;
        try
        {
            ahead = SceneRenderer.Ahead.Collect(scene, w, h);
        }
        catch (Exception)
        {
            // Only pictures ahead: the scene's own frames make whatever this could not find.
            return;
        }
        ahead.Start(_rasterizer);
        (GameScene, SceneRenderer.Ahead Ahead)? before;
        lock (_gate)
        {
            before = _made;
            _made = (scene, ahead);
        }
        before?.Ahead.Finish();
    }
}
