using System.Runtime.InteropServices;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// Ctrl+C and SIGTERM ask the game to quit. The handlers only raise a flag; the frame loop sees it and quits
/// on its own thread, so the game saves as on any quit.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration? _term;
    private int _requested;

    public QuitSignals()
    {
        Console.CancelKeyPress += OnCancelKey;
        if (!OperatingSystem.IsWindows()) _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerm);
    }

    public bool QuitRequested => Volatile.Read(ref _requested) != 0;

    public void Request() => Interlocked.Exchange(ref _requested, 1);

    private void OnCancelKey(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Request();
    }

    private void OnTerm(PosixSignalContext context)
    {
        context.Cancel = true;
        Request();
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKey;
        _term?.Dispose();
    }
}
