/*
 * Turns key codes into names through a table built once; several codes may share a name, as both
 * Enter keys do, and a code outside the table gives null, which InputDelivery takes as a key to
 * ignore.
 */
using Raylib_cs;

namespace SixRooms.Platform.Desktop.Input;

/// <summary>The names scene files give keys ("Left", "Escape", "1"), from the window library's key codes.</summary>
public static class KeyNames
{
    private static readonly Dictionary<int, string> Names = Build();

    public static string? Of(int key) => Names.GetValueOrDefault(key);

    private static Dictionary<int, string> Build()
    {
        var names = new Dictionary<int, string>
        {
            [(int)KeyboardKey.Left] = "Left", [(int)KeyboardKey.Right] = "Right",
            [(int)KeyboardKey.Up] = "Up", [(int)KeyboardKey.Down] = "Down",
            [(int)KeyboardKey.Escape] = "Escape", [(int)KeyboardKey.Tab] = "Tab",
            [(int)KeyboardKey.Enter] = "Enter", [(int)KeyboardKey.KpEnter] = "Enter", [(int)KeyboardKey.Space] = "Space",
        };
        // Digit codes run consecutively, so 3 is Zero + 3 = 51 on the main row; 0 gets no name.
        for (var digit = 1; digit <= 9; digit++)
        {
            names[(int)KeyboardKey.Zero + digit] = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            names[(int)KeyboardKey.Kp0 + digit] = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return names;
    }
}
