using SixRooms.Game;
using SixRooms.Game.Core;
using SixRooms.Game.Presentation;
using SixRooms.Platform.Desktop.Rendering;
using SixRooms.Platform.Scene;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Ui;

namespace SixRooms.Desktop.Tests.Content;

/// <summary>
/// The tap areas of the rooms: a tap area laid over a picture covers what the picture draws, and no tap area lies
/// under the banner strip or a control of the game screen, which would take the tap first.
/// </summary>
public class TapAreaTests
{
    /// <summary>How far, in design pixels, a drawn edge may stand outside its tap area.</summary>
    private const float Slack = 12;

    /// <summary>The banner strip across the top of the game scene.</summary>
    private static readonly RectF Banner = new(0, 0, 2688, 110);

    private static GameScene Game => ShippedText.Scene(GameScenes.Game);

    public static TheoryData<string> Rooms() => new(Game.FindPath("/Canvas/Rooms")!.Children.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_pick_up_tap_area_covers_the_item_it_picks_up(string room)
    {
        var misses = new List<string>();
        foreach (var tap in TapAreas(room))
        {
            // A pick-up spot's own tap child: the item is what the spot's picture draws over what is left once taken.
            if (tap.GetComponent<ImageElement>() is { Sprite: not null }) continue;
            if (tap.Parent is not { } spot || spot.GetComponent<getItem>() is not { } pickUp) continue;
            if (spot.GetComponent<ImageElement>() is not { Sprite: { } sprite }) continue;
            var under = new[] { pickUp.back_image, spot.Parent }
                .FirstOrDefault(o => o?.GetComponent<ImageElement>() is { Sprite: not null } && Layout.WorldRect(o) == Layout.WorldRect(spot));
            if (ItemBounds(spot, sprite, under?.GetComponent<ImageElement>()!.Sprite) is not { } drawn) continue;
            var area = Layout.WorldRect(tap);
            if (drawn.X < area.X - Slack || drawn.Y < area.Y - Slack || drawn.Right > area.Right + Slack || drawn.Bottom > area.Bottom + Slack)
                misses.Add($"{tap.Path}: taps {area} but the item is drawn at {drawn}");
        }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void No_tap_area_lies_under_the_banner_or_a_control_of_the_game_screen(string room)
    {
        var hud = Game.FindPath("/Canvas/HUD")!;
        var screenControls = new[] { "buttonMenu", "buttonHint", "buttonItemBox" }
            .Select(n => (n, Layout.WorldRect(hud.FindChild(n)!))).Append(("the banner", Banner)).ToList();
        var arrows = Game.FindPath("/Canvas/turnArrows")!.Children.Select(a => (a.Name, Layout.WorldRect(a))).ToList();
        var overlaps = new List<string>();
        foreach (var tap in TapAreas(room))
        {
            var area = Layout.WorldRect(tap);
            var closeUp = CloseUpOf(tap);
            // The turn arrows are hidden while a close-up is open; there its own back arrow and side arrow are on top.
            var others = closeUp is null
                ? screenControls.Concat(arrows)
                : screenControls.Concat(closeUp.Children.Where(c => IsWayOut(c) && c != tap)
                    .Select(c => (c.Name, Layout.WorldRect(c))));
            foreach (var (name, rect) in others)
                if (Intersects(area, rect)) overlaps.Add($"{tap.Path} {area} lies under {name} {rect}");
        }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>
    /// The open item box covers the right edge of the screen, and shutting it puts the chosen item back: a control
    /// under it could not be used with an item at all. So nothing a view lets the player open, switch or use lies
    /// under it. Only the taps that change the view (a close-up opened, a way out of one) may reach in there; they
    /// take no item.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void Nothing_the_player_uses_lies_under_the_open_item_box(string room)
    {
        var box = Layout.WorldRect(Game.FindPath("/Canvas/HUD/itembox")!);
        var under = TapAreas(room)
            .Where(t => !IsWayOut(t) && !OnlyOpensAView(t) && Intersects(Layout.WorldRect(t), box))
            .Select(t => $"{t.Path} {Layout.WorldRect(t)} lies under the open item box {box}").ToList();
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    /// <summary>
    /// A piece of furniture that a wall opens close up is tapped wherever it is drawn, so it stands clear of the turn
    /// arrows with a margin: a tap area that stops right at an arrow is furniture drawn on under the arrow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void Furniture_a_wall_opens_stands_clear_of_the_turn_arrows(string room)
    {
        const float margin = 24;
        var arrows = Game.FindPath("/Canvas/turnArrows")!.Children.Select(a => (a.Name, Layout.WorldRect(a))).ToList();
        var close = new List<string>();
        foreach (var tap in TapAreas(room).Where(t => t.GetComponent<zoomNextImage>() is not null && CloseUpOf(t) is null))
        {
            var area = Layout.WorldRect(tap);
            var widened = new RectF(area.X - margin, area.Y, area.Width + 2 * margin, area.Height);
            foreach (var (name, rect) in arrows)
                if (Intersects(widened, rect)) close.Add($"{tap.Path} {area} stops within {margin} px of {name} {rect}");
        }
        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    /// <summary>
    /// What a close-up changes on the furniture (a drawer pulled out, a door swung open) is still that furniture:
    /// tapping it opens the close-up again, so the wall's picture of the state lies inside the tap area of the
    /// close-up. A cord that only starts there and runs off across the wall is not the furniture's own picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_wall_picture_of_a_close_up_state_lies_inside_the_tap_area_that_opens_it(string room)
    {
        var misses = new List<string>();
        foreach (var shows in Game.FindPath($"/Canvas/Rooms/{room}")!.Descendants().SelectMany(o => o.Components.OfType<ShowsState>()))
        {
            if (shows.picture.GetComponent<ImageElement>() is not { Sprite: { } sprite }) continue;
            var opener = shows.states.Select(CloseUpOf).FirstOrDefault(c => c is not null)?.Parent;
            if (opener?.GetComponent<zoomNextImage>() is null || opener.GetComponent<Button>() is null) continue;
            if (ItemBounds(shows.picture, sprite, null) is not { } drawn) continue;
            var area = Layout.WorldRect(opener);
            if (Overlap(drawn, area) < drawn.Width * drawn.Height / 2) continue;
            if (drawn.X < area.X - Slack || drawn.Y < area.Y - Slack || drawn.Right > area.Right + Slack || drawn.Bottom > area.Bottom + Slack)
                misses.Add($"{shows.picture.Path} is drawn at {drawn}, outside {opener.Path}'s tap area {area}");
        }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    /// <summary>
    /// What a close-up opens or holds (a drawer pulled out, a door swung open, an item lying in it) is drawn clear of
    /// its back arrow, which sits on top and would take a tap meant for it. A picture that lets taps through (a cord
    /// lying across, a broken chain on the floor) is only scenery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void What_a_close_up_opens_lies_clear_of_its_back_arrow(string room)
    {
        var under = new List<string>();
        foreach (var closeUp in Game.FindPath($"/Canvas/Rooms/{room}")!.Descendants().Where(o => o.Name.Contains("zoomed", StringComparison.Ordinal)))
        {
            var backs = closeUp.Children.Where(c => c.GetComponent<backLastImage>() is not null).Select(Layout.WorldRect).ToList();
            foreach (var shown in closeUp.Descendants().Where(o => o != closeUp && CloseUpOf(o) == closeUp && !IsWayOut(o)))
            {
                if (shown.GetComponent<ImageElement>() is not { Sprite: { } sprite, blocksTaps: true }) continue;
                if (ItemBounds(shown, sprite, null) is not { } drawn) continue;
                foreach (var back in backs)
                    if (Intersects(drawn, back)) under.Add($"{shown.Path} is drawn at {drawn}, under the back arrow {back}");
            }
        }
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    /// <summary>
    /// The turn arrows sit on plain wall or floor: nothing a wall lets the player tap (furniture drawn on it, the end
    /// of the neighbouring wall's furniture seen at its edge) is drawn under one, where the arrow would take the tap
    /// and hide what it covers. A close-up's own side arrows keep clear of what the close-up holds in the same way.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void Nothing_a_view_lets_the_player_tap_is_drawn_under_its_turn_arrows(string room)
    {
        var arrows = Game.FindPath("/Canvas/turnArrows")!.Children.Select(Layout.WorldRect).Distinct().ToList();
        var under = new List<string>();
        var walls = Game.FindPath($"/Canvas/Rooms/{room}")!;
        foreach (var shown in walls.Descendants())
        {
            // A wall's own picture and a close-up's backdrop are the view itself.
            if (shown.Parent == walls || shown.Name.Contains("zoomed", StringComparison.Ordinal)) continue;
            if (IsWayOut(shown) || !TakesTaps(shown)) continue;
            if (shown.GetComponent<ImageElement>() is not { Sprite: { } sprite }) continue;
            var closeUp = CloseUpOf(shown);
            // The turn arrows are hidden while a close-up is open; there its side arrows are on top.
            var over = closeUp is null
                ? arrows
                : closeUp.Children.Where(c => IsWayOut(c) && c.GetComponent<backLastImage>() is null).Select(Layout.WorldRect).ToList();
            if (over.Count == 0 || ItemBounds(shown, sprite, null) is not { } drawn) continue;
            foreach (var arrow in over)
                if (Intersects(drawn, arrow)) under.Add($"{shown.Path} is drawn at {drawn}, under the arrow {arrow}");
        }
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    /// <summary>A picture the player taps: one that takes taps itself, or one with its own tap area laid over it.</summary>
    private static bool TakesTaps(SceneObject o) =>
        o.GetComponent<ImageElement>() is { blocksTaps: true } ||
        o.GetComponent<Button>() is not null ||
        o.Children.Any(c => c.GetComponent<Button>() is not null && c.GetComponent<ImageElement>() is null);

    /// <summary>Every button of the room, hidden ones too (they are shown as the game goes on).</summary>
    private static IEnumerable<SceneObject> TapAreas(string room) =>
        Game.FindPath($"/Canvas/Rooms/{room}")!.Descendants()
            .Where(o => o.GetComponent<Button>() is not null && Layout.WorldRect(o) is { Width: < 2600 });

    /// <summary>A close-up's back arrow, or its side arrow that closes it and turns to the next wall.</summary>
    private static bool IsWayOut(SceneObject o) =>
        o.GetComponent<backLastImage>() is not null ||
        o.GetComponent<Button>() is { } b && b.onClick.Any(c => c.Operation.StartsWith("BackSkipZoom", StringComparison.Ordinal));

    /// <summary>A tap that only opens a close-up, here or on the neighbouring wall.</summary>
    private static bool OnlyOpensAView(SceneObject o) =>
        o.GetComponent<Button>() is { } b && b.onClick.All(c =>
            c.Operation == "PushZoom" && o.GetComponent<zoomNextImage>() is not null ||
            c.Operation.StartsWith("SkipZoom", StringComparison.Ordinal));

    private static SceneObject? CloseUpOf(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.Name.Contains("zoomed", StringComparison.Ordinal)) return p;
        return null;
    }

    private static float Overlap(RectF a, RectF b) =>
        Math.Max(0, Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y));

    private static bool Intersects(RectF a, RectF b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// The world rectangle of what the picture draws: where it differs from the picture under it, or without one,
    /// its pixels that are not nearly clear.
    /// </summary>
    private static RectF? ItemBounds(SceneObject owner, string sprite, string? under)
    {
        var rect = Layout.WorldRect(owner);
        const int scale = 4;
        var (w, h) = ((int)(rect.Width / scale), (int)(rect.Height / scale));
        if (ShippedRasterizer.Value.RasterizePicture(sprite, w, h) is not { } pixels) return null;
        var below = under is null ? null : ShippedRasterizer.Value.RasterizePicture(under, w, h);
        int left = w, top = h, right = -1, bottom = -1;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var p = pixels.At(x, y);
                var drawn = below is null
                    ? p.A >= 64
                    : Differs(p, below.At(x, y));
                if (!drawn) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0) return null;
        var (sx, sy) = (rect.Width / w, rect.Height / h);
        return new RectF(rect.X + left * sx, rect.Y + top * sy, (right - left + 1) * sx, (bottom - top + 1) * sy);
    }

    private static bool Differs((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A) > 60;
}
