using System.Runtime.ExceptionServices;

namespace SixRooms.Testing;

/// <summary>
/// Runs a test's window on a thread of its own, as the game runs its window, joined before the test ends: the
/// GL driver keeps state per thread, and test threads are shared between tests that each open a window.
/// </summary>
public static class WindowThread
{
    public static void Run(Action body)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }) { Name = "test window" };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
