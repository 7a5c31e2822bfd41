namespace SixRooms.Platform.Desktop.Input;

public enum InputKind
{
    PointerDown,
    PointerUp,
    KeyDown,
    KeyRepeat,
    KeyUp,
}

/// <summary>Modifier keys held with a key or button, as the window system reports them.</summary>
[Flags]
public enum KeyMods
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
    Super = 8,
}

/// <summary>
/// One press or release as the window system delivered it. Key is the window library's key code (the same
/// numbers as raylib's KeyboardKey); X and Y are the pointer in window pixels when it happened.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, int Key, KeyMods Mods, float X, float Y)
{
    public bool IsPointer => Kind is InputKind.PointerDown or InputKind.PointerUp;
}
