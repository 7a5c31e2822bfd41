using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SixRooms.Desktop.Tests.Input;

/// <summary>
/// A virtual screen of the test's own, so that no other test's window can lie over the one that real input is
/// sent to. The window library reads DISPLAY from the process environment when a window opens; it is pointed
/// here for the screen's lifetime and restored afterwards.
/// </summary>
internal sealed partial class PrivateScreen : IDisposable
{
    private readonly Process _server;
    private readonly string? _previous;

    public PrivateScreen(int width = 1600, int height = 900)
    {
        _previous = Environment.GetEnvironmentVariable("DISPLAY");
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _ = _server.StandardError.ReadToEndAsync();
        var number = _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb gave no display number");
        Display = ":" + number.Trim();
        Point(Display);
    }

    public string Display { get; }

    /// <summary>Runs xdotool against this screen and returns what it printed.</summary>
    public string XDoTool(params string[] args) => Tool("xdotool", args);

    /// <summary>Runs an X tool (xdotool, xprop) against this screen and returns what it printed.</summary>
    public string Tool(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromSeconds(30))) run.Kill();
        if (run.ExitCode != 0) throw new Xunit.Sdk.XunitException($"{tool} {string.Join(' ', args)}: exit {run.ExitCode} {errors.Result}");
        return output.Result.Trim();
    }

    public void Dispose()
    {
        Point(_previous);
        try
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        _server.Dispose();
    }

    private static void Point(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display is null) UnsetEnv("DISPLAY");
        else SetEnv("DISPLAY", display, 1);
    }

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
