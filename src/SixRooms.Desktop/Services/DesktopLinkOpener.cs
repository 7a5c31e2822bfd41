using System.ComponentModel;
using System.Diagnostics;
using SixRooms.Game.Ads;
using SixRooms.Platform.Services;

namespace SixRooms.Desktop.Services;

/// <summary>
/// Opens outside addresses with the user's browser or the system's handler for them. Only web addresses and the
/// store's own link scheme are opened; anything else (files, scripts, other programs' schemes) is refused. The
/// address goes to the opener as one argument, never through a shell command line.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private static readonly string StoreScheme = new Uri(OutsideLinks.StorePage).Scheme;

    private readonly Action<ProcessStartInfo> _start;
    private readonly Os _platform;

    public DesktopLinkOpener()
        : this(info => Process.Start(info)?.Dispose(), CurrentPlatform())
    {
    }

    internal DesktopLinkOpener(Action<ProcessStartInfo> start, Os platform)
    {
        _start = start;
        _platform = platform;
    }

    public enum Os
    {
        Linux,
        MacOS,
        Windows,
    }

    /// <summary>The game does not look at whether the page opened, so a missing opener is not an error.</summary>
    public void Open(string url)
    {
        if (StartInfoFor(url) is not { } info) return;
        try
        {
            _start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
        }
    }

    /// <summary>How the address would be opened, or null when it is refused.</summary>
    internal ProcessStartInfo? StartInfoFor(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        var allowed = uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == StoreScheme;
        if (!allowed) return null;
        var address = uri.AbsoluteUri;
        if (_platform == Os.Windows)
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(_platform == Os.MacOS ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static Os CurrentPlatform() =>
        OperatingSystem.IsWindows() ? Os.Windows
        : OperatingSystem.IsMacOS() ? Os.MacOS
        : Os.Linux;
}
