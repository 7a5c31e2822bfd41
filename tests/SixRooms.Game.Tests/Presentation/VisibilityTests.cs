/*
 * Drives the small components that show, hide, reorder or place scene objects, and checks the
 * flags, sibling order and sounds they leave behind. A test builds its objects and fills the
 * component's fields first, then calls f.Start, and only afterwards changes rooms, calls
 * operations by name or steps frames. That order matters because components on visible objects
 * already react during Start. xUnit creates a new instance of the class for each test, so the
 * fixture field never carries state from one test to the next.
 */
using SixRooms.Game.Presentation;
using SixRooms.Game.Tests.Fixtures;
using SixRooms.Platform.Scene;
using static SixRooms.Game.Tests.Fixtures.GameSceneFixture;

namespace SixRooms.Game.Tests.Presentation;

public class VisibilityTests
{
    private readonly GameSceneFixture f = new();

    /// <summary>
    /// Reads each object's own flag, not whether its parents are shown, so the result is meaningful
    /// even while the room around the objects is hidden.
    /// </summary>
    private static (bool, bool) Flags(SceneObject a, SceneObject b) => (a.ActiveSelf, b.ActiveSelf);

    [Fact]
    public void A_picture_swap_is_undone_while_the_player_is_in_another_room_and_redone_on_return()
    {
        var lamp = Add(f.Wall(0, 1), "lamp");
        var swap = lamp.AddComponent<trigger_active>();
        swap.beforeActive = Add(f.Wall(0, 1), "lampOff");
        swap.afterActive = Add(f.Wall(0, 1), "lampOn", active: false);
        f.Start();
        // Wall (0, 1) is in view from the start, so the lamp's component has swapped the pair
        // before any move is made.
        Assert.Equal((false, true), Flags(swap.beforeActive, swap.afterActive));

        f.Hub.ChangeRoomAtoL2();
        Assert.Equal((true, false), Flags(swap.beforeActive, swap.afterActive));

        f.Hub.ChangeRoomL2toA();
        Assert.Equal((false, true), Flags(swap.beforeActive, swap.afterActive));
    }

    [Fact]
    public void Components_on_objects_hidden_at_load_fire_nothing_until_first_shown()
    {
        // Two ways of being hidden are covered: the swap object is active itself but sits in a
        // hidden room, while the popup further down is switched off on a visible wall.
        var room = f.Wall(1, 1); // room L2 is hidden at load
        var swapObject = Add(room, "swap");
        var swap = swapObject.AddComponent<trigger_active>();
        // Flags set the other way round from what a became-inactive would leave.
        swap.beforeActive = Add(room, "before", active: false);
        swap.afterActive = Add(room, "after");
        var resetObject = Add(f.Wall(0, 1), "popup", active: false);
        var reset = resetObject.AddComponent<OnDisableActive>();
        // These four flags start as the opposite of what the component leaves, so a reaction at
        // load would show up in the first check.
        reset.active1 = Add(f.Wall(0, 1), "closedLid", active: false);
        reset.inActive1 = Add(f.Wall(0, 1), "open1");
        reset.inActive2 = Add(f.Wall(0, 1), "open2");
        reset.inActive3 = Add(f.Wall(0, 1), "open3");
        f.Start();
        f.Frame();

        Assert.Equal((false, true), Flags(swap.beforeActive, swap.afterActive));
        Assert.Equal([false, true, true, true], new[] { reset.active1, reset.inActive1, reset.inActive2, reset.inActive3 }.Select(o => o.ActiveSelf));

        // One full show and hide is needed before the component may act; it then turns active1 on
        // and the three others off.
        resetObject.Show();
        resetObject.Hide();

        Assert.Equal([true, false, false, false], new[] { reset.active1, reset.inActive1, reset.inActive2, reset.inActive3 }.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void A_one_way_hide_on_first_view_is_not_undone()
    {
        // The note hangs on wall (0, 2), out of view at the start, while the object it hides is on
        // wall (0, 1). Nothing may happen until the player turns right.
        var o = Add(f.Wall(0, 2), "note");
        var hideOnce = o.AddComponent<triggerActive2>();
        hideOnce.beforeActive2 = Add(f.Wall(0, 1), "dust");
        f.Start();
        Assert.True(hideOnce.beforeActive2.ActiveSelf);

        f.Hub.PushButtonRight();
        // Turning back takes the note out of view again, the moment at which a two-way swap would
        // bring the object back.
        f.Hub.PushButtonLeft();

        Assert.False(hideOnce.beforeActive2.ActiveSelf);
    }

    [Fact]
    public void Opening_a_zoom_view_twice_plays_one_sound_and_the_back_button_closes_exactly_its_view()
    {
        var wall = f.Wall(0, 1);
        var button = Add(wall, "shelfButton");
        var view = Add(button, "shelfView", active: false);
        var back = Add(view, "back");
        // Added after the button so that the button isn't the last child; opening the zoom must
        // move it to the end.
        Add(wall, "window");
        var zoom = button.AddComponent<zoomNextImage>();
        var close = back.AddComponent<backLastImage>();
        f.Start();

        zoom.Call("PushZoom");
        // The view is already open at this second press, so it must add no second sound.
        zoom.Call("PushZoom");

        Assert.True(view.ActiveSelf);
        Assert.Same(button, wall.Children[^1]);
        Assert.Equal([ClipOf("PushZoom_SE")], f.Played);

        // Closing plays the same clip as opening, hence two entries below. Only the view's own
        // flag goes off: the back button disappears with its parent but stays active itself, and
        // the zoom button keeps its place as last child.
        close.Call("PushButtonBack");

        Assert.False(view.ActiveSelf);
        Assert.True(back.ActiveSelf);
        Assert.True(button.ActiveSelf);
        Assert.True(wall.ActiveSelf);
        Assert.Same(button, wall.Children[^1]);
        Assert.Equal([ClipOf("PushZoom_SE"), ClipOf("PushZoom_SE")], f.Played);
    }

    [Fact]
    public void A_pop_up_closes_on_the_first_press_anywhere()
    {
        var popup = Add(f.Canvas, "popup");
        popup.AddComponent<tapToClose>();
        f.Start();

        f.Frame();
        Assert.True(popup.ActiveSelf);

        f.Services.FakePointer.PrimaryHeld = true;
        f.Frame();
        Assert.False(popup.ActiveSelf);

        // Shown again while the press goes on (the click that opened it): it waits for that press to end, and
        // the next press closes it.
        popup.Show();
        f.Frame();
        Assert.True(popup.ActiveSelf);
        // Letting go doesn't close the pop-up; it only makes it ready for the next press.
        f.Services.FakePointer.PrimaryHeld = false;
        f.Frame();
        Assert.True(popup.ActiveSelf);
        f.Services.FakePointer.PrimaryHeld = true;
        f.Frame();
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void A_foremost_object_stays_last_while_shown_and_goes_first_when_hidden()
    {
        var parent = Add(f.Canvas, "panels");
        // Added first, so it's last after Start only if the component moved it.
        var top = Add(parent, "top");
        var a = Add(parent, "a");
        Add(parent, "b");
        top.AddComponent<foremost_active>();
        f.Start();
        Assert.Same(top, parent.Children[^1]);

        // Index 100 is beyond the three children and puts this one at the end; the next frame must
        // move the foremost object behind it again.
        a.SetSiblingIndex(100);
        f.Frame();
        Assert.Same(top, parent.Children[^1]);

        // The move to the front happens on the hide itself, with no frame in between.
        top.Hide();
        Assert.Same(top, parent.Children[0]);
    }

    /// <summary>
    /// The rows hold builder functions rather than finished objects, because this data is static
    /// and the objects must be added to the fixture of the test instance that runs the row.
    /// </summary>
    public static TheoryData<Func<SceneObject, (Component, SceneObject, SceneObject)>, string> OneWaySwaps => new()
    {
        { o => Swap(o.AddComponent<animActive>(), o, (c, b, a) => (c.before1, c.after1) = (b, a)), "animSetActive1" },
        { o => Swap(o.AddComponent<animActive2>(), o, (c, b, a) => (c.before1, c.after1) = (b, a)), "animSetActive2" },
        { o => Swap(o.AddComponent<animActive3>(), o, (c, b, a) => (c.before1, c.after1) = (b, a)), "animSetActive3" },
    };

    /// <summary>
    /// The component types are handled through a callback because the pair of fields is set on the
    /// concrete type. Returns the component as a plain Component, ready to be called by operation
    /// name.
    /// </summary>
    private static (Component, SceneObject, SceneObject) Swap<T>(T c, SceneObject o, Action<T, SceneObject, SceneObject> fill)
        where T : Component
    {
        var before = Add(o, "before");
        var after = Add(o, "after", active: false);
        fill(c, before, after);
        return (c, before, after);
    }

    [Theory]
    [MemberData(nameof(OneWaySwaps))]
    public void An_animation_swaps_its_pair_one_way(Func<SceneObject, (Component, SceneObject, SceneObject)> build, string op)
    {
        var (component, before, after) = build(Add(f.Wall(0, 1), "animated"));
        f.Start();

        component.Call(op);
        // A toggle would return to the first state on the second call, while a one-way swap stays
        // as it is.
        component.Call(op);

        Assert.Equal((false, true), Flags(before, after));
    }

    [Fact]
    public void A_piano_key_shows_its_pressed_picture_while_held_and_plays_nothing()
    {
        var key = Add(f.Wall(0, 1), "key3");
        // No field is filled in on the component, so it has to find this picture from its own
        // object.
        var pressed = Add(key, "pressed", active: false);
        var piano = key.AddComponent<pianoPass>();
        f.Start();

        piano.Call("keyDown");
        Assert.True(pressed.ActiveSelf);
        piano.Call("keyUp");
        Assert.False(pressed.ActiveSelf);
        Assert.Empty(f.Played);
    }

    [Fact]
    public void Position_and_scale_are_set_once_at_scene_start()
    {
        var o = Add(f.Canvas, "child");
        o.AddComponent<LockChildScale>();
        f.Start();

        Assert.Equal((new Vec3(1, 1, 1), new Vec3(2, 2, 2)), (o.LocalPosition, o.LocalScale));

        // A scale changed later must survive a frame, which shows that the component doesn't apply
        // its values again.
        o.LocalScale = new Vec3(3, 3, 3);
        f.Frame();
        Assert.Equal(new Vec3(3, 3, 3), o.LocalScale);
    }
}
