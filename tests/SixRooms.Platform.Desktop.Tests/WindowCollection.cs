namespace SixRooms.Platform.Desktop.Tests;

/// <summary>Tests that open the window: one process has one window, so they take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
