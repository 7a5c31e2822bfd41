/*
 * Checks components that sit on scene objects beside the hub and share its field names or its
 * sound board. Each test adds its components to a wall of a fresh GameSceneFixture, then calls
 * Start, and invokes the tested methods by name through Call.
 */
using SixRooms.Game.Core;
using SixRooms.Game.Tests.Fixtures;
using static SixRooms.Game.Tests.Fixtures.GameSceneFixture;

namespace SixRooms.Game.Tests.Core;

public class HubCarrierTests
{
    [Fact]
    public void An_animation_carrier_swaps_only_its_own_pictures()
    {
        var f = new GameSceneFixture();
        var holder = Add(f.Wall(0, 1), "drawerAnimation");
        var carrier = holder.AddComponent<anim1>();
        carrier.beforePicture = Add(holder, "closed");
        carrier.afterPicture = Add(holder, "open", active: false);
        f.Start();

        carrier.Call("Animation1p");

        // The hub has fields of the same names, so both pairs are compared: the carrier's has
        // swapped while the hub's is as it started.
        Assert.Equal((false, true), (carrier.beforePicture.ActiveSelf, carrier.afterPicture.ActiveSelf));
        Assert.Equal((true, false), (f.Hub.beforePicture.ActiveSelf, f.Hub.afterPicture.ActiveSelf));
    }

    [Fact]
    public void The_hub_and_the_carriers_of_its_fields_find_the_one_sound_board()
    {
        var f = new GameSceneFixture();
        // These types all derive from GameManager, so each instance has a SoundBoard of its own to
        // resolve, and all must reach the same object.
        var others = new GameManager[] { new anim1(), new anim2(), new anim3(), new getItem() };
        for (var i = 0; i < others.Length; i++) Add(f.Wall(0, 1), "carrier" + i).AddComponent(others[i]);
        f.Start();

        Assert.Same(f.Board.Owner, f.Hub.SoundBoard);
        Assert.All(others, o => Assert.Same(f.Board.Owner, o.SoundBoard));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_stage_item_picture_shows_only_once_the_button_picture_is_gone(bool buttonShown, bool offShown)
    {
        var f = new GameSceneFixture();
        var o = Add(f.Wall(0, 1), "stageItem");
        var onOff = o.AddComponent<Anim_item_OnOff>();
        // The off picture starts hidden, so the case expecting it shown passes only if the call
        // shows it.
        onOff.Item_offImage = Add(o, "off", active: false);
        onOff.Item_ButtonImage = Add(o, "button", active: buttonShown);
        f.Start();

        onOff.Call("check_stageItem");

        Assert.Equal(offShown, onOff.Item_offImage.ActiveSelf);
    }
}
