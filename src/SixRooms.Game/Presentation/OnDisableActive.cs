using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>Puts four pictures back into their closed state whenever its object goes out of view.</summary>
public sealed class OnDisableActive : Component
{
    public SceneObject active1 = null!;
    public SceneObject inActive1 = null!;
    public SceneObject inActive2 = null!;
    public SceneObject inActive3 = null!;

    public override void OnBecameInactive()
    {
        active1.Show();
        inActive1.Hide();
        inActive2.Hide();
        inActive3.Hide();
    }
}
