using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Keeps the picture at the design aspect on any screen: the design height fills the drawn area and the
/// camera's viewport shrinks so the bars go above and below (letterbox) or left and right (pillarbox).
/// </summary>
public sealed class StableAspect : Component
{
    public Camera? cam;
    public float width = Design.Width;
    public float height = Design.Height;
    public float pixelPerUnit = 100;

    public override void OnFrame()
    {
        float screenHeight = Services.Screen.Height;
        float screenWidth = Services.Screen.Width;
        cam = Owner.GetComponent<Camera>();
        cam!.OrthographicSize = height * 0.5f / pixelPerUnit;
        // A minimised window reports no size; the last fit stays until it has one again.
        if (screenWidth <= 0 || screenHeight <= 0) return;
        cam.Viewport = AspectFit.Viewport(screenWidth, screenHeight, width, height);
    }
}
