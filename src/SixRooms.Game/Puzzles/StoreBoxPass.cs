using SixRooms.Game.Core;

namespace SixRooms.Game.Puzzles;

/// <summary>A letter key of the store box; its pressed picture is "push" + its letter in the panel's "allImage".</summary>
public sealed class StoreBoxPass : PanelKey
{
    public void PusDown_StoreBox()
    {
        var picture = KeyPicture("allImage", "push");
        RecordInFirstFree(script.input_StoreBoxPass, 6, GameManager.StoreBoxFree, Owner.Name);
        picture.Show();
        Board.SoundStoreBoxButton();
    }

    public void PushUp_storeBox() => KeyPicture("allImage", "push").Hide();
}
