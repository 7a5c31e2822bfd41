/*
 * Chooses one of three ways to render from the output name and the number of inputs. A name that
 * does not end in .png goes to RenderEach, which treats it as a folder. Otherwise the options are
 * read and the pictures loaded; one picture fills the whole image, and several go into a grid of
 * four columns. All three ways end in Save, and the exit code is 0 on success.
 */
using SkiaSharp;
using Svg.Skia;

// Renders SVG pictures to PNG with the same library the game draws them with, so what you see is what the
// player sees. Usage: SvgPreview out.png [--width N] [--bg #rrggbb] a.svg [b.svg ...]
// With several inputs it lays them out as a contact sheet, each labelled with its file name.
// SvgPreview out-dir/ a.svg [b.svg ...] writes each picture at its own size into the folder instead.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: SvgPreview out.png [--width N] [--bg #rrggbb] a.svg [b.svg ...]  |  SvgPreview out-dir/ a.svg ...");
    return 2;
}
var output = args[0];
// Leaves before the options are parsed, so all remaining arguments are taken as picture paths.
if (!output.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return RenderEach(output, args.Skip(1));
var cellWidth = 640;
var background = new SKColor(0x6a, 0x8a, 0x6a);
var inputs = new List<string>();
for (var i = 1; i < args.Length; i++)
{
    if (args[i] == "--width" && i + 1 < args.Length) cellWidth = int.Parse(args[++i]);
    else if (args[i] == "--bg" && i + 1 < args.Length) background = SKColor.Parse(args[++i]);
    else inputs.Add(args[i]);
}

var pictures = inputs.Select(path =>
{
    var svg = new SKSvg();
    svg.Load(path);
    return (Path: path, Svg: svg);
}).ToList();

if (pictures.Count == 1)
{
    var p = pictures[0].Svg.Picture ?? throw new InvalidDataException(pictures[0].Path + " did not render");
    // The width decides the scale and the height follows: a 100x50 picture at 640 becomes 640x320.
    var scale = cellWidth / p.CullRect.Width;
    using var bitmap = new SKBitmap((int)(p.CullRect.Width * scale), (int)(p.CullRect.Height * scale));
    using var canvas = new SKCanvas(bitmap);
    canvas.Clear(background);
    canvas.Scale(scale);
    canvas.DrawPicture(p);
    Save(bitmap, output);
    return 0;
}

const int columns = 4;
// Cells have the shape of a 2688x1242 screen plus 40 pixels for the label: 640 wide gives 295 + 40
// = 335.
var cellHeight = (int)(cellWidth * 1242f / 2688f) + 40;
var rows = (pictures.Count + columns - 1) / columns;
using (var sheet = new SKBitmap(columns * cellWidth, rows * cellHeight))
using (var canvas = new SKCanvas(sheet))
using (var font = new SKFont(SKTypeface.Default, 20))
using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
{
    canvas.Clear(background);
    for (var i = 0; i < pictures.Count; i++)
    {
        var (path, svg) = pictures[i];
        var x = i % columns * cellWidth;
        var y = i / columns * cellHeight;
        // A picture that did not load leaves its cell empty but keeps its label.
        if (svg.Picture is { } p)
        {
            // The smaller factor fits the picture in both directions without distorting it.
            var scale = Math.Min((cellWidth - 10) / p.CullRect.Width, (cellHeight - 50) / p.CullRect.Height);
            canvas.Save();
            canvas.Translate(x + 5, y + 5);
            canvas.Scale(scale);
            canvas.DrawPicture(p);
            // Undoes the shift and scale, so the label is placed in sheet coordinates.
            canvas.Restore();
        }
        canvas.DrawText(Path.GetFileName(path), x + 8, y + cellHeight - 12, SKTextAlign.Left, font, paint);
    }
    Save(sheet, output);
}
return 0;

static int RenderEach(string folder, IEnumerable<string> paths)
{
    Directory.CreateDirectory(folder);
    var failed = 0;
    foreach (var path in paths)
    {
        using var svg = new SKSvg();
        // A failed picture is reported and counted, and the rest are still rendered; the exit code
        // then becomes 2.
        if (svg.Load(path) is not { } picture)
        {
            Console.Error.WriteLine($"cannot load {path}");
            failed++;
            continue;
        }
        // Rounds up so a fractional edge is not cut off (100.2 becomes 101), and keeps at least
        // one pixel.
        using var bitmap = new SKBitmap(Math.Max(1, (int)Math.Ceiling(picture.CullRect.Width)), Math.Max(1, (int)Math.Ceiling(picture.CullRect.Height)));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }
        Save(bitmap, Path.Combine(folder, Path.GetFileNameWithoutExtension(path) + ".png"));
        Console.WriteLine($"{path} -> {Path.GetFileNameWithoutExtension(path)}.png ({bitmap.Width}x{bitmap.Height})");
    }
    return failed == 0 ? 0 : 2;
}

static void Save(SKBitmap bitmap, string path)
{
    using var image = SKImage.FromBitmap(bitmap);
    using var data = image.Encode(SKEncodedImageFormat.Png, 90);
    using var file = File.Create(path);
    data.SaveTo(file);
}
