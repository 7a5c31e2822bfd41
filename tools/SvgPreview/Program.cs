// Renders SVG pictures to PNG with the same library the game uses, to check the art.
// Usage: SvgPreview <out-dir> <file.svg>...
using SkiaSharp;
using Svg.Skia;

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: SvgPreview <out-dir> <file.svg>...");
    return 1;
}
var outDir = args[0];
Directory.CreateDirectory(outDir);
var failed = 0;
foreach (var path in args.Skip(1))
{
    using var svg = new SKSvg();
    if (svg.Load(path) is not { } picture)
    {
        Console.Error.WriteLine($"cannot load {path}");
        failed++;
        continue;
    }
    var rect = picture.CullRect;
    var w = Math.Max(1, (int)Math.Ceiling(rect.Width));
    var h = Math.Max(1, (int)Math.Ceiling(rect.Height));
    using var bitmap = new SKBitmap(w, h);
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
    }
    var name = Path.GetFileNameWithoutExtension(path) + ".png";
    using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
    using var stream = File.OpenWrite(Path.Combine(outDir, name));
    data.SaveTo(stream);
    Console.WriteLine($"{path} -> {name} ({w}x{h})");
}
return failed == 0 ? 0 : 2;
