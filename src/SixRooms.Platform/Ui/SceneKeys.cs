using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>
/// A key as the scene takes it, once the window and its overlays have let it through: Tab moves the keyboard
/// focus (backwards with Shift), Enter and Space work the focused control, Left and Right move a focused
/// slider, and whatever none of those takes goes to the scene's key shortcuts.
/// </summary>
public static class SceneKeys
{
    /// <summary>How far one press of Left or Right moves a focused slider.</summary>
    public const float SliderStep = 0.1f;

    /// <summary>The name a replay gives Tab held with Shift.</summary>
    public const string ShiftTab = "Shift+Tab";

    public static void Deliver(GameScene scene, string name, bool shift)
    {
        var handled = name switch
        {
            "Tab" => Moved(scene, shift),
            "Enter" or "Space" => scene.Focus.Activate(),
            "Left" => scene.Focus.Adjust(-SliderStep),
            "Right" => scene.Focus.Adjust(SliderStep),
            _ => false,
        };
        if (!handled) KeyShortcut.Press(scene, name);
    }

    /// <summary>A replay's key name: Shift counts only with Tab, the one key it changes.</summary>
    public static string Recorded(string name, bool shift) => shift && name == "Tab" ? ShiftTab : name;

    /// <summary>Plays a key a replay names.</summary>
    public static void Deliver(GameScene scene, string recorded)
    {
        if (recorded == ShiftTab) Deliver(scene, "Tab", shift: true);
        else Deliver(scene, recorded, shift: false);
    }

    private static bool Moved(GameScene scene, bool backwards)
    {
        scene.Focus.Move(backwards);
        return true;
    }
}
