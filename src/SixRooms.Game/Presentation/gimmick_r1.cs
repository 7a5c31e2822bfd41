using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>A marker component that the scene carries on one gimmick; it does nothing.</summary>
public sealed class gimmick_r1 : Component
{
}
