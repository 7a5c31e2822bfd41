using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SixRooms.Desktop.Tests;

/// <summary>
/// The built program in its own process, as a player starts it, with its saved game in a folder of the
/// test's own (XDG_DATA_HOME). Its output is gathered line by line; it can be sent signals.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly ManualResetEventSlim _firstFrame = new();

    public GameProcess(string dataHome, IReadOnlyDictionary<string, string?>? environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(BuiltProgram());
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        RunDisplay.Give(start);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            _output.Enqueue(e.Data);
            if (e.Data == "first frame") _firstFrame.Set();
        };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) _errors.Enqueue(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The folder the game keeps its save in under that data home.</summary>
    public static string SaveFolder(string dataHome) => Path.Combine(dataHome, "SixRooms");

    public int Id => _process.Id;

    public IReadOnlyList<string> Errors => _errors.ToArray();

    public IReadOnlyList<string> Output => _output.ToArray();

    /// <summary>Waits for the "first frame" line (the program runs with --mark-first-frame).</summary>
    public void WaitForFirstFrame()
    {
        // Only so a broken build cannot hang the test run.
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (!_firstFrame.Wait(50))
        {
            if (_process.HasExited || DateTime.UtcNow > deadline)
                throw new InvalidOperationException("the game never drew its first frame: " + string.Join('\n', _errors));
        }
    }

    /// <summary>Waits for the program to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end: " + string.Join('\n', _errors));
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Signal(int signal)
    {
        if (kill(_process.Id, signal) != 0) throw new InvalidOperationException($"cannot signal the game (errno {Marshal.GetLastPInvokeError()})");
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
        _firstFrame.Dispose();
    }

    /// <summary>
    /// The program as the build left it in its own folder, where its native libraries lie beside it, in the
    /// same configuration as this test.
    /// </summary>
    public static string BuiltProgram()
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "SixRooms.Desktop", "bin", configuration, "net10.0", "SixRooms.dll");
            if (File.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "SixRooms.dll");
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
