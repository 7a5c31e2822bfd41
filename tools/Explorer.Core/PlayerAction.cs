using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>One thing a player does: a tap at a point in design coordinates, or a key.</summary>
public sealed record PlayerAction(string Control, float X, float Y, string? KeyName = null)
{
    public bool IsKey => KeyName is not null;

    public void Perform(PlaySession session)
    {
        if (KeyName is { } k) session.Key(k);
        else session.Tap(X, Y);
    }

    /// <summary>Whether the same tap would still reach the same control.</summary>
    public bool StillReaches(GameScene scene) => !IsKey && scene.Input.ButtonAt(X, Y)?.Owner.Path == Control;

    public override string ToString() => IsKey ? $"key {KeyName} ({Control})" : $"tap {Control}";

    /// <summary>
    /// Every control a player can reach now: each shown button that a tap somewhere on it reaches (its middle, or
    /// failing that a point of a grid over it), then each key whose button no tap reaches.
    /// </summary>
    public static List<PlayerAction> Available(GameScene scene)
    {
        var actions = new List<PlayerAction>();
        var visible = DrawOrder.Visible(scene).ToList();
        var targets = scene.Input.Targets();
        var tapped = new HashSet<Button>(ReferenceEqualityComparer.Instance);
        foreach (var o in visible)
        {
            if (o.GetComponent<Button>() is not { interactable: true } button) continue;
            if (tapped.Contains(button)) continue;
            if (PointReaching(targets, o, button) is not { } p) continue;
            tapped.Add(button);
            actions.Add(new PlayerAction(o.Path, MathF.Round(p.X, 2), MathF.Round(p.Y, 2)));
        }
        var keys = visible.SelectMany(o => o.Components.OfType<KeyShortcut>()).Select(k => k.key).Distinct().ToList();
        foreach (var key in keys)
        {
            var top = TopButtonFor(scene, key);
            if (top is null || tapped.Contains(top)) continue;
            actions.Add(new PlayerAction(top.Owner.Path, 0, 0, key));
        }
        // Escape closes the topmost view laid over the screen, as a tap on its backdrop does.
        if (!keys.Contains(KeyShortcut.Cancel) && visible.LastOrDefault(o => o.GetComponent<ModalView>() is not null) is { } view)
            actions.Add(new PlayerAction(view.Path, 0, 0, KeyShortcut.Cancel));
        return actions;
    }

    private static (float X, float Y)? PointReaching(TapTargets scene, SceneObject o, Button button)
    {
        var w = Layout.WorldRect(o);
        // Only the part on the canvas can be tapped.
        var left = Math.Max(w.X, 0);
        var top = Math.Max(w.Y, 0);
        var r = new RectF(left, top, Math.Min(w.X + w.Width, Design.Width) - left, Math.Min(w.Y + w.Height, Design.Height) - top);
        if (r.Width <= 0 || r.Height <= 0) return null;
        var (cx, cy) = (r.X + r.Width / 2, r.Y + r.Height / 2);
        if (Reaches(scene, cx, cy, button)) return (cx, cy);
        const int grid = 6;
        for (var i = 0; i < grid; i++)
            for (var j = 0; j < grid; j++)
            {
                var x = r.X + r.Width * (i + 0.5f) / grid;
                var y = r.Y + r.Height * (j + 0.5f) / grid;
                if (Reaches(scene, x, y, button)) return (x, y);
            }
        return null;
    }

    /// <summary>The scene's own hit test decides, at the point as a replay file writes it down.</summary>
    private static bool Reaches(TapTargets scene, float x, float y, Button button) =>
        ReferenceEquals(scene.ButtonAt(MathF.Round(x, 2), MathF.Round(y, 2)), button);

    private static Button? TopButtonFor(GameScene scene, string key)
    {
        Button? top = null;
        foreach (var o in DrawOrder.Visible(scene))
            foreach (var c in o.Components)
                if (c is KeyShortcut k && k.key == key && KeyShortcut.Answers(scene, k))
                    top = o.GetComponent<Button>();
        return top;
    }
}
