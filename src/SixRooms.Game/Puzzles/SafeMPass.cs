using SixRooms.Game.Core;

namespace SixRooms.Game.Puzzles;

/// <summary>
/// A key of safe M's pad (a symbol, the clear key or the enter key). Its picture is "image" + its name in the
/// panel's "passSet"; the keys sit together in one key group.
/// </summary>
public sealed class SafeMPass : PanelKey
{
    private const int Length = 8;

    public void PushDown_SafeMPass()
    {
        var picture = KeyPicture("passSet", "image");
        RecordInFirstFree(script.input_SafeMpass, Length, GameManager.SafeMFree, Owner.Name);
        picture.Show();
        Board.SoundStoreBoxButton();
    }

    public void PushUp_safeMpass() => KeyPicture("passSet", "image").Hide();

    public void ClearSafeMpass()
    {
        KeyPicture("passSet", "image").Show();
        Board.SoundStoreBoxButton();
        for (var i = 0; i < Length; i++) script.input_SafeMpass[i] = GameManager.SafeMFree;
    }

    /// <summary>A wrong code keeps its entries; only the clear key empties them.</summary>
    public void EnterSafeMpass()
    {
        KeyPicture("passSet", "image").Show();
        var board = Board;
        board.SoundStoreBoxButton();
        if (!GameManager.EntriesMatch(script.input_SafeMpass, script.expected_SafeMpass, Length)) return;
        script.buttonOpenSafeM.Show();
        board.SoundUnlockSafeM();
        Owner.Parent!.Hide();
    }
}
