using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Ui;

/// <summary>
/// A view laid over the screen (shown = open) on a backdrop picture, its content in the children: a tap on the
/// backdrop, outside the content, closes it, and so does Escape while it is the topmost thing open.
/// </summary>
public sealed class ModalView : Component
{
    public void Close() => Owner.Hide();
}
