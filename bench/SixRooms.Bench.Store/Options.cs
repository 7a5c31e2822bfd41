/*
 * Turns the command line into an immutable record, starting from defaults and replacing one value
 * per name and value pair, so a repeated option keeps its last value.
 */
using System.Globalization;

namespace SixRooms.Bench.Store;

internal sealed record Options(int Keys, int Runs, int Starts, string? Folder, string? FirstFlushFolder)
{
    public static Options Parse(string[] args)
    {
        var o = new Options(2000, 50, 10, null, null);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            o = args[i] switch
            {
                "--keys" => o with { Keys = Count(args[i + 1]) },
                "--runs" => o with { Runs = Count(args[i + 1]) },
                "--starts" => o with { Starts = Count(args[i + 1]) },
                "--folder" => o with { Folder = args[i + 1] },
                "--first-flush" => o with { FirstFlushFolder = args[i + 1] },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return o;
    }

    /// <summary>
    /// Rejects zero as well as negatives: with 0 runs or starts, the report would index into an
    /// empty array.
    /// </summary>
    private static int Count(string text)
    {
        var n = int.Parse(text, CultureInfo.InvariantCulture);
        return n > 0 ? n : throw new ArgumentException("counts must be positive");
    }
}
