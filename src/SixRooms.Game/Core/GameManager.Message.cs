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

    /// <summary>What the player reads when the game could not be saved.</summary>
    public const string CannotSaveMessage = "セーブできなかった…ディスクの空きを確かめてほしい";

    /// <summary>
    /// Tells the player once that the game could not be saved; play goes on, and every later save point tries
    /// again with everything since.
    /// </summary>
    public void TellCannotSave()
    {
        // A scene without a message box (a test's small scene) has nowhere to say it.
        if (_toldCannotSave || buttonMessage is null || buttonMessageText is null) return;
        _toldCannotSave = true;
        DisplayMessage(CannotSaveMessage);
    }
}
