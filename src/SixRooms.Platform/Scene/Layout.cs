namespace SixRooms.Platform.Scene;

/// <summary>Where an object lies on the design canvas: its rectangle placed through every ancestor.</summary>
public static class Layout
{
    public static RectF WorldRect(SceneObject o)
    {
        if (o.Parent is null) return Place(Design.Canvas, 1f, 1f, o);
        var parent = WorldRect(o.Parent);
        var (sx, sy) = WorldScale(o.Parent);
        return Place(parent, sx, sy, o);
    }

    public static (float X, float Y) WorldScale(SceneObject o)
    {
        float sx = 1, sy = 1;
        for (var n = o; n is not null; n = n.Parent)
        {
            sx *= n.LocalScale.X;
            sy *= n.LocalScale.Y;
        }
        return (sx, sy);
    }

    private static RectF Place(RectF parent, float parentScaleX, float parentScaleY, SceneObject o)
    {
        var local = o.Rect ?? new RectF(0, 0, parent.Width / Math.Max(parentScaleX, 1e-6f), parent.Height / Math.Max(parentScaleY, 1e-6f));
        var x = parent.X + (local.X + o.LocalPosition.X) * parentScaleX;
        var y = parent.Y + (local.Y + o.LocalPosition.Y) * parentScaleY;
        var w = local.Width * parentScaleX * o.LocalScale.X;
        var h = local.Height * parentScaleY * o.LocalScale.Y;
        // Own scale grows the rectangle around its centre, as a picture scaled in place does.
        var cx = x + local.Width * parentScaleX / 2;
        var cy = y + local.Height * parentScaleY / 2;
        return new RectF(cx - w / 2, cy - h / 2, w, h);
    }
}
