using System.Runtime.InteropServices;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>
/// Every signal that asks a program to end and that it may answer (SIGHUP when its terminal goes, SIGINT from
/// Ctrl+C, SIGQUIT, SIGTERM) asks the game to quit. The handlers only raise a flag; the frame loop sees it and
/// quits on its own thread, so the game saves as on any quit.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Endings = [PosixSignal.SIGHUP, PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGTERM];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _requested;

    public QuitSignals()
    {
        if (OperatingSystem.IsWindows())
        {
            Console.CancelKeyPress += OnCancelKey;
            return;
        }
        foreach (var signal in Endings) _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool QuitRequested => Volatile.Read(ref _requested) != 0;

    public void Request() => Interlocked.Exchange(ref _requested, 1);

    private void OnCancelKey(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Request();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Request();
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKey;
        foreach (var registration in _registrations) registration.Dispose();
    }
}
