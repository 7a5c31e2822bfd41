namespace SixRooms.Platform.Services;

/// <summary>Opens an outside address in the user's browser or the system's handler.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
