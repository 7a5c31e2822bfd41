/*
 * Turns measured numbers into printed lines and holds the small statistics behind them. Callers
 * gather samples in lists, reduce them with Median or Percentile and pass the results to Ratio or
 * Absolute, which differ in what the goal is compared with. FindRoot locates the solution folder
 * from the running program's own place.
 */
using System.Globalization;

namespace SixRooms.Bench.Frames;

/// <summary>One printed line: the game's figure, its reference from the same run, their ratio and the goal.</summary>
internal static class Figure
{
    public static void Ratio(string what, double game, double reference, string unit, double goal, string referenceName)
    {
        // A reference of zero or NaN gives an infinite ratio, so the goal counts as not met.
        var ratio = reference > 0 ? game / reference : double.PositiveInfinity;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: game {game:0.###} {unit}, reference {reference:0.###} {unit} ({referenceName}), ratio {ratio:0.00}x, goal at most {goal:0.0#}x  {(ratio <= goal ? "met" : "NOT MET")}"));
    }

    public static void Absolute(string what, double game, double reference, string unit, double goal, string referenceName)
    {
        var ratio = reference > 0 ? game / reference : double.PositiveInfinity;
        // The goal is a limit on the game's own figure here; the ratio is only shown.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: game {game:0.###} {unit}, reference {reference:0.###} {unit} ({referenceName}), ratio {ratio:0.00}x, goal at most {goal:0.###} {unit}  {(game <= goal ? "met" : "NOT MET")}"));
    }

    public static void Note(string line) => Console.WriteLine("  " + line);

    public static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        // An even count takes the mean of the two middle values: 1, 2, 4, 9 gives 3.
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        // Nearest rank, without interpolation: for 20 values and p 0.99, Ceiling gives 20, so
        // index 19, the largest. The clamp keeps p 0 at the first value.
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    public static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SixRooms.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("SixRooms.slnx not found above " + AppContext.BaseDirectory);
    }
}
