using System.ComponentModel;
using System.Diagnostics;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Desktop.Services;

/// <summary>
/// Opens outside addresses with the user's browser or the system's handler for them. Only web addresses and the
/// schemes the game names (its store's own link scheme) are opened; anything else (files, scripts, other programs' schemes) is refused. The
/// address goes to the opener as one argument, never through a shell command line.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly Action<ProcessStartInfo> _start;
    private readonly Os _platform;
    private readonly HashSet<string> _schemes;

    /// <param name="otherSchemes">Schemes opened besides http and https.</param>
    public DesktopLinkOpener(IEnumerable<string> otherSchemes)
        : this(otherSchemes, info => Process.Start(info)?.Dispose(), CurrentPlatform())
    {
    }

    internal DesktopLinkOpener(IEnumerable<string> otherSchemes, Action<ProcessStartInfo> start, Os platform)
    {
        _start = start;
        _platform = platform;
        _schemes = new HashSet<string>(otherSchemes, StringComparer.OrdinalIgnoreCase) { Uri.UriSchemeHttps, Uri.UriSchemeHttp };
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
        if (!_schemes.Contains(uri.Scheme)) return null;
        // The game's addresses are fixed and plain; one with spaces or control characters is not one of them.
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return null;
        // Exactly as written: a store's handler may not take the address .NET would rewrite it to
        // (market://details?id=x is not market://details/?id=x).
        var address = url;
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
