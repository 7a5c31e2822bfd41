namespace SixRooms.Platform.Services;

/// <summary>Opens an outside address in the user's browser or the system's handler.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}
