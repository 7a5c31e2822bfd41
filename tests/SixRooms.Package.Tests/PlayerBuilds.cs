using System.Diagnostics;

namespace SixRooms.Package.Tests;

/// <summary>
/// The player builds, made once for the test run by the packaging script itself into a folder of the run's own:
/// Linux (started for real), Windows and the Apple-silicon Mac (their archives listed).
/// </summary>
public sealed class PlayerBuilds : IDisposable
{
    public static readonly string[] Platforms = ["linux-x64", "win-x64", "osx-arm64"];

    public PlayerBuilds()
    {
        Repo = FindRepo();
        Output = Directory.CreateTempSubdirectory("sixrooms-dist-").FullName;
        var run = Run(Path.Combine(Repo, "tools", "package.sh"), ["--out", Output, .. Platforms], Repo, environment: null);
        if (run.ExitCode != 0) throw new InvalidOperationException($"tools/package.sh failed ({run.ExitCode}):\n{run.Output}");
    }

    public string Repo { get; }
    public string Output { get; }

    public string Archive(string platform) =>
        Directory.GetFiles(Output, $"SixRooms-*-{platform}.*").Single();

    public void Dispose() => Directory.Delete(Output, recursive: true);

    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "tools", "package.sh"))) return dir.FullName;
        throw new DirectoryNotFoundException("no tools/package.sh above " + AppContext.BaseDirectory);
    }

    /// <summary>Runs a program and returns its exit code with standard output and error together.</summary>
    /// <param name="environment">The whole environment of the child, or null to pass this process's on.</param>
    public static (int ExitCode, string Output) Run(string program, IEnumerable<string> args, string folder,
        IReadOnlyDictionary<string, string>? environment, int timeoutSeconds = 600)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
        {
            start.Environment.Clear();
            foreach (var (k, v) in environment) start.Environment[k] = v;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish in {timeoutSeconds} s");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}

[CollectionDefinition(Name)]
public sealed class PlayerBuildsCollection : ICollectionFixture<PlayerBuilds>
{
    public const string Name = "player builds";
}
