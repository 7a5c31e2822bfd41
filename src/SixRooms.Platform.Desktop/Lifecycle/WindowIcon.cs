using Raylib_cs;
using SixRooms.Platform.Desktop.Rendering;

namespace SixRooms.Platform.Desktop.Lifecycle;

/// <summary>The window's icon, drawn from the game's SVG at the sizes task bars and switchers ask for.</summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The icon at every size (on a worker, while the window opens); empty when the picture cannot be drawn.</summary>
    public static Pixels[] Draw(Rasterizer rasterizer, string artPath) =>
        Sizes.Select(s => rasterizer.RasterizePicture(artPath, s, s)).OfType<Pixels>().ToArray();

    /// <summary>Gives the open window its icon (on the window's thread).</summary>
    /// <returns>False when there is nothing drawn (the picture is missing or broken); the window keeps no icon then.</returns>
    public static unsafe bool Set(Pixels[] drawn)
    {
        if (drawn.Length == 0) return false;
        var pins = drawn.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p.Rgba, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[drawn.Length];
            for (var i = 0; i < drawn.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = drawn[i].Width,
                    Height = drawn[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // The window library copies the pixels.
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
            return true;
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }
}
