/*
 * Checks what the title screen takes from the saved settings and what its reset and start buttons
 * do. Start fills an in-memory store, builds a small title scene around the manager and brings it
 * live; the tests then read the labels, the master volume, the store and the recorded scene loads.
 * The store has to be filled before the scene goes live, because the label and volume are expected
 * to be right without any further call.
 */
using SixRooms.Game.Flow;
using SixRooms.Game.Tests.Save.Fixtures;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Store;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Flow;

public class TitleManagerTests
{
    /// <summary>
    /// The text that the start label is built with. A row expecting this value therefore means that
    /// the manager left the label alone.
    /// </summary>
    private const string SceneLabel = "はじめから";

    private sealed record Title(TitleManager Manager, TextLabel Label, TextLabel Note, FakeServices Services, RecordingScenes Scenes);

    private static Title Start(Action<ISettingsStore> stored)
    {
        var scenes = new RecordingScenes { ActiveSceneName = GameScenes.Title };
        var services = new FakeServices { Scenes = scenes };
        // A volume of 1 appears in none of the rows, so each expected value, the default 0.5
        // included, proves that the manager set it.
        services.RecordingAudio.MasterVolume = 1f;
        stored(services.Store);
        var scene = new GameScene(GameScenes.Title, services);
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var startText = canvas.AddChild(new SceneObject("StartButton")).AddChild(new SceneObject("StartText"));
        var label = startText.AddComponent(new TextLabel { Text = SceneLabel });
        var startNote = canvas.AddChild(new SceneObject("StartNote"));
        var note = startNote.AddComponent(new TextLabel { Text = "はじめから" });
        var manager = canvas.AddChild(new SceneObject("Title")).AddComponent(new TitleManager { startText = startText, startNote = startNote });
        scene.GoLive(0);
        return new Title(manager, label, note, services, scenes);
    }

    /// <summary>
    /// Of the values tried, only 3 turns the label into LOAD GAME; 1, 0 and a missing entry keep
    /// the scene's text. A saved volume of 0 must stay 0 and not fall back to 0.5, which is for a
    /// missing entry.
    /// </summary>
    [Theory]
    [InlineData(null, null, SceneLabel, 0.5f)]
    [InlineData(3, 0.25f, "LOAD GAME", 0.25f)]
    [InlineData(1, 0f, SceneLabel, 0f)]
    [InlineData(0, null, SceneLabel, 0.5f)]
    public void The_start_label_reads_LOAD_GAME_only_after_a_first_play_and_the_saved_volume_applies(
        int? firstPlay, float? volume, string label, float masterVolume)
    {
        var title = Start(store =>
        {
            if (firstPlay is { } f) store.SetInt("firstPlay", f);
            if (volume is { } v) store.SetFloat("SoundVolume", v);
        });

        Assert.Equal(label, title.Label.Text);
        Assert.Equal(masterVolume, title.Services.RecordingAudio.MasterVolume);
    }

    [Fact]
    public void The_reset_erases_the_whole_store_at_once_and_relabels_the_button_but_keeps_the_volume_in_effect()
    {
        var title = Start(store =>
        {
            store.SetInt("firstPlay", 3);
            store.SetFloat("SoundVolume", 0.3f);
            // An item entry, which the title itself does not show, is stored to prove that the
            // reset clears more than the title's own keys.
            store.SetString("have_items0", "key_A1");
        });
        Assert.Equal("LOAD GAME", title.Label.Text);
        Assert.Equal("つづきから", title.Note.Text);

        title.Manager.ResetAllData();

        var store = (MemorySettingsStore)title.Services.Store;
        Assert.Empty(store.Snapshot());
        // The erasure must reach storage straight away, and with a single flush.
        Assert.Equal(1, store.FlushCount);
        // After a reset the label reads START GAME, which differs from the text that the scene was
        // built with.
        Assert.Equal("START GAME", title.Label.Text);
        Assert.Equal("はじめから", title.Note.Text);
        Assert.Equal(0.3f, title.Services.RecordingAudio.MasterVolume);
        Assert.Empty(title.Scenes.Loaded);
    }

    [Fact]
    public void The_plain_start_loads_the_game_scene()
    {
        var title = Start(_ => { });

        title.Manager.PushStartButton();

        Assert.Equal([GameScenes.Game], title.Scenes.Loaded);
    }
}
