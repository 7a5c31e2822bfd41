/*
 * Builds the game scene once and checks, item by item, that text labels and objects whose names
 * end in _picture lie within a fixed rectangle of the item's panel. The cases come from the scene
 * itself: a child of itemList is tested when it has a child named after it plus _panel.
 */
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Content;

/// <summary>The items' inspect views of the shipped game scene: what they show stays inside the panel's border.</summary>
public class ItemViewLayoutTests
{
    /// <summary>The dashed border drawn on ui/panel.svg, in the panel's own pixels.</summary>
    private static readonly RectF Border = new(48, 48, 1504, 784);

    public static TheoryData<string> Items() =>
        new(Scene.Value.FindPath("/Canvas/Items/itemList")!.Children.Where(i => i.FindChild($"{i.Name}_panel") is not null).Select(i => i.Name));

    /// <summary>
    /// Built on first use and then shared by the case list and the test cases, which only read it.
    /// </summary>
    private static readonly Lazy<GameScene> Scene = new(() => GameScenes.Build(GameScenes.Game, new FakeServices()));

    [Theory]
    [MemberData(nameof(Items))]
    public void The_caption_and_the_picture_sit_inside_the_panel_border(string item)
    {
        var panel = Scene.Value.FindPath($"/Canvas/Items/itemList/{item}/{item}_panel")!;
        var origin = Layout.WorldRect(panel);
        var outside = new List<string>();
        foreach (var part in panel.Descendants().Where(o => o.GetComponent<TextLabel>() is not null || o.Name.EndsWith("_picture", StringComparison.Ordinal)))
        {
            var r = Layout.WorldRect(part);
            var local = new RectF(r.X - origin.X, r.Y - origin.Y, r.Width, r.Height);
            // Touching the border is allowed. The limits on the far sides are 48 + 1504 = 1552 to
            // the right and 48 + 784 = 832 at the bottom.
            if (local.X < Border.X || local.Y < Border.Y || local.Right > Border.Right || local.Bottom > Border.Bottom)
                outside.Add($"{part.Path} {local} crosses the border {Border}");
        }
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }
}
