/*
 * Runs the benchmark again as a child process with --first-flush, so that JIT and other one-time
 * costs fall inside the times it measures. The child does the timing and prints two numbers, which
 * are parsed here.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace SixRooms.Bench.Store;

/// <summary>Starts this program again so its first open and first flush run cold.</summary>
internal static class FirstFlush
{
    public static (double OpenMs, double FlushMs) InFreshProcess(string folder, int keys)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is the host itself, so the child must also be
        // told which assembly to run.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            info.ArgumentList.Add("exec");
            info.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }
        info.ArgumentList.Add("--first-flush");
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add("--keys");
        info.ArgumentList.Add(keys.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(info)!;
        // Reading to the end comes before waiting, since a child blocked on a full pipe would
        // never exit.
        var line = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"the fresh process failed with {process.ExitCode}");
        var parts = line.Split(' ');
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
