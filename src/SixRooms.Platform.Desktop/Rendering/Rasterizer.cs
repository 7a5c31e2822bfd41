using System.ComponentModel;
using System.Text;
using System.Xml;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;
using SkiaSharp;
using Svg;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Turns pictures (SVG files under the art folder) and label text into pixels at the size they are drawn.
/// Needs no window, so text measuring and picture checks run in tests as they do in the game.
/// </summary>
public sealed class Rasterizer : IDisposable
{
    /// <summary>Largest side of one rasterised block; bigger requests are drawn scaled up from this.</summary>
    public const int MaxSide = 4096;

    /// <summary>Pictures kept read between rasterisings; the shipped art has about a hundred.</summary>
    public const int DefaultParsedBudget = 48;

    private readonly string _artFolder;
    private readonly ParsedPictures _pictures;
    private readonly Action<string> _warn;
    private readonly object _warnLock = new();

    public Rasterizer(string artFolder, string fontFile, Action<string>? warn = null, int parsedBudget = DefaultParsedBudget)
    {
        _pictures = new ParsedPictures(Read, parsedBudget);
        _artFolder = artFolder;
        var sink = warn ?? (line => Console.Error.WriteLine(line));
        _warn = line =>
        {
            lock (_warnLock) sink(line);
        };
        Typeface = SKTypeface.FromFile(fontFile)
            ?? throw new FileNotFoundException($"the game's font could not be read: {fontFile}", fontFile);
    }

    public SKTypeface Typeface { get; }

    /// <summary>How many pictures are kept read now.</summary>
    public int ParsedCount => _pictures.Count;

    /// <summary>Reports a problem the way every picture problem is reported.</summary>
    public void Warn(string line) => _warn(line);

    /// <summary>
    /// Puts the picture library through its first use (reading, the attribute converters, gradients, paths,
    /// clipping, drawing) with a tiny picture, on workers while the window opens: that first use otherwise costs
    /// a large part of the start-up. Its parts go side by side: the XML reader, the converters, drawing a picture
    /// made in code, and a whole picture read and drawn. It needs no font, so it starts before the font is read.
    /// </summary>
    public static Task WarmUp() => Task.WhenAll(
        HeadStart(() =>
        {
            using var reader = XmlReader.Create(new StringReader(WarmUpPicture));
            while (reader.Read()) { }
        }),
        HeadStart(() =>
        {
            TypeDescriptor.GetConverter(typeof(SvgUnit));
            TypeDescriptor.GetConverter(typeof(SvgPaintServer));
        }),
        HeadStart(() =>
        {
            var made = new SvgDocument { ViewBox = new SvgViewBox(0, 0, 8, 8) };
            made.Children.Add(new SvgRectangle { Width = new SvgUnit(4), Height = new SvgUnit(4), Fill = new SvgColourServer(System.Drawing.Color.Red) });
            using var svg = new SKSvg();
            svg.FromSvgDocument(made);
            DrawTiny(svg);
        }),
        HeadStart(() =>
        {
            using var svg = new SKSvg();
            svg.Load(new MemoryStream(Encoding.UTF8.GetBytes(WarmUpPicture)));
            DrawTiny(svg);
        }));

    private static Task HeadStart(Action use) => Task.Run(() =>
    {
        try
        {
            use();
        }
        catch (Exception)
        {
            // Only a head start; any real fault shows when the first picture is drawn.
        }
    });

    private static void DrawTiny(SKSvg svg)
    {
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        if (svg.Picture is { } p) canvas.DrawPicture(p);
    }

    /// <summary>Every kind of element and attribute the art is made of, as a file of the art starts.</summary>
    private const string WarmUpPicture =
        "<?xml version='1.0' encoding='UTF-8'?>\n<svg xmlns='http://www.w3.org/2000/svg' version='1.1' width='8' height='8' viewBox='0 0 8 8'>"
        + "<title>warm-up</title><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#fff'/>"
        + "<stop offset='1' stop-color='#000' stop-opacity='0.5'/></linearGradient><radialGradient id='r' cx='0.5' cy='0.5' r='0.5'>"
        + "<stop offset='0' stop-color='#ff0'/><stop offset='1' stop-color='#0f0'/></radialGradient><clipPath id='c'><rect width='6' height='6'/>"
        + "</clipPath></defs><g opacity='0.5' transform='translate(1 1) scale(0.9)' clip-path='url(#c)'>"
        + "<rect width='4' height='4' rx='1' fill='url(#g)' stroke='#123' stroke-width='0.5' stroke-opacity='0.5'/>"
        + "<circle cx='2' cy='2' r='1' fill='url(#r)' fill-opacity='0.7'/><ellipse cx='3' cy='3' rx='1' ry='0.5' fill='#abc'/>"
        + "<line x1='0' y1='0' x2='8' y2='8' stroke='#00f' stroke-linecap='round'/>"
        + "<path d='M0 0 L4 4 Q5 5 6 4 C7 3 7 2 6 1 A1 1 0 0 1 5 0 z' stroke='#00f' stroke-width='1' stroke-linejoin='round' fill='none' fill-rule='evenodd'/>"
        + "</g></svg>";

    /// <summary>Width of one line of text at this size, in the same pixels as the size.</summary>
    public float MeasureText(string text, float fontSize)
    {
        using var font = MakeFont(fontSize);
        return font.MeasureText(text);
    }

    /// <summary>The picture's pixels at exactly this size, or null when the file is missing or unreadable.</summary>
    public Pixels? RasterizePicture(string artPath, int width, int height)
    {
        Interlocked.Increment(ref _picturesRasterized);
        return _pictures.Use(artPath, svg => Rasterize(svg, width, height));
    }

    private long _picturesRasterized;

    /// <summary>Pictures rasterised so far, for the figures of how often that happens.</summary>
    public long PicturesRasterized => Interlocked.Read(ref _picturesRasterized);

    private static Pixels? Rasterize(SKSvg? svg, int width, int height)
    {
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
        var r = Straight(bitmap);
        return r;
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

    private SKSvg NewSvg()
    {
        var svg = new SKSvg();
        svg.Settings.TypefaceProviders = new List<ITypefaceProvider> { new BundledTypefaceProvider(Typeface) };
        return svg;
    }

    private SKSvg? Read(string artPath)
    {
        var file = ContentFile.Resolve(_artFolder, artPath);
        if (file is null || !File.Exists(file))
        {
            _warn($"picture not found: {artPath}");
            return null;
        }
        SKSvg? svg = null;
        try
        {
            svg = NewSvg();
            if (svg.Load(file) is not null) return svg;
            _warn($"picture could not be read: {artPath}");
        }
        catch (Exception e)
        {
            _warn($"picture could not be read: {artPath}: {e.Message}");
        }
        svg?.Dispose();
        return null;
    }

    private static unsafe Pixels Straight(SKBitmap premultiplied)
    {
        var info = new SKImageInfo(premultiplied.Width, premultiplied.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = new byte[info.BytesSize];
        fixed (byte* p = bytes)
        {
            using var pixmap = premultiplied.PeekPixels();
            pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes);
        }
        Unpremultiply(bytes);
        return new Pixels(info.Width, info.Height, bytes);
    }

    /// <summary>
    /// Straight colours from premultiplied RGBA, in place. Most pixels of a picture are opaque or empty and stay
    /// as they are, which makes this several times faster than a conversion that divides every pixel.
    /// </summary>
    internal static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 255 or 0) continue;
            var half = a / 2;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + half) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + half) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + half) / a);
        }
    }

    private static SKColor ToSk(ColorF c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    internal static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public void Dispose()
    {
        _pictures.Dispose();
        Typeface.Dispose();
    }
}
