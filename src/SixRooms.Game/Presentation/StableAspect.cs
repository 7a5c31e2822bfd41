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
    public float width = 2688;
    public float height = 1242;
    public float pixelPerUnit = 100;

    public override void OnFrame()
    {
        float screenHeight = Services.Screen.Height;
        float screenWidth = Services.Screen.Width;
        cam = Owner.GetComponent<Camera>();
        cam!.orthographicSize = height * 0.5f / pixelPerUnit;
        // A minimised window reports no size; the last fit stays until it has one again.
        if (screenWidth <= 0 || screenHeight <= 0) return;
        cam.viewport = Fit(screenWidth, screenHeight, width, height);
    }

    /// <summary>
    /// The viewport (normalised, origin bottom left) that shows a design of the given size centred on the
    /// screen without stretching it.
    /// </summary>
    public static RectF Fit(float screenWidth, float screenHeight, float width, float height)
    {
        var s = screenHeight / screenWidth;
        var d = height / width;
        if (d > s)
        {
            var w = width / (height / screenHeight * screenWidth);
            return new RectF((1 - w) * 0.5f, 0, w, 1);
        }
        var h = height / (width / screenWidth * screenHeight);
        return new RectF(0, (1 - h) * 0.5f, 1, h);
    }
}
