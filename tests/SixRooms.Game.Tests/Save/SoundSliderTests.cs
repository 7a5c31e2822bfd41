/*
 * Builds a small scene with a slider inside a hidden menu and checks how the slider, the master
 * volume and the settings store follow one another. The constructor runs anew for each test, so
 * the volume starts at one half with nothing stored. The tests then show or hide the menu and move
 * the slider to see which side changes.
 */
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Save;

public class SoundSliderTests
{
    private readonly FakeServices services = new();
    private readonly MemorySettingsStore store = new();
    private readonly GameScene scene;
    private readonly SceneObject menu;
    private readonly Slider slider;

    public SoundSliderTests()
    {
        services.Store = store;
        // What the scene start does on a first launch: no stored volume, so one half.
        services.RecordingAudio.MasterVolume = store.GetFloat("SoundVolume", 0.5f);
        scene = new GameScene("TitleScene", services);
        menu = scene.AddRoot(new SceneObject("menu", active: false));
        var volume = menu.AddChild(new SceneObject("volume"));
        slider = volume.AddComponent<Slider>();
        volume.AddComponent<SoundSlider>();
        // Going live comes last, once both components are in place and while the menu is still
        // hidden.
        scene.GoLive(0);
    }

    private float Master => services.RecordingAudio.MasterVolume;

    [Fact]
    public void The_slider_shows_the_master_volume_even_before_it_is_first_shown()
    {
        Assert.Equal(0.5f, slider.Value);
    }

    [Fact]
    public void Dragging_sets_the_volume_at_once_and_hiding_stores_it()
    {
        menu.Show();
        slider.Value = 0f;

        Assert.Equal(0f, Master);
        // The drag has reached the audio but not the store, which waits for the hide.
        Assert.False(store.HasKey("SoundVolume"));

        slider.Value = 0.3f;
        menu.Hide();

        // With -1 as the fallback, a missing key cannot pass for a stored 0.3.
        Assert.Equal(0.3f, store.GetFloat("SoundVolume", -1f));
        Assert.Equal(1, store.FlushCount);
    }

    [Fact]
    public void Showing_again_moves_the_slider_to_the_current_volume_and_it_keeps_working()
    {
        menu.Show();
        menu.Hide();
        // The volume changes behind the hidden slider, so 0.8 can only come from a fresh read at
        // the next show.
        services.RecordingAudio.MasterVolume = 0.8f;

        menu.Show();
        Assert.Equal(0.8f, slider.Value);

        slider.Value = 0.2f;
        Assert.Equal(0.2f, Master);
    }

    [Fact]
    public void Before_it_is_first_shown_the_slider_does_not_steer_the_volume()
    {
        slider.Value = 0.1f;
        Assert.Equal(0.5f, Master);
    }

    [Fact]
    public void The_scene_ending_stores_the_volume_of_a_shown_slider()
    {
        menu.Show();
        slider.Value = 0.7f;

        scene.Unload();

        Assert.Equal(0.7f, store.GetFloat("SoundVolume", -1f));
    }
}
