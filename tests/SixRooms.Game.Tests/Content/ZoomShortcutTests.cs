using SixRooms.Game.Core;
using SixRooms.Game.Presentation;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The furniture ends seen at the edge of a wall: a tap turns to the wall they stand on and opens their close-up in
/// one step; the side arrow in that close-up closes it and turns back, so the player stands where they were.
/// </summary>
public class ZoomShortcutTests
{
    private static readonly string[] RoomNames = ResumedGame.RoomNames;
    private static readonly string[] WallNames = ResumedGame.WallNames;

    /// <summary>Room, the wall with the furniture's end, its tap area, the wall it turns to, the close-up, its side arrow.</summary>
    public static TheoryData<int, int, string, int, string, string> Shortcuts() => new()
    {
        { 0, 1, "wall_front/sideTable_edge/sideTable_edge_tap", 4, "wall_left/sideTable/ImageSideTable_zoomed", "ImageSideTable_turnRight" },
        { 0, 1, "wall_front/desk_edge/desk_edge_tap", 2, "wall_right/desk/ImageDesk_zoomed", "ImageDesk_turnLeft" },
        { 0, 4, "wall_left/corner_edge/corner_edge_tap", 3, "wall_back/corner/imageCorner_zoomed", "imageCorner_turnRight" },
        { 2, 2, "wall_right/storeBox_edge/storeBox_edge_tap", 1, "wall_front/storeBox/imageStoreBox_zoomed", "imageStoreBox_turnRight" },
        { 3, 2, "wall_right/tableL_edge/tableL_edge_tap", 3, "wall_back/tableL/imageTableL_zoomed", "imageTableL_turnLeft" },
        { 1, 2, "wall_right/piano_edge/piano_edge_tap", 1, "wall_front/piano/imagePiano_zoomed", "imagePiano_turnRight" },
        { 3, 1, "wall_front/sand_edge/sand_edge_tap", 4, "wall_left/sandL1/imageSandL1_zoomed", "imageSandL1_turnRight" },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void The_end_seen_at_the_edge_opens_its_close_up_and_the_side_arrow_brings_the_player_back(
        int room, int wall, string shortcut, int turnsTo, string closeUp, string sideArrow)
    {
        var game = ResumedGame.At(room, wall);
        var r = $"/Canvas/Rooms/{RoomNames[room]}";
        var played = game.Services.RecordingAudio.Played.Count;
        // The hand shows over the furniture's end, as over every control.
        var area = Layout.WorldRect(game.Object($"{r}/{shortcut}"));
        Assert.True(game.Scene.Input.TakesTapAt(area.X + area.Width / 2, area.Y + area.Height / 2));

        game.Tap($"{r}/{shortcut}");
        Assert.Equal(turnsTo, game.Hub.wallNo);
        Assert.True(game.Object($"{r}/{closeUp}").ActiveInTree);
        Assert.False(game.Shown($"{r}/{WallNames[wall - 1]}"));
        Assert.False(game.Shown($"/Canvas/turnArrows"));
        Assert.Equal(["PushZoom_SE.wav"], game.Services.RecordingAudio.Played.Skip(played).Select(p => p.Clip));

        game.Tap($"{r}/{closeUp}/{sideArrow}");
        Assert.Equal(wall, game.Hub.wallNo);
        Assert.False(game.Shown($"{r}/{closeUp}"));
        Assert.True(game.Object($"{r}/{WallNames[wall - 1]}").ActiveInTree);
        Assert.False(game.Shown($"{r}/{WallNames[turnsTo - 1]}"));
        Assert.True(game.Shown($"/Canvas/turnArrows"));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Opened_on_its_own_wall_the_close_up_side_arrow_turns_towards_the_wall_with_the_end(
        int room, int wall, string shortcut, int turnsTo, string closeUp, string sideArrow)
    {
        _ = shortcut;
        var game = ResumedGame.At(room, turnsTo);
        var r = $"/Canvas/Rooms/{RoomNames[room]}";
        var holder = closeUp[..closeUp.LastIndexOf('/')];

        game.Tap($"{r}/{holder}");
        Assert.True(game.Object($"{r}/{closeUp}").ActiveInTree);
        game.Tap($"{r}/{closeUp}/{sideArrow}");
        Assert.Equal(wall, game.Hub.wallNo);
        Assert.False(game.Shown($"{r}/{closeUp}"));
        Assert.True(game.Object($"{r}/{shortcut}").ActiveInTree);

        // Back on its own wall later, the close-up opens as usual and its back arrow keeps the wall.
        game.Tap($"{r}/{shortcut}");
        var back = game.Object($"{r}/{closeUp}").Children.Single(c => c.GetComponent<backLastImage>() is not null);
        game.Tap(back.Path);
        Assert.Equal(turnsTo, game.Hub.wallNo);
        Assert.True(game.Shown($"/Canvas/turnArrows"));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    /// <summary>
    /// Only the close-ups a furniture end opens have a side arrow, and each is the screen's own turn arrow on its side:
    /// the same picture in the same place, so the way out of a close-up looks and sits like every turn.
    /// </summary>
    [Fact]
    public void The_side_arrows_belong_to_the_shortcut_close_ups_and_are_the_screen_s_own_turn_arrows()
    {
        var game = ResumedGame.At(0, GameManager.WALL_FRONT);
        var arrows = new Dictionary<string, SceneObject>
        {
            ["ui/arrow_left.svg"] = game.Object("/Canvas/turnArrows/buttonLeft"),
            ["ui/arrow_right.svg"] = game.Object("/Canvas/turnArrows/buttonRight"),
        };
        var expected = Shortcuts().Select(row => $"/Canvas/Rooms/{RoomNames[(int)row[0]]}/{row[4]}/{row[5]}").Order();
        var sideArrows = game.Object("/Canvas/Rooms").Descendants()
            .Where(o => o.GetComponent<ImageElement>() is { Sprite: { } sprite } && arrows.ContainsKey(sprite))
            .ToList();

        Assert.Equal(expected, sideArrows.Select(a => a.Path).Order());
        foreach (var arrow in sideArrows)
        {
            var screen = arrows[arrow.GetComponent<ImageElement>()!.Sprite!];
            Assert.Equal(Layout.WorldRect(screen), Layout.WorldRect(arrow));
        }
    }

    [Fact]
    public void A_shortcut_taken_while_a_save_is_made_leaves_a_resumed_game_on_the_wall_of_the_close_up_with_every_control()
    {
        var game = ResumedGame.At(0, GameManager.WALL_FRONT);
        game.Tap("/Canvas/Rooms/roomA/wall_front/desk_edge/desk_edge_tap");
        game.CloseAndReopenGame();

        Assert.Equal(GameManager.WALL_RGIHT, game.Hub.wallNo);
        Assert.False(game.Shown("/Canvas/Rooms/roomA/wall_right/desk/ImageDesk_zoomed"));
        Assert.True(game.Shown($"/Canvas/turnArrows"));
        game.Tap($"/Canvas/turnArrows/buttonLeft");
        Assert.True(game.Object("/Canvas/Rooms/roomA/wall_front/desk_edge/desk_edge_tap").ActiveInTree);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }
}
