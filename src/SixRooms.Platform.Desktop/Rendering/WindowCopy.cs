using System.Runtime.InteropServices;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Copies what has been drawn into the window so far into the bound texture, through the GL library itself
/// (raylib has no call for it). Null where the library or the call cannot be found; the layer is then drawn
/// into instead.
/// </summary>
internal sealed unsafe class WindowCopy
{
    private const uint Texture2D = 0x0DE1;
    private readonly delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, int, int, void> _copyTexSubImage2D;

    private WindowCopy(nint copy) =>
        _copyTexSubImage2D = (delegate* unmanaged[Stdcall]<uint, int, int, int, int, int, int, int, void>)copy;

    public static WindowCopy? Find()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var library)) return null;
        return NativeLibrary.TryGetExport(library, "glCopyTexSubImage2D", out var copy) && copy != 0 ? new WindowCopy(copy) : null;
    }

    /// <summary>The window's pixels from its bottom-left corner into the bound texture's, rows bottom to top in both.</summary>
    public void IntoBoundTexture(int width, int height) => _copyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
}
