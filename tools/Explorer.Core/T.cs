/*
 * Adds up elapsed time per name across repeated Start and Stop pairs; the one shared stopwatch
 * restarts on each Start, so timed sections cannot nest.
 */
using System.Diagnostics;
namespace SixRooms.Explorer;
internal static class T
{
    private static readonly Dictionary<string, TimeSpan> Sums = new();
    private static readonly Stopwatch W = new();
    private static string _what = "";
    public static void Start(string what) { _what = what; W.Restart(); }
    public static void Stop() { Sums[_what] = Sums.GetValueOrDefault(_what) + W.Elapsed; }
    public static string Report() => string.Join(", ", Sums.Select(p => $"{p.Key} {p.Value.TotalSeconds:0.0}s"));
}
