using System.Numerics;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;

namespace SixRooms.Platform.Desktop.Tests;

public class ScreenMappingTests
{
    [Theory]
    // window W, H, window point -> design point
    [InlineData(1000, 700, 0f, 118.973f, 0f, 0f)]             // letterbox: the design starts below the top bar
    [InlineData(1000, 700, 500f, 350f, 1344f, 621f)]          // the centres meet
    [InlineData(1000, 700, 1000f, 581.027f, 2688f, 1242f)]    // bottom right corner of the picture
    [InlineData(1000, 700, 500f, 10f, 1344f, -292.92f)]       // in the top bar: above the design
    [InlineData(2000, 700, 242.512f, 0f, 0f, 0f)]             // pillarbox: the design starts after the left bar
    [InlineData(2000, 700, 1000f, 350f, 1344f, 621f)]
    [InlineData(2000, 700, 1757.488f, 700f, 2688f, 1242f)]
    [InlineData(1344, 621, 672f, 310.5f, 1344f, 621f)]        // the default window: exactly half the design
    public void The_pointer_maps_into_design_coordinates_through_the_bars(int w, int h, float wx, float wy, float dx, float dy)
    {
        var m = ScreenMapping.DesignFit(w, h);
        var d = m.ToDesign(new Vector2(wx, wy));
        Assert.Equal(dx, d.X, 0.1f);
        Assert.Equal(dy, d.Y, 0.1f);
    }

    [Fact]
    public void A_camera_viewport_counts_from_the_bottom_of_the_window()
    {
        // The lower half of the window, in the camera's terms: y = 0 is the bottom edge.
        var m = ScreenMapping.FromViewport(new RectF(0, 0, 1, 0.5f), 2688, 1242);
        Assert.Equal(new RectF(0, 621, 2688, 621), m.Viewport);
        Assert.Equal(new Vector2(0, 0), m.ToDesign(new Vector2(0, 621)));
        Assert.Equal(new RectF(0, 621, 1344, 310.5f), m.ToWindow(new RectF(0, 0, 1344, 621)));
    }
}
