using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Tests.Engine;

public class PointerTests
{
    private readonly FakeServices _services = new();
    private readonly GameScene _scene;
    private readonly List<string> _taps = new();

    /// <summary>
    /// canvas
    ///   button [0,0,200,200] with an icon child [20,20,40,40]
    ///   decor  [100,0,100,200] a picture that lets taps through
    ///   cover  [0,100,200,100] a picture that stops taps
    ///   hidden [0,0,50,50]     a stopping picture that is not shown
    /// </summary>
    public PointerTests()
    {
        _scene = new GameScene("t", _services);
        var canvas = _scene.AddRoot(new SceneObject("canvas"));
        var button = canvas.AddChild(new SceneObject("button") { Rect = new RectF(0, 0, 200, 200) });
        button.AddComponent(new ImageElement());
        var b = button.AddComponent(new Button());
        var icon = button.AddChild(new SceneObject("icon") { Rect = new RectF(20, 20, 40, 40) });
        icon.AddComponent(new ImageElement());
        canvas.AddChild(new SceneObject("decor") { Rect = new RectF(100, 0, 100, 200) }).AddComponent(new ImageElement { blocksTaps = false });
        canvas.AddChild(new SceneObject("cover") { Rect = new RectF(0, 100, 200, 100) }).AddComponent(new ImageElement());
        canvas.AddChild(new SceneObject("hidden", active: false) { Rect = new RectF(0, 0, 50, 50) }).AddComponent(new ImageElement());
        _scene.GoLive(0);
        b.onPress.Add(Binding.To(canvas.AddComponent(new TapCounter { taps = _taps }), nameof(TapCounter.Pressed)));
        b.onClick.Add(Binding.To(canvas.GetComponent<TapCounter>()!, nameof(TapCounter.Clicked)));
    }

    [Theory]
    [InlineData(10, 10, "button")]    // under a hidden picture
    [InlineData(30, 30, "button")]    // on the button's own icon: the nearest button above it answers
    [InlineData(150, 50, "button")]   // under a picture that lets taps through
    [InlineData(50, 150, "none")]     // under a picture that stops taps
    [InlineData(250, 50, "none")]     // beside everything
    public void The_topmost_object_that_takes_taps_decides_which_button_answers(float x, float y, string expected)
    {
        Assert.Equal(expected, _scene.Input.ButtonAt(x, y)?.Owner.Name ?? "none");
    }

    [Theory]
    [InlineData(30, 30, 40, 40, "pressed clicked")]
    [InlineData(30, 30, 50, 150, "pressed")]           // released over the cover: no click
    [InlineData(50, 150, 30, 30, "")]                  // pressed on the cover: nothing
    public void A_click_needs_the_press_and_the_release_on_the_same_button(float px, float py, float rx, float ry, string expected)
    {
        var p = _services.FakePointer;
        (p.X, p.Y, p.PressedThisFrame, p.PrimaryHeld) = (px, py, true, true);
        _scene.Frame(0.1);
        (p.X, p.Y, p.PressedThisFrame, p.PrimaryHeld, p.ReleasedThisFrame) = (rx, ry, false, false, true);
        _scene.Frame(0.2);

        Assert.Equal(expected, string.Join(" ", _taps));
    }

    public sealed class TapCounter : Component
    {
        public List<string> taps = new();
        public void Pressed() => taps.Add("pressed");
        public void Clicked() => taps.Add("clicked");
    }
}
