namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>A rasterised block: straight (not premultiplied) RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed record Pixels(int Width, int Height, byte[] Rgba)
{
    /// <summary>Every pixel fully opaque: whatever lies under the block does not show. Found where it is made.</summary>
    public bool Opaque { get; } = AllOpaque(Rgba);

    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    private static bool AllOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return rgba.Length > 0;
    }
}
