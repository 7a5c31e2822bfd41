/*
 * Keeps each requested address in call order, opening nothing.
 */
using SixRooms.Platform.Services;

namespace SixRooms.Testing;

public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}
