using System.Runtime.InteropServices;
using Raylib_cs;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>
/// Pixel-for-pixel copies between the window and a framebuffer of the same size. A copy is far cheaper than
/// drawing the same pixels as a textured quad (in software GL about a third of the work: nothing is sampled,
/// filtered or blended), and it copies exactly, alpha included.
/// </summary>
internal static partial class FramebufferBlit
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>The window's framebuffer.</summary>
    public const uint Window = 0;

    /// <summary>
    /// Copies the whole of one framebuffer into the other. The clip is left off afterwards (a copy is clipped
    /// like drawing is): whoever had one in force sets it again.
    /// </summary>
    public static void Copy(uint from, uint to, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // Rows count from the bottom in both, so nothing is turned over; same size, so nothing is filtered.
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, Window);
    }

    // The binding's own declaration of this call takes no arguments; the library's takes the two rectangles and
    // what to copy (and copies nearest).
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth,
        int dstHeight, int bufferMask);
}
