using SixRooms.Platform.Ui;

namespace SixRooms.Game.Core;

public partial class GameManager
{
    /// <summary>Opens the message box with the text; a message already shown is replaced.</summary>
    public void DisplayMessage(string mes)
    {
        buttonMessage.Show();
        buttonMessageText.Show();
        buttonMessageText.GetComponent<TextLabel>()!.Text = mes;
    }
}
