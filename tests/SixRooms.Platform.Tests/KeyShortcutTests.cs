/*
 * Checks that a key press taps one button only: the topmost visible one whose shortcut has that
 * key. Each button's click shows a child that starts hidden, so the child's ActiveSelf tells
 * whether its button was tapped.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Tests;

public class KeyShortcutTests
{
    [Fact]
    public void A_key_taps_the_topmost_shown_button_bound_to_it_and_never_a_hidden_one()
    {
        var scene = new GameScene("t", new FakeServices());
        var root = scene.AddRoot(new SceneObject("root"));
        var taps = new List<string>();
        SceneObject Back(string name, bool active)
        {
            var o = root.AddChild(new SceneObject(name, active));
            o.AddComponent(new KeyShortcut { key = "Escape" });
            var target = o.AddChild(new SceneObject(name + "Effect", active: false));
            o.AddComponent(new Button()).onClick.Add(Binding.Show(target));
            return target;
        }
        var lower = Back("lower", true);
        var upper = Back("upper", true);
        // Added last, so it would be the topmost of the three if it were shown.
        var hidden = Back("hidden", false);
        scene.GoLive(0);

        Assert.True(KeyShortcut.Press(scene, "Escape"));
        Assert.True(upper.ActiveSelf);
        Assert.False(lower.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        // No shortcut has this key, so Press reports that nothing was tapped.
        Assert.False(KeyShortcut.Press(scene, "Left"));
    }
}
