using SixRooms.Platform.Scene;

namespace SixRooms.Game.Core;

/// <summary>
/// Shortcuts that turn to the neighbouring wall and open a close-up there in one step, and their partners that
/// close it and turn back. They play the zoom sound, not the turning sound.
/// </summary>
public partial class GameManager
{
    private void OpenShortcut(bool turnRight, SceneObject view)
    {
        if (turnRight) TurnRight();
        else TurnLeft();
        view.Show();
        // Index 100 puts the view's holder last among its siblings, so it is drawn over them.
        view.Parent!.SetSiblingIndex(100);
        Board.SoundPushZoom();
    }

    private void CloseShortcut(bool turnRight, SceneObject view)
    {
        if (turnRight) TurnRight();
        else TurnLeft();
        view.Hide();
        Board.SoundPushZoom();
    }

    public void SkipZoom_sidetable() => OpenShortcut(turnRight: false, ImageSideTable);
    public void BackSkipZoom_sidetable() => CloseShortcut(turnRight: true, ImageSideTable);
    public void SkipZoom__deskA() => OpenShortcut(turnRight: true, ImageDesk);
    public void BackSkipZoom_desk() => CloseShortcut(turnRight: false, ImageDesk);
    public void SkipZoom__cornerA() => OpenShortcut(turnRight: false, imageCorner);
    public void BackSkipZoom_cornerA() => CloseShortcut(turnRight: true, imageCorner);
    public void SkipZoom_storeBox() => OpenShortcut(turnRight: false, imageStoreBox);
    public void BackSkipZoom_storeBox() => CloseShortcut(turnRight: true, imageStoreBox);
    public void SkipZoomTableL() => OpenShortcut(turnRight: true, imageTableL);
    public void BackSkipZoomTableL() => CloseShortcut(turnRight: false, imageTableL);
    public void SkipZoomPiano() => OpenShortcut(turnRight: false, imagePiano);
    public void BackSkipZoomPiano() => CloseShortcut(turnRight: true, imagePiano);
    public void SkipZoomSandL1() => OpenShortcut(turnRight: false, imageSandL1);
    public void BackSkipZoomSandL1() => CloseShortcut(turnRight: true, imageSandL1);
}
