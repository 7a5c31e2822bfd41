/*
 * Draws fixture pictures and labels with Rasterizer and checks their size, colours, font and
 * warnings on the resulting pixels. Make points each rasterizer at the fixture art folder and font
 * and adds its warnings to the caller's list, or drops them when there is none. The
 * premultiplication test needs no instance: it runs the static Unpremultiply on raw bytes and
 * compares them with Skia's result.
 */
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using SkiaSharp;

namespace SixRooms.Platform.Desktop.Tests;

public class RasterizerTests
{
    private static Rasterizer Make(List<string>? warnings = null) =>
        new(Fixture.Content.Art, Fixture.Font, w => warnings?.Add(w));

    [Fact]
    public void A_picture_is_drawn_at_the_asked_size_in_its_own_colours()
    {
        using var r = Make();
        var p = r.RasterizePicture("fixture/red_square.svg", 37, 23)!;
        Assert.Equal((37, 23), (p.Width, p.Height));
        Assert.Equal(((byte)0xd0, (byte)0x20, (byte)0x20, (byte)255), p.At(18, 11));
        // The last pixel of 37 x 23, counting from zero: full colour and alpha here show that the
        // square reaches the corner without a blended edge.
        Assert.Equal(((byte)0xd0, (byte)0x20, (byte)0x20, (byte)255), p.At(36, 22));
    }

    [Theory]
    [InlineData(0xd0, 0x20, 0x20, 255)]
    [InlineData(0xd0, 0x20, 0x20, 128)]
    [InlineData(0xff, 0x80, 0x01, 1)]
    [InlineData(0x10, 0xfe, 0x7f, 77)]
    [InlineData(0x00, 0x00, 0x00, 0)]
    public void Premultiplied_pixels_come_back_as_their_straight_colours(byte r, byte g, byte b, byte a)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(r, g, b, a));
        // Bytes hands out a copy, so converting it in place leaves the bitmap premultiplied for
        // Skia's conversion below.
        var straight = bitmap.Bytes;
        Rasterizer.Unpremultiply(straight);
        // Skia's own conversion is the reference; rounding may differ by one step.
        using var reference = new SKBitmap(new SKImageInfo(3, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var from = bitmap.PeekPixels())
        using (var to = reference.PeekPixels())
            Assert.True(from.ReadPixels(to));
        // The input colour cannot serve as the expected value: at alpha 1 a channel of 0x01
        // premultiplies to 0 and is lost.
        var expected = reference.Bytes;
        for (var i = 0; i < expected.Length; i++)
            Assert.InRange(straight[i], expected[i] - 1, expected[i] + 1);
        // Index 11 is the alpha of the third pixel (2 * 4 + 3); alpha must come through exactly,
        // with no rounding step allowed.
        Assert.Equal(a, straight[11]);
    }

    [Theory]
    [InlineData("fixture/missing.svg")]
    [InlineData("../Fixtures/art/fixture/red_square.svg")]   // outside the art folder
    [InlineData("/etc/hostname")]
    public void A_missing_or_outside_picture_draws_nothing_and_is_reported_once(string path)
    {
        var warnings = new List<string>();
        using var r = Make(warnings);
        Assert.Null(r.RasterizePicture(path, 10, 10));
        // Another size of the same path: the single warning shows that reporting goes by path, not
        // by path and size.
        Assert.Null(r.RasterizePicture(path, 20, 20));
        Assert.Single(warnings);
    }

    [Fact]
    public void Text_in_a_picture_uses_the_game_font_whatever_family_it_names()
    {
        using var r = Make();
        var named = r.RasterizePicture("fixture/text_bundled.svg", 200, 100)!;
        var unknown = r.RasterizePicture("fixture/text_any.svg", 200, 100)!;
        // Every fourth byte is alpha. Some ink must be there first, because two blank pictures
        // would also be equal.
        Assert.Contains(named.Rgba.Where((_, i) => i % 4 == 3), a => a > 128);
        Assert.Equal(named.Rgba, unknown.Rgba);
    }

    [Fact]
    public void A_label_wraps_into_its_box_and_leaves_ink_in_its_colour()
    {
        using var r = Make();
        var one = r.RasterizeText("六つの部屋", 40, new ColorF(1, 0, 0, 1), TextAlign.Center, 400, wrap: true);
        // At roughly 40 a character, the five above need about 200 of 400, while these twelve need
        // about 480 and overflow 300.
        var two = r.RasterizeText("六つの部屋からの脱出です", 40, new ColorF(1, 0, 0, 1), TextAlign.Center, 300, wrap: true);
        Assert.Equal(400, one.Width);
        Assert.Equal(50, one.Height);                 // one line of 1.25 x 40
        Assert.Equal(100, two.Height);                // wrapped to two lines
        // Faint edge pixels are left out, since a low alpha keeps too little of the colour for an
        // exact comparison.
        var inked = Enumerable.Range(0, one.Width * one.Height).Select(i => one.At(i % one.Width, i / one.Width)).Where(px => px.A > 200).ToList();
        Assert.NotEmpty(inked);
        Assert.All(inked, px => Assert.Equal((255, 0, 0), (px.R, px.G, px.B)));
        Assert.True(r.MeasureText("六つの部屋", 40) > r.MeasureText("六つ", 40));
    }
}
