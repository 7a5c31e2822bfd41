using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.SceneFiles;

namespace SixRooms.Desktop.Tests;

/// <summary>One rasterizer over the shipped art and the game's font, shared by the tests that measure or draw with it.</summary>
internal static class ShippedRasterizer
{
    private static readonly Lazy<Rasterizer> Shared = new(() =>
    {
        var content = ContentPaths.Find();
        return new Rasterizer(content.Art, Path.Combine(content.Fonts, SixRoomsGame.FontFile));
    });

    public static Rasterizer Value => Shared.Value;
}
