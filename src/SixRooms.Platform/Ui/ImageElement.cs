using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Platform.Ui;

/// <summary>Draws one picture over its object's rectangle, tinted by its colour.</summary>
public sealed class ImageElement : Component
{
    /// <summary>Picture path under content/art, or null for a plain colour rectangle.</summary>
    [ArtPath] public string? Sprite { get; set; }

    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Whether a tap on this picture stops at it (and goes to the nearest button above it in the tree).</summary>
    public bool blocksTaps = true;
}
