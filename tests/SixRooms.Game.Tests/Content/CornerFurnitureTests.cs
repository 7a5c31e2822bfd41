using SixRooms.Platform.Scene;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// Furniture standing in a corner under a turn arrow: its tap area stops at the arrow, and the part beyond the arrow
/// opens the same close-up. That part is drawn under the furniture, so once the close-up is open it covers it.
/// </summary>
public class CornerFurnitureTests
{
    /// <summary>Room, wall, the furniture's end beyond the arrow, the close-up it opens.</summary>
    public static TheoryData<int, int, string, string> Ends() => new()
    {
        { 1, 1, "wall_front/piano_end", "wall_front/piano/imagePiano_zoomed" },
        { 2, 1, "wall_front/storeBox_end", "wall_front/storeBox/imageStoreBox_zoomed" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_beyond_the_arrow_opens_the_close_up_and_is_covered_by_it(int room, int wall, string end, string closeUp)
    {
        var game = ResumedGame.At(room, wall);
        var r = $"/Canvas/Rooms/{ResumedGame.RoomNames[room]}";

        game.Tap($"{r}/{end}");
        Assert.True(game.Object($"{r}/{closeUp}").ActiveInTree);
        Assert.False(game.Shown("/Canvas/HUD/turnArrows"));

        // Where the end was, the open close-up now takes the tap.
        var area = Layout.WorldRect(game.Object($"{r}/{end}"));
        var reached = game.Scene.Input.ButtonAt(area.X + area.Width / 2, area.Y + area.Height / 2);
        Assert.NotSame(game.Object($"{r}/{end}").GetComponent<SixRooms.Platform.Ui.Button>(), reached);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }
}
