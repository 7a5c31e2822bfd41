using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

// One-way picture swaps called from an animation at a chosen frame. The three are alike so that one object's
// animation can swap three pairs at three different frames.

public sealed class animActive : Component
{
    public SceneObject before1 = null!;
    public SceneObject after1 = null!;

    public void animSetActive1()
    {
        before1.Hide();
        after1.Show();
    }
}

public sealed class animActive2 : Component
{
    public SceneObject before1 = null!;
    public SceneObject after1 = null!;

    public void animSetActive2()
    {
        before1.Hide();
        after1.Show();
    }
}

public sealed class animActive3 : Component
{
    public SceneObject before1 = null!;
    public SceneObject after1 = null!;

    public void animSetActive3()
    {
        before1.Hide();
        after1.Show();
    }
}
