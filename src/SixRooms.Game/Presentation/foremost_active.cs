using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>Keeps its object drawn over its siblings while shown, even when others are moved; sends it to the back when hidden.</summary>
public sealed class foremost_active : Component
{
    // Any index past the end means last.
    private const int Front = 100;
    private const int Back = 0;

    public override void OnBecameActive() => Owner.SetSiblingIndex(Front);
    public override void OnFrame() => Owner.SetSiblingIndex(Front);
    public override void OnBecameInactive() => Owner.SetSiblingIndex(Back);
}
