/*
 * Draws each picture found in both art folders with one rasteriser per folder and reports how far
 * the pixels moved. Run pairs the files by relative path, takes the size from SizeOf, and passes
 * both renderings to Diff. It then prints the 25 most changed pictures and a total over all that
 * rendered. Bench also uses SizeOf, to pick full-canvas pictures.
 */
using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.ArtCheck;

/// <summary>Pixel differences between two versions of the art, picture by picture, at the game's 1344x621 size.</summary>
public static class Compare
{
    private const float Scale = 1344f / 2688f;
    private const int Tolerance = 2;   // channel steps anti-aliasing may move without a visible change

    public static int Run(string before, string after, string font)
    {
        using var a = new Rasterizer(Path.GetFullPath(before), font, w => Console.Error.WriteLine("before: " + w));
        using var b = new Rasterizer(Path.GetFullPath(after), font, w => Console.Error.WriteLine("after: " + w));
        // Pictures present in only one folder are left out without a message.
        var files = Directory.EnumerateFiles(after, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(after, f).Replace('\\', '/'))
            .Where(f => File.Exists(Path.Combine(before, f))).Order(StringComparer.Ordinal).ToList();
        var rows = new List<(string File, int Max, double Over, double Mean)>();
        long pixels = 0, over = 0;
        foreach (var file in files)
        {
            // The after version sets the size for both draws, so Diff can walk the two buffers
            // with one index.
            var (w, h) = SizeOf(Path.Combine(after, file));
            var pa = a.RasterizePicture(file, w, h);
            var pb = b.RasterizePicture(file, w, h);
            if (pa is null || pb is null) { Console.Error.WriteLine($"{file}: did not render"); continue; }
            var (max, count, sum) = Diff(pa, pb);
            pixels += (long)w * h;
            over += count;
            // The mean is per channel, hence four values to a pixel.
            rows.Add((file, max, count * 100.0 / (w * h), sum / (w * h * 4.0)));
        }
        foreach (var r in rows.OrderByDescending(r => r.Over).ThenByDescending(r => r.Max).Take(25))
            Console.WriteLine($"{r.File,-60} max {r.Max,3}  over {Tolerance}: {r.Over,7:0.000}%  mean {r.Mean:0.0000}");
        Console.WriteLine($"{rows.Count} pictures; worst channel difference {rows.Max(r => r.Max)}; " +
                          $"pixels differing by more than {Tolerance} steps: {over * 100.0 / Math.Max(1, pixels):0.0000}% of {pixels}");
        return 0;
    }

    /// <summary>The largest channel difference, the pixels past the tolerance, and the sum of all differences.</summary>
    private static (int Max, long Over, double Sum) Diff(Pixels a, Pixels b)
    {
        int max = 0;
        long count = 0;
        double sum = 0;
        for (var i = 0; i < a.Rgba.Length; i += 4)
        {
            var worst = 0;
            for (var c = 0; c < 4; c++)
            {
                // Compare premultiplied, so a colour under zero alpha does not count.
                var da = a.Rgba[i + c] * (c == 3 ? 255 : a.Rgba[i + 3]) / 255;
                // Colour 200 at alpha 128 becomes 200 * 128 / 255 = 100 in whole numbers; alpha
                // itself is kept as it is.
                var db = b.Rgba[i + c] * (c == 3 ? 255 : b.Rgba[i + 3]) / 255;
                var d = Math.Abs(da - db);
                sum += d;
                worst = Math.Max(worst, d);
            }
            max = Math.Max(max, worst);
            // A pixel counts once, by its worst channel: a difference of 2 passes, 3 counts.
            if (worst > Tolerance) count++;
        }
        return (max, count, sum);
    }

    internal static (int W, int H) SizeOf(string file)
    {
        var head = File.ReadAllText(file);
        var m = System.Text.RegularExpressions.Regex.Match(head, "viewBox=\"0 0 ([\\d.]+) ([\\d.]+)\"");
        // Without a matching viewBox starting at 0 0, the full canvas is assumed.
        var (w, h) = m.Success ? (float.Parse(m.Groups[1].Value), float.Parse(m.Groups[2].Value)) : (2688f, 1242f);
        // Halves the viewBox, so 2688 by 1242 gives 1344 by 621; a side that rounds to 0 becomes
        // 1.
        return (Math.Max(1, (int)MathF.Round(w * Scale)), Math.Max(1, (int)MathF.Round(h * Scale)));
    }
}
