using SixRooms.Game.Core;
using SixRooms.Game.Sound;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Puzzles;

/// <summary>
/// A desk A light button (its first child is its light), or one of the mountain pass's four height switches
/// (its direct children are its high, middle and low pictures).
/// </summary>
public sealed class PassDeskA : Component
{
    [SceneLookup(SceneNames.Hub)] private GameManager script = null!;
    [SceneLookup(SceneNames.SoundBoard)] private CallSound Board = null!;

    public void SwtichPass()
    {
        var light = Owner.Children[0];
        light.SetActive(!light.ActiveSelf);
        Board.SoundDeskAPassButton();
        script.Push_deskAPass();
    }

    public void SwitchPass_GoalMountain_1() => StepMountainSwitch(1);
    public void SwitchPass_GoalMountain_2() => StepMountainSwitch(2);
    public void SwitchPass_GoalMountain_3() => StepMountainSwitch(3);
    public void SwitchPass_GoalMountain_4() => StepMountainSwitch(4);

    /// <summary>
    /// none -> low -> middle -> high -> none, the height value following the picture just shown. A switch
    /// showing two or three pictures at once does not react.
    /// </summary>
    private void StepMountainSwitch(int n)
    {
        var high = GameManager.HeightPicture(Owner, n, "high");
        var middle = GameManager.HeightPicture(Owner, n, "middle");
        var low = GameManager.HeightPicture(Owner, n, "low");
        var (h, m, l) = (high.ActiveSelf, middle.ActiveSelf, low.ActiveSelf);
        int value;
        if (!h && !m && !l)
        {
            low.Show();
            value = 1;
        }
        else if (l && !m && !h)
        {
            low.Hide();
            middle.Show();
            value = 2;
        }
        else if (m && !l && !h)
        {
            middle.Hide();
            high.Show();
            value = 3;
        }
        else if (h && !l && !m)
        {
            high.Hide();
            value = 0;
        }
        else
        {
            return;
        }
        script.num_moutainPass[n - 1] = value;
        Board.SoundPushStairBoxKey();
    }
}
