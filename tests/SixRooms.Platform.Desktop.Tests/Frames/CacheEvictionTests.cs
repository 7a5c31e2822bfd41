using Raylib_cs;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Testing;

namespace SixRooms.Platform.Desktop.Tests.Frames;

/// <summary>Both picture caches stay within their budgets, and neither lets go of a picture being used.</summary>
[Collection(WindowCollection.Name)]
public class CacheEvictionTests
{
    private static Pixels Block(int side) => new(side, side, new byte[side * side * 4]);

    [DisplayFact]
    public void The_texture_cache_drops_the_least_recently_used_past_its_budget_but_never_one_used_this_frame()
    {
        WindowThread.Run(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitWindow(320, 200, "cache test");
            try
            {
                const int side = 16;
                using var cache = new TextureCache<int>(3L * side * side * 4, 100);

                // One frame uses five blocks: over the budget, yet none may go while the frame draws them.
                cache.BeginFrame();
                for (var k = 0; k < 5; k++)
                {
                    cache.Add(k, Block(side));
                    Assert.True(cache.TryGet(k, out _));
                }
                Assert.Equal(5, cache.Count);

                // The next frame uses block 1 and makes one more: the oldest unused go down to the budget.
                cache.BeginFrame();
                Assert.True(cache.TryGet(1, out _));
                cache.Add(5, Block(side));
                Assert.Equal(3, cache.Count);
                Assert.True(cache.TryGet(1, out _));
                Assert.True(cache.TryGet(5, out _));
                Assert.True(cache.TryGet(4, out _));
                Assert.False(cache.Contains(0));
                Assert.Equal(3L * side * side * 4, cache.Bytes);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        });
    }

    [Fact]
    public void Read_pictures_are_let_go_past_their_budget_but_never_while_a_worker_draws_with_one()
    {
        var folder = Fixture.Content.Art;
        var reads = new List<string>();
        using var rasterizer = new Rasterizer(folder, Fixture.Font, parsedBudget: 1);
        var pictures = new ParsedPictures(path =>
        {
            lock (reads) reads.Add(path);
            var svg = new Svg.Skia.SKSvg();
            svg.Load(Path.Combine(folder, path));
            return svg;
        }, budget: 1);

        // While the red square is drawn, the blue one is read too: two held, one over the budget.
        var redStillWhole = pictures.Use("fixture/red_square.svg", red =>
        {
            pictures.Use("fixture/blue_square.svg", blue => blue?.Picture is not null);
            return red?.Picture is { } p && p.CullRect.Width > 0;
        });

        Assert.True(redStillWhole);
        Assert.Equal(1, pictures.Count);
        // The blue one had to go when its drawing ended, the red one being in use; the red is kept, not read again.
        Assert.True(pictures.Holds("fixture/red_square.svg"));
        pictures.Use("fixture/red_square.svg", _ => true);
        Assert.Equal(["fixture/red_square.svg", "fixture/blue_square.svg"], reads);
        pictures.Dispose();

        // The rasterizer keeps to its own budget the same way.
        Assert.NotNull(rasterizer.RasterizePicture("fixture/red_square.svg", 10, 10));
        Assert.NotNull(rasterizer.RasterizePicture("fixture/blue_square.svg", 10, 10));
        Assert.Equal(1, rasterizer.ParsedCount);
    }
}
