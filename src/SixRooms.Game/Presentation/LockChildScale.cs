using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>Sets its object's position and scale once when the scene starts; later changes are left alone.</summary>
public sealed class LockChildScale : Component
{
    public override void OnSceneStart()
    {
        Owner.LocalPosition = new Vec3(1, 1, 1);
        Owner.LocalScale = new Vec3(2, 2, 2);
    }
}
