using System.Globalization;
using SixRooms.Game.Core;

namespace SixRooms.Game.Puzzles;

/// <summary>
/// A number key of the window pad, named by its number; its lit picture is "imagecontrollerButton" + its name
/// in the panel's "passController". A name that is not a number makes the key do nothing.
/// </summary>
public sealed class WindowPass : PanelKey
{
    public void Button_windowPass()
    {
        if (!int.TryParse(Owner.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return;
        RecordInFirstFree(script.input_WindowPass, 6, GameManager.WindowFree, number);
        KeyPicture("passController", "imagecontrollerButton").Show();
        Board.SoundWindowPass();
    }
}
