using SixRooms.Platform.Scene;

namespace SixRooms.Game.Presentation;

/// <summary>A piano key: its first child is the pressed picture. The note itself is bound beside it in the scene.</summary>
public sealed class pianoPass : Component
{
    public void keyDown() => Owner.FirstChild!.Show();
    public void keyUp() => Owner.FirstChild!.Hide();
}
