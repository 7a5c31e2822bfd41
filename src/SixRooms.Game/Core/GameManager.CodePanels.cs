using System.Collections;
using SixRooms.Platform.Engine;
using SixRooms.Platform.Scene;

namespace SixRooms.Game.Core;

/// <summary>
/// The hub's side of the four code panels: safe M's and the store box's entries, the store box's unlock key,
/// the window lever and its opening, and the stair box's check and light show. The expected codes are game
/// content and come from the scene; an entry array and its code compare position by position.
/// </summary>
public partial class GameManager
{
    public const string SafeMFree = "empty";
    public const string StoreBoxFree = "0";
    public const int WindowFree = 0;
    public const string WindowOpenedMessage = "天窓が開いたようだ";

    /// <summary>Safe M's eight symbols.</summary>
    [SceneArray(8)] public string[] expected_SafeMpass = [];

    /// <summary>The left drawer's letters, then "0" for each position that must stay free.</summary>
    [SceneArray(6)] public string[] expected_StoreBoxLeft = [];

    /// <summary>The right drawer's letters, then "0" for each position that must stay free.</summary>
    [SceneArray(6)] public string[] expected_StoreBoxRight = [];

    /// <summary>The window's numbers, then 0 for each position that must stay free.</summary>
    [SceneArray(6)] public int[] expected_WindowPass = [];

    /// <summary>The stair box's sixteen keys, lit or dark, in panel order.</summary>
    [SceneArray(16)] public bool[] expected_StairBoxPass = [];

    public void Down_Unlock_storeBoxKey()
    {
        Unlock_storeBoxButton.Show();
        Check_storeBoxLeft();
        Check_storeBoxRight();
        for (var i = 0; i < 6; i++) input_StoreBoxPass[i] = StoreBoxFree;
        Board.SoundStoreBoxButton();
    }

    public void Up_Unlock_storeBoxKey() => Unlock_storeBoxButton.Hide();

    public void Check_storeBoxLeft()
    {
        if (!EntriesMatch(input_StoreBoxPass, expected_StoreBoxLeft, 6)) return;
        openStore_LeftDraw.Show();
        StoreBoxLight[0].Hide();
        Board.SoundStoreLight_on();
    }

    public void Check_storeBoxRight()
    {
        if (!EntriesMatch(input_StoreBoxPass, expected_StoreBoxRight, 6)) return;
        openStore_RightDraw.Show();
        StoreBoxLight[1].Hide();
        Board.SoundStoreLight_on();
    }

    /// <summary>The lever: a wrong code only clunks; either way the pad starts empty again.</summary>
    public void OpenWindow()
    {
        if (!EntriesMatch(input_WindowPass, expected_WindowPass, 6))
        {
            Board.SoundLockSmallDoor2();
        }
        else
        {
            anim_leverDown.Show();
            Board.SoundLeverDown();
            ChangeOpenWindow();
            StartSequence(CallWindowOpenSound());
        }
        ResetWindowPass();
    }

    public void ChangeOpenWindow()
    {
        image_openTop.Show();
        zoomWallTop.Show();
    }

    /// <summary>The skylight swings open; the way back out of the view is closed until it has.</summary>
    public IEnumerator CallWindowOpenSound()
    {
        backController.Hide();
        yield return new WaitSeconds(0.5);
        Board.SoundOpenWindow_se();
        yield return new WaitSeconds(5);
        backController.Show();
        DisplayMessage(WindowOpenedMessage);
    }

    public void ResetWindowPass()
    {
        for (var i = 0; i < 6; i++) input_WindowPass[i] = WindowFree;
    }

    /// <summary>Checked after every key of the stair box: the right pattern opens it at once.</summary>
    public void Push_StairBoxPass()
    {
        if (!PicturesMatch(stairBoxPass, expected_StairBoxPass, 16)) return;
        openUnlcokStair.Show();
        Board.SoundUnlockSafeL();
        StartSequence(StopStairBoxPass());
    }

    /// <summary>The keys all light, then all go dark with the panel.</summary>
    public IEnumerator StopStairBoxPass()
    {
        yield return new WaitSeconds(0.5);
        SetAll(stairBoxPass, 16, true);
        Board.SoundPushStairBoxKey();
        yield return new WaitSeconds(0.5);
        SetAll(stairBoxPass, 16, false);
        Board.SoundPushStairBoxKey();
        stairBoxPassSet.Hide();
        yield return new WaitSeconds(0.5);
    }

    /// <summary>Position by position from the first; stops at the first difference.</summary>
    internal static bool EntriesMatch<T>(T[] entries, T[] expected, int count)
    {
        for (var i = 0; i < count; i++)
            if (!EqualityComparer<T>.Default.Equals(entries[i], expected[i])) return false;
        return true;
    }

    /// <summary>Whether each picture's shown state equals the pattern, position by position.</summary>
    internal static bool PicturesMatch(SceneObject[] pictures, bool[] pattern, int count)
    {
        for (var i = 0; i < count; i++)
            if (pictures[i].ActiveSelf != pattern[i]) return false;
        return true;
    }

    internal static void SetAll(SceneObject[] pictures, int count, bool shown)
    {
        for (var i = 0; i < count; i++) pictures[i].SetActive(shown);
    }
}
