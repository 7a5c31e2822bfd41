using SixRooms.Game.Puzzles;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Puzzles.Fixtures;

/// <summary>The two outlets with their four screw buttons; each button's first child is its removed screw.</summary>
public sealed class ElectricalStage : PuzzleStage
{
    public ElectricalStage()
    {
        ScrewsL1 = Screws("outletL1", Hub.open_outletL1_screw);
        ScrewsA = Screws("outletA", Hub.open_outletA_screw);
        Start();
        SetShown("openScrewSet,openScrewSetA,imageCleaner,buttonCheckTVCord");
    }

    public OpenOutletL1_screw[] ScrewsL1 { get; }
    public OpenOutletL1_screw[] ScrewsA { get; }

    private OpenOutletL1_screw[] Screws(string outlet, SceneObject[] removed)
    {
        var cover = Room.AddChild(new SceneObject(outlet));
        return Enumerable.Range(0, 4).Select(i =>
        {
            var button = cover.AddChild(new SceneObject($"{outlet}_screw{i}"));
            removed[i] = button.AddChild(new SceneObject($"{outlet}_screwOut{i}", active: false));
            return button.AddComponent<OpenOutletL1_screw>();
        }).ToArray();
    }

    /// <summary>The driver assembled and held, as after its tip has been joined.</summary>
    public void HoldAssembledDriver()
    {
        Give("driver");
        Hub.deletedItems[0] = "driverAhead";
        SetShown("imageDriverConnected");
    }
}
