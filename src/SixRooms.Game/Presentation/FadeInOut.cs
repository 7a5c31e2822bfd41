using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Presentation;

/// <summary>Rewrites its image's colour every frame with a falling alpha, keeping the image's own channels.</summary>
public sealed class FadeInOut : Component
{
    public float alfa = 0.0f;
    public float speed = 0.01f;
    public float red;
    public float green;
    public float blue;

    public override void OnSceneStart()
    {
        var c = Owner.GetComponent<ImageElement>()!.Color;
        red = c.R;
        green = c.G;
        blue = c.B;
    }

    public override void OnFrame()
    {
        Owner.GetComponent<ImageElement>()!.Color = new ColorF(red, green, blue, alfa);
        alfa -= speed;
    }
}
