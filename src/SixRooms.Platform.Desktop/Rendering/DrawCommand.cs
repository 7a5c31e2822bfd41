namespace SixRooms.Platform.Desktop.Rendering;

internal enum DrawKind : byte
{
    /// <summary>The whole window black.</summary>
    Clear,
    Fill,
    Picture,
    Text,
    Mesh,
    /// <summary>Drawing from here on stays inside the rectangle.</summary>
    Clip,
    EndClip,
}

/// <summary>
/// One step of a frame, in window pixels. A frame is a list of these, recorded first and drawn after, so a
/// frame that would look the same as the last one is known before anything is drawn. Equal steps draw equal
/// pixels: the blocks are named by key, not by texture.
/// </summary>
/// <param name="Rgba">The fill colour or the tint, packed 0xRRGGBBAA.</param>
/// <param name="MeshStart">For a mesh, where its vertices start in the frame's vertex list.</param>
internal readonly record struct DrawCommand(DrawKind Kind, float X, float Y, float Width, float Height, uint Rgba,
    PictureKey Picture = default, TextKey Text = default, bool FlipX = false, bool FlipY = false, int MeshStart = 0,
    int MeshCount = 0)
{
    public byte Alpha => (byte)(Rgba & 0xff);

    public bool Covers(float x, float y, float width, float height) =>
        X <= x && Y <= y && X + Width >= x + width && Y + Height >= y + height;
}
