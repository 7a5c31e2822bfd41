using System.Globalization;
using System.Text.RegularExpressions;
using SixRooms.Game;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>
/// Every room picture is placed in the scene where the art generator drew it: a wall or close-up fills the canvas,
/// an overlay sits at the rectangle it was cut from (the art README's table, written with the pictures). A close-up
/// shifted by a wrong offset, or an overlay stretched into another rectangle, draws its state beside or across the
/// picture under it.
/// </summary>
public partial class PicturePlacementTests
{
    /// <summary>How far, in design pixels, a placed picture may stand from its drawn rectangle (rounding).</summary>
    private const float Slack = 1;

    private static readonly RectF Canvas = new(0, 0, 2688, 1242);

    [GeneratedRegex(@"^\| (?<file>[^|]+\.svg) \|.*\| (?<rect>full canvas|own size [^|]+|[-\d., ]+) \|$")]
    private static partial Regex Row();

    /// <summary>Where the generator drew each picture: null for a picture of its own size (placed freely).</summary>
    private static readonly Lazy<Dictionary<string, RectF?>> Drawn = new(() =>
    {
        var rows = new Dictionary<string, RectF?>();
        foreach (var line in File.ReadLines(Path.Combine(ContentPaths.Find().Art, "README.md")))
        {
            if (Row().Match(line) is not { Success: true } m) continue;
            var r = m.Groups["rect"].Value;
            if (r == "full canvas") rows[m.Groups["file"].Value] = Canvas;
            else if (r.StartsWith("own size", StringComparison.Ordinal)) rows[m.Groups["file"].Value] = null;
            else
            {
                var v = r.Split(',').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
                rows[m.Groups["file"].Value] = new RectF(v[0], v[1], v[2], v[3]);
            }
        }
        return rows;
    });

    public static TheoryData<string> Rooms() =>
        new(ShippedText.Scene(GameScenes.Game).FindPath("/Canvas/Rooms")!.Children.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_picture_is_placed_where_it_was_drawn(string room)
    {
        var misplaced = new List<string>();
        var checkedAny = false;
        foreach (var o in ShippedText.Scene(GameScenes.Game).FindPath($"/Canvas/Rooms/{room}")!.Descendants())
        {
            if (o.GetComponent<ImageElement>() is not { Sprite: { } sprite }) continue;
            if (!Drawn.Value.TryGetValue(sprite, out var drawn) || drawn is not { } want) continue;
            checkedAny = true;
            var placed = Layout.WorldRect(o);
            if (Math.Abs(placed.X - want.X) > Slack || Math.Abs(placed.Y - want.Y) > Slack ||
                Math.Abs(placed.Width - want.Width) > Slack || Math.Abs(placed.Height - want.Height) > Slack)
                misplaced.Add($"{o.Path}: {sprite} is placed at {placed} but was drawn at {want}");
        }
        Assert.True(checkedAny, $"{room}: no room picture found in the art README");
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }
}
