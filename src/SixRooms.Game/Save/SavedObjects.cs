using SixRooms.Platform.Scene;

namespace SixRooms.Game.Save;

/// <summary>
/// The objects one pass of the saved game walks, and their keys. The walk fills a list kept from one save to
/// the next, and a key is made once per object and name, so a save of thousands of objects builds no strings
/// and no iterators.
/// </summary>
internal sealed class SavedObjects
{
    private readonly List<SceneObject> _walked = new();
    private readonly Dictionary<SceneObject, (string First, string Name, string Key)> _keys = new(ReferenceEqualityComparer.Instance);

    /// <summary>The root, then everything under it, hidden objects included, depth first; taken at once.</summary>
    public List<SceneObject> Walk(SceneObject root)
    {
        _walked.Clear();
        Add(root);
        return _walked;
    }

    private void Add(SceneObject o)
    {
        _walked.Add(o);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Add(children[i]);
    }

    /// <summary>The key of an object under the given first name (its room's, or its parent's).</summary>
    public string KeyOf(string first, SceneObject o)
    {
        var name = o.Name;
        if (_keys.TryGetValue(o, out var known) && ReferenceEquals(known.First, first) && ReferenceEquals(known.Name, name)) return known.Key;
        var key = SaveKeys.PerObject(first, name);
        _keys[o] = (first, name, key);
        return key;
    }
}
