/*
 * Plays each moment from a prepared save: ResumedGame.At puts the player in a room and at a wall,
 * taps on scene paths set off the handlers, and waits let the animation run between checks. What
 * is shown right after the tap is compared with what is shown once the wait is over, and several
 * tests then reopen the game to see that the end state was kept. Each test ends by requiring an
 * empty error log, so a handler that logs an error fails it even when the pictures are right.
 */
using SixRooms.Game.Presentation;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The short animations of the shipped rooms, played through their real handlers: doors and a lid that swing
/// in two pictures, sparkles where an item waits to be found, the TV warming up, the
/// hem of a curtain stirring, and the turn arrows giving way to room K's own.
/// </summary>
public class AnimatedMomentsTests
{
    /// <summary>
    /// The paths go with the numbers given to ResumedGame.At: room 0 is roomA, 1 roomL2, 2 roomLS
    /// and 3 roomL1, and walls 1 to 4 are front, right, back and left.
    /// </summary>
    private const string A = "/Canvas/Rooms/roomA";
    private const string L2 = "/Canvas/Rooms/roomL2";
    private const string L1 = "/Canvas/Rooms/roomL1";
    private const string K = "/Canvas/Rooms/roomK";
    private const string Arrows = "/Canvas/turnArrows";

    [Fact]
    public void Door_A_opens_half_way_then_stands_open_with_the_light_of_the_living_room_also_in_a_resumed_game()
    {
        var game = ResumedGame.At(0, 1, held: ["key_A1"]);
        ResumedGame.Select(game, 0);
        game.Tap($"{A}/wall_front/keyA1_lock_image");
        game.Tap("/Canvas/HUD/buttonItemBox");
        game.Tap($"{A}/wall_front/doorA");
        const string door = A + "/wall_front/open_doorA";
        Assert.True(game.Shown(door));
        // The pairs read (ajar, light): straight after the tap only the half-open picture may
        // show, and after the wait only the fully open one.
        Assert.Equal((true, false), (game.Shown($"{door}/doorA_ajar"), game.Shown($"{door}/doorA_light")));

        game.Wait(0.5);
        Assert.Equal((false, true), (game.Shown($"{door}/doorA_ajar"), game.Shown($"{door}/doorA_light")));
        // Reopening checks that the save holds the last picture, not the ajar one the animation
        // began with.
        game.CloseAndReopenGame();
        Assert.Equal((false, true), (game.Shown($"{door}/doorA_ajar"), game.Shown($"{door}/doorA_light")));

        // The open door is itself the way through: tapping it leads to room 1, which is L2.
        game.Tap(door);
        Assert.Equal(1, game.Hub.room_now);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Fact]
    public void Door_K_swings_open_and_room_K_takes_the_place_of_both_turn_arrows_until_the_player_walks_back()
    {
        var game = ResumedGame.At(1, 2, held: ["key_K"]);
        ResumedGame.Select(game, 0);
        game.Tap($"{L2}/wall_right/lockK");
        game.Tap("/Canvas/HUD/buttonItemBox");
        game.Wait(1);
        game.Tap($"{L2}/wall_right/doorK");
        const string door = L2 + "/wall_right/anim_openDoorK";
        Assert.Equal((true, false), (game.Shown($"{door}/doorK_ajar"), game.Shown($"{door}/doorK_light")));
        // The door must have finished swinging before it is tapped to walk through.
        game.Wait(0.6);
        Assert.Equal((false, true), (game.Shown($"{door}/doorK_ajar"), game.Shown($"{door}/doorK_light")));

        game.Tap(door);
        Assert.Equal(5, game.Hub.room_now);
        // Room 5 is K. The triple reads left, right, K's own right arrow, and the same order is
        // used after the walk back.
        Assert.Equal((false, false, true), (game.Shown($"{Arrows}/buttonLeft"), game.Shown($"{Arrows}/buttonRight"), game.Shown($"{Arrows}/buttonRight_K")));

        game.Tap($"{Arrows}/buttonRight_K");
        game.Tap($"{K}/roomK_back/doorToL2");
        // The player returns to the wall the door is on, wall 2, and not to the first wall of L2.
        Assert.Equal((1, 2), (game.Hub.room_now, game.Hub.wallNo));
        Assert.Equal((true, true, false), (game.Shown($"{Arrows}/buttonLeft"), game.Shown($"{Arrows}/buttonRight"), game.Shown($"{Arrows}/buttonRight_K")));
        // Seeing the arrow is not enough: this tap shows that the ordinary left arrow works again,
        // turning from wall 2 to wall 1.
        game.Tap($"{Arrows}/buttonLeft");
        Assert.Equal(1, game.Hub.wallNo);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Fact]
    public void The_wall_box_opens_half_way_then_the_battery_inside_sparkles_until_it_is_taken()
    {
        var game = ResumedGame.At(1, 3, held: ["driverAhead"]);
        ResumedGame.Select(game, 0);
        game.Tap($"{L2}/wall_back/wallBox");
        game.Tap("/Canvas/HUD/buttonItemBox");
        const string box = L2 + "/wall_back/animUnlockWallBoxKey";
        const string glint = box + "/battery1_spot/battery1_glint";
        // The battery must not sparkle while the lid is only ajar; the glint starts with the
        // second picture.
        Assert.Equal((true, false), (game.Shown($"{box}/wallBox_lid_ajar"), game.Shown(glint)));

        game.Wait(0.4);
        Assert.Equal((false, true), (game.Shown($"{box}/wallBox_lid_ajar"), game.Object(glint).ActiveInTree));
        game.Tap($"{box}/battery1_spot");
        // The driver stays in the item box after use, and the battery is added behind it.
        Assert.Equal(["driverAhead", "battery1"], game.Held);
        Assert.False(game.Object(glint).ActiveInTree);

        game.CloseAndReopenGame();
        // The wait gives a sparkle wrongly restarted by the reopened game time to appear before
        // the checks.
        game.Wait(1);
        Assert.False(game.Shown($"{box}/wallBox_lid_ajar"));
        Assert.False(game.Object(glint).ActiveInTree);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    private const string LS = "/Canvas/Rooms/roomLS";
    private const string Cupboard = LS + "/wall_left/cupboardTop/cupboardTop_zoomed";
    /// <summary>
    /// The glint hangs on the wall beside the cupboard's node, not inside the close-up, so the test
    /// looks at it again after leaving the close-up.
    /// </summary>
    private const string BulletGlint = LS + "/wall_left/bullet_glint";

    [Fact]
    public void The_top_of_the_cupboard_sparkles_while_the_bullet_lies_there_and_not_once_it_is_taken()
    {
        var game = ResumedGame.At(2, 4);
        game.Wait(2);
        Assert.True(game.Object(BulletGlint).ActiveInTree);

        game.Tap($"{LS}/wall_left/cupboardTop");
        game.Tap($"{Cupboard}/bullet_spot");
        Assert.Equal(["bullet"], game.Held);
        Assert.False(game.Shown(BulletGlint));
        game.Tap($"{Cupboard}/cupboardTop_back");
        game.Wait(1);
        Assert.False(game.Shown(BulletGlint));

        game.CloseAndReopenGame();
        game.Wait(2);
        Assert.False(game.Shown(BulletGlint));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    /// <summary>
    /// The save is imitated by setting only the two bullet_spot objects and leaving out the glint,
    /// so the glint has to find out for itself that the bullet is gone.
    /// </summary>
    [Fact]
    public void A_save_from_before_the_sparkle_with_the_bullet_already_taken_shows_no_sparkle_after_its_first_twinkle()
    {
        // Such a save knows nothing of the sparkle: it starts shown, as in a new game.
        var game = ResumedGame.At(2, 4, held: ["bullet"], shown: ["bullet_spot_taken"], hidden: ["bullet_spot"]);
        game.Wait(1);
        Assert.False(game.Shown(BulletGlint));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Fact]
    public void The_TV_flashes_white_rolls_grey_then_settles_on_its_number()
    {
        // The cord and the breaker are set as already dealt with, so that the switch alone brings
        // the TV on.
        var game = ResumedGame.At(3, 1, shown: ["insertedTVcord", "imageDownBreaker"]);
        game.Tap($"{L1}/wall_front/tvSwitch");
        const string tv = L1 + "/wall_front/imageTV_on";
        Assert.True(game.Shown(tv));
        string[] stages = ["tvFlash", "tvStatic", "tvGlare"];
        // Exactly one stage may show at a time. The checks fall at 0, 0.1 and 0.5 seconds after
        // the tap, since the waits add up.
        Assert.Equal([true, false, false], stages.Select(s => game.Shown($"{tv}/{s}")));
        game.Wait(0.1);
        Assert.Equal([false, true, false], stages.Select(s => game.Shown($"{tv}/{s}")));
        game.Wait(0.4);
        Assert.Equal([false, false, true], stages.Select(s => game.Shown($"{tv}/{s}")));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Fact]
    public void The_hem_of_the_curtain_in_L1_rises_and_falls_while_its_top_stays_where_the_wall_draws_it()
    {
        var game = ResumedGame.At(3, 4);
        var hem = game.Object($"{L1}/wall_left/curtain_hem");
        var bend = hem.GetComponent<DeformationImage>()!;
        Assert.True(hem.ActiveInTree);

        var seen = new List<List<MeshVertex>>();
        var hemHeights = new List<float[]>();
        // Eight looks 0.35 seconds apart cover about 2.5 seconds of movement.
        for (var look = 0; look < 8; look++)
        {
            seen.Add(Mesh(bend));
            // The range 2..7 leaves out its end, so it takes nodes 2 to 6, the five handles along
            // the hem.
            hemHeights.Add(bend.vertsNodeList[2..7].Select(h => h.vertex.Position.Y).ToArray());
            game.Wait(0.35);
        }

        // An open fan of six triangles from the handle at the middle of the top edge.
        Assert.All(seen, mesh => Assert.Equal(18, mesh.Count));
        var top = bend.vertsNodeList[0].vertex.Position;
        // Vertices come in threes, so t * 3 is the first corner of triangle t: 0, 3, 6 and so on
        // to 15. That corner must stay level with node 0, the handle the fan spreads from.
        Assert.All(seen, mesh => Assert.All(Enumerable.Range(0, 6), t => Assert.Equal(top.Y, mesh[t * 3].Position.Y)));
        // The top of the picture never moves; each handle along the hem rises and falls, one after another.
        var topY = seen.SelectMany(m => m).Max(v => v.Position.Y);
        Assert.All(seen, mesh => Assert.Equal(topY, mesh.Max(v => v.Position.Y)));
        // Index h counts from the start of the slice, so hem handle 0 is node 2.
        Assert.All(Enumerable.Range(0, 5), h => Assert.True(hemHeights.Select(at => at[h]).Distinct().Count() > 1, $"hem handle {h} never moved"));
        Assert.True(hemHeights.Select(at => string.Join(",", at)).Distinct().Count() > 4, "the hem moved as one piece");
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    /// <summary>
    /// Hands ModifyMesh a list of six blank vertices and returns what it leaves there. The list is
    /// new on each call, so one look does not overwrite the list of an earlier one.
    /// </summary>
    private static List<MeshVertex> Mesh(DeformationImage bend)
    {
        var mesh = Enumerable.Range(0, 6).Select(_ => new MeshVertex()).ToList();
        bend.ModifyMesh(mesh);
        return mesh.ToList();
    }
}
