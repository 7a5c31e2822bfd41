namespace SixRooms.Game.Core;

public partial class GameManager
{
    private const string TrueEndItem = "alivePlant";

    /// <summary>Holding the living plant opens the true ending; otherwise the normal one. Nothing is hidden.</summary>
    public void CheckGoal()
    {
        var holdsPlant = false;
        for (var i = 0; i < SlotCount; i++)
            if (have_items[i].Name == TrueEndItem) holdsPlant = true;
        if (holdsPlant) buttonTrueEnd.Show();
        else buttonNormalEnd.Show();
    }

    public void NormalEnd() => Services.Scenes.LoadScene(GameScenes.NormalEnd);

    public void TrueEnd() => Services.Scenes.LoadScene(GameScenes.TrueEnd);

    public void BackToTop() => Services.Scenes.LoadScene(GameScenes.Title);

    /// <summary>The true ending starts the game over: saved game, tutorial mark and volume all go.</summary>
    public void ResetDataForTrueEnd() => StoreFlush.EraseAll(this, "erasing the saved game");
}
