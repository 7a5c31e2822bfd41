using System.Runtime.InteropServices;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Hands the drawing issued so far to the GL driver to carry out now, without waiting for it (raylib has no call
/// for it). A software driver otherwise starts drawing only when the pixels are needed; drawing off the screen
/// and flushing lets it work while the frame loop sleeps. Nothing where the GL library cannot be found.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly delegate* unmanaged[Stdcall]<void> Flush = Find();

    public static void Now()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged[Stdcall]<void> Find()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var library) || !NativeLibrary.TryGetExport(library, "glFlush", out var flush)) return null;
        return (delegate* unmanaged[Stdcall]<void>)flush;
    }
}
