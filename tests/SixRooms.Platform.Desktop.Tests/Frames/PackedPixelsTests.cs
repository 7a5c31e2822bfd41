/*
 * Round-trips generated pixel blocks through PackedPixels, then drives the store past its byte
 * budget to see which keys remain. Block builds its bytes from the kind and size alone, so a
 * failing case repeats with the same picture. The budget test first packs one block in a separate
 * store and uses that measured size as the unit for the budget, so it does not depend on how well
 * noise packs.
 */
using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.Platform.Desktop.Tests.Frames;

/// <summary>Pictures kept packed come back exactly as they were made, and the packed store keeps to its budget.</summary>
public class PackedPixelsTests
{
    /// <summary>A block of the given kind: flat colour (as the art is), noise (packs to nothing), or stripes.</summary>
    private static Pixels Block(string kind, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // Seeding from the size gives the same noise on each run: 300 x 257 seeds with 9557.
        var random = new Random(width * 31 + height);
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // The column of the pixel. In stripes, column 8 gives red 30 (8 % 7 * 30), green 160
            // (8 % 3 * 80) and full alpha, as 8 is even.
            var x = i / 4 % width;
            (byte r, byte g, byte b, byte a) = kind switch
            {
                "flat" => ((byte)0xc0, (byte)0x90, (byte)0x60, (byte)255),
                "noise" => ((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)),
                _ => ((byte)(x % 7 * 30), (byte)(x % 3 * 80), (byte)0, (byte)(x % 2 == 0 ? 255 : 0)),
            };
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
        }
        return new Pixels(width, height, rgba);
    }

    [Theory]
    [InlineData("flat", 1, 1)]
    [InlineData("flat", 1344, 621)]
    [InlineData("noise", 300, 257)]
    [InlineData("stripes", 333, 199)]
    [InlineData("stripes", 128, 512)]
    public void A_packed_block_unpacks_to_exactly_the_pixels_that_were_put(string kind, int width, int height)
    {
        var packed = new PackedPixels(long.MaxValue);
        var block = Block(kind, width, height);
        var key = new PictureKey("rooms/a.svg", width, height);

        packed.Put(key, block);
        var back = packed.Unpack(key);

        Assert.NotNull(back);
        Assert.Equal((width, height), (back.Width, back.Height));
        Assert.True(block.Rgba.AsSpan().SequenceEqual(back.Rgba));
        Assert.Equal(block.Opaque, back.Opaque);
        // The size is part of the key, so the same path one pixel wider must miss.
        Assert.Null(packed.Unpack(key with { Width = width + 1 }));
        // For 1344 x 621 the raw block is 3,338,496 bytes, so it must pack to under about 66,770.
        // The 1 x 1 block is left out because four bytes cannot shrink fifty times.
        if (kind == "flat" && width > 1) Assert.True(packed.Bytes * 50 < block.Rgba.Length, $"{packed.Bytes} packed bytes");
    }

    [Fact]
    public void Past_its_budget_the_store_lets_go_of_the_least_recently_used_but_keeps_the_newest()
    {
        var noise = Block("noise", 64, 64);
        var one = new PackedPixels(long.MaxValue);
        one.Put(new PictureKey("x", 64, 64), noise);
        var each = one.Bytes;
        var packed = new PackedPixels(each * 2);
        PictureKey Key(int n) => new($"p{n}.svg", 64, 64);

        packed.Put(Key(0), noise);
        packed.Put(Key(1), noise);
        // Unpacking counts as a use: it makes key 0 newer than key 1, so the third Put pushes out
        // key 1.
        Assert.NotNull(packed.Unpack(Key(0)));
        packed.Put(Key(2), noise);

        Assert.True(packed.Contains(Key(0)));
        Assert.False(packed.Contains(Key(1)));
        Assert.True(packed.Contains(Key(2)));
        Assert.Equal(each * 2, packed.Bytes);

        // One block larger than the whole budget is still kept, alone.
        packed.ByteBudget = each / 2;
        // Setting the budget trims at once, with no further Put; of keys 0 and 2 the older one
        // goes.
        Assert.Equal(1, packed.Count);
        Assert.True(packed.Contains(Key(2)));
    }
}
