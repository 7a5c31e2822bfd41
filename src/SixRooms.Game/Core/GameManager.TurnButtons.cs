/*
 * Shows or hides the hub's turn buttons, singly or as a pair, without itself touching room_now or
 * wallNo.
 */
namespace SixRooms.Game.Core;

public partial class GameManager
{
    public void HideLRButton()
    {
        buttonLeft.Hide();
        buttonRight.Hide();
    }

    public void HideLButton() => buttonLeft.Hide();
    public void HideRbutton() => buttonRight.Hide();
    public void ShowLButton() => buttonLeft.Show();
    public void ShowRbutton() => buttonRight.Show();

    public void ShowLRButton()
    {
        buttonLeft.Show();
        buttonRight.Show();
    }

    /// <summary>
    /// Despite the LR in both names, this pair switches only buttonRight_K.
    /// </summary>
    public void ShowLRButton_K() => buttonRight_K.Show();
    public void HideLR_K() => buttonRight_K.Hide();
}
