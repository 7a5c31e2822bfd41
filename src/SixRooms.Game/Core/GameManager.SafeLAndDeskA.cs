using System.Collections;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Core;

/// <summary>
/// Safe L's fourteen-position dial, whose code is the order of six turns (1 = right, 2 = left), and desk A's
/// row of six light buttons.
/// </summary>
public partial class GameManager
{
    public const int DialPositions = 14;
    public const int DialTurnRight = 1;
    public const int DialTurnLeft = 2;

    /// <summary>Safe L's six turns, each 1 (right) or 2 (left).</summary>
    [SceneArray(6)] public int[] expected_SafeLPass = [];

    /// <summary>Desk A's six lights, lit or dark, in panel order.</summary>
    [SceneArray(6)] public bool[] expected_deskAPass = [];

    /// <summary>The right button turns the dial one position down and records a right turn; it never checks.</summary>
    public void ButtonRight_SafeL()
    {
        safeL1_Pass[SafeL1_key].Hide();
        SafeL1_key = SafeL1_key - 1 < 0 ? DialPositions - 1 : SafeL1_key - 1;
        safeL1_Pass[SafeL1_key].Show();
        Board.SoundInputSafeL();
        RecordTurn(DialTurnRight);
    }

    /// <summary>The left button turns one position up, records a left turn and checks all six turns.</summary>
    public void ButtonLeft_SafeL()
    {
        safeL1_Pass[SafeL1_key].Hide();
        SafeL1_key = SafeL1_key + 1 >= DialPositions ? 0 : SafeL1_key + 1;
        safeL1_Pass[SafeL1_key].Show();
        Board.SoundInputSafeL();
        RecordTurn(DialTurnLeft);
        if (!EntriesMatch(input_SafeLPass, expected_SafeLPass, 6)) return;

        Board.SoundUnlockSafeL();
        safeL1_Pass[0].Show();
        if (SafeL1_key != 0) safeL1_Pass[SafeL1_key].Hide();
        SafeLRbutton.Hide();
        button_open_safeL.Show();
    }

    public void ResetSafeLPass()
    {
        safeL1_Pass[0].Show();
        if (SafeL1_key != 0) safeL1_Pass[SafeL1_key].Hide();
        SafeL1_key = 0;
        for (var i = 0; i < 6; i++) input_SafeLPass[i] = 0;
    }

    /// <summary>Opens or closes safe L's door; closing puts the gun's pick-up set away for good.</summary>
    public void OpenSafeL()
    {
        if (!openSafeL.ActiveSelf)
        {
            openSafeL.Show();
            button_open_safeL.SetSiblingIndex(100);
            Board.SoundOpenSafeL();
        }
        else
        {
            openSafeL.Hide();
            getGunSet.Hide();
            Board.SoundCloseSafeL();
        }
    }

    /// <summary>Checked after every desk A button: the right pattern shows the lower door's button.</summary>
    public void Push_deskAPass()
    {
        if (!PicturesMatch(deskA_password_on, expected_deskAPass, 6)) return;
        StartSequence(StopDeskA_Pass());
        Board.SoundUnlockSafeL();
        button_buttomDeskDoor.Show();
    }

    /// <summary>All lights flash, then light up one after another, then the row goes.</summary>
    public IEnumerator StopDeskA_Pass()
    {
        yield return new WaitSeconds(0.5);
        SetAll(deskA_password_on, 6, true);
        yield return new WaitSeconds(0.2);
        SetAll(deskA_password_on, 6, false);
        yield return new WaitSeconds(0.2);
        deskA_password_on[0].Show();
        for (var i = 1; i < 6; i++)
        {
            yield return new WaitSeconds(0.1);
            deskA_password_on[i].Show();
        }
        yield return new WaitSeconds(0.1);
        yield return new WaitSeconds(0.3);
        deskA_Buttom_allPass.Hide();
    }

    private void RecordTurn(int turn)
    {
        for (var i = 0; i < 6; i++)
        {
            if (input_SafeLPass[i] != 0) continue;
            input_SafeLPass[i] = turn;
            return;
        }
    }
}
