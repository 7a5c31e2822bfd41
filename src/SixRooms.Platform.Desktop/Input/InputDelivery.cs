using Raylib_cs;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Drains the input queue at the start of a frame, event by event in the order they came: the pointer goes to
/// the overlays first and otherwise to the scene; keys work the window (fullscreen), then the overlays (Escape
/// closes an ad), then the scene's key shortcuts.
/// </summary>
public sealed class InputDelivery(InputQueue queue, MousePointer pointer, Action toggleFullscreen)
{
    private readonly PointerRouter _router = new();
    private bool _sceneHasPress;

    public void Drain(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays, ScreenMapping mapping)
    {
        pointer.BeginFrame();
        while (queue.TryTake(out var e))
        {
            var at = mapping.ToDesign(new System.Numerics.Vector2(e.X, e.Y));
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    pointer.Set(true, at.X, at.Y);
                    _sceneHasPress = _router.Down(overlays, at.X, at.Y) && scene is not null;
                    if (_sceneHasPress) scene!.Input.Press(at.X, at.Y);
                    break;
                case InputKind.PointerUp:
                    pointer.Set(false, at.X, at.Y);
                    var sceneRelease = _router.Up(overlays, at.X, at.Y);
                    if (sceneRelease && _sceneHasPress) scene?.Input.Release(at.X, at.Y);
                    _sceneHasPress = false;
                    break;
                case InputKind.KeyDown:
                case InputKind.KeyRepeat:
                    Key(scene, overlays, e);
                    break;
            }
        }
    }

    private void Key(GameScene? scene, IReadOnlyList<IScreenOverlay> overlays, InputEvent e)
    {
        var repeat = e.Kind == InputKind.KeyRepeat;
        if (!repeat && (e.Key == (int)KeyboardKey.F11 || (e.Key == (int)KeyboardKey.Enter && e.Mods.HasFlag(KeyMods.Alt))))
        {
            toggleFullscreen();
            return;
        }
        if (repeat || KeyNames.Of(e.Key) is not { } name) return;
        if (name == "Escape")
        {
            for (var i = overlays.Count - 1; i >= 0; i--)
                if (overlays[i].Visible && overlays[i].Cancel()) return;
        }
        else if (overlays.Any(o => o.Visible && o.Takes(Design.Width / 2f, Design.Height / 2f)))
        {
            // A full-screen ad is in front: the keys of the game beneath wait until it is closed.
            return;
        }
        if (scene is not null) KeyShortcut.Press(scene, name);
    }
}
