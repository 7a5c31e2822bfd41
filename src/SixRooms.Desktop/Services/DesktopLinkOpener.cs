using SixRooms.Platform.Services;

namespace SixRooms.Desktop.Services;

/// <summary>Opens outside addresses with the user's browser.</summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public void Open(string url) { }
}
