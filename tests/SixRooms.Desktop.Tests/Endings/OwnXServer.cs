using System.Diagnostics;

namespace SixRooms.Desktop.Tests.Endings;

/// <summary>
/// A virtual X server of the test's own (it picks a free display number itself), that the programs a test
/// starts are pointed at and that the test can end at will.
/// </summary>
public sealed class OwnXServer : IDisposable
{
    private readonly Process _server;

    public OwnXServer(params string[] extraArguments)
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x900x24", "-nolisten", "tcp", .. extraArguments])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        _server = Process.Start(start)!;
        _ = _server.StandardError.ReadToEndAsync();
        var number = _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb gave no display number");
        Display = ":" + number.Trim();
    }

    public string Display { get; }

    /// <summary>What a program started for this server gets: its display, and no other.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?> { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null };

    /// <summary>The server goes away at once, as when it crashes or the session ends.</summary>
    public void Kill()
    {
        _server.Kill();
        _server.WaitForExit();
    }

    public void Dispose()
    {
        if (!_server.HasExited) Kill();
        _server.Dispose();
    }
}
