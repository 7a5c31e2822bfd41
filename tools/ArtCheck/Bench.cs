/*
 * Times each full-canvas picture under the art folder through the game's rasteriser and prints a
 * table, slowest first. Run writes the bare picture to a temporary folder, because a Rasterizer
 * draws from a folder, and keeps one Rasterizer for each folder. Compare.SizeOf picks the
 * pictures, Time clocks single draws, and Median reduces each picture's samples to one figure.
 */
using System.Diagnostics;
using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.ArtCheck;

/// <summary>
/// How long each full-canvas picture takes to rasterise at 1344x621, as a ratio against a bare picture of one
/// rectangle timed in the same run: picture and reference alternate, and each figure is the median of the runs.
/// </summary>
public static class Bench
{
    private const double GoalMs = 30;
    /// <summary>
    /// Twice 1344x621 each way, so the reference fills the same canvas as the pictures it is set
    /// against.
    /// </summary>
    private const string Bare = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"2688\" height=\"1242\" viewBox=\"0 0 2688 1242\">" +
                                "<rect width=\"2688\" height=\"1242\" fill=\"#808080\"/></svg>";

    public static int Run(string[] args, string defaultArt, string font)
    {
        var art = defaultArt;
        var runs = 7;
        for (var i = 0; i < args.Length; i++)
        {
            // A trailing --runs with no number after it falls through to the next branch and is
            // taken as the art folder.
            if (args[i] == "--runs" && i + 1 < args.Length) runs = int.Parse(args[++i]);
            else art = Path.GetFullPath(args[i]);
        }
        var refFolder = Directory.CreateTempSubdirectory("sixrooms-bare-");
        try
        {
            File.WriteAllText(Path.Combine(refFolder.FullName, "bare.svg"), Bare);
            using var game = new Rasterizer(art, font, w => Console.Error.WriteLine(w));
            using var bare = new Rasterizer(refFolder.FullName, font, w => Console.Error.WriteLine(w));
            // SizeOf falls back to the full canvas, so a picture whose viewBox it cannot match is
            // timed too.
            var files = Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
                .Where(f => Compare.SizeOf(f) == (1344, 621))
                .Select(f => Path.GetRelativePath(art, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
            var rows = new List<(string File, double Ms, double Ref)>();
            foreach (var file in files)
            {
                game.RasterizePicture(file, 1344, 621);   // the first draw also reads the file
                bare.RasterizePicture("bare.svg", 1344, 621);
                var mine = new List<double>();
                var refs = new List<double>();
                for (var r = 0; r < runs; r++)
                {
                    mine.Add(Time(() => game.RasterizePicture(file, 1344, 621)));
                    refs.Add(Time(() => bare.RasterizePicture("bare.svg", 1344, 621)));
                }
                rows.Add((file, Median(mine), Median(refs)));
            }
            Console.WriteLine($"{"picture",-52} {"ms",7} {"bare ms",8} {"ratio",6}  goal");
            // The goal only marks a row as OVER; the exit code stays 0.
            foreach (var r in rows.OrderByDescending(r => r.Ms))
                Console.WriteLine($"{r.File,-52} {r.Ms,7:0.00} {r.Ref,8:0.00} {r.Ms / r.Ref,6:0.0}  {GoalMs} ms{(r.Ms > GoalMs ? "  OVER" : "")}");
            Console.WriteLine($"{rows.Count} pictures, slowest {rows.Max(r => r.Ms):0.00} ms, median {Median(rows.Select(r => r.Ms).ToList()):0.00} ms");
            return 0;
        }
        finally
        {
            // Both rasterisers are scoped to the try block, so they are disposed before their
            // folder goes.
            refFolder.Delete(true);
        }
    }

    private static double Time(Action draw)
    {
        var t = Stopwatch.GetTimestamp();
        draw();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    private static double Median(List<double> xs)
    {
        // Sorts the caller's list in place; an even count gives the upper middle value, so 1, 2,
        // 3, 4 gives 3.
        xs.Sort();
        return xs[xs.Count / 2];
    }
}
