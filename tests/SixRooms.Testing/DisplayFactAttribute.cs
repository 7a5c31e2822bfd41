using SixRooms.Platform.Desktop;
using Xunit;

namespace SixRooms.Testing;

/// <summary>A test that needs a real window: it runs under a virtual screen (xvfb-run) and is skipped without one.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DesktopApp.HasDisplay()) Skip = "no display: run the desktop tests under xvfb-run";
    }
}

/// <summary>A table of cases that needs a real window; skipped without one.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DesktopApp.HasDisplay()) Skip = "no display: run the desktop tests under xvfb-run";
    }
}
