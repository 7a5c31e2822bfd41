namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>A rasterised block: straight (not premultiplied) RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed record Pixels(int Width, int Height, byte[] Rgba)
{
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
