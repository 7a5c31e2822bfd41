using SixRooms.Game.Presentation;
using SixRooms.Platform.Scene;

namespace SixRooms.Gallery;

/// <summary>
/// The close-ups of a wall: a tap area carrying <see cref="zoomNextImage"/> whose first child is a view with
/// "zoomed" in its name. Opening one goes through the tap areas' own operation, as a tap does.
/// </summary>
internal static class CloseUps
{
    public static IEnumerable<SceneObject> TapAreasOn(SceneObject wall) =>
        wall.Descendants().Where(IsTapArea);

    public static bool IsTapArea(SceneObject o) =>
        o.GetComponent<zoomNextImage>() is not null && o.FirstChild is { } view && view.Name.Contains("zoomed", StringComparison.Ordinal);

    /// <summary>
    /// Opens the tap area's close-up over its wall, with every close-up around it opened first; anything on the
    /// way that is hidden at the start is shown for the picture. Dispose to put everything back.
    /// </summary>
    public static IDisposable Open(SceneObject wall, SceneObject tapArea, out bool revealedHidden)
    {
        var path = new List<SceneObject>();
        for (var o = tapArea; o is not null && o != wall; o = o.Parent) path.Insert(0, o);
        var undo = new Stack<Action>();
        revealedHidden = false;
        for (var i = 0; i < path.Count; i++)
        {
            var o = path[i];
            var next = i + 1 < path.Count ? path[i + 1] : null;
            if (!o.ActiveSelf)
            {
                o.Show();
                undo.Push(o.Hide);
                revealedHidden = true;
            }
            if (IsTapArea(o) && (next is null || next == o.FirstChild))
            {
                var index = o.SiblingIndex;
                var view = o.FirstChild!;
                o.GetComponent<zoomNextImage>()!.PushZoom();
                undo.Push(() =>
                {
                    view.Hide();
                    o.SetSiblingIndex(index);
                });
            }
        }
        return new Undo(undo);
    }

    private sealed class Undo(Stack<Action> steps) : IDisposable
    {
        public void Dispose()
        {
            while (steps.TryPop(out var step)) step();
        }
    }
}
