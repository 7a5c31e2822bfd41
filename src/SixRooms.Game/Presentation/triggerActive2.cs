using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>Hides a picture for good the first time its object comes into view.</summary>
public sealed class triggerActive2 : Component
{
    public SceneObject beforeActive2 = null!;

    public override void OnBecameActive() => beforeActive2.Hide();
}
