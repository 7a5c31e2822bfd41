using Raylib_cs;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Replay;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Drains the input queue at the start of a frame, event by event in the order they came: the pointer goes to
/// the overlays first and otherwise to the scene; keys work the window (fullscreen), then the overlays (Escape
/// closes an ad, Tab and Enter work an ad's own controls while it is in front), then the scene's keyboard focus
/// (Tab, Shift+Tab, Enter, Space, arrows on a slider) and its key shortcuts.
/// </summary>
/// <param name="recorder">Hears what reaches the scene, as it reaches it; none when the session is not recorded.</param>
public sealed class InputDelivery(InputQueue queue, MousePointer pointer, FocusRing focus, Action toggleFullscreen, SessionRecorder? recorder = null)
{
    private readonly PointerRouter _router = new();
    private bool _sceneHasPress;

    public void Drain(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays, ScreenMapping mapping)
    {
        pointer.BeginFrame();
        while (queue.TryTake(out var e))
        {
            var at = DesignPoint(mapping, e.X, e.Y);
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    // The pointer is in use: the keyboard's focus ring goes until a key moves it again.
                    scene?.Focus.Hide();
                    focus.OverlayControl = null;
                    pointer.Set(true, at.X, at.Y);
                    _sceneHasPress = _router.Down(overlays, at.X, at.Y) && scene is not null;
                    if (_sceneHasPress)
                    {
                        recorder?.Down(at.X, at.Y);
                        scene!.Input.Press(at.X, at.Y);
                    }
                    break;
                case InputKind.PointerUp:
                    pointer.Set(false, at.X, at.Y);
                    var sceneRelease = _router.Up(overlays, at.X, at.Y);
                    if (sceneRelease && _sceneHasPress && scene is not null)
                    {
                        recorder?.Up(at.X, at.Y);
                        scene.Input.Release(at.X, at.Y);
                    }
                    _sceneHasPress = false;
                    break;
                case InputKind.KeyDown:
                case InputKind.KeyRepeat:
                    Key(scene, overlays, e);
                    break;
            }
        }
    }

    /// <summary>
    /// Window pixels to design coordinates, to the two decimals a replay keeps: the game handles exactly
    /// the point its recording will replay.
    /// </summary>
    public static System.Numerics.Vector2 DesignPoint(ScreenMapping mapping, float x, float y)
    {
        var at = mapping.ToDesign(new System.Numerics.Vector2(x, y));
        return new(ReplayFile.Rounded(at.X), ReplayFile.Rounded(at.Y));
    }

    private void Key(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays, InputEvent e)
    {
        var repeat = e.Kind == InputKind.KeyRepeat;
        if (!repeat && (e.Key == (int)KeyboardKey.F11 || (e.Key == (int)KeyboardKey.Enter && e.Mods.HasFlag(KeyMods.Alt))))
        {
            toggleFullscreen();
            return;
        }
        if (KeyNames.Of(e.Key) is not { } name) return;
        // Held down, only Tab goes on moving; a held arrow is one turn.
        if (repeat && name != "Tab") return;

        if (name == KeyShortcut.Cancel)
        {
            focus.OverlayControl = null;
            for (var i = overlays.Count - 1; i >= 0; i--)
                if (overlays[i].Visible && overlays[i].Cancel()) return;
        }
        else if (FullScreenOverlay(overlays) is { } ad)
        {
            // A full-screen ad is in front: the keys work its own controls, and the game beneath waits.
            AdKey(ad, name, e.Mods.HasFlag(KeyMods.Shift));
            return;
        }
        focus.OverlayControl = null;
        if (scene is null) return;
        var shift = e.Mods.HasFlag(KeyMods.Shift);
        recorder?.Key(SceneKeys.Recorded(name, shift));
        SceneKeys.Deliver(scene, name, shift);
    }

    private void AdKey(IScreenOverlay ad, string name, bool backwards)
    {
        var controls = ad.Controls;
        if (controls.Count == 0)
        {
            focus.OverlayControl = null;
            return;
        }
        var at = focus.OverlayControl is { } r ? IndexOf(controls, r) : -1;
        switch (name)
        {
            case "Tab":
                var next = at < 0 ? (backwards ? controls.Count - 1 : 0) : (at + (backwards ? controls.Count - 1 : 1)) % controls.Count;
                focus.OverlayControl = controls[next];
                break;
            case "Enter" or "Space" when at >= 0:
                var c = controls[at];
                var (x, y) = (c.X + c.Width / 2, c.Y + c.Height / 2);
                ad.HandlePointer(x, y, pressed: true, released: false);
                ad.HandlePointer(x, y, pressed: false, released: true);
                focus.OverlayControl = null;
                break;
        }
    }

    private static int IndexOf(IReadOnlyList<RectF> rects, RectF r)
    {
        for (var i = 0; i < rects.Count; i++)
            if (rects[i] == r) return i;
        return -1;
    }

    private static IScreenOverlay? FullScreenOverlay(IReadOnlyList<IScreenOverlay> overlays) =>
        PointerRouter.OverlayAt(overlays, Design.Width / 2f, Design.Height / 2f);
}
