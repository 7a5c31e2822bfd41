using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace SixRooms.Desktop.Tests;

/// <summary>
/// The display this test run was started on, read before any test runs. The real-input tests point this
/// process's DISPLAY at a screen of their own while their window is open; a game started as a child process in
/// that moment would inherit it, lie over their window and die with that screen. Children get this one instead.
/// </summary>
internal static class RunDisplay
{
    public static string? Name { get; private set; }

    [ModuleInitializer]
    internal static void Remember() => Name = Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>Gives a child process the run's display (or none, when the run has none).</summary>
    public static void Give(ProcessStartInfo start)
    {
        if (Name is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = Name;
    }
}
