using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Flow;

/// <summary>The title screen: applies the saved volume, labels the start button, starts the game, erases the save; has the game scene built ahead.</summary>
public sealed class TitleManager : Component
{
    public const string LoadGameLabel = "LOAD GAME";
    public const string StartGameLabel = "START GAME";
    public const string LoadGameNote = "つづきから";
    public const string StartGameNote = "はじめから";

    /// <summary>The object carrying the start button's text label ("StartText").</summary>
    public SceneObject startText = null!;

    /// <summary>A small Japanese line under the button that says the same as its label, if the scene has one.</summary>
    public SceneObject? startNote;

    public override void OnSceneStart()
    {
        MasterVolume.ApplySaved(Services);
        CheckData();
        // Start and load both lead to the game scene: it may be built ahead while the title waits for a tap.
        Services.Scenes.Preload(GameScenes.Game);
    }

    /// <summary>Whether the start button offers to load a saved game (its label then reads "LOAD GAME").</summary>
    public bool OffersLoad { get; private set; }

    /// <summary>A player who has been in the game scene before is offered to load; otherwise the scene's text stays.</summary>
    public void CheckData()
    {
        if (Services.Store.GetInt(SaveKeys.FirstPlay, 0) != SaveKeys.PlayedBefore) return;
        OffersLoad = true;
        Label.Text = LoadGameLabel;
        SetNote(LoadGameNote);
    }

    /// <summary>The plain start, without an advertisement.</summary>
    public void PushStartButton() => Services.Scenes.LoadScene(GameScenes.Game);

    /// <summary>Erases the whole store; any confirmation is the scene's own panel in front of this control.</summary>
    public void ResetAllData()
    {
        StoreFlush.EraseAll(this, "resetting the saved game");
        OffersLoad = false;
        Label.Text = StartGameLabel;
        SetNote(StartGameNote);
    }

    private void SetNote(string text)
    {
        if (startNote?.GetComponent<TextLabel>() is { } note) note.Text = text;
    }

    private TextLabel Label => startText.GetComponent<TextLabel>()!;
}
