using System.Collections;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Core;

/// <summary>The two passes of the goal gate: the sky's sixteen tiles and the mountain's four height switches.</summary>
public partial class GameManager
{
    public const int SkyTiles = 16;
    public const int MountainSwitches = 4;

    /// <summary>The sky pass's sixteen tiles, lit or dark, in panel order.</summary>
    [SceneArray(16)] public bool[] expected_skyPass = [];

    /// <summary>The mountain pass's heights, switch 1 first: 0 none, 1 low, 2 middle, 3 high.</summary>
    [SceneArray(4)] public int[] expected_mountainPass = [];

    public void EnterSkyPass()
    {
        Board.SoundPushStairBoxKey();
        image_enterSky_on.Hide();
        image_enterSky_off.Show();
        CheckSkyPass();
    }

    public void CheckSkyPass()
    {
        if (!PicturesMatch(active_skyPass, expected_skyPass, SkyTiles)) return;
        goalLockPillar[1].Show();
        Board.SoundUnlockGoalPillar();
        StartSequence(StopSkyPass());
    }

    /// <summary>The grid goes dark, fills in two runs over its halves, flashes, and goes.</summary>
    public IEnumerator StopSkyPass()
    {
        yield return new WaitSeconds(0.2);
        SetAll(active_skyPass, SkyTiles, false);
        yield return new WaitSeconds(0.2);
        active_skyPass[0].Show();
        for (var step = 1; step <= 7; step++)
        {
            yield return new WaitSeconds(0.1);
            active_skyPass[step + 7].Show();
            active_skyPass[step].Show();
        }
        yield return new WaitSeconds(0.1);
        active_skyPass[15].Show();
        yield return new WaitSeconds(0.3);
        SetAll(active_skyPass, SkyTiles, false);
        yield return new WaitSeconds(0.2);
        SetAll(active_skyPass, SkyTiles, true);
        yield return new WaitSeconds(0.3);
        SetAll(active_skyPass, SkyTiles, false);
        allPass_sky.Hide();
        buttonEnterSkyPass.Hide();
    }

    public void EnterMoutainPass()
    {
        Board.SoundPushStairBoxKey();
        image_enterMountain_on.Hide();
        image_enterMountain_off.Show();
        CheckMountainPass();
    }

    public void CheckMountainPass()
    {
        if (!EntriesMatch(num_moutainPass, expected_mountainPass, MountainSwitches)) return;
        goalLockPillar[0].Show();
        Board.SoundUnlockGoalPillar();
        StartSequence(StopMoutainPass());
    }

    /// <summary>The switches go dark, their heights rise one by one, and the panel goes.</summary>
    public IEnumerator StopMoutainPass()
    {
        yield return new WaitSeconds(0.2);
        var switches = new SceneObject[MountainSwitches];
        for (var n = 1; n <= MountainSwitches; n++)
        {
            switches[n - 1] = allPass_mountain.FindChild("ButtonPass_" + n)!;
            foreach (var height in MountainHeights)
                HeightPicture(switches[n - 1], n, height).Hide();
        }
        string[] rising = ["high", "middle", "low"];
        double[] waits = [0.3, 0.15, 0.15];
        for (var step = 0; step < rising.Length; step++)
        {
            yield return new WaitSeconds(waits[step]);
            for (var n = 1; n <= MountainSwitches; n++) HeightPicture(switches[n - 1], n, rising[step]).Show();
        }
        yield return new WaitSeconds(0.2);
        allPass_mountain.Hide();
        buttonEnterMountainPass.Hide();
    }

    internal static readonly string[] MountainHeights = ["high", "middle", "low"];

    /// <summary>Switch n's picture of one height: "pass{n}Image_high", "_middle" or "_low".</summary>
    internal static SceneObject HeightPicture(SceneObject mountainSwitch, int n, string height) =>
        mountainSwitch.FindChild($"pass{n}Image_{height}")!;
}
