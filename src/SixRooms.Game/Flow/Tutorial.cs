using System.Globalization;
using SixRooms.Game.Core;
using SixRooms.Game.Save;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Flow;

/// <summary>
/// The assists of the first visit. Starting marks the game as played at once, so the tutorial comes back
/// only after the store has been erased.
/// </summary>
public sealed class Tutorial : Component
{
    private const string DrawerHandle = "leftDrawHundle";
    private const int FirstStart = 1;

    public SceneObject TutorialSet = null!;
    public SceneObject assist1 = null!;
    public SceneObject animTapAssist1 = null!;
    public SceneObject assist3 = null!;
    public SceneObject imageLeftDrawClosed = null!;
    public SceneObject assist4 = null!;

    /// <summary>Cleared once the fourth assist has been shown; set again on every visit.</summary>
    public bool assist4_check = true;

    [SceneLookup(SceneNames.Hub)] private GameManager script = null!;

    public override void OnSceneStart()
    {
        var store = Services.Store;
        Services.Log.Debug(store.GetInt(SaveKeys.FirstPlay, 0).ToString(CultureInfo.InvariantCulture));
        if (store.GetInt(SaveKeys.FirstPlay, FirstStart) == FirstStart) StartTutorial();
        else TutorialSet.Hide();
    }

    /// <summary>The fourth assist: the handle is held in one of the first two slots with the item box open over the closed drawer.</summary>
    public override void OnFrame()
    {
        var holdsHandle = script.have_items[0].Name == DrawerHandle || script.have_items[1].Name == DrawerHandle;
        if (holdsHandle && imageLeftDrawClosed.ActiveSelf && script.itembox.ActiveSelf && assist4_check)
        {
            assist4.Show();
            assist4_check = false;
        }
    }

    public void StartTutorial()
    {
        assist1.Show();
        script.HideLRButton();
        Services.Store.SetInt(SaveKeys.FirstPlay, SaveKeys.PlayedBefore);
        StoreFlush.FlushOrReport(this, "marking the game as played");
    }

    public void InActiveTapAssist1() => animTapAssist1.Hide();

    public void ActiveAssist3() => assist3.Show();
}
