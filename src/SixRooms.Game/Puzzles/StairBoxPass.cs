using SixRooms.Platform.Scene;

namespace SixRooms.Game.Puzzles;

/// <summary>A toggle key of the stair box: its first child is its light; every press asks the hub to check.</summary>
public sealed class StairBoxPass : PanelKey
{
    public void PushStairBoxPass()
    {
        var light = Owner.Children[0];
        light.SetActive(!light.ActiveSelf);
        Board.SoundPushStairBoxKey();
        script.Push_StairBoxPass();
    }
}
