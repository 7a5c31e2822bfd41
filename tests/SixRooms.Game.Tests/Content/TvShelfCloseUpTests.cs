namespace SixRooms.Game.Tests.Content;

/// <summary>
/// The TV shelf's close-up is the north wall of L1 seen nearer, so the TV, its cord and outlet L1 are in it: each
/// state the wall shows there (set where it happens: the cord's socket, the outlet's close-up) shows in it too.
/// </summary>
public class TvShelfCloseUpTests
{
    private const string Wall = "/Canvas/Rooms/roomL1/wall_front";
    private const string Outlet = Wall + "/outletL1/outletL1_zoomed";
    private const string CloseUp = Wall + "/tvShelf/tvShelf_zoomed";

    /// <summary>Where the state is set, the wall's picture of it, the close-up's picture of it.</summary>
    public static TheoryData<string, string, string> States() => new()
    {
        { $"{Wall}/imageTV_on", $"{Wall}/imageTV_on", "tvOnZoom" },
        { $"{Wall}/insertedTVcord", $"{Wall}/insertedTVcord", "tvCordPluggedZoom" },
        { $"{Outlet}/openScrewSet/outletScrew0/open_outletL1_screw0", $"{Wall}/wallScrew0", "screw0OutZoom" },
        { $"{Outlet}/openScrewSet/outletScrew3/open_outletL1_screw3", $"{Wall}/wallScrew3", "screw3OutZoom" },
        { $"{Wall}/image_OpenOutlet", $"{Wall}/image_OpenOutlet", "outletOpenZoom" },
        { $"{Outlet}/openOutlet_set/image_insertVacuumCord", $"{Wall}/wallPlugVacuum", "plugVacuumZoom" },
        { $"{Outlet}/openOutlet_set/image_insertExtensionCleaner", $"{Wall}/wallPlugExtension", "plugExtensionZoom" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_state_of_the_wall_round_the_TV_shows_in_the_TV_shelf_close_up(string state, string onWall, string inCloseUp)
    {
        var game = ResumedGame.At(3, 1);
        game.Frames(1);
        Assert.False(game.Shown($"{CloseUp}/{inCloseUp}"));

        game.Object(state).SetActive(true);
        game.Frames(1);
        game.Tap($"{Wall}/tvShelf");
        Assert.True(game.Object(onWall).ActiveSelf);
        Assert.True(game.Object($"{CloseUp}/{inCloseUp}").ActiveInTree);
        Assert.Empty(game.Services.RecordingLog.Errors);
    }

    [Fact]
    public void The_TV_cord_shows_hanging_in_the_close_up_until_it_is_plugged_in()
    {
        var game = ResumedGame.At(3, 1);
        game.Tap($"{Wall}/tvShelf");
        Assert.True(game.Shown($"{CloseUp}/tvCordUnpluggedZoom"));
        Assert.False(game.Shown($"{CloseUp}/tvCordPluggedZoom"));
    }
    /// <summary>The outlet's states that draw over it in the close-up; none of them takes the tap meant for it.</summary>
    public static TheoryData<string[]> OutletStates() => new()
    {
        Array.Empty<string>(),
        new[] { $"{Wall}/image_OpenOutlet" },
        new[] { $"{Wall}/image_OpenOutlet", $"{Outlet}/openOutlet_set/image_insertVacuumCord" },
        new[] { $"{Wall}/image_OpenOutlet", $"{Outlet}/openOutlet_set/image_insertExtensionCleaner" },
    };

    [Theory]
    [MemberData(nameof(OutletStates))]
    public void A_tap_on_outlet_L1_in_the_close_up_goes_on_to_the_outlet_close_up_with_the_item_still_chosen(string[] states)
    {
        var game = ResumedGame.At(3, 1, held: ["driver"]);
        foreach (var state in states) game.Object(state).SetActive(true);
        game.Frames(1);
        game.Tap($"{Wall}/tvShelf");
        ResumedGame.Select(game, 0);

        game.Tap($"{CloseUp}/tvShelf_outletL1");
        Assert.False(game.Shown(CloseUp));
        Assert.True(game.Object(Outlet).ActiveInTree);
        Assert.False(game.Shown("/Canvas/turnArrows"));
        Assert.True(game.Shown("/Canvas/HUD/itembox"));
        Assert.True(game.Shown("/Canvas/HUD/itembox/slot0/selected0"));

        // Its back arrow leaves the player at the wall, as after opening it from there.
        game.Tap($"{Outlet}/outletL1_back");
        Assert.False(game.Shown(Outlet));
        Assert.True(game.Shown(Wall));
        Assert.True(game.Shown("/Canvas/turnArrows"));
        Assert.Empty(game.Services.RecordingLog.Errors);
    }
}
