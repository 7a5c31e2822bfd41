/*
 * Gives the game's components one place to start sound effects, so a puzzle script calls a named
 * operation and never touches a clip or a player. Callers get the board through a scene lookup by
 * object name. Each public sound operation reads its clip when called and hands it to the private
 * Play, which uses the one AudioPlayer on the board's own object. That player is fetched at scene
 * start, or by the first Play if a sound comes earlier. Volume is not handled here; the slider and
 * the saved setting change the master volume through the audio service.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Sound;

/// <summary>
/// The sound effect board on "SoundManger": one clip and one operation per effect. Each operation starts its
/// clip once on the board's audio player; effects overlap freely and nothing is queued or cut off.
/// </summary>
public sealed class CallSound : Component
{
    /// <summary>
    /// Filled by OnSceneStart or by the first Play, whichever runs first. The board's object must
    /// carry an AudioPlayer: a lookup that yields null passes silently at scene start, and the
    /// first sound then throws.
    /// </summary>
    private AudioPlayer audioSource = null!;

    /// <summary>
    /// Nothing in this class assigns the clips, so they have to be filled from outside. A clip left
    /// null is passed on to the player as null, without a check here.
    /// </summary>
    public AudioClip? doorClose;
    public AudioClip? getItem_SE;
    public AudioClip? selectItem_SE;
    public AudioClip? itemDetail_SE;
    public AudioClip? PushRightLeft_SE;
    public AudioClip? PushZoom_SE;
    public AudioClip? unlockGoalPillar;
    public AudioClip? lockGoalGate;
    public AudioClip? checkItem_SE;
    public AudioClip? unlockSafeL;
    public AudioClip? inputSafeL;
    public AudioClip? openSafeL_se;
    public AudioClip? closeSafeL_se;
    public AudioClip? storeBoxButtonDown;
    public AudioClip? storeLight_on;
    public AudioClip? closeShelfBox;
    public AudioClip? checkShelfKey;
    public AudioClip? windowPass;
    public AudioClip? leverDown_se;
    public AudioClip? gunShot_se;
    public AudioClip? openStairBoxDoor;
    public AudioClip? pushStairBoxKey;
    public AudioClip? unlockStairBox;
    public AudioClip? radioPassSound1;
    public AudioClip? radioPassSound2;
    public AudioClip? radioNoise;
    public AudioClip? setBatterySE;
    public AudioClip? buttonRadioPassSE;
    public AudioClip? playRadioSe;
    public AudioClip? insertCord;
    public AudioClip? unplugCord;
    public AudioClip? openOuletSE;
    public AudioClip? tvSwtich_SE;
    public AudioClip? UnlockSafeM;
    public AudioClip? checkCamera;
    public AudioClip? doorLock;
    public AudioClip? lockSmallDoor;
    public AudioClip? lockSmallDoor2;
    public AudioClip? checkTrashBox;
    public AudioClip? menuSelect;
    public AudioClip? deskApassButton;
    public AudioClip? openWindow_se;
    public AudioClip? openDrawer_se;
    public AudioClip? openL2BoxDoor;
    public AudioClip? putBallet_se;

    /// <summary>The ten piano notes, entry N played by SoundPlayPiano_N.</summary>
    [SceneArray(10)] public AudioClip?[] piano_pass = new AudioClip?[10];

    /// <summary>
    /// Runs the lookup even if an earlier Play already did, which only repeats the search on the
    /// same object.
    /// </summary>
    public override void OnSceneStart() => audioSource = Owner.GetComponent<AudioPlayer>()!;

    // A handler may play before the board's own start step has run; the player is on the same object either way.
    private void Play(AudioClip? clip) => (audioSource ??= Owner.GetComponent<AudioPlayer>()!).PlayOneShot(clip);

    public void SoundDoorClose() => Play(doorClose);
    public void SoundGetItem() => Play(getItem_SE);
    public void SoundSelectItem() => Play(selectItem_SE);
    public void SoundItemDetail() => Play(itemDetail_SE);
    public void SoundPushRightLeft() => Play(PushRightLeft_SE);
    public void SoundPushZoom() => Play(PushZoom_SE);
    public void SoundUnlockGoalPillar() => Play(unlockGoalPillar);
    public void SoundLockGoalGate() => Play(lockGoalGate);
    public void CheckItem() => Play(checkItem_SE);
    public void SoundUnlockSafeL() => Play(unlockSafeL);
    public void SoundInputSafeL() => Play(inputSafeL);
    public void SoundOpenSafeL() => Play(openSafeL_se);
    public void SoundCloseSafeL() => Play(closeSafeL_se);
    /// <summary>
    /// Shared by the store box letters and the pad of safe M, so another clip here changes both
    /// puzzles.
    /// </summary>
    public void SoundStoreBoxButton() => Play(storeBoxButtonDown);
    public void SoundStoreLight_on() => Play(storeLight_on);
    public void SoundShelfBoxClose() => Play(closeShelfBox);
    public void SoundCheckShelfKey() => Play(checkShelfKey);
    public void SoundWindowPass() => Play(windowPass);
    public void SoundLeverDown() => Play(leverDown_se);
    public void SoundGunShot() => Play(gunShot_se);
    public void SoundOpenStairBoxDoor() => Play(openStairBoxDoor);
    /// <summary>
    /// Also the click of the mountain pass switches and the sky tiles, not just of the stair box
    /// keys.
    /// </summary>
    public void SoundPushStairBoxKey() => Play(pushStairBoxKey);
    public void SoundUnlockStairBox() => Play(unlockStairBox);
    public void SoundRadioPass1() => Play(radioPassSound1);
    public void SoundRadioPass2() => Play(radioPassSound2);
    public void SoundRadioNoise() => Play(radioNoise);
    public void SoundSetBattery() => Play(setBatterySE);
    public void SoundButtonRadioPass() => Play(buttonRadioPassSE);
    public void SoundPlayRadio() => Play(playRadioSe);
    public void SoundInsertCord() => Play(insertCord);
    public void SoundUnplugCord() => Play(unplugCord);
    public void SoundOpenOutlet() => Play(openOuletSE);
    public void SoundTVswitch() => Play(tvSwtich_SE);
    /// <summary>
    /// On a correct code this starts right after the enter key's SoundStoreBoxButton, so the two
    /// effects rely on one not cutting off the other.
    /// </summary>
    public void SoundUnlockSafeM() => Play(UnlockSafeM);
    public void SoundCheckCamera() => Play(checkCamera);
    public void SoundDoorLocked() => Play(doorLock);
    public void SoundLockSmallDoor() => Play(lockSmallDoor);
    public void SoundLockSmallDoor2() => Play(lockSmallDoor2);
    public void SoundCheckTrashBox() => Play(checkTrashBox);
    public void SoundSelectMenu() => Play(menuSelect);
    public void SoundDeskAPassButton() => Play(deskApassButton);
    public void SoundOpenWindow_se() => Play(openWindow_se);
    public void SoundOpenDrawer() => Play(openDrawer_se);
    public void SoundOpenL2Box() => Play(openL2BoxDoor);
    public void SoundPutBullet() => Play(putBallet_se);
    /// <summary>
    /// The index is read before Play runs, so the array must keep at least ten entries: with nine,
    /// SoundPlayPiano_8 still works and SoundPlayPiano_9 throws IndexOutOfRangeException.
    /// </summary>
    public void SoundPlayPiano_0() => Play(piano_pass[0]);
    public void SoundPlayPiano_1() => Play(piano_pass[1]);
    public void SoundPlayPiano_2() => Play(piano_pass[2]);
    public void SoundPlayPiano_3() => Play(piano_pass[3]);
    public void SoundPlayPiano_4() => Play(piano_pass[4]);
    public void SoundPlayPiano_5() => Play(piano_pass[5]);
    public void SoundPlayPiano_6() => Play(piano_pass[6]);
    public void SoundPlayPiano_7() => Play(piano_pass[7]);
    public void SoundPlayPiano_8() => Play(piano_pass[8]);
    public void SoundPlayPiano_9() => Play(piano_pass[9]);
}
