using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Swaps two pictures while its object is in view and swaps them back while it is not (the player left the
/// room or turned away).
/// </summary>
public sealed class trigger_active : Component
{
    public SceneObject beforeActive = null!;
    public SceneObject afterActive = null!;

    public override void OnBecameActive()
    {
        beforeActive.Hide();
        afterActive.Show();
    }

    public override void OnBecameInactive()
    {
        beforeActive.Show();
        afterActive.Hide();
    }
}
