namespace SixRooms.Platform.Scene;

/// <summary>How a design of one aspect sits on a screen of another: centred, whole, never stretched.</summary>
public static class AspectFit
{
    /// <summary>
    /// The viewport (normalised, origin bottom left) that shows a design of the given size centred on the
    /// screen without stretching it: bars above and below (letterbox) or left and right (pillarbox).
    /// </summary>
    public static RectF Viewport(float screenWidth, float screenHeight, float width, float height)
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
