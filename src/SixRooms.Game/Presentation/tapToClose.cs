using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>
/// A pop-up that closes on the first press anywhere on the screen. A press already held when it appeared is the
/// click that opened it (a quick click presses and releases within one frame): that one does not close it.
/// </summary>
public sealed class tapToClose : Component
{
    private bool _openingPressHeld;

    public override void OnBecameActive() => _openingPressHeld = Services.Pointer.PrimaryHeld;

    public override void OnFrame()
    {
        var held = Services.Pointer.PrimaryHeld;
        if (_openingPressHeld)
        {
            _openingPressHeld = held;
            return;
        }
        if (held) Owner.Hide();
    }
}
