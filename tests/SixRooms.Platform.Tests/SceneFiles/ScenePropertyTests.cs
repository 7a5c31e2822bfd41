/*
 * Loads a slider, an image and a label from one YAML object and checks the values that arrive in
 * the components. The slider shows that loading runs the setter, because its out-of-range value
 * comes back clamped and its knob has moved before the scene is live. After GoLive the same setter
 * is driven from code to check clamping, the knob and the change event.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Platform.Tests.SceneFiles;

/// <summary>A scene file sets a component's properties through their setters, so what a set does happens at load too.</summary>
public class ScenePropertyTests
{
    [Fact]
    public void A_value_from_the_file_goes_through_the_setter_and_later_changes_are_announced()
    {
        using var content = new TempContent(new Dictionary<string, string>
        {
            ["main.yaml"] = """
                scene: main
                objects:
                  - name: Canvas
                    children:
                      - name: Volume
                        rect: [100, 100, 1000, 50]
                        components:
                          - { type: Slider, handle: ./Knob, value: 1.5 }
                          - { type: ImageElement, sprite: ok.svg, color: "#ff0000" }
                          - { type: TextLabel, text: 音量 }
                        children:
                          - { name: Knob, rect: [0, 0, 40, 50] }
                """,
        });
        var services = new FakeServices();
        var scene = SceneFixtures.Loader(content.Content).Load("main.yaml", services).Scene;
        var volume = scene.FindPath("/Canvas/Volume")!;
        var slider = volume.GetComponent<Slider>()!;

        // The setter clamps to 0..1 and moves the knob.
        Assert.Equal(1f, slider.Value);
        // The knob is centred on the value: 1 × the track width of 1000, less half the knob's
        // width of 40, gives 980. At value 0 the same sum gives -20, as checked at the end.
        Assert.Equal(1000 - 20, scene.FindPath("/Canvas/Volume/Knob")!.Rect!.Value.X);
        Assert.Equal("ok.svg", volume.GetComponent<ImageElement>()!.Sprite);
        Assert.Equal(new ColorF(1, 0, 0, 1), volume.GetComponent<ImageElement>()!.Color);
        Assert.Equal("音量", volume.GetComponent<TextLabel>()!.Text);

        scene.GoLive(services.Clock.Now);
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;
        slider.Value = 0.25f;
        // Setting the same value again must stay silent, and -3 is announced as the clamped 0, so
        // three sets give two events.
        slider.Value = 0.25f;
        slider.Value = -3f;

        Assert.Equal([0.25f, 0f], heard);
        Assert.Equal(-20, scene.FindPath("/Canvas/Volume/Knob")!.Rect!.Value.X);
    }
}
