using System.Diagnostics;
using System.Globalization;

namespace SixRooms.Platform.Tests.Store;

/// <summary>
/// A child process that saves in a loop and says so on its output: a line starting with "ready" once it is
/// running, then "flushed N" after each save it has flushed. Tests kill it with SIGKILL at chosen instants.
/// </summary>
public sealed class HarnessProcess : IDisposable
{
    private readonly Process _process;
    private readonly ManualResetEventSlim _ready = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _errors = new();
    private int _lastFlushed;

    private HarnessProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Heard(e.Data);
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) _errors.Enqueue(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The last save the process reported as flushed, 0 before the first.</summary>
    public int LastFlushed => Volatile.Read(ref _lastFlushed);

    /// <summary>Starts the harness assembly (built next to the test) with the given arguments.</summary>
    public static HarnessProcess Start(string assembly, params string[] arguments)
    {
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var a in arguments) info.ArgumentList.Add(a);
        return new HarnessProcess(new Process { StartInfo = info });
    }

    public void WaitUntilReady()
    {
        if (!_ready.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the harness never got ready: " + string.Join('\n', _errors));
    }

    /// <summary>Waits until the process is ready or has ended; true when it got ready.</summary>
    public bool ReadyOrEnded()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!_ready.IsSet && !_process.HasExited && DateTime.UtcNow < deadline) _ready.Wait(50);
        if (_process.HasExited) _process.WaitForExit();
        return _ready.IsSet;
    }

    /// <summary>What the process wrote on standard error so far.</summary>
    public string Errors => string.Join('\n', _errors);

    /// <summary>SIGKILL: no handler and no finally block of the harness runs.</summary>
    public void Kill()
    {
        if (_process.HasExited && _process.ExitCode != 0)
            throw new InvalidOperationException($"the harness ended by itself with {_process.ExitCode}: " + string.Join('\n', _errors));
        _process.Kill();
        _process.WaitForExit();
    }

    private void Heard(string? line)
    {
        if (line is null) return;
        if (line.StartsWith("ready", StringComparison.Ordinal)) _ready.Set();
        else if (line.StartsWith("flushed ", StringComparison.Ordinal))
            Volatile.Write(ref _lastFlushed, int.Parse(line["flushed ".Length..], CultureInfo.InvariantCulture));
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    public void Dispose()
    {
        _process.Dispose();
        _ready.Dispose();
    }
}
