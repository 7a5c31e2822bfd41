using Raylib_cs;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>
/// Where the window's events cannot be heard as they come, what raylib kept of them since the last frame:
/// its queue of key presses (none lost) and the mouse button's state (a press released before the poll is
/// seen only as its release, and is handed on as a whole click).
/// </summary>
internal sealed class PolledInput(InputQueue queue)
{
    private bool _down;

    public void Collect()
    {
        var at = Raylib.GetMousePosition();
        var mods = Mods();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            queue.Add(new InputEvent(InputKind.KeyDown, key, mods, at.X, at.Y));
        }
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed || (released && !_down)) queue.Add(new InputEvent(InputKind.PointerDown, 0, mods, at.X, at.Y));
        if (released) queue.Add(new InputEvent(InputKind.PointerUp, 0, mods, at.X, at.Y));
        _down = Raylib.IsMouseButtonDown(MouseButton.Left);
    }

    private static KeyMods Mods()
    {
        var mods = KeyMods.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) mods |= KeyMods.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) mods |= KeyMods.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) mods |= KeyMods.Alt;
        return mods;
    }
}
