/*
 * Builds the sky and mountain panels of the goal, with their codes set on the hub, and offers taps
 * and picture readings for tests. The constructor creates the tiles, lights and switches first,
 * lets the caller alter them, and only then starts the scene and shows the enter buttons. The tap
 * helpers work through the same components a player would press, and both Set methods expect a
 * freshly built stage.
 */
using SixRooms.Game.Puzzles;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Puzzles.Fixtures;

/// <summary>
/// The sky pass (tiles "t0".."t15" in a key group, their lights "skyt0".."skyt15" in "allImage") and the
/// mountain pass (switches "ButtonPass_1".."ButtonPass_4" with their three height pictures). Own codes.
/// </summary>
public sealed class GoalPassStage : PuzzleStage
{
    public const string SkyPattern = "0100101010010001";
    /// <summary>
    /// Wanted value of switches 1 to 4, where 0 is no picture, 1 low, 2 middle and 3 high; here
    /// middle, high, low, none.
    /// </summary>
    public static readonly int[] Heights = [2, 3, 1, 0];

    public GoalPassStage(Action<GoalPassStage>? beforeStart = null)
    {
        Hub.expected_skyPass = SkyPattern.Select(c => c == '1').ToArray();
        Hub.expected_mountainPass = Heights;

        Hub.allPass_sky = Room.AddChild(new SceneObject("skyPanel"));
        var lights = Hub.allPass_sky.AddChild(new SceneObject("allImage"));
        var tiles = Hub.allPass_sky.AddChild(new SceneObject("tiles"));
        Tiles = Enumerable.Range(0, 16).Select(i =>
        {
            Hub.active_skyPass[i] = lights.AddChild(new SceneObject("skyt" + i, active: false));
            return tiles.AddChild(new SceneObject("t" + i)).AddComponent<skyPass>();
        }).ToArray();

        Hub.allPass_mountain = Room.AddChild(new SceneObject("mountainPanel"));
        Switches = Enumerable.Range(1, 4).Select(n =>
        {
            var sw = Hub.allPass_mountain.AddChild(new SceneObject("ButtonPass_" + n));
            foreach (var h in new[] { "high", "middle", "low" }) sw.AddChild(new SceneObject($"pass{n}Image_{h}", active: false));
            return sw.AddComponent<PassDeskA>();
        }).ToArray();

        // The panels exist by now but the scene is not yet live, so a caller can set pictures here
        // as a restored game would have them.
        beforeStart?.Invoke(this);
        Start();
        SetShown("buttonEnterSkyPass,buttonEnterMountainPass,image_enterSky_on,image_enterMountain_on");
    }

    public skyPass[] Tiles { get; }
    public PassDeskA[] Switches { get; }

    /// <summary>
    /// Switches count from 1, as in their object names, so switch n sits at index n - 1 of Switches
    /// and Heights.
    /// </summary>
    public SceneObject Height(int n, string height) => Hub.allPass_mountain.FindChild("ButtonPass_" + n)!.FindChild($"pass{n}Image_{height}")!;

    /// <summary>Which height pictures switch n shows, e.g. "middle" or "" or "high+low".</summary>
    public string ShownHeights(int n) =>
        string.Join("+", new[] { "high", "middle", "low" }.Where(h => Height(n, h).ActiveSelf));

    /// <summary>
    /// Each switch has its own operation, hence the choice by number; any n other than 1 to 3 taps
    /// switch 4.
    /// </summary>
    public void TapSwitch(int n, int times = 1)
    {
        for (var t = 0; t < times; t++)
        {
            switch (n)
            {
                case 1: Switches[0].SwitchPass_GoalMountain_1(); break;
                case 2: Switches[1].SwitchPass_GoalMountain_2(); break;
                case 3: Switches[2].SwitchPass_GoalMountain_3(); break;
                default: Switches[3].SwitchPass_GoalMountain_4(); break;
            }
        }
    }

    /// <summary>
    /// A tap flips a light, so this gives the pattern only from all dark; a second call would turn
    /// the same lights off again.
    /// </summary>
    public void SetSkyByTaps()
    {
        for (var i = 0; i < 16; i++)
            if (SkyPattern[i] == '1') Tiles[i].SwitchPass_GoalSky();
    }

    /// <summary>
    /// From no picture, the number of taps equals the height reached. The cycle has four steps, so
    /// running this twice would take switch 1 from 2 back to 0.
    /// </summary>
    public void SetHeightsByTaps()
    {
        for (var n = 1; n <= 4; n++) TapSwitch(n, Heights[n - 1]);
    }
}
