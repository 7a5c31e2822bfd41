using SixRooms.Game.Core;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Explorer;

/// <summary>
/// Which rooms are only ever entered with all their views set: every button that walks into such a room shows
/// or hides each of its walls (or views) along the way, so which of them were shown while the player was
/// elsewhere is never seen or read.
/// </summary>
public static class RoomEntries
{
    private const string EnterPrefix = "ChangeRoom";

    /// <summary>Each view of such a room and the room's index; empty when a way between rooms names no room.</summary>
    public static Dictionary<SceneObject, int> ViewsSetOnEntry(GameScene scene, GameManager hub)
    {
        var entries = new Dictionary<int, List<HashSet<SceneObject>>>();
        foreach (var button in scene.ComponentsOf<Button>())
            foreach (var list in new[] { button.onPress, button.onRelease, button.onClick })
                foreach (var enter in list.Where(b => b.Operation.StartsWith(EnterPrefix, StringComparison.Ordinal)))
                {
                    if (Entered(hub, enter.Operation) is not { } room) return new(ReferenceEqualityComparer.Instance);
                    var set = list.Where(b => b.Operation is Binding.ShowOperation or Binding.HideOperation).Select(b => b.Target).OfType<SceneObject>();
                    if (!entries.TryGetValue(room, out var ways)) entries[room] = ways = new();
                    ways.Add(new HashSet<SceneObject>(set, ReferenceEqualityComparer.Instance));
                }
        var views = new Dictionary<SceneObject, int>(ReferenceEqualityComparer.Instance);
        foreach (var (room, ways) in entries)
        {
            var children = hub.rooms[room].Children;
            if (ways.All(set => children.All(set.Contains)))
                foreach (var view in children) views[view] = room;
        }
        return views;
    }

    /// <summary>The room a "ChangeRoom…to…" operation walks into, by the name after "to" (room objects are "room" and that name).</summary>
    private static int? Entered(GameManager hub, string operation)
    {
        var to = operation.LastIndexOf("to", StringComparison.Ordinal);
        if (to < EnterPrefix.Length) return null;
        var name = "room" + operation[(to + 2)..];
        var found = Array.FindIndex(hub.rooms, r => string.Equals(r?.Name, name, StringComparison.OrdinalIgnoreCase));
        return found < 0 ? null : found;
    }
}
