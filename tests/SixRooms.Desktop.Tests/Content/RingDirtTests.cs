using SixRooms.Game;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>
/// The ring's card lays its dirt over the clean ring until the cloth wipes it off. Nothing of the engraved code may
/// show through: the clean ring with the dirt over it must look exactly like the dirty ring, which has no code.
/// </summary>
public class RingDirtTests
{
    private const int Side = 512;

    [Fact]
    public void The_dirt_over_the_clean_ring_hides_every_digit_of_its_code()
    {
        var content = ContentPaths.Find();
        using var rasterizer = new Rasterizer(content.Art, Path.Combine(content.Fonts, SixRoomsGame.FontFile));
        var clean = rasterizer.RasterizePicture("items/ring.svg", Side, Side)!;
        var dirt = rasterizer.RasterizePicture("items/ring_dirt.svg", Side, Side)!;
        var dirty = rasterizer.RasterizePicture("items/ring_dirty.svg", Side, Side)!;

        var showing = 0;
        var cleanDiffers = 0;
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var seen = Over(dirt.At(x, y), clean.At(x, y));
                var expected = dirty.At(x, y);
                if (Differ(seen, expected, 10)) showing++;
                if (Differ(clean.At(x, y), expected, 40)) cleanDiffers++;
            }

        // The card really changes when cleaned (the dirt is not empty), and under the dirt nothing of the code shows.
        Assert.True(cleanDiffers > Side * Side / 50, $"only {cleanDiffers} pixels change when the ring is cleaned");
        Assert.True(showing < 20, $"{showing} pixels of the clean ring show through its dirt");
    }

    /// <summary>A pixel of straight colour drawn over another.</summary>
    private static (byte R, byte G, byte B, byte A) Over((byte R, byte G, byte B, byte A) top, (byte R, byte G, byte B, byte A) under)
    {
        double ta = top.A / 255.0, ua = under.A / 255.0;
        var a = ta + ua * (1 - ta);
        if (a <= 0) return (0, 0, 0, 0);
        byte Mix(byte t, byte u) => (byte)Math.Round((t * ta + u * ua * (1 - ta)) / a);
        return (Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), (byte)Math.Round(a * 255));
    }

    private static bool Differ((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q, int by)
    {
        // Colour matters only as far as the pixel is seen.
        var seen = Math.Max(p.A, q.A) / 255.0;
        return Math.Abs(p.A - q.A) > by
               || seen * Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > by;
    }
}
