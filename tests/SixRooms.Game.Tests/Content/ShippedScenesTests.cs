/*
 * Builds the shipped scenes and checks them in two ways. The theory starts each scene through a
 * player and runs it for a while, then reads the fake log, while the content rules inspect a built
 * game scene without starting a player.
 */
using SixRooms.Platform.Services;

namespace SixRooms.Game.Tests.Content;

/// <summary>Every scene the game ships loads, passes the validator, and starts without a fault.</summary>
public class ShippedScenesTests
{
    [Theory]
    [InlineData(GameScenes.Title)]
    [InlineData(GameScenes.Game)]
    [InlineData(GameScenes.NormalEnd)]
    [InlineData(GameScenes.TrueEnd)]
    public void The_scene_loads_validates_and_runs_without_a_fault(string name)
    {
        var player = new GamePlayer().Start(name);
        player.Frames(30);

        Assert.Equal(name, player.Scene.Name);
        // Logged errors do not throw, so the frames above can finish and the run still fail here.
        Assert.Empty(player.Services.RecordingLog.Errors);
    }
}

/// <summary>Rules of the game scene's content that the saved game depends on.</summary>
public class GameSceneContentRulesTests
{
    /// <summary>
    /// Static because xUnit creates a new class instance per test; both tests only read the scene,
    /// so one build serves them.
    /// </summary>
    private static readonly Platform.Scene.GameScene Scene = GameScenes.Build(GameScenes.Game, new FakeServices());

    [Fact]
    public void Nothing_inside_a_close_up_has_zoomed_in_its_name_so_a_restore_never_hides_its_parts()
    {
        var rooms = Scene.FindPath("/Canvas/Rooms")!;
        // Only nesting offends: two "zoomed" siblings pass, but one beneath another is listed by
        // its path.
        var offenders = rooms.Descendants()
            .Where(o => o.Name.Contains("zoomed"))
            .SelectMany(view => view.Descendants().Where(d => d.Name.Contains("zoomed")).Select(d => d.Path))
            .ToList();
        Assert.Empty(offenders);
    }

    [Fact]
    public void Every_item_has_its_icon_child_and_the_hub_starts_with_six_free_slots()
    {
        var itemList = Scene.FindPath("/Canvas/Items/itemList")!;
        foreach (var name in HubItems.Names)
        {
            var item = itemList.FindChild(name);
            Assert.True(item is not null, $"itemList has no {name}");
            // A missing icon child, image component or sprite each ends as null and fails here.
            Assert.NotNull(item!.FindChild("Image_" + name)?.GetComponent<Platform.Ui.ImageElement>()?.Sprite);
        }
        var hub = Scene.FindPath("/Canvas/GameManager")!.GetComponent<SixRooms.Game.Core.GameManager>()!;
        // A free slot holds the shared item_empty object, not null, hence the identity check.
        Assert.All(hub.have_items, slot => Assert.Same(hub.item_empty, slot));
        Assert.All(hub.deletedItems, entry => Assert.Equal("0", entry));
    }
}
