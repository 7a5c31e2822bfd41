using SixRooms.Game.Puzzles;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Puzzles.Fixtures;

/// <summary>
/// Safe L with its fourteen dial pictures (position 0 shown), its door button among the safe's other
/// pictures, and desk A's row of six buttons whose first children are their lights. The codes are the test's own.
/// </summary>
public sealed class SafeLAndDeskStage : PuzzleStage
{
    /// <summary>Right, left, right, left, left, right: ends with a right turn, which never checks by itself.</summary>
    public static readonly int[] SafeLCode = [1, 2, 1, 2, 2, 1];

    public const string DeskPattern = "100110";

    public SafeLAndDeskStage()
    {
        Hub.expected_SafeLPass = SafeLCode;
        Hub.expected_deskAPass = DeskPattern.Select(c => c == '1').ToArray();

        Safe = Room.AddChild(new SceneObject("safeL"));
        for (var i = 0; i < 14; i++) Hub.safeL1_Pass[i] = Safe.AddChild(new SceneObject("dial" + i, active: i == 0));
        Hub.button_open_safeL = Safe.AddChild(new SceneObject("button_open_safeL", active: false));
        Hub.openSafeL = Safe.AddChild(new SceneObject("openSafeL", active: false));
        Hub.getGunSet = Safe.AddChild(new SceneObject("getGunSet"));
        Hub.SafeLRbutton = Safe.AddChild(new SceneObject("SafeLRbutton"));

        Hub.deskA_Buttom_allPass = Room.AddChild(new SceneObject("deskA"));
        DeskButtons = Enumerable.Range(0, 6).Select(i =>
        {
            var button = Hub.deskA_Buttom_allPass.AddChild(new SceneObject("deskButton" + i));
            Hub.deskA_password_on[i] = button.AddChild(new SceneObject("deskLight" + i, active: false));
            return button.AddComponent<PassDeskA>();
        }).ToArray();

        Start();
    }

    public SceneObject Safe { get; }
    public PassDeskA[] DeskButtons { get; }

    /// <summary>The positions whose dial picture is shown.</summary>
    public int[] DialShown => Enumerable.Range(0, 14).Where(i => Hub.safeL1_Pass[i].ActiveSelf).ToArray();

    public void Turn(int direction)
    {
        if (direction == 1) Hub.ButtonRight_SafeL();
        else Hub.ButtonLeft_SafeL();
    }

    /// <summary>Puts the dial at a position without recording turns, as a reset then a scene value would.</summary>
    public void DialAt(int position)
    {
        Hub.safeL1_Pass[Hub.SafeL1_key].Hide();
        Hub.SafeL1_key = position;
        Hub.safeL1_Pass[position].Show();
    }
}
