using System.Xml.Linq;

namespace SixRooms.Game.Tests.Art;

/// <summary>
/// Every picture stays cheap to rasterise. What costs the renderer is known and countable: an `opacity` attribute
/// (element or group) makes it draw into an offscreen layer and blend it back, filters and masks do the same, and
/// the time of the rest grows with the number of shapes and with the area painted by large fills. The measured
/// times (under 30 ms per full-canvas picture at 1344x621) are in `tools/ArtCheck bench`; these counts keep them so.
/// </summary>
public class ArtCostTests
{
    public const int MaxShapes = 500;
    public const int MaxLargeFills = 6;    // shapes of at least a quarter of a full-canvas picture

    private static readonly string Art = Path.Combine(RepoPaths.Content, "art");
    private static readonly string[] Shapes = ["rect", "circle", "ellipse", "path", "line", "polygon", "polyline", "text", "use", "image"];
    private static readonly string[] Layers = ["filter", "mask", "pattern", "foreignObject"];

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Art, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Art, file).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_puts_its_transparency_on_its_shapes_and_needs_no_offscreen_layer(string picture)
    {
        var doc = XDocument.Load(Path.Combine(Art, picture));
        var layered = doc.Descendants()
            .Where(e => e.Attribute("opacity") is not null || Layers.Contains(e.Name.LocalName) || e.Attribute("filter") is not null || e.Attribute("mask") is not null)
            .Select(e => $"<{e.Name.LocalName}> {string.Join(' ', e.Attributes().Where(a => a.Name.LocalName != "d").Select(a => $"{a.Name.LocalName}=\"{a.Value}\""))}")
            .Take(5).ToList();
        Assert.True(layered.Count == 0,
            $"{picture}: use fill-opacity / stroke-opacity on the shapes instead of:\n  " + string.Join("\n  ", layered));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_stays_within_the_shape_budget(string picture)
    {
        var doc = XDocument.Load(Path.Combine(Art, picture));
        var root = doc.Root!;
        var (w, h) = ViewBox(root);
        var shapes = doc.Descendants().Where(e => Shapes.Contains(e.Name.LocalName)).ToList();
        // Overlays draw in canvas units under their own small rectangle, so the area count is for full pictures.
        var large = (w, h) == (2688, 1242) ? shapes.Count(e => Area(e) >= w * h / 4) : 0;
        Assert.True(shapes.Count <= MaxShapes, $"{picture}: {shapes.Count} shapes, the budget is {MaxShapes}");
        Assert.True(large <= MaxLargeFills, $"{picture}: {large} shapes cover a quarter of it or more, the budget is {MaxLargeFills}");
    }

    private static (double W, double H) ViewBox(XElement svg)
    {
        var parts = (svg.Attribute("viewBox")?.Value ?? "0 0 0 0").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture),
                double.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The area a rectangle, circle or ellipse paints in its own units (other shapes count as small).</summary>
    private static double Area(XElement e)
    {
        double N(string name) => double.TryParse(e.Attribute(name)?.Value, System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
        return e.Name.LocalName switch
        {
            "rect" => N("width") * N("height"),
            "circle" => Math.PI * N("r") * N("r"),
            "ellipse" => Math.PI * N("rx") * N("ry"),
            _ => 0,
        };
    }
}
