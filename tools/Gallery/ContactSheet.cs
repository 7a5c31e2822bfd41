/*
 * Lays the gallery's pictures out in a grid, five to a row, and saves it as one PNG. Write decodes
 * every shot first, because the first picture sets the thumbnail height and so the size of the
 * whole sheet. It then draws title, pictures, frames and labels, and returns the path of the file.
 * The decoded bitmaps stay in memory until the finally block releases them, even if drawing
 * throws.
 */
using SkiaSharp;

namespace SixRooms.Gallery;

/// <summary>Every shot as a labelled thumbnail on one picture, in the order they were taken.</summary>
internal static class ContactSheet
{
    public const string FileName = "contact-sheet.png";

    private const int Columns = 5;
    private const int ThumbWidth = 448;
    private const int Gap = 16;
    private const int LabelHeight = 44;
    private const int HeaderHeight = 72;

    public static string Write(IReadOnlyList<Shot> shots, string folder, string fontFile, string title)
    {
        using var typeface = SKTypeface.FromFile(fontFile);
        var thumbs = shots.Select(s => (s.Label, Picture: SKBitmap.Decode(s.File))).ToList();
        try
        {
            var first = thumbs.FirstOrDefault().Picture;
            // The first picture's shape sets every box: 1344x621 gives 448 * 621 / 1344 = 207.
            // Pictures of another shape are stretched to fit. With no first picture the height is
            // 224.
            var thumbHeight = first is null ? ThumbWidth / 2 : (int)MathF.Round(ThumbWidth * (float)first.Height / first.Width);
            // Rounds up, so 11 shots need 3 rows; an empty list still gets one.
            var rows = Math.Max(1, (thumbs.Count + Columns - 1) / Columns);
            var width = Gap + Columns * (ThumbWidth + Gap);
            var height = HeaderHeight + rows * (thumbHeight + LabelHeight + Gap) + Gap;
            using var sheet = new SKBitmap(width, height);
            using (var canvas = new SKCanvas(sheet))
            using (var titleFont = new SKFont(typeface, 36))
            using (var labelFont = new SKFont(typeface, 20))
            using (var ink = new SKPaint { Color = new SKColor(0xee, 0xe6, 0xd8), IsAntialias = true })
            using (var frame = new SKPaint { Color = new SKColor(0x55, 0x4a, 0x40), IsStroke = true, StrokeWidth = 2 })
            using (var sampling = new SKPaint())
            {
                canvas.Clear(new SKColor(0x24, 0x20, 0x1c));
                canvas.DrawText(title, Gap, HeaderHeight - 24, SKTextAlign.Left, titleFont, ink);
                for (var i = 0; i < thumbs.Count; i++)
                {
                    var x = Gap + i % Columns * (ThumbWidth + Gap);
                    var y = HeaderHeight + i / Columns * (thumbHeight + LabelHeight + Gap);
                    var box = new SKRect(x, y, x + ThumbWidth, y + thumbHeight);
                    if (thumbs[i].Picture is { } picture)
                    {
                        using var image = SKImage.FromBitmap(picture);
                        canvas.DrawImage(image, box, new SKSamplingOptions(SKCubicResampler.Mitchell), sampling);
                    }
                    canvas.DrawRect(box, frame);
                    // The number matches the prefix Shots gives the file name. The loop below
                    // swaps the last two characters for an ellipsis, one character shorter each
                    // round, until the text fits or is down to 8 characters.
                    var label = $"{i:D3}  {thumbs[i].Label}";
                    while (label.Length > 8 && labelFont.MeasureText(label) > ThumbWidth) label = label[..^2] + "…";
                    canvas.DrawText(label, x, y + thumbHeight + 28, SKTextAlign.Left, labelFont, ink);
                }
            }
            var file = Path.Combine(folder, FileName);
            using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
            using var stream = File.Create(file);
            data.SaveTo(stream);
            return file;
        }
        finally
        {
            foreach (var t in thumbs) t.Picture?.Dispose();
        }
    }
}
