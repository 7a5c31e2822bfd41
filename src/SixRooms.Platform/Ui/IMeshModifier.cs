namespace SixRooms.Platform.Ui;

/// <summary>A component that replaces the quad of its object's image with triangles of its own.</summary>
public interface IMeshModifier
{
}
