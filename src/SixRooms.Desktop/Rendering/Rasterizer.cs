using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace SixRooms.Desktop.Rendering;

/// <summary>
/// Turns pictures (SVG files under the art folder) and label text into pixels at the size they are drawn.
/// Needs no window, so text measuring and picture checks run in tests as they do in the game.
/// </summary>
public sealed class Rasterizer : IDisposable
{
    /// <summary>Largest side of one rasterised block; bigger requests are drawn scaled up from this.</summary>
    public const int MaxSide = 4096;

    private readonly string _artFolder;
    private readonly Dictionary<string, SKSvg?> _pictures = new(StringComparer.Ordinal);
    private readonly Action<string> _warn;

    public Rasterizer(string artFolder, string fontFile, Action<string>? warn = null)
    {
        _artFolder = artFolder;
        _warn = warn ?? (line => Console.Error.WriteLine(line));
        Typeface = SKTypeface.FromFile(fontFile)
            ?? throw new FileNotFoundException($"the game's font could not be read: {fontFile}", fontFile);
    }

    public SKTypeface Typeface { get; }

    /// <summary>
    /// Loads and prepares the picture library on another thread while the window opens; its first use
    /// otherwise costs most of the start-up.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        try
        {
            using var svg = new SKSvg();
            svg.FromSvg("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='4' height='4' fill='#fff'/><text x='0' y='3' font-size='3'>a</text></svg>");
            using var bitmap = new SKBitmap(4, 4);
            using var canvas = new SKCanvas(bitmap);
            if (svg.Picture is { } p) canvas.DrawPicture(p);
        }
        catch (Exception)
        {
            // Only a head start; any real fault shows when the first picture is drawn.
        }
    });

    /// <summary>Width of one line of text at this size, in the same pixels as the size.</summary>
    public float MeasureText(string text, float fontSize)
    {
        using var font = MakeFont(fontSize);
        return font.MeasureText(text);
    }

    /// <summary>The picture's pixels at exactly this size, or null when the file is missing or unreadable.</summary>
    public Pixels? RasterizePicture(string artPath, int width, int height)
    {
        var svg = Load(artPath);
        if (svg?.Picture is not { } picture) return null;
        width = Math.Clamp(width, 1, MaxSide);
        height = Math.Clamp(height, 1, MaxSide);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            if (cull.Width > 0 && cull.Height > 0)
            {
                // A picture fills its rectangle, as the scene lays it out.
                canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
            }
            canvas.Flush();
        }
        return Straight(bitmap);
    }

    /// <summary>
    /// A label's lines drawn in its colour, in a block as wide as the label's box and as tall as its lines.
    /// </summary>
    public Pixels RasterizeText(string text, float fontSize, ColorF color, TextAlign align, int boxWidth, bool wrap)
    {
        boxWidth = Math.Clamp(boxWidth, 1, MaxSide);
        using var font = MakeFont(fontSize);
        var lines = TextFit.Lines(text, boxWidth, wrap, s => font.MeasureText(s));
        var lineHeight = TextFit.LineHeight(fontSize);
        var height = Math.Clamp((int)MathF.Ceiling(lines.Count * lineHeight), 1, MaxSide);
        using var bitmap = new SKBitmap(new SKImageInfo(boxWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = ToSk(color with { A = 1 }) })
        {
            canvas.Clear(SKColors.Transparent);
            var m = font.Metrics;
            var (x, skAlign) = align switch
            {
                TextAlign.Left => (0f, SKTextAlign.Left),
                TextAlign.Right => (boxWidth, SKTextAlign.Right),
                _ => (boxWidth / 2f, SKTextAlign.Center),
            };
            for (var i = 0; i < lines.Count; i++)
            {
                var baseline = i * lineHeight + (lineHeight - (m.Descent - m.Ascent)) / 2 - m.Ascent;
                canvas.DrawText(lines[i], x, baseline, skAlign, font, paint);
            }
            canvas.Flush();
        }
        return Straight(bitmap);
    }

    private SKFont MakeFont(float size) =>
        new(Typeface, Math.Max(size, 1f)) { Edging = SKFontEdging.Antialias, Subpixel = true };

    private SKSvg? Load(string artPath)
    {
        if (_pictures.TryGetValue(artPath, out var known)) return known;
        SKSvg? svg = null;
        var file = ContentFile.Resolve(_artFolder, artPath);
        if (file is null || !File.Exists(file))
        {
            _warn($"picture not found: {artPath}");
        }
        else
        {
            try
            {
                svg = new SKSvg();
                svg.Settings.TypefaceProviders = new List<ITypefaceProvider> { new BundledTypefaceProvider(Typeface) };
                if (svg.Load(file) is null)
                {
                    _warn($"picture could not be read: {artPath}");
                    svg.Dispose();
                    svg = null;
                }
            }
            catch (Exception e)
            {
                _warn($"picture could not be read: {artPath}: {e.Message}");
                svg?.Dispose();
                svg = null;
            }
        }
        _pictures[artPath] = svg;
        return svg;
    }

    private static unsafe Pixels Straight(SKBitmap premultiplied)
    {
        var info = new SKImageInfo(premultiplied.Width, premultiplied.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        fixed (byte* p = bytes)
        {
            using var pixmap = premultiplied.PeekPixels();
            pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes);
        }
        return new Pixels(info.Width, info.Height, bytes);
    }

    private static SKColor ToSk(ColorF c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    internal static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var svg in _pictures.Values) svg?.Dispose();
        _pictures.Clear();
        Typeface.Dispose();
    }
}
